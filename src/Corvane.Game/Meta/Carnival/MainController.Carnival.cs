using PTask;

namespace Corvane.Meta.MainScreen;

// The carnival's button: the main screen's element 301 brings its times, and the button shows while its tasks run
// from its level, and after them while a task waits to be claimed. A tap asks for the tasks, whose reply opens the panel.
public sealed partial class MainController
{
    const int CarnivalElement = 301;
    const int SecondsPerDay = 86400;

    static CarnivalUIModule carnivalUIModule => GameGlobal.GetModule<CarnivalUIModule>();

    MainViewMediator.CarnivalBtnViewMediator CarnivalButton => mainBtnView.carnivalBtnView;

    /// <summary>The task period's end, which the beat hands to the panels that count their time by it.</summary>
    static long CarnivalEndTime => carnivalUIModule.TaskData.Endtime;

    void RigistMainCarnivalBtnEvent()
    {
        AddRedPoint(RedPointManager.Define.Carnival, CarnivalButton.redPoint);
        EventTriggerListener.BindClicked(CarnivalButton.View.ThisGameObject, _ => CarnivalClick());
        AttachEvent(UIEvent.UE_CARNIVAL_SERVERBACK, _ => GetTaskDataPacketBack());
    }

    void OnOpenTaskInit()
    {
        ShowCarnivalState();
        SendGetTaskDataPacket(false);
    }

    // The carnival's second comes with the page's beat, which the page's close stops.
    void OnCloseTask() { }

    /// <summary>What the beat does for the carnival each second.</summary>
    void ShowCarnivalState()
    {
        if (GameGlobal.GetModule<MainUiModule>().MainUITaskData is { } task)
            ShowTaskIconState(task, carnivalUIModule.HaveGetTask());
    }

    void SendGetTaskDataPacket(bool openPanel)
    {
        beOpenUiClick = openPanel;
        carnivalUIModule.RequestGetCarnivalData(openPanel, openPanel);
    }

    void CarnivalClick()
    {
        if (NetHelper.NetEnable() && TimeUtil.synSuccess)
        {
            SendGetTaskDataPacket(true);
            return;
        }
        SimpleTipController.OpenTip(Language.webcheck);
        Dispatch(UIEvent.UE_GuideTriggerShowNoNetTip, "0");
    }

    void GetTaskDataPacketBack()
    {
        if (!InBattle && carnivalUIModule.TaskData.OpenUI)
            OpenUI(UIConst.CarnivalPanel, EUILayerType.Normal1);
        ShowCarnivalState();
    }

    /// <summary>Element 301 of the main screen's data: the carnival's periods.</summary>
    void HandleCarnivalData(Google.Protobuf.ByteString data)
    {
        var task = DMainUITask.Parser.ParseFrom(data);
        GameGlobal.GetModule<MainUiModule>().MainUITaskData = task;
        ShowTaskIconState(task, carnivalUIModule.HaveGetTask());
    }

    void ShowTaskIconState(DMainUITask task, bool rewardsWaiting)
    {
        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.Second);
        var (tasksLeft, claimsLeft) = (task.Endtime / 1000 - now, task.Expiredtime / 1000 - now);
        var reached = IsCanShowBtn(FunctionType.CarnivalType);
        CarnivalButton.RefreshCarvinalTime(null);
        if (reached && tasksLeft >= 1)
        {
            carnivalUIModule.BeCarnivalActive = true;
            SetMainBtnState(FunctionType.CarnivalType, true);
            CarnivalButton.RefreshCarvinalTime(GetShowTime(tasksLeft));
        }
        else if (!reached || claimsLeft < 1)
        {
            SetMainBtnState(FunctionType.CarnivalType, false);
            carnivalUIModule.BeCarnivalActive = false;
        }
        else
        {
            carnivalUIModule.BeCarnivalActive = rewardsWaiting;
            SetMainBtnState(FunctionType.CarnivalType, rewardsWaiting);
        }
        ShowCarnivalRedPoint();
    }

    /// <summary>Whole days beyond one day; up to it, hours, minutes and seconds.</summary>
    public static string GetShowTime(long seconds) =>
        MoreThanDay(seconds)
            ? StrUtil.Format(GameGlobal.Data.GetLan(CarnivalButtonText.DaysLeft) ?? "", GetDay(seconds))
            : GameUtils.FormatTimeLeftTip((int)seconds);

    static bool MoreThanDay(long seconds) => seconds > SecondsPerDay;

    static int GetDay(long seconds) => (int)(seconds / SecondsPerDay);

    void ShowCarnivalRedPoint() =>
        SetMainBtnRedPointState(FunctionType.CarnivalType, carnivalUIModule.CarnivalHaveRed());
}

/// <summary>The fixed texts of the carnival's button.</summary>
static class CarnivalButtonText
{
    /// <summary>"{0}d"</summary>
    public const int DaysLeft = 700013;
}
