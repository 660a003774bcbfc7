/*
 * Drives the online rewards' panel from OnLineRewardUIModule, which holds the rows, the claims and
 * the time online. RefreshPanel redraws everything on opening, on a language change and on the
 * event that the module raises after a reply, and records the threshold and seconds it drew.
 * OnUIUpdate compares the module's present values with those to move the countdown or ask the
 * server again.
 */
namespace Corvane.Meta.Events;

/// <summary>
/// The online rewards' panel. Its claim previews every reward reached in the reward popup, which claims them all at
/// once. It counts down to the next reward, and asks again when one is passed or the server's day has ended.
/// </summary>
public sealed class OnLineRewardController : WipingController<OnLineRewardViewMediator>
{
    const int AnalyticsPanelId = 6;

    OnLineRewardUIModule onLineRewModule = null!;
    long oldtime;
    long curoldendtime;
    string timeDestype = "";

    public override void OnCreate()
    {
        onLineRewModule = GameGlobal.GetModule<OnLineRewardUIModule>();
        base.OnCreate();
    }

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.closeBtn, _ => WipeOutAndClose());
        EventTriggerListener.BindClicked(Mediator.getRewBtn, _ => OnGetRewardBtn());
        AttachEvent(UIEvent.UE_UPDATEONLINEREW_PANEL);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        RefreshPanel();
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        if (eventId == UIEvent.UE_UPDATEONLINEREW_PANEL)
            RefreshPanel();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        RefreshPanel();
    }

    public override void OnUIUpdate(float deltaTime)
    {
        // Stands before the early return below, since with no threshold ahead the time left stays
        // at 0 and the end of the day would go unnoticed.
        if (onLineRewModule.TakeDayOver())
            onLineRewModule.RequestGetOnLineAwardInfo(false);
        var surtime = onLineRewModule.GetSurPlusTime();
        // The time left is in whole seconds, so most frames end here.
        if (surtime == oldtime)
            return;
        var curendtime = onLineRewModule.GetCurEndTime();
        if (surtime > 0 && curendtime == curoldendtime)
        {
            oldtime = surtime;
            RefReshTime(surtime);
        }
        // With thresholds at 300 and 600, reaching 300 seconds moves the next end from 300 to 600.
        // Only RefreshPanel records the new end, so the request is repeated as the seconds change
        // until a reply redraws the panel.
        if (curendtime != curoldendtime)
        {
            oldtime = surtime;
            onLineRewModule.RequestGetOnLineAwardInfo(false);
        }
    }

    void RefreshPanel()
    {
        Mediator.ScrollToTop();
        Mediator.infoViewList.Clear();
        var online = onLineRewModule.HasInfo ? onLineRewModule.GetCurTime() : 0;
        foreach (var row in onLineRewModule.onLineInfoDataList)
        {
            var cell = Mediator.infoViewList.Add();
            // Before the first reply no row counts as reached, not even one whose threshold is 0.
            cell.Refresh(row, onLineRewModule.HasInfo && row.onLineTime <= online);
            var itemId = row.itemId;
            EventTriggerListener.BindClicked(cell.bg, _ => ItemHelper.ShowTip(itemId, 0), single: true);
        }
        // True while any row is unclaimed, reached or not, so the button stays up early and a tap
        // can tell the time to wait. The red point and the "wait" animation need a reached one.
        var claimable = onLineRewModule.IsHaveCanGet;
        Mediator.getRewBtn.SetActive(claimable);
        Mediator.cantGetRewBtn.SetActive(!claimable);
        Mediator.getBtnTxt.Play(onLineRewModule.IsHaveRedPoint ? "wait" : "rest");
        Mediator.getRed.SetActive(onLineRewModule.IsHaveRedPoint);
        curoldendtime = onLineRewModule.GetCurEndTime();
        oldtime = onLineRewModule.GetSurPlusTime();
        // Read again on each redraw, so a change of language reaches the countdown too.
        timeDestype = GameGlobal.Data.GetLan(TimedText.OnlineNext) ?? "";
        RefReshTime(oldtime);
    }

    void RefReshTime(long seconds)
    {
        Mediator.timeTxt.SceneObject.SetActive(onLineRewModule.IsHaveSurpTime);
        Mediator.timeTxt.Text = StrUtil.Format(timeDestype, GameUtils.FormatTimeLeftOrDatTip((int)seconds));
    }

    void OnGetRewardBtn()
    {
        if (!BattleRewardDoubleHelper.CheckNetwork())
            return;
        // Refused here, without the popup, only when a threshold is still ahead and no reached
        // reward is unclaimed.
        if (onLineRewModule.GetSurPlusTime() >= 1 && !onLineRewModule.IsHaveRedPoint)
        {
            SimpleTipController.OpenTip(
                StrUtil.Format(
                    NetHelper.ErrorcodeToTips(ErrorCode.ONLINE_AWARD_WAIT_ERROR),
                    onLineRewModule.GetTimeDes()
                )
            );
            return;
        }
        var now = onLineRewModule.GetCurTime();
        // At 650 seconds, unclaimed rows at 300 and 600 are taken and one at 900 is left out.
        // Nothing is sent from here: the popup makes the claim.
        var reached = onLineRewModule.onLineInfoDataList.Where(row => row.onLineTime <= now && !row.isHadGet);
        BattleRewardDoubleHelper.onlineReward = true;
        BattleRewardArg.Of(reached.Select(row => (row.itemId, row.itemNum)), "").Show();
    }
}
