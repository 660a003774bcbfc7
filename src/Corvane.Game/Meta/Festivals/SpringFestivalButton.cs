using PSpringFun;

namespace Corvane.Meta.Festivals;

/// <summary>
/// The spring festival's button: the main screen's element 303 brings its times and attractions and shows it, and a
/// tap asks for the hub.
/// </summary>
public sealed class SpringFestivalButton(IMainScreen screen) : IMainScreenPart<SpringFestivalButton>
{
    public static SpringFestivalButton Create(IMainScreen screen) => new(screen);

    /// <summary>The festival's element of the main screen's data.</summary>
    public const int Element = 303;

    const long ShownCountdownMs = 999;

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
        if (
            left <= ShownCountdownMs
            && GameGlobal.GetModule<MainBtnModule>().GetFunData(FunctionType.SpringFestival) is { isShow: true }
        )
            RefreshSpringFestivalBtn();
    }

    /// <summary>Element 303 of the main screen's data: the festival's times and the state of its attractions.</summary>
    public void HandleSpringFunData(Google.Protobuf.ByteString data, bool open, FestivalCalendars calendars)
    {
        var icon = DSpringFun_MainIcon.Parser.ParseFrom(data);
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
