namespace Corvane.Meta.Events;

/// <summary>
/// The online reward's button: the time to the next reward of the day's play, red while a reached one waits. When a
/// reward is reached, it asks the server once.
/// </summary>
public sealed class OnlineRewardButton(IOnlineRewardScreen screen) : IMainScreenPart<OnlineRewardButton>
{
    public static OnlineRewardButton Create(IMainScreen screen) => new((IOnlineRewardScreen)screen);

    static OnLineRewardUIModule onLineRewUIModule => GameGlobal.GetModule<OnLineRewardUIModule>();

    long surTime;
    long oldtime;
    long curendtime;
    long curoldendtime;

    OnLineRewBtnViewMediator Button => screen.SideButtons.onLineRewBtnView;

    public void Register()
    {
        screen.AttachEvent(UIEvent.UE_REDPOINT_ONLINEREW);
        screen.AttachEvent(UIEvent.UE_UPDATEONLINEBTN);
        EventTriggerListener.BindClicked(Button.View.ThisGameObject, _ => screen.OnClickOnLineRewBtn());
    }

    public void Open()
    {
        onLineRewUIModule.IsShowBtn = false;
        screen.AddRedPoint(RedPointManager.Define.OnLineRew, Button.redPoint);
        // Off until the ask below is answered: the last reply may be another day's, whose rewards the turn has reset, or
        // have claims that were made since on another device.
        screen.SetMainBtnRedPointState(FunctionType.OnLineRew, false);
        screen.SetMainBtnState(FunctionType.OnLineRew, onLineRewUIModule.IsCanShowBtn);
        screen.SendGetOnLineAwardInfo();
    }

    public void HandleEvent(int eventId, EventCommArg? arg)
    {
        if (eventId == UIEvent.UE_UPDATEONLINEBTN)
            screen.RefreshOnLineBtn();
        else if (eventId == UIEvent.UE_REDPOINT_ONLINEREW && arg.TryGet(out bool claimable))
            screen.SetMainBtnRedPointState(FunctionType.OnLineRew, claimable && onLineRewUIModule.HasInfo);
    }

    public static void SendGetOnLineAwardInfo() => onLineRewUIModule.RequestGetOnLineAwardInfo(false);

    public void RefreshOnLineBtn()
    {
        screen.SetMainBtnState(FunctionType.OnLineRew, onLineRewUIModule.IsCanShowBtn);
        screen.SetMainBtnRedPointState(FunctionType.OnLineRew, onLineRewUIModule.IsHaveRedPoint);
        curoldendtime = onLineRewUIModule.GetCurEndTime();
        oldtime = surTime = onLineRewUIModule.GetSurPlusTime();
        if (onLineRewUIModule.IsHaveSurpTime)
            Button.RefreshTime((int)surTime);
        else
            Button.SetEndTime();
    }

    public void Update()
    {
        if (onLineRewUIModule.TakeDayOver())
            screen.SendGetOnLineAwardInfo();
        var left = onLineRewUIModule.GetSurPlusTime();
        surTime = left;
        if (left == oldtime)
            return;
        curendtime = onLineRewUIModule.GetCurEndTime();
        if (left >= 0 && left < oldtime && curendtime == curoldendtime)
        {
            oldtime = left;
            if (left > 0 || onLineRewUIModule.IsHaveSurpTime)
                Button.RefreshTime((int)left);
            else
                Button.SetEndTime();
        }
        else if (curendtime != curoldendtime)
        {
            // A reward has been reached: the server says what is claimable now.
            oldtime = left;
            curoldendtime = curendtime;
            screen.SendGetOnLineAwardInfo();
        }
    }

    public static void Click()
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        onLineRewUIModule.RequestGetOnLineAwardInfo(true);
    }
}
