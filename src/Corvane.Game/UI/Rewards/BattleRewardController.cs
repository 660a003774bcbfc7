/*
 * Runs the reward popup: it lists the items, saves those marked for it, plays the breaking of
 * items, and ends in a plain close or a server claim. A show event fills the fields and calls
 * Show, which lists each bucket through List and ShowLine and then starts the timed breaking. The
 * buttons set the click type in BattleRewardDoubleHelper first, then claim, start an advert or
 * close. OnClose reads that type and the helper's flags before it resets the flags. Opening must
 * come before the show event, since OnOpen resets some of the same fields.
 */
namespace Corvane.UI;

/// <summary>The popup with which nearly every feature shows what the player got. See <see cref="BattleRewardArg"/>.</summary>
public sealed class BattleRewardController : UIController<BattleRewardViewMediator>
{
    /// <summary>
    /// Hero ids are taken only when above 0, so -1 cannot be one.
    /// </summary>
    const int NoHero = -1;
    const float BreakSeconds = 0.5f;
    const float BrokenSeconds = 0.7f;

    // The items that broke into another, by their cells.
    readonly Dictionary<int, int> breakDict = [];
    /// <summary>
    /// Its callbacks index the cells through breakDict, so it must be stopped whenever the cells
    /// are replaced or the popup closes.
    /// </summary>
    Tween? breaking;
    Action? onContinue;
    bool isPlayCollectSound = true;
    int haveHeroId = NoHero;

    public BattleRewardArg.ESource source { get; private set; }

    public override EMaskType MaskType => EMaskType.Default;
    public override int OpenSoundId => Sound.normal_reward;
    public override bool NeedPlayCloseSound => false;

    static HeroModule Heroes => GameGlobal.GetModule<HeroModule>();

    bool IsOpen => Mediator.IsViewActivate();

