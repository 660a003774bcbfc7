/*
 * Runs the prize cards from the deal to the last flip. DealCards rolls the deck and closes both
 * rows; a tapped card then grants its prize and tells this controller when its flip begins and
 * ends. HandleCardEvent answers by locking the row, offering the advert or revealing the rest. The
 * cards share the deck's CanOpen and CanWatchAd flags, so one card's tap changes what the others
 * may do. Prizes follow the order of turning, not the place of the card tapped.
 */
namespace Corvane.Battle.Session;

// Four cards: one is free, a second costs an advert, and the rest only show what they would have held.
public sealed partial class BattleOverController
{
    /// <summary>How many cards are granted at most.</summary>
    const int PrizeCards = 2;

    CardController[] winCards = [];
    CardController[] loseCards = [];

    public enum EOpenState
    {
        Closed,
        Opening,
        Opened,
    }

    CardController[] Row => battleModule.GetBPass() ? winCards : loseCards;

    /// <summary>
    /// Evaluated as it is walked: a card turned inside the loop has been yielded already, and those
    /// after it are still found.
    /// </summary>
    IEnumerable<CardController> ClosedCards => Row.Where(card => card.openState == EOpenState.Closed);

    static void AfterFlip(Action call) =>
        GameGlobal.TimeTask.CreateTimeTask(call, BattleOverUIModule.CARD_OPEN_ANIM_LENGTH);

    void CreateCards()
    {
        (winCards, loseCards) = (CardsOf(Mediator.winRow), CardsOf(Mediator.loseRow));

        // Children of the row past CARD_COUNT get no controller.
        CardController[] CardsOf(SceneObject row) =>
            [
                .. row
                    .Transform.Children.Take(BattleOverUIModule.CARD_COUNT)
                    .Select(card =>
                        CreateSubUI<BattleOverViewMediator.CardViewMediator, CardController>(card.SceneObject)
                    ),
            ];
    }

    void DealCards()
    {
        // The roll also resets the deck's flags and forgets the last advert card, so each opening
        // starts with one free turn.
        Deck.Roll(battleModule.GetBattleChapterPId(), battleModule.GetBPass());
        Mediator.SetHint(free: true, advert: false);
        foreach (var card in winCards.Concat(loseCards))
            card.Reset();
    }

    void HandleCardEvent(int eventId)
    {
        switch (eventId)
        {
            // Locks the whole row while a card flips. OpenFree has set CanWatchAd by now, so a tap
            // let through could ask for the advert too early.
            case UIEvent.UE_BATTLEOVER_NORMAL_OPEN or UIEvent.UE_BATTLEOVER_AD_OPEN:
                Mediator.SetHint(free: false, advert: false);
                foreach (var card in Row)
                    card.Mediator.SetTappable(false);
                break;
            // ShowClosed makes the closed cards tappable again. Without adverts this case is
            // passed over, the row stays locked, and the back button is the way on.
            case UIEvent.UE_BATTLEOVER_NORMAL_OPEN_OVER when OffersAdverts:
                Mediator.SetHint(free: false, advert: true);
                foreach (var card in ClosedCards)
                    card.Mediator.ShowClosed(offersAdvert: true);
                break;
            case UIEvent.UE_BATTLEOVER_AD_OPEN_OVER:
                RevealRest(turned: PrizeCards);
                // The revealed cards are still Opening, which would keep OnBackClicked from
                // leaving; marking the row Opened once the flip is over lets it through.
                AfterFlip(() => Array.ForEach(Row, card => card.openState = EOpenState.Opened));
                break;
        }
    }

    /// <summary>A player who turned no card still gets the free one.</summary>
    void RevealRest(int turned)
    {
        (Deck.CanOpen, Deck.CanWatchAd) = (false, false);
        Mediator.SetHint(free: false, advert: false);
        // Skipping the prizes already turned lines up the rest with the closed cards. With 0
        // turned, the first closed card grants the free prize and the other three show the
        // advert's and the two decoys. With 1 turned, three cards show those same prizes and
        // nothing is granted.
        foreach (var (card, (id, num)) in ClosedCards.Zip(Deck.Cards.Skip(turned)))
        {
            if (turned++ == 0)
                card.Grant(byAdvert: false);
            else
                card.Turn(id, num, granted: false);
        }
    }

