namespace Corvane.Meta.MainScreen;

// The sign-in event's button: shown while the event runs, with its time left, and red while a day can be signed. It
// asks again when the event ends, once, and when the server's day of its calendar has ended.
public sealed partial class MainController
{
    static ActivationChipUIModule activationChipModule => GameGlobal.GetModule<ActivationChipUIModule>();

    long surptime;
    bool ishadend;

    MainViewMediator.ActivationChipBtnViewMediator ChipButton => mainBtnView.activationChipBtnView;

    void RigistMainActivationChipBtnEvent()
    {
        AttachEvent(UIEvent.UE_ACTIVATIONCHIP_REFRESH);
        EventTriggerListener.BindClicked(ChipButton.View.ThisGameObject, _ => OnActivationChiplBtnClick());
    }

    void OnActivationChipBtnOpen()
    {
        AddRedPoint(RedPointManager.Define.ActivationChip, ChipButton.redPoint);
        SetMainBtnRedPointState(FunctionType.ActivationChip, false);
        SetMainBtnState(FunctionType.ActivationChip, false);
        RequestActivationChipData(false);
    }

    void OnActivationChipBtnHandleEvent(int eventId)
    {
        if (eventId == UIEvent.UE_ACTIVATIONCHIP_REFRESH)
            RefreshActivationChipBtn();
    }

    void RefreshActivationChipBtn()
    {
        SetMainBtnRedPointState(FunctionType.ActivationChip, activationChipModule.IsActivationChipHasCanSignIn);
        SetMainBtnState(
            FunctionType.ActivationChip,
            activationChipModule.IsActivationChipOpen && IsCanShowBtn(FunctionType.ActivationChip)
        );
    }

    /// <summary>
    /// Asks for the calendar; only the player's own tap is told that there is no network. The tick asks again each frame
    /// once the calendar's day has ended, and offline that would put the toast up again every frame.
    /// </summary>
    void RequestActivationChipData(bool showPanel)
    {
        if (NetHelper.NetEnable())
            activationChipModule.RequestActivationChipOpenUI(showPanel);
        else if (showPanel)
            SimpleTipController.OpenTip(Language.webcheck);
    }

    void OnActivationChiplBtnClick() => RequestActivationChipData(true);

    void UpdateActivationChipBtn()
    {
        if (
            activationChipModule.IsActivationChipOpen
            || mainBtnModule.GetFunData(FunctionType.ActivationChip) is { isShow: true }
        )
            RefreshActivationChipTimeDes();
    }

    void RefreshActivationChipTimeDes()
    {
        surptime = activationChipModule.GetActivationChipSurpTimeSeamp;
        if (surptime < 0)
        {
            if (ishadend)
                return;
            RequestActivationChipData(false);
            ishadend = true;
        }
        else
            ishadend = false;
        if (activationChipModule.IsRefreshData && activationChipModule.IsCurNextDay)
            RequestActivationChipData(false);
        ChipButton.RefreshTimeDes(GameUtils.FormatTimeLeftOrDatTip((int)Math.Max(0, surptime / 1000)));
    }
}
