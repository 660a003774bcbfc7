/*
 * Draws the achievement panel from AchieveMentUIModule and sends the claim for the next prize.
 * InitTopData draws the points and that prize, InitAchieveData the group rows, and both run on
 * opening, on a language change and when new info arrives. A claim takes two steps: the tap only
 * sends a packet, and the popup and the bag change wait for the event that follows a good reply.
 * The panel keeps no achievement state of its own, so every redraw reads the module again.
 */
using System.Globalization;
using PAchievement;

namespace Corvane.Meta.Events;

/// <summary>
/// The achievement points and the next prize, claimed here, and one row per group; a row's tap lists its steps. It works
/// from the module's kept state, which the phone's copy fills while offline.
/// </summary>
public sealed class AchieveMentController : WipingController<AchieveMentViewMediator>
{
    const int AnalyticsPanelId = 18;
    const float CellScale = 0.58f;

    AchieveMentUIModule module = null!;

    public override void OnCreate()
    {
        // Set before base.OnCreate so that anything the base triggers already finds the module.
        module = GameGlobal.GetModule<AchieveMentUIModule>();
        base.OnCreate();
    }

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.closeButton, _ => WipeOutAndClose());
        EventTriggerListener.BindClicked(
            Mediator.showButton,
            _ => OpenUIAsync(UIConst.AchieveMentRewardPanel, EUILayerType.Normal1)
        );
        EventTriggerListener.BindClicked(Mediator.showButtonClose, _ => OnButtonShowCloseClicked());
        EventTriggerListener.BindClicked(Mediator.getButton, _ => OnRewardGetClickedSendMessage());
        AttachEvent(UIEvent.UE_SHOW_ACHIEVEMENTPRIZE_ServerBack, _ => OnRewardGetClickedSendMessageServerBack());
        AttachEvent(UIEvent.UE_SHOW_ACHIEVEMENT_ServerBack, _ => RefreshWhileOpen());
        // A refused claim may have moved the next prize to the server's.
        AttachEvent(UIEvent.UE_SHOW_ACHIEVEMENTRedPOINT_Sync, _ => RefreshTopWhileOpen());
    }

    /// <summary>
    /// The detail layer is hidden on each opening, so the steps listed last time do not cover the
    /// rows.
    /// </summary>
    public override void OnOpen()
    {
        base.OnOpen();
        Mediator.ScrollToTop();
        InitTopData();
        InitAchieveData();
        Mediator.detailLayer.SetActive(false);
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        InitTopData();
        InitAchieveData();
    }

    // A quiet refresh that arrives while the panel is up shows the server's latest.
    void RefreshWhileOpen()
    {
        // The event can come while the panel is closed. Skipping it loses nothing, because OnOpen
        // draws both parts again.
        if (!GameGlobal.UIController.IsOpenOrWillOpen(Id))
            return;
        InitTopData();
        InitAchieveData();
    }

    void RefreshTopWhileOpen()
    {
        if (GameGlobal.UIController.IsOpenOrWillOpen(Id))
            InitTopData();
    }

    void InitTopData()
    {
        var info = module.EnsureInfo();
        Mediator.achieveValue.Text = info.Point.ToString(CultureInfo.InvariantCulture);
        // Null when the table has no prize with this id; the panel then shows the no-prize node
        // and no claim button.
        var prize = module.GetAchieveMentPrizeDataById(info.NextPrizePid);
        Mediator.haveNextReward.SetActive(prize != null);
        Mediator.noNextReward.SetActive(prize == null);
        Mediator.awardIconViewList.Clear();
        var claimable = false;
        if (prize != null)
        {
            // A prize at 100 with 70 points leaves 30 missing. With 120 points the difference is
            // -20, held at 0, which makes the prize claimable.
            var missing = Math.Max(0, prize.value - info.Point);
            Mediator.dianValue.Text =
                missing == 0
                    ? GameGlobal.Data.GetLan(Language.receive11) ?? ""
                    : StrUtil.Format(GameGlobal.Data.GetLan(Language.AchieveActivity03) ?? "", missing);
            // Ids and amounts pair up by index, so the amounts must be at least as many as the
            // ids.
            for (var i = 0; i < prize.itemIdArray.Length; i++)
                AddCell(Mediator.awardIconViewList, prize.itemIdArray[i], prize.amountArray[i]);
            claimable = missing == 0;
        }
        // Just one of the two buttons shows: claim when the points suffice, otherwise the one that
        // opens the reward ladder.
        Mediator.getButton.SetActive(claimable);
        Mediator.showButton.SetActive(!claimable);
    }

    /// <summary>An item cell of this panel or of the ladder; a tap shows the item.</summary>
    public static void AddCell(CellList<CommonIconViewMediator> cells, int id, int count)
    {
        var cell = cells.Add();
        cell.Refresh(false, id, count);
        cell.RefreshShow(CellScale, showName: false, showGainFlag: false, showNum: count > 1);
        EventTriggerListener.BindClicked(cell.View.ThisGameObject, _ => ItemHelper.ShowTip(id, 0), single: true);
    }

    /// <summary>
    /// Takes the server's groups first and adds from the table only those it did not send. If the
    /// server sent groups 1 and 2 and the table has 1, 2 and 3, only 3 comes from the table,
    /// standing at its first step.
    /// </summary>
    void InitAchieveData()
    {
        var groups = new List<AchieveMentUIModule.AchieveGroupData>();
        foreach (var sent in module.EnsureInfo().List)
            groups.Add(
                new()
                {
                    GroupId = sent.GroupId,
                    CurPid = sent.CurPid,
                    List = [.. sent.List],
                }
            );
        foreach (var local in module.GetLocalAchieveGroupDic().Values)
        {
            if (!groups.Exists(group => group.GroupId == local.GroupId))
                groups.Add(local);
        }

        // Completed first, the latest first; then by group.
        var rows = groups
            .Select(group => (Group: group, Record: module.GetAchieveMentDataById(group.CurPid)))
            .Where(row => row.Record != null)
            .OrderByDescending(row => row.Record!.beOpen)
            .ThenByDescending(row => row.Record!.complateTime)
            .ThenBy(row => row.Group.GroupId)
            .ToList();
        // Groups whose current step is not in the module's table are gone by now, so the record of
        // each row is not null from here on.
        InitAchieveList(rows);
    }

    void InitAchieveList(
        List<(AchieveMentUIModule.AchieveGroupData Group, AchieveMentUIModule.AchieveMentData? Record)> rows
    )
    {
        Mediator.singleAchieveViewList.Clear();
        foreach (var (group, record) in rows)
        {
            var row = Mediator.singleAchieveViewList.Add();
            row.Refresh(group, record!);
            // Moving each row to the end in turn makes the order on screen follow the sort.
            row.View.ThisTransform.SetAsLastSibling();
            EventTriggerListener.BindClicked(row.View.ThisGameObject, _ => ClickSingleAchieve(group), single: true);
        }
    }

    void ClickSingleAchieve(AchieveMentUIModule.AchieveGroupData group)
    {
        Mediator.detailLayer.SetActive(true);
        Mediator.achieveShowList.Clear();
        // Unknown steps are dropped before counting, so that the last flag lands on the last step
        // shown: of three steps with the third unknown, the second is marked last.
        var steps = group.List.Where(step => module.GetAchieveMentDataById(step.Pid) != null).ToList();
        for (var i = 0; i < steps.Count; i++)
            Mediator
                .achieveShowList.Add()
                .Refresh(module.GetAchieveMentDataById(steps[i].Pid)!, steps[i], last: i == steps.Count - 1);
        Mediator.DetailMotion.Run(true);
        PlaySound(UISounds.PanelOpen);
    }

    void OnButtonShowCloseClicked()
    {
        Mediator.detailLayer.SetActive(false);
        Mediator.DetailMotion.Run(false);
        PlaySound(UISounds.PanelClose);
    }

    void OnRewardGetClickedSendMessage()
    {
        // Offline, the tap only shows a tip. No claim is queued for later.
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        var packet = CTS_ACHIEVEPRIZE_MSG_PF.CreatePacket();
        // The claim names the prize the module holds as next at this moment, the same one
        // InitTopData draws.
        packet.GetMessage().AwardPid = module.EnsureInfo().NextPrizePid;
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    // Only a claim that went through reaches here: the module has moved to the next prize and saved.
    void OnRewardGetClickedSendMessageServerBack()
    {
        // AchievePrizeData is replaced only by a good reply, so it holds the claim just paid.
        ShowAchieveRewardPanel(module.AchievePrizeData);
        InitTopData();
        // This panel listens to the event too and redraws its top part if open; that handler
        // dispatches nothing, so there is no loop.
        Dispatch(UIEvent.UE_SHOW_ACHIEVEMENTRedPOINT_Sync);
    }

    static void ShowAchieveRewardPanel(STC_AchievePrize_MSG reply)
    {
        // One reason text, with the prize id filled in, goes to both the popup and the bag change,
        // so the two can be matched.
        var reason = StrUtil.Format(AchieveMentUIModule.PrizeReason, reply.AwardPid);
        var popup = BattleRewardArg.Of(reply.Kv, reason);
        popup.isPlayCollectSound = false;
        popup.Show();
        GameGlobal.GetModule<BagModule>().SyncItemChanged(reply.ItemSync, reason);
    }
}
