/*
 * Runs one box opening from the event to the close, on timers. HandleEvent stores the
 * ShopOpenBoxArgs and calls ShowBox, which loads the model and starts the sequence in task; that
 * sequence turns on the burst, calls ShowEquip to fill the cards and at last sets canClosedFlag.
 * From then on OnBlackImageClicked can close the panel, and OnClose stops the timers, clears the
 * view and recycles the arguments. The controller owns boxArgs from HandleEvent until that point,
 * so a sender must not reuse it meanwhile.
 */
namespace Corvane.Meta.Shop;

/// <summary>
/// Opens a box that the server has drawn: the model bursts open, then the prizes are dealt out, and a tap on the cloth
/// closes the panel once they are all down.
/// </summary>
public sealed class ShopOpenBoxController : UIController<ShopOpenBoxViewMediator>
{
    const string animOpenName = "open";
    const float LidSeconds = 1f;
    const float BurstSeconds = 0.4f;
    const float DealSeconds = 0.5f;
    const int RatingPanelLogId = 28;
    const int BrokenText = 3274;
    const int OpenSound = 18;

    // Asked for by the server's reply, which the shop's handler reads before the panel closes.
    static bool goToEvaluation;
    /// <summary>
    /// Turns true at the first rating prompt and is not set back, so SetRaterLimit runs at most
    /// once for each controller.
    /// </summary>
    bool isLimitScore;

    ShopOpenBoxArgs? boxArgs;
    bool canClosedFlag;
    Sequence? task;
    Tween? task1;
    Tween? task2;
    /// <summary>
    /// Maps a card's index in Mediator.items to the item id given to OnBreak: with itemIndex at 2,
    /// OnBreak marks the third card.
    /// </summary>
    readonly Dictionary<int, int> breakDict = [];
    int itemIndex;

    public override EMaskType MaskType => EMaskType.Default;

    public static void SetGoToEvaluation(bool wanted) => goToEvaluation = wanted;

    public override void RegistEvents()
    {
        AttachEvent(UIEvent.UE_SHOPBOX_OPEN_REWARD);
        EventTriggerListener.BindClicked(Mediator.blackImage, _ => OnBlackImageClicked());
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        if (eventId != UIEvent.UE_SHOPBOX_OPEN_REWARD || !arg.TryGet(out ShopOpenBoxArgs opened))
            return;
        // A second opening while the first is shown starts afresh rather than keep two boxes and two arguments.
        if (boxArgs != null && boxArgs != opened)
            RecyclableObject.Recycle(boxArgs);
        // The old timers must stop before the new arguments are stored: left running, the earlier
        // ShowEquip would deal the new rewards a second time.
        StopTask();
        Mediator.Hide();
        itemIndex = 0;
        boxArgs = opened;
        ShowBox(opened.modelName);
    }

    public void ShowBox(string modelName)
    {
        canClosedFlag = false;
        Mediator.HideContinueDes(true);
        Mediator.InitBox(modelName);
        UISounds.Play(OpenSound);
        ShowOpenAnim();
    }

    void ShowOpenAnim()
    {
        var count = boxArgs?.rewards.Count ?? 0;
        Mediator.PlayAnim(animOpenName, count);
        // The times count from the start of the sequence: the burst comes at 1 s, the cards at 1.4
        // s, and a tap closes the panel from 1.9 s.
        task = new Sequence()
            .InsertCall(LidSeconds, () => Mediator.juJiEffect.SetActive(true))
            .InsertCall(LidSeconds + BurstSeconds, ShowEquip)
            .InsertCall(LidSeconds + BurstSeconds + DealSeconds, () => canClosedFlag = true);
    }

    void ShowEquip()
    {
        Mediator.HideContinueDes(false);
        if (boxArgs == null)
            return;
        // A lone prize shows its name; with two or more, each card gets an empty one.
        var named = boxArgs.rewards.Count < 2;
        foreach (var reward in boxArgs.rewards)
            AddEquip((int)reward.Key, reward.Num, named);
    }

    void AddEquip(int itemId, long count, bool showName)
    {
        var name = showName ? ItemHelper.GetName(itemId) : "";
        Mediator.TryAddItem(
            itemIndex++,
            ItemHelper.GetGrade(itemId),
            ItemHelper.GetIconName(itemId),
            name,
            count,
            showTag: ItemHelper.IsEquip(itemId)
        );
    }

    void OnBlackImageClicked()
    {
        if (!canClosedFlag)
            return;
        StopTask();
        breakDict.Clear();
        itemIndex = 0;
        // The callback has to run before CloseSelf, because OnClose recycles boxArgs and sets it
        // to null.
        boxArgs?.closedCallback?.Invoke();
        CloseSelf();
    }

    void StopTask()
    {
        task?.Kill();
        task1?.Kill();
        task2?.Kill();
        (task, task1, task2) = (null, null, null);
    }

    public override void OnClose()
    {
        base.OnClose();
        // Stops the timers for a close that did not come from a tap; after a tap they are already
        // null and this does nothing.
        StopTask();
        Mediator.Hide();
        Mediator.HideModelPrefab();
        if (ShopModule.IsMainScene())
            Dispatch(UIEvent.UE_COLLECT_TRY_SHOW, false, true);
        TryGoToEvaluation();
        RecyclableObject.Recycle(boxArgs);
        boxArgs = null;
    }

    void TryGoToEvaluation()
    {
        // The flag is static and cleared at each close, so several requests before one close still
        // lead to a single prompt.
        if (goToEvaluation)
        {
            SDKLogUtil.getInstance().LogOpenPanelId(RatingPanelLogId, 0);
            if (!isLimitScore)
            {
                GameGlobal.plSDK.SetRaterLimit(GameGlobal.Data.GetIntParam(Param.StarRatingLimit));
                isLimitScore = true;
            }
            PluginUserBridge.Instance.GotoEvaluation();
            SDKLogUtil.getInstance().LogEvaluation(1);
        }
        goToEvaluation = false;
    }

    /// <summary>Marks the prize that the next card will show as one that breaks into another.</summary>
    public void OnBreak(int itemId) => breakDict[itemIndex] = itemId;

    public void WaitToShowBreakEff(float delay, float secondDelay)
    {
        // Both sequences start now, so with delays of 0.5 and 0.3 the effect and text come at 0.5
        // s and the new icon at 0.8 s.
        task1 = new Sequence().InsertCall(
            delay,
            () =>
            {
                // A marked slot that has no card is skipped, since indexing past the end of items
                // would throw.
                foreach (var slot in breakDict.Keys)
                    if (slot < Mediator.items.Count)
                    {
                        Mediator.items[slot].SetBreakEffectState(true);
                        Mediator.items[slot].SetBreakName(GameGlobal.Data.GetLan(BrokenText) ?? "");
                    }
            }
        );
        task2 = new Sequence().InsertCall(
            delay + secondDelay,
            () =>
            {
                // The break data is looked up by the marked item's grade, not its id; where there
                // is none, the card keeps its icon.
                foreach (var (slot, id) in breakDict)
                    if (
                        slot < Mediator.items.Count
                        && GameGlobal.Data.GetActiveSkillBreakData(ItemHelper.GetGrade(id)) is { } remains
                    )
                        Mediator
                            .items[slot]
                            .SetBreakIcon(ItemHelper.GetIconName(new ActiveSkillBreakRow(remains).ItemId));
            }
        );
    }

    public static void SaveDB() { }
}