    public override void RegistEvents()
    {
        AttachEvent(UIEvent.UE_SHOW_REWARD);
        AttachEvent(UIEvent.UE_SHOW_REWARD_MAIL);
        AttachEvent(UIEvent.UE_AD_REWARD_SUCCESS);
        AttachEvent(GameEvent.GE_HTTP_SEND_ERROR);
        EventTriggerListener.BindClicked(Mediator.continueBtn, _ => OnContinueClicked());
        EventTriggerListener.BindClicked(Mediator.doubleBtn, _ => OnDoubleClicked());
        EventTriggerListener.BindClicked(Mediator.direct, _ => OnDirectClicked());
        // Shares its handler with direct. ShowOffer turns this button on only when no doubling is
        // offered.
        EventTriggerListener.BindClicked(Mediator.noAdDirect, _ => OnDirectClicked());
        EventTriggerListener.BindClicked(Mediator.replaceBtn, _ => OnReplaceClicked());
        EventTriggerListener.BindClicked(Mediator.directBtn, _ => OnKeepClicked());
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        switch (eventId)
        {
            case UIEvent.UE_SHOW_REWARD when arg.TryGet(out BattleRewardArg reward):
                (source, onContinue, isPlayCollectSound) = (
                    reward.source,
                    reward.onContinue,
                    reward.isPlayCollectSound
                );
                Show(reward.Buckets, reward.changeReason, merges: true);
                // Only now, since Show reads the arg's own lists and recycling gives them up.
                RecyclableObject.Recycle(reward);
                break;
            case UIEvent.UE_SHOW_REWARD_MAIL when arg.TryGet(out BattleRewardArg_Mail mail):
                (onContinue, isPlayCollectSound) = (mail.onContinue, mail.isPlayCollectSound);
                // A mail keeps its order and its separate lines, so two stacks of the same item
                // are not added together here.
                Show([mail.one], mail.changeReason, merges: false);
                RecyclableObject.Recycle(mail);
                break;
            case UIEvent.UE_AD_REWARD_SUCCESS when arg.TryGet(out EADType placement):
                // Sends the doubled claim and closes the popup, if the placement belongs to one of
                // the helper's claims and the network is up.
                BattleRewardDoubleHelper.OnAdRewarded(placement);
                break;
            // The claim went and no reply will come: the resync that its failure brings tells what was granted.
            case GameEvent.GE_HTTP_SEND_ERROR
                when IsOpen
                    && arg.TryGet(out MessageID failed, out int _)
                    && BattleRewardDoubleHelper.IsClaimInFlight(failed):
                CloseSelf();
                break;
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        (source, isPlayCollectSound) = (BattleRewardArg.ESource.None, true);
        // Depends on the flag that the feature set in the helper, which is why the flag must be
        // set before the popup opens.
        Mediator.ShowOffer(BattleRewardDoubleHelper.HasDouble());
        BattleRewardDoubleHelper.LogBtnShow();
    }

    public override void OnClose()
    {
        base.OnClose();
        StopBreaking();
        // A doubled reward comes back in a popup of its own, and flies from there.
        var comesBack = BattleRewardDoubleHelper.IsDoubleClick() && BattleRewardDoubleHelper.HasDouble();
        if (!comesBack && GameGlobal.GameState.GetCurState() == EGameState.Main)
            Dispatch(UIEvent.UE_COLLECT_TRY_SHOW, false, isPlayCollectSound);
        // Must follow the reading of HasDouble above, which would be false once the flags are
        // cleared.
        BattleRewardDoubleHelper.ResetDouble();
        Dispatch(UIEvent.UE_CLOSE_REWARD);
        if (haveHeroId != NoHero)
            Heroes.ShowHero(haveHeroId);
        haveHeroId = NoHero;
    }

    void Show(IReadOnlyList<BattleRewardOne> buckets, string reason, bool merges)
    {
        haveHeroId = NoHero;
        // Before the cells are cleared: breakDict holds cell indexes of the previous list, and a
        // pending callback would use them on the new one.
        StopBreaking();
        Mediator.Cells.Clear();
        foreach (var bucket in buckets)
            List(bucket, reason, merges);
        Mediator.FitToCells();
        breaking = new Sequence().InsertCall(BreakSeconds, ShowBreaking).InsertCall(BrokenSeconds, ShowBroken);
    }

    /// <summary>
    /// Saves and merges the bucket's entries first and shows the lines afterwards, so the cell
    /// count stays fixed during the loop. With merging, stackable entries with the same id and tag
    /// share a line even if they differ in Save: 3 and 2 give one line of 5.
    /// </summary>
    void List(BattleRewardOne bucket, string reason, bool merges)
    {
        List<RewardEntry> lines = [];
        foreach (var entry in bucket.Entries)
        {
            var broke = entry is { Break: true, Save: false };
            // The callback reports that the item broke on being saved. It has to run before
            // SaveItem returns, since broke is read just below. For a saved entry the Break flag
            // is ignored.
            if (entry.Save)
                ItemHelper.SaveItem(entry.Id, entry.Num, reason, _ => broke = true, saveDB: true, entry.SyId);

            var line =
                merges && ItemHelper.CanStack(entry.Id)
                    ? lines.FindIndex(other => (other.Id, other.Box) == (entry.Id, entry.Box))
                    : -1;
            if (broke)
                breakDict[Mediator.Cells.Count + (line < 0 ? lines.Count : line)] = entry.Id;
            if (line < 0)
                lines.Add(entry);
            else
                lines[line] = lines[line] with { Num = lines[line].Num + entry.Num };
        }
        lines.ForEach(ShowLine);
    }

    void ShowLine(RewardEntry line)
    {
        // Only the first hero of a showing is handed over and remembered. OnClose then presents
        // it, once the popup is out of the way.
        if (haveHeroId == NoHero && ItemHelper.GetHeroId(line.Id) is > 0 and var hero)
            Heroes.AddOneHero(haveHeroId = hero);
        Mediator.Cells.Add().Show(line.Box, line.Id, line.Num * (BattleRewardDoubleHelper.doubleOpen ? 2 : 1));
    }

    void ShowBreaking()
    {
        foreach (var slot in breakDict.Keys)
            Mediator.Cells[slot].ShowBreaking();
    }

    void ShowBroken()
    {
        // The grade of the broken item decides which item's icon replaces its own. Without break
        // data for that grade the icon stays.
        foreach (var (slot, id) in breakDict)
            if (GameGlobal.Data.GetActiveSkillBreakData(ItemHelper.GetGrade(id)) is { } remains)
                Mediator.Cells[slot].ShowIconOf(new ActiveSkillBreakRow(remains).ItemId);
    }

    void StopBreaking()
    {
        breakDict.Clear();
        breaking?.Kill();
    }

    /// <summary>Space, Esc and a tap beside the items: a claim that the popup shows is taken as by its button.</summary>
    void OnContinueClicked()
    {
        // Clears an earlier press of the double button, for instance when its advert was not
        // finished. Otherwise OnClose could take this for a doubled claim and leave out the
        // collect event.
        BattleRewardDoubleHelper.SetClickType(BattleRewardDoubleHelper.CLICK_TYPE_NONE);
        if (!TakeClaim())
            Continue();
    }

    void Continue()
    {
        // Kept before closing, because listeners to the close events could show another reward and
        // replace onContinue. It runs last, so it may open the popup again itself.
        var next = onContinue;
        CloseSelf();
        next?.Invoke();
    }

    static void OnDoubleClicked()
    {
        // Set before the advert, because the popup is closed when the advert pays out, and OnClose
        // must know by then that a doubled reward will follow.
        BattleRewardDoubleHelper.SetClickType(BattleRewardDoubleHelper.CLICK_TYPE_DOUBLE);
        if (BattleRewardDoubleHelper.CheckNetwork())
            BattleRewardDoubleHelper.DoubleGet();
    }

    void OnDirectClicked()
    {
        BattleRewardDoubleHelper.SetClickType(BattleRewardDoubleHelper.CLICK_TYPE_DIRECT);
        if (!TakeClaim())
            Continue();
    }

    /// <summary>Sends the claim that the popup shows, once. The popup stays until its feature has the reply.</summary>
    /// <returns>Whether the popup waits for a claim's reply.</returns>
    static bool TakeClaim() => BattleRewardDoubleHelper.ClaimInFlight || BattleRewardDoubleHelper.DirectGet();

    /// <summary>
    /// Leaves through CloseSelf alone, so onContinue is not called on this way out. Without a
    /// network the popup stays open.
    /// </summary>
    void OnReplaceClicked()
    {
        if (!BattleRewardDoubleHelper.CheckNetwork())
            return;
        SDKLogUtil.getInstance().LogAdvertisement(EADType.ShopReplaceEquip, SDKLogUtil.AdvertStatus.Pressed);
        SDKManager.ShowAD(EADType.ShopReplaceEquip);
        CloseSelf();
    }

    void OnKeepClicked()
    {
        // The replace data is reset even if a claim keeps the popup open.
        OnContinueClicked();
        Dispatch(UIEvent.UE_ShopResetReplaceData);
    }
}
