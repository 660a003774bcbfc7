using PActivity51;

namespace Corvane.Meta.Festivals;

/// <summary>
/// The labour festival's button: the main screen's element 305 brings its times and attractions and shows it, its
/// countdown runs to the end of its claims, and at each turn of the server's day it asks for the hub again, and again a
/// second later while no reply has brought the new day.
/// </summary>
public sealed class LabourFestivalButton(ILabourFestivalScreen screen) : IMainScreenPart<LabourFestivalButton>
{
    public static LabourFestivalButton Create(IMainScreen screen) => new((ILabourFestivalScreen)screen);

    /// <summary>The festival's element of the main screen's data.</summary>
    public const int Element = 305;

    // When the hub was last asked for at a turn, by the server's clock. That ask can fail whole, or be answered from just
    // before the server's own turn, and no reply then brings the new day: it is asked again a second later.
    const long AskAgainAfterMs = 1000;
    long askedAt;

    static LaborTabUIModule laborTabModule => GameGlobal.GetModule<LaborTabUIModule>();

    DuanYueBtnViewMediator Button => screen.SideButtons.duanYueBtnView;

    public void Register()
    {
        screen.AttachEvent(UIEvent.UE_LABOR_TAB_REFRESH);
        screen.AddRedPoint(RedPointManager.Define.DuanYue, Button.redPoint);
        EventTriggerListener.BindClicked(Button.View.ThisGameObject, _ => screen.OnDuanYueBtnClick());
        laborTabModule.IsHeldBack = screen.IsChapterRewPanelComing;
    }

    // The button keeps what the last data said until the next says otherwise.
    public void Open()
    {
        screen.SetMainBtnRedPointState(FunctionType.DuanYue, laborTabModule.IsHaveRedPoint);
        screen.SetMainBtnState(FunctionType.DuanYue, laborTabModule.IsCanShowBtn && IsLabourShown());
        screen.RequestDuanYueData(false);
    }

    public void HandleEvent(int eventId)
    {
        if (eventId == UIEvent.UE_LABOR_TAB_REFRESH)
            screen.SetMainBtnRedPointState(FunctionType.DuanYue, laborTabModule.IsHaveRedPoint);
    }

    public void UpdateLaborFunBtn()
    {
        if (GameGlobal.GetModule<MainBtnModule>().GetFunData(FunctionType.DuanYue) is not { isShow: true })
            return;
        // The interval is looked at first: the festival's end is a need to ask that is told only once.
        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);
        if (Math.Abs(now - askedAt) < AskAgainAfterMs || !laborTabModule.IsNeedRefresh)
        {
            screen.RefreshLaborTimeDes();
            return;
        }
        askedAt = now;
        laborTabModule.RequestLaborFunOpenUI(false, true, true);
        screen.SendGetMainUiDataPacket();
    }

    public void RefreshLaborTimeDes()
    {
        var left = laborTabModule.GetFestivalTimeSeamp;
        Button.RefreshTime(left > 999 ? GameUtils.FormatTimeLeftOrDatTip((int)(left / 1000)) : "");
    }

    /// <summary>Element 305 of the main screen's data: the festival's times, its attractions, and whether it is on.</summary>
    public void HandleLaborFunData(Google.Protobuf.ByteString data, bool open, FestivalCalendars calendars)
    {
        var icon = DActivity51_MainIcon.Parser.ParseFrom(data);
        laborTabModule.RefreshFestivalData(icon.Items);
        laborTabModule.RefreshFestivalTime(open, icon.Lasttimestamp, icon.Expriedtimestamp);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_LABOR_TAB_REFRESH);
        screen.SetMainBtnState(FunctionType.DuanYue, open && IsLabourShown());
        calendars.AskDueFestivalCalendars();
    }

    bool IsLabourShown() => laborTabModule.isActiveOpen && screen.IsCanShowBtn(FunctionType.DuanYue);

    public void Click() => screen.RequestDuanYueData(true);

    /// <summary>Asks for the hub; only the player's own tap is told that there is no network.</summary>
    public static void RequestDuanYueData(bool showPanel)
    {
        if (NetHelper.NetEnable())
            laborTabModule.RequestLaborFunOpenUI(showPanel, false, true);
        else if (showPanel)
            SimpleTipController.OpenTip(Language.webcheck);
    }
}
