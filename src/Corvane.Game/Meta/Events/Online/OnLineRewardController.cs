namespace Corvane.Meta.Events;

/// <summary>
/// The online rewards' panel. Its claim previews every reward reached in the reward popup, which claims them all at
/// once. It counts down to the next reward, and asks again when one is passed or the server's day has ended.
/// </summary>
public sealed class OnLineRewardController : WipingController<OnLineRewardViewMediator>
{
    const int AnalyticsPanelId = 6;

    OnLineRewardUIModule module = null!;
    long oldtime;
    long curoldendtime;

    public override void OnCreate()
    {
        module = GameGlobal.GetModule<OnLineRewardUIModule>();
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
        var surtime = module.GetSurPlusTime();
        if (surtime == oldtime)
            return;
        var curendtime = module.GetCurEndTime();
        if (surtime > 0 && curendtime == curoldendtime)
        {
            oldtime = surtime;
            RefReshTime(surtime);
        }
        if (curendtime != curoldendtime || module.IsHaveNextDay)
        {
            oldtime = surtime;
            module.RequestGetOnLineAwardInfo(false);
        }
    }

    void RefreshPanel()
    {
        Mediator.Rows.Clear();
        var online = module.HasInfo ? module.GetCurTime() : 0;
        foreach (var row in module.Rows)
        {
            var cell = Mediator.Rows.Add();
            cell.Refresh(row, module.HasInfo && row.onLineTime <= online);
            var itemId = row.itemId;
            EventTriggerListener.BindClicked(cell.bg, _ => ItemHelper.ShowTip(itemId, 0), single: true);
        }
        var claimable = module.IsHaveCanGet;
        Mediator.getRewBtn.SetActive(claimable);
        Mediator.cantGetRewBtn.SetActive(!claimable);
        Mediator.getBtnTxt.Play(module.IsHaveRedPoint ? "wait" : "rest");
        Mediator.getRed.SetActive(module.IsHaveRedPoint);
        curoldendtime = module.GetCurEndTime();
        oldtime = module.GetSurPlusTime();
        RefReshTime(oldtime);
    }

    void RefReshTime(long seconds)
    {
        Mediator.timeTxt.SceneObject.SetActive(module.IsHaveSurpTime);
        Mediator.timeTxt.Text = StrUtil.Format(
            GameGlobal.Data.GetLan(TimedText.OnlineNext) ?? "",
            GameUtils.FormatTimeLeftOrDatTip((int)seconds)
        );
    }

    void OnGetRewardBtn()
    {
        if (!BattleRewardDoubleHelper.CheckNetwork())
            return;
        if (module.GetSurPlusTime() >= 1 && !module.IsHaveRedPoint)
        {
            SimpleTipController.OpenTip(
                StrUtil.Format(NetHelper.ErrorcodeToTips(ErrorCode.ONLINE_AWARD_WAIT_ERROR), module.GetTimeDes())
            );
            return;
        }
        var now = module.GetCurTime();
        var reached = module.Rows.Where(row => row.onLineTime <= now && !row.isHadGet);
        BattleRewardDoubleHelper.onlineReward = true;
        BattleRewardArg.Of(reached.Select(row => (row.itemId, row.itemNum)), "").Show();
    }
}
