/*
 * Shows how a run ended and closes its books. OnOpen draws loot, outcome and cards from the battle
 * module, then calls EndBattle and starts the level bar's animation. Later input comes as events:
 * an advert's reward doubles the loot or opens a card, and the cards report their flips to
 * HandleCardEvent. The back button leads to Leave, which drops the run's data and returns to the
 * main state.
 */
namespace Corvane.Battle.Session;

/// <summary>The result screen. Opening it accounts the run, and leaving it ends the battle.</summary>
public sealed partial class BattleOverController : UIController<BattleOverViewMediator>
{
    const int MaxPercentOutdone = 99;
    static readonly int LeftBehindText = TextId.Of("result.left_behind");

    /// <summary>The tutorial's first reward is due, so no adverts are offered.</summary>
    bool isGuideState;
    CoroutineTask? levelTask;

    public override EMaskType MaskType => EMaskType.Default;

    static BattleModule battleModule => GameGlobal.GetModule<BattleModule>();
    static UserModule userModule => GameGlobal.GetModule<UserModule>();
    static BattleOverUIModule Deck => GameGlobal.GetModule<BattleOverUIModule>();

    /// <summary>
    /// Governs both the doubling of the loot and the second card. It rests on isGuideState, so it
    /// is right only once OnOpen has set that.
    /// </summary>
    bool OffersAdverts => !isGuideState && ADHelper.OpenBattleOver;

    public override void OnCreate()
    {
        base.OnCreate();
        CreateCards();
    }

    public override void RegistEvents()
    {
        base.RegistEvents();
        AttachEvent(UIEvent.UE_AD_REWARD_SUCCESS);
        EventTriggerListener.BindClicked(Mediator.goAd, _ => SDKManager.ShowAD(EADType.ChapterEndRewardAdDouble));
        EventTriggerListener.BindClicked(Mediator.goBack, _ => OnBackClicked());
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        // An advert's reward may come late, when the run that it was for is gone.
        if (!Mediator.IsViewActivate())
            return;
        base.HandleEvent(eventId, arg);
        // One event carries the rewards of both adverts, told apart by placement. The loot's is
        // handled here, and a card checks for its own in HandleSubEvent.
        if (eventId != UIEvent.UE_AD_REWARD_SUCCESS)
            HandleCardEvent(eventId);
        else if (arg.TryGet(out EADType placement) && placement == EADType.ChapterEndRewardAdDouble)
            DoubleLoot();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        // Read before ShowLoot and DealCards, since the offer of adverts depends on it.
        isGuideState = GuideModule.Instance.NeedGuideBattleReward;

        // All this comes before the accounting, which moves the player's record on.
        var run = battleModule;
        ShowLoot();
        ShowOutcome();
        Mediator.SetNewRecord(run.GetIsNewRecord(userModule.GetUserChapterPId(), userModule.GetUserPointId()));
        DealCards();

        run.EndBattle();
        // Reports the prizes rolled by DealCards, before any card is turned; the two decoys are
        // left out.
        run.AddBattleChapterEndRewardRandomAction(Deck.DropId, Deck.DropNum, Deck.DropAdId, Deck.DropAdNum);
        GameLogic.Destruct_Other();
        // Started after EndBattle, and kept so that OnClose can stop it if the player leaves
        // before it ends.
        levelTask = GameGlobal.CoroutineTask.CreatCoroutineTask(
            Mediator.Level.DoLevelProgressAnim(userModule.userExpChangeData)
        );
        if (!run.GetBPass())
            run.AddBattleMapLog(BattleModule.LogDefine.BattleMap_Fail);
    }

    public override void OnClose()
    {
        base.OnClose();
        levelTask?.Stop();
        levelTask = null;
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        // The outcome's texts are formatted when shown, so an open screen must build them again in
        // the new language. A closed one does so at its next opening.
        if (GameGlobal.UIController.IsOpened(this))
            ShowOutcome();
    }

    /// <summary>The loot in the order of a reward, with the wheel's prizes apart and ahead of their like.</summary>
    static List<RewardEntry> ListLoot()
    {
        // A pooled reward serves only to sort the loot into its buckets. The prizes go in first
        // and as box items, the rest after them from a list that leaves them out, so that none is
        // shown twice.
        var loot = RecyclableObject.Create<BattleRewardArg>();
        foreach (var prize in battleModule.GetTurntableAndSpecialItems())
        {
            loot.AddBoxItem(prize.key, (int)prize.num, "", bSave: false, bBreak: false, BagModule.NoId);
            RecyclableObject.Recycle(prize);
        }
        foreach (var (id, count) in battleModule.GetLootWithoutPrizes())
            loot.AddItem(id, count, "", bSave: false, bBreak: false, BagModule.NoId);
        // Copied out before the reward is recycled, as the lines are used after it has gone back
        // to the pool.
        List<RewardEntry> lines = [.. loot.Buckets.SelectMany(bucket => bucket.Entries)];
        RecyclableObject.Recycle(loot);
        return lines;
    }

    void ShowLoot()
    {
        var loot = ListLoot();
        // An empty list has nothing to double, so it gets no button even where adverts are on.
        var canDouble = loot.Count > 0 && OffersAdverts;
        Mediator.ShowItems(loot, canDouble);
        if (canDouble)
            SDKManager.OnADBtnShow(EADType.ChapterEndRewardAdDouble);
    }

    void DoubleLoot()
    {
        // The button's visibility is the record of whether doubling is still open. ShowDoubled
        // hides it, so a second reward changes nothing.
        if (!Mediator.goAd.ActiveSelf)
            return;
        Mediator.ShowDoubled();
        battleModule.CalcItemChangeEx();
        // Queued ahead of the Send below, which gives the doubling as its reason.
        battleModule.AddBattleChapterAdDouble();
        GameGlobal.GetModule<GameActionModule>().Send(GameActionModule.ESendReason.ChapterEndAdDouble);
    }

    void ShowOutcome()
    {
        var (won, rooms) = (battleModule.GetBPass(), battleModule.GetBattleRealPoint());
        var room = GameGlobal.Data.GetPointData(battleModule.GetBattleChapterPId(), rooms);
        PlaySound(won ? Sound.battle_victory : Sound.battle_lose);
        // A room without a row counts as 0 percent, and the cap shows a value of 100 as 99.
        Mediator.SetOutcome(won, rooms, Math.Min(RoomRow.Of(room)?.DefeatPercent ?? 0, MaxPercentOutdone));
        Mediator.SetLeftBehind(LeftBehindLine());
    }

    // The loot listed is what the run keeps; what the room where the hero fell had given is said apart.
    static string LeftBehindLine() =>
        battleModule.LeftBehind.Count == 0
            ? ""
            : StrUtil.Format(GameGlobal.Data.GetLan(LeftBehindText) ?? "", LootLine.Of(battleModule.LeftBehind));

    /// <summary>
    /// OnBackClicked comes here at once when both prizes are taken, and otherwise after the last
    /// cards have flipped.
    /// </summary>
    void Leave()
    {
        CloseSelf();
        battleModule.Destruct_Info();
        GameGlobal.GameState.GameFSM.DoTransition(EGameTransition.ToMain);
    }
}
