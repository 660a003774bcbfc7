using PSpringFun;

namespace Corvane.Meta.Festivals;

/// <summary>
/// The spring festival's button: the main screen's element 303 brings its times and attractions and shows it, and a
/// tap asks for the hub. At its end it hides and asks for the main screen's data again, which brings the festival that
/// follows to a main screen that stayed up through the turn.
/// </summary>
public sealed class SpringFestivalButton(IMainScreen screen) : IMainScreenPart<SpringFestivalButton>
{
    public static SpringFestivalButton Create(IMainScreen screen) => new(screen);

    /// <summary>The festival's element of the main screen's data.</summary>
    public const int Element = 303;

    const long ShownCountdownMs = 999;

    // The festival that follows comes with the main screen's data, asked for once the fair is over here. An answer from
    // a server whose clock has yet to reach the end still has the fair on, and the data is asked for again a second
    // later, until an answer has it over.
    const long AskAgainAfterMs = 1000;
    long askedAt;
    bool onAtServer;

    static SpringFestivalTabUIModule springFestivalTabModule => GameGlobal.GetModule<SpringFestivalTabUIModule>();

    SpringFestivalBtnViewMediator Button => screen.SideButtons.springFestivalBtnView;

    public void Register()
    {
        screen.AttachEvent(UIEvent.UE_SPRINGFESTIVAL_REFRESHSFUNDATA);
        screen.AttachEvent(UIEvent.UE_SPRINGFESTIVAL_REFRESHTAB);
        screen.AddRedPoint(RedPointManager.Define.SpringFestival, Button.redPoint);
        EventTriggerListener.BindClicked(Button.View.ThisGameObject, _ => MainController.OnSpringFestivalBtnClick());
    }

    public void Open() => RefreshSpringFestivalBtn();

    public void HandleEvent(int eventId)
    {
        if (eventId is UIEvent.UE_SPRINGFESTIVAL_REFRESHSFUNDATA or UIEvent.UE_SPRINGFESTIVAL_REFRESHTAB)
            RefreshSpringFestivalBtn();
    }

    public void Update()
    {
        var left = springFestivalTabModule.GetSpringFunTimeSeamp;
        Button.RefreshTime(left > ShownCountdownMs ? GameUtils.FormatTimeLeftOrDatTip((int)(left / 1000)) : "");
        if (left > ShownCountdownMs)
            return;
        if (GameGlobal.GetModule<MainBtnModule>().GetFunData(FunctionType.SpringFestival) is { isShow: true })
            RefreshSpringFestivalBtn();
        if (!onAtServer || springFestivalTabModule.SpringFestivalState != FestivalActiveState.Over)
            return;
        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);
        if (Math.Abs(now - askedAt) < AskAgainAfterMs)
            return;
        askedAt = now;
        screen.SendGetMainUiDataPacket();
    }

    /// <summary>Element 303 of the main screen's data: the festival's times and the state of its attractions.</summary>
    public void HandleSpringFunData(Google.Protobuf.ByteString data, bool open, FestivalCalendars calendars)
    {
        var icon = DSpringFun_MainIcon.Parser.ParseFrom(data);
        onAtServer = open;
        springFestivalTabModule.RefreshSpringFunData(icon.Items);
        springFestivalTabModule.RefreshSpringFunTime(icon.Lasttimestamp, icon.Expriedtimestamp);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SPRINGFESTIVAL_REFRESHSFUNDATA);
        screen.SetMainBtnState(FunctionType.SpringFestival, open && screen.IsCanShowBtn(FunctionType.SpringFestival));
        calendars.AskDueFestivalCalendars();
    }

    void RefreshSpringFestivalBtn()
    {
        var on = springFestivalTabModule.SpringFestivalState != FestivalActiveState.Over;
        screen.SetMainBtnState(FunctionType.SpringFestival, on && screen.IsCanShowBtn(FunctionType.SpringFestival));
        screen.SetMainBtnRedPointState(FunctionType.SpringFestival, on && springFestivalTabModule.IsHaveRedPoint);
    }

    public static void Click()
    {
        if (NetHelper.NetEnable())
            springFestivalTabModule.RequestSpringFunOpenUI(true);
        else
            SimpleTipController.OpenTip(Language.webcheck);
    }
}
