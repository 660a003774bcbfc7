namespace Corvane.Meta.Events;

/// <summary>
/// The sign-in event's button: shown while the event runs, with its time left, and red while a day can be signed. It
/// asks again when the event ends or the server's day of its calendar has ended, each second until a reply brings ends
/// that have not passed (an event over is told with none). A week ends with its last day, and one ask serves both.
/// </summary>
public sealed class SignInEventButton(ISignInEventScreen screen) : IMainScreenPart<SignInEventButton>
{
    public static SignInEventButton Create(IMainScreen screen) => new((ISignInEventScreen)screen);

    static ActivationChipUIModule activationChipModule => GameGlobal.GetModule<ActivationChipUIModule>();

    long surptime;
    DayTurnAsk turn;

    ActivationChipBtnViewMediator Button => screen.SideButtons.activationChipBtnView;

    public void Register()
    {
        screen.AttachEvent(UIEvent.UE_ACTIVATIONCHIP_REFRESH);
        EventTriggerListener.BindClicked(Button.View.ThisGameObject, _ => screen.OnActivationChiplBtnClick());
    }

    public void Open()
    {
        screen.AddRedPoint(RedPointManager.Define.ActivationChip, Button.redPoint);
        screen.SetMainBtnRedPointState(FunctionType.ActivationChip, false);
        screen.SetMainBtnState(FunctionType.ActivationChip, false);
        screen.RequestActivationChipData(false);
    }

    public void HandleEvent(int eventId)
    {
        if (eventId == UIEvent.UE_ACTIVATIONCHIP_REFRESH)
            screen.RefreshActivationChipBtn();
    }

    public void RefreshActivationChipBtn()
    {
        screen.SetMainBtnRedPointState(FunctionType.ActivationChip, activationChipModule.IsActivationChipHasCanSignIn);
        screen.SetMainBtnState(
            FunctionType.ActivationChip,
            activationChipModule.IsActivationChipOpen && screen.IsCanShowBtn(FunctionType.ActivationChip)
        );
    }

    /// <summary>
    /// Asks for the calendar; only the player's own tap is told that there is no network. The tick asks again each frame
    /// once the calendar's day has ended, and offline that would put the toast up again every frame.
    /// </summary>
    public static void RequestActivationChipData(bool showPanel)
    {
        if (NetHelper.NetEnable())
            activationChipModule.RequestActivationChipOpenUI(showPanel);
        else if (showPanel)
            SimpleTipController.OpenTip(Language.webcheck);
    }

    public void Click() => screen.RequestActivationChipData(true);

    public void Update()
    {
        if (
            activationChipModule.IsActivationChipOpen
            || GameGlobal.GetModule<MainBtnModule>().GetFunData(FunctionType.ActivationChip) is { isShow: true }
        )
            screen.RefreshActivationChipTimeDes();
    }

    public void RefreshActivationChipTimeDes()
    {
        surptime = activationChipModule.GetActivationChipSurpTimeSeamp;
        if (turn.Due(FirstEnd(activationChipModule.actEndSeamp, activationChipModule.curDayEndSeamp), out _))
            screen.RequestActivationChipData(false);
        Button.RefreshTimeDes(GameUtils.FormatTimeLeftOrDatTip((int)Math.Max(0, surptime / 1000)));
    }

    // The earlier of the event's end and its day's, of those known (0 for none).
    static long FirstEnd(long eventEnd, long dayEnd) =>
        eventEnd <= 0 ? dayEnd
        : dayEnd <= 0 ? eventEnd
        : Math.Min(eventEnd, dayEnd);
}