    void OnBackClicked()
    {
        // Waits out a running flip. It also stops a second tap on back after RevealRest, whose
        // cards stay Opening until the delayed Leave.
        if (Row.Any(card => card.openState == EOpenState.Opening))
            return;
        var opened = Row.Count(card => card.openState == EOpenState.Opened);
        // With both grants used there is nothing left to reveal, so the screen closes without
        // another flip.
        if (opened >= PrizeCards)
        {
            Leave();
            return;
        }
        RevealRest(opened);
        AfterFlip(Leave);
    }

    public sealed class CardController : UIController<BattleOverViewMediator.CardViewMediator>
    {
        public EOpenState openState { get; set; }

        public override void RegistEvents()
        {
            base.RegistEvents();
            EventTriggerListener.BindClicked(Mediator.View.ThisGameObject, _ => OnClicked());
        }

        public override void HandleSubEvent(int eventId, EventCommArg? arg)
        {
            // The advert's reward names no card, so AdvertCard picks out the one that asked. The
            // placement keeps out the reward for doubling the loot, which comes by the same event.
            var isReward = eventId == UIEvent.UE_AD_REWARD_SUCCESS && Deck.CanWatchAd && Deck.AdvertCard == this;
            if (!isReward || !arg.TryGet(out EADType placement) || placement != EADType.BattleAwardType)
                return;
            // Cleared before the card opens, so that a repeated reward event grants nothing more.
            Deck.CanWatchAd = false;
            Open(byAdvert: true, UIEvent.UE_BATTLEOVER_AD_OPEN, UIEvent.UE_BATTLEOVER_AD_OPEN_OVER);
        }

        public void Reset()
        {
            openState = EOpenState.Closed;
            Mediator.ShowClosed(offersAdvert: false);
        }

        public void Grant(bool byAdvert)
        {
            // Index 0 of the deck is the free prize and 1 the advert's, whichever card is being
            // turned.
            var (id, num) = Deck.Cards[byAdvert ? 1 : 0];
            if (byAdvert)
                battleModule.SetAdDrop(id, num);
            else
                battleModule.SetDrop(id, num);
            battleModule.AddBattleChapterEndRewardChooseAction(byAdvert);
            Turn(id, num, granted: true);
        }

        public void Turn(int id, int num, bool granted)
        {
            openState = EOpenState.Opening;
            Mediator.ShowOpen(id, num, granted);
        }

        void OnClicked()
        {
            Dispatch(UIEvent.UE_GuideClickBattleOverCardBtn);
            // While CanOpen holds no card has been turned, so any may take the free prize. After
            // that only a closed one may ask for the advert.
            if (Deck.CanOpen)
                OpenFree();
            else if (Deck.CanWatchAd && openState == EOpenState.Closed)
                AskForAdvert();
        }

        void OpenFree()
        {
            (Deck.CanOpen, Deck.CanWatchAd) = (false, true);
            Open(byAdvert: false, UIEvent.UE_BATTLEOVER_NORMAL_OPEN, UIEvent.UE_BATTLEOVER_NORMAL_OPEN_OVER);
            SDKManager.OnADBtnShow(EADType.BattleAwardType);
            Dispatch(UIEvent.UE_GuideTriggerFirstGainEquip, StrUtil.GetNumStr(Deck.DropId));
        }

        void AskForAdvert()
        {
            // Set before the advert is shown, since the reward is matched against it. Asking from
            // another closed card moves the reward to that one.
            Deck.AdvertCard = this;
            SDKLogUtil.getInstance().LogAdvertisement(EADType.BattleAwardType, SDKLogUtil.AdvertStatus.Pressed);
            SDKManager.ShowAD(EADType.BattleAwardType);
        }

        void Open(bool byAdvert, int beganEvent, int endedEvent)
        {
            PlaySound(Sound.battle_settlement);
            // The prize is recorded as the flip begins, not when it ends. Grant also sets the
            // state to Opening, so the parent's handler no longer counts this card as closed.
            Grant(byAdvert);
            DispatchParent(beganEvent);
            AfterFlip(() =>
            {
                openState = EOpenState.Opened;
                DispatchParent(endedEvent);
            });
        }
    }
}
