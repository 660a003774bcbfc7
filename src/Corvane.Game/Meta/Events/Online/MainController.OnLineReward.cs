namespace Corvane.Meta.MainScreen;

// The online reward's button: the time to the next reward of the day's play, red while a reached one waits. When a
// reward is reached, it asks the server once.
public sealed partial class MainController
{
    static OnLineRewardUIModule onLineRewUIModule => GameGlobal.GetModule<OnLineRewardUIModule>();

    long surTime;
    long oldtime;
    long curendtime;
    long curoldendtime;

    MainViewMediator.OnLineRewBtnViewMediator OnLineButton => mainBtnView.onLineRewBtnView;

    void RegistOnLineRewBtnEvent()
    {
        AttachEvents([UIEvent.UE_REDPOINT_ONLINEREW, UIEvent.UE_UPDATEONLINEBTN]);
        EventTriggerListener.BindClicked(OnLineButton.View.ThisGameObject, _ => OnClickOnLineRewBtn());
    }

    void OnOnLineRewBtnOpen()
    {
        onLineRewUIModule.IsShowBtn = false;
        AddRedPoint(RedPointManager.Define.OnLineRew, OnLineButton.redPoint);
        SetMainBtnRedPointState(FunctionType.OnLineRew, false);
        SetMainBtnState(FunctionType.OnLineRew, onLineRewUIModule.IsCanShowBtn);
        SendGetOnLineAwardInfo();
    }

    void OnLineRewBtnHandleEvent(int eventId, EventCommArg? arg)
    {
        if (eventId == UIEvent.UE_UPDATEONLINEBTN)
            RefreshOnLineBtn();
        else if (eventId == UIEvent.UE_REDPOINT_ONLINEREW && arg.TryGet(out bool claimable))
            SetMainBtnRedPointState(FunctionType.OnLineRew, claimable && onLineRewUIModule.HasInfo);
    }

    void SendGetOnLineAwardInfo() => onLineRewUIModule.RequestGetOnLineAwardInfo(false);

    void RefreshOnLineBtn()
    {
        SetMainBtnState(FunctionType.OnLineRew, onLineRewUIModule.IsCanShowBtn);
        SetMainBtnRedPointState(FunctionType.OnLineRew, onLineRewUIModule.IsHaveRedPoint);
        curoldendtime = onLineRewUIModule.GetCurEndTime();
        oldtime = surTime = onLineRewUIModule.GetSurPlusTime();
        if (onLineRewUIModule.IsHaveSurpTime)
            OnLineButton.RefreshTime((int)surTime);
        else
            OnLineButton.SetEndTime();
    }

    void UpdateOnLineRewBtn()
    {
        var left = onLineRewUIModule.GetSurPlusTime();
        surTime = left;
        if (left == oldtime)
            return;
        curendtime = onLineRewUIModule.GetCurEndTime();
        if (left >= 0 && left < oldtime && curendtime == curoldendtime)
        {
            oldtime = left;
            if (left > 0 || onLineRewUIModule.IsHaveSurpTime)
                OnLineButton.RefreshTime((int)left);
            else
                OnLineButton.SetEndTime();
        }
        else if (curendtime != curoldendtime)
        {
            // A reward has been reached: the server says what is claimable now.
            oldtime = left;
            curoldendtime = curendtime;
            SendGetOnLineAwardInfo();
        }
    }

    void OnClickOnLineRewBtn()
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        onLineRewUIModule.RequestGetOnLineAwardInfo(true);
    }
}
