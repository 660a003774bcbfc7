using System.Globalization;

namespace Corvane.Meta.Events;

/// <summary>
/// The main screen's offer of a pass's paid track, queued once a run behind the run's own panels: the limited pass when
/// it is not bought, else the general pass.
/// </summary>
public sealed class MainPassCheckActiveController : UIController<MainPassCheckActiveViewMediator>
{
    const int LimitedPanelLog = 51;
    const int GeneralPanelLog = 52;

    PassCheckUIModule passCheckModule = null!;
    List<KeyValuePair<int, long>> allRewardDic = [];
    bool isHadShowActive;

    public FusionInfoData? curInfoData { get; private set; }

    public override EMaskType MaskType => EMaskType.No;

    public override void RegistEvents()
    {
        base.RegistEvents();
        AttachEvent(UIEvent.UE_PASSCHECK_BUYPASSCHECK);
        AttachEvent(UIEvent.UE_PASSCHECK_REFRESHDATA);
        EventTriggerListener.BindClicked(Mediator.closeBtn, _ => Close());
        EventTriggerListener.BindClicked(Mediator.buyBtn, _ => OnBuyClicked());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        passCheckModule = GameGlobal.GetModule<PassCheckUIModule>();
        curInfoData = passCheckModule.limitedFusionData is { passState: 1 } limited
            ? limited
            : passCheckModule.genenFusionData;
        if (curInfoData is not { } pass)
        {
            CloseSelf();
            return;
        }
        Mediator.View.ThisGameObject.SetActive(true);
        Mediator.RefreshData(pass);
        RefreshReward();
        Mediator.btnFxRoot.SetActive(false);
        Mediator.Motion.Run(true);
        GameGlobal.TimeTask.StartRoutine(
            After(Mediator.Motion.GetLeftCurTime(), () => Mediator.btnFxRoot.SetActive(true))
        );
        SDKLogUtil.getInstance().LogOpenPanelId(pass.IsLimitData ? LimitedPanelLog : GeneralPanelLog, 0);
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        // The server has opened a paid track, or the passes asked for again show it open, as after a purchase whose
        // answer, with the word of the track opened, was lost: the offer's pass, rebuilt by the module, says whether it
        // was this one. An offer closed before hears it too, and has nothing to close.
        if (
            eventId is UIEvent.UE_PASSCHECK_BUYPASSCHECK or UIEvent.UE_PASSCHECK_REFRESHDATA
            && Mediator.IsViewActivate()
            && curInfoData is { } offered
            && passCheckModule.IsPaidFor(offered.id)
        )
            Close();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        if (curInfoData != null)
            RefreshReward();
    }

    void RefreshReward()
    {
        allRewardDic = PassRewardTotals.Of(curInfoData?.rewardInfoDataList ?? []);
        if (!isHadShowActive)
        {
            isHadShowActive = true;
            Mediator.rewardSV.Init(
                allRewardDic.Count,
                position => PassCheckController.BuildTotalCell(Mediator, allRewardDic, position)
            );
        }
        else
            Mediator.rewardSV.SetItemCount(allRewardDic.Count);
        Mediator.rewardSV.MoveToItem(0);
    }

    // The panel closes at once, and its view slides away behind it.
    void Close()
    {
        PlaySound(UISounds.PanelClose);
        Mediator.btnFxRoot.SetActive(false);
        Mediator.Motion.Run(false);
        CloseSelf();
    }

    void OnBuyClicked()
    {
        if (curInfoData is not { } pass)
            return;
        SDKLogUtil
            .getInstance()
            .LogButtonClick(SDKLogUtil.EButtonPosType.Main, pass.shopId.ToString(CultureInfo.InvariantCulture));
        if (pass.IsHadClose())
        {
            CloseSelf();
            return;
        }
        PassCheckUIModule.RequestPassCheckOpen(pass.shopId);
    }

    static System.Collections.IEnumerator After(float seconds, Action then)
    {
        yield return Wait.RealSeconds(seconds);
        then();
    }
}
