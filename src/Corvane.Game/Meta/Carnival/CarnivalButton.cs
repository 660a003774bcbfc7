using System.Collections;
using PTask;

namespace Corvane.Meta.Carnival;

/// <summary>
/// The carnival's button: the main screen's element 301 brings its times, and the button shows while its tasks run
/// from its level, and after them while a task waits to be claimed. A tap asks for the tasks, whose reply opens the
/// panel. It also keeps the main screen's once-a-second beat, which the side buttons and the task panels count their
/// times by: one beat at a time, since each opening of the chapter page replaces the last, so that a return from every
/// run does not add another.
/// </summary>
public sealed class CarnivalButton(ICarnivalScreen screen) : IMainScreenPart<CarnivalButton>
{
    public static CarnivalButton Create(IMainScreen screen) => new((ICarnivalScreen)screen);

    /// <summary>The carnival's element of the main screen's data.</summary>
    public const int Element = 301;

    const int SecondsPerDay = 86400;
    const float BeatSeconds = 1;

    static CarnivalUIModule carnivalUIModule => GameGlobal.GetModule<CarnivalUIModule>();

    CoroutineTask? beat;
    int beatGeneration;

    CarnivalBtnViewMediator Button => screen.SideButtons.carnivalBtnView;

    public void Register()
    {
        screen.AddRedPoint(RedPointManager.Define.Carnival, Button.redPoint);
        EventTriggerListener.BindClicked(Button.View.ThisGameObject, _ => screen.CarnivalClick());
        screen.AttachEvent(UIEvent.UE_CARNIVAL_SERVERBACK, _ => screen.GetTaskDataPacketBack());
    }

    public void Open()
    {
        ShowCarnivalState();
        screen.SendGetTaskDataPacket(false);
    }

    public void StartBeat()
    {
        screen.StopBeat();
        beat = GameGlobal.CoroutineTask.CreatCoroutineTask(screen.CarnivalUpdate(++beatGeneration));
    }

    public void StopBeat()
    {
        beatGeneration++;
        if (beat != null)
            GameGlobal.CoroutineTask.StopCoroutineTask(beat);
        beat = null;
    }

    // The side buttons go with the chapter page, so a page that has gone ends the beat.
    public IEnumerator CarnivalUpdate(int generation)
    {
        while (generation == beatGeneration && Button.View.ThisGameObject != null)
        {
            ShowCarnivalState();
            // The task period's end, which the panels that count their time by it take from the beat.
            GameGlobal.EVDispatcher.Dispatch(UIEvent.CainivalTimeUpdate, carnivalUIModule.TaskData.Endtime);
            yield return Wait.RealSeconds(BeatSeconds);
        }
    }

    /// <summary>What the beat does for the carnival each second.</summary>
    void ShowCarnivalState()
    {
        if (GameGlobal.GetModule<MainUiModule>().MainUITaskData is { } task)
            screen.ShowTaskIconState(task, carnivalUIModule.HaveGetTask());
    }

    public void SendGetTaskDataPacket(bool openPanel)
    {
        screen.AskedForPanel(openPanel);
        carnivalUIModule.RequestGetCarnivalData(openPanel, openPanel);
    }

    public void Click()
    {
        if (NetHelper.NetEnable() && TimeUtil.synSuccess)
        {
            screen.SendGetTaskDataPacket(true);
            return;
        }
        SimpleTipController.OpenTip(Language.webcheck);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideTriggerShowNoNetTip, "0");
    }

    public void GetTaskDataPacketBack()
    {
        if (!screen.InBattle && carnivalUIModule.TaskData.OpenUI)
            screen.OpenUI(UIConst.CarnivalPanel, EUILayerType.Normal1);
        ShowCarnivalState();
    }

    /// <summary>Element 301 of the main screen's data: the carnival's periods.</summary>
    public void HandleCarnivalData(Google.Protobuf.ByteString data)
    {
        var task = DMainUITask.Parser.ParseFrom(data);
        GameGlobal.GetModule<MainUiModule>().MainUITaskData = task;
        screen.ShowTaskIconState(task, carnivalUIModule.HaveGetTask());
    }

    public void ShowTaskIconState(DMainUITask task, bool rewardsWaiting)
    {
        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.Second);
        var (tasksLeft, claimsLeft) = (task.Endtime / 1000 - now, task.Expiredtime / 1000 - now);
        var reached = screen.IsCanShowBtn(FunctionType.CarnivalType);
        Button.RefreshCarvinalTime(null);
        if (reached && tasksLeft >= 1)
        {
            carnivalUIModule.BeCarnivalActive = true;
            screen.SetMainBtnState(FunctionType.CarnivalType, true);
            Button.RefreshCarvinalTime(MainController.GetShowTime(tasksLeft));
        }
        else if (!reached || claimsLeft < 1)
        {
            screen.SetMainBtnState(FunctionType.CarnivalType, false);
            carnivalUIModule.BeCarnivalActive = false;
        }
        else
        {
            carnivalUIModule.BeCarnivalActive = rewardsWaiting;
            screen.SetMainBtnState(FunctionType.CarnivalType, rewardsWaiting);
        }
        screen.ShowCarnivalRedPoint();
    }

    /// <summary>Whole days beyond one day; up to it, hours, minutes and seconds.</summary>
    public static string GetShowTime(long seconds) =>
        MainController.MoreThanDay(seconds)
            ? StrUtil.Format(GameGlobal.Data.GetLan(CarnivalButtonText.DaysLeft) ?? "", MainController.GetDay(seconds))
            : GameUtils.FormatTimeLeftTip((int)seconds);

    public static bool MoreThanDay(long seconds) => seconds > SecondsPerDay;

    public static int GetDay(long seconds) => (int)(seconds / SecondsPerDay);

    public void ShowCarnivalRedPoint() =>
        screen.SetMainBtnRedPointState(FunctionType.CarnivalType, carnivalUIModule.CarnivalHaveRed());
}

/// <summary>The fixed texts of the carnival's button.</summary>
static class CarnivalButtonText
{
    /// <summary>"{0}d"</summary>
    public const int DaysLeft = 700013;
}
