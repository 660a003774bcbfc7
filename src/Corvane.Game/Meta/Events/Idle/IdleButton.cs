using System.Collections;

namespace Corvane.Meta.Events;

/// <summary>
/// The idle rewards' button: it counts the time that the hero has been away and is red once the plain claim is ready.
/// Below the level that opens them it wears a padlock and says which level. While the chapter page is open, one loop
/// ticks each second and asks the server again about once a minute.
/// </summary>
public sealed class IdleButton(IIdleScreen screen) : IMainScreenPart<IdleButton>
{
    public static IdleButton Create(IMainScreen screen) => new((IIdleScreen)screen);

    const int SilentRefreshPasses = 59;
    const int MaxIdleSeconds = 28800;

    static OnHookUIModule onHookUIModule => GameGlobal.GetModule<OnHookUIModule>();

    /// <summary>Passes of the idle loop since its last quiet request; it counts on across openings.</summary>
    int secondCount;

    /// <summary>The last idle request asked for the queue of panels that open by themselves.</summary>
    bool isNeedToQueue;

    // Each opening of the chapter page starts the loop anew; an older loop sees the number move on and ends, and
    // every loop ends once the page has closed.
    int hookLoopGeneration;
    bool isRun;

    OnHookBtnViewMediator Button => screen.SideButtons.onHookBtnView;

    static bool ReachOnHookLevel =>
        GameGlobal.GetModule<UserModule>().GetUserLevel() >= GameGlobal.Data.GetIntParam(Param.HANG_FUNCTION_OPEN);

    public void Register()
    {
        screen.AddRedPoint(RedPointManager.Define.OnHook, Button.redPoint);
        screen.AttachEvent(UIEvent.UE_REFRESH_LEVEL);
        EventTriggerListener.BindClicked(Button.View.ThisGameObject, _ => screen.OnHookBtnClicked());
        screen.AttachEvent(UIEvent.UE_ONHOOK_SERVERBACK, _ => screen.GetHangDataPacketBack());
    }

    public void Open()
    {
        screen.SetMainBtnState(FunctionType.OnHookType, true);
        screen.RefreshLock();
        isRun = true;
        GameGlobal.CoroutineTask.CreatCoroutineTask(screen.TimeUpdate(++hookLoopGeneration));
    }

    public void Close() => isRun = false;

    public void HandleEvent(int eventId)
    {
        if (eventId == UIEvent.UE_REFRESH_LEVEL)
            screen.RefreshLock();
    }

    public void RefreshLock()
    {
        var open = ReachOnHookLevel;
        Button.onHookLock.SetActive(!open);
        Button.time.SceneObject.SetActive(open);
    }

    // The side buttons go with the chapter page, so a page that has gone ends the loop.
    public IEnumerator TimeUpdate(int generation)
    {
        while (isRun && generation == hookLoopGeneration && Button.View.ThisGameObject != null)
        {
            if (onHookUIModule.Info is { } info)
            {
                screen.ShowOnHookState();
                GameGlobal.EVDispatcher.Dispatch(UIEvent.OnHookTimeUpdate, info.HangBeginMill);
                screen.RefreshOneMinute(info.HangBeginMill);
            }
            yield return Wait.RealSeconds(1);
        }
    }

    public void RefreshOneMinute(long beginMill)
    {
        screen.RefreshTime(beginMill);
        if (++secondCount <= SilentRefreshPasses)
            return;
        secondCount = 0;
        screen.SendGetHangDataPacket(false, false, false, false);
    }

    public void RefreshTime(long beginMill)
    {
        var elapsed = Math.Clamp(OnHookUIModule.NowSeconds - beginMill / 1000, 0, MaxIdleSeconds);
        Button.time.Text =
            elapsed >= MaxIdleSeconds
                ? GameGlobal.Data.GetLan(TimedText.IdleFull) ?? ""
                : GameUtils.FormatTimeLeftTip((int)elapsed);
    }

    // The padlock and the red point follow the level together, as it is now: a level reached without a word to the
    // screen would otherwise light the point on a button that still wears its padlock.
    public void ShowOnHookState()
    {
        if (onHookUIModule.Info is not { } info)
            return;
        screen.SetMainBtnState(FunctionType.OnHookType, true);
        screen.RefreshLock();
        screen.SetMainBtnRedPointState(FunctionType.OnHookType, MainController.OnHookHaveRedPoint(info));
    }

    /// <summary>Strictly after the cooldown's second: at that very second the button is not red yet.</summary>
    public static bool OnHookHaveRedPoint(PHang.DHangInfo info) =>
        ReachOnHookLevel && info.State != -1 && info.EndCDMill / 1000 < OnHookUIModule.NowSeconds;

    public void Click()
    {
        MainController.CheckWeakGuideHookBtnEnd();
        if (!NetHelper.NetEnable())
            SimpleTipController.OpenTip(Language.webcheck);
        else if (ReachOnHookLevel)
            screen.OnHookInCdButtonClicked();
        else
            screen.OnHookCloseButtonClicked();
    }

    public void OnHookInCdButtonClicked()
    {
        onHookUIModule.OnHookFirstClickSave();
        screen.SendGetHangDataPacket(true, false, false, false);
    }

    // Below its level the button says which level opens it.
    public void OnHookCloseButtonClicked()
    {
        SimpleTipController.OpenTip(
            StrUtil.Format(
                GameGlobal.Data.GetLan(TimedText.IdleLocked) ?? "",
                GameGlobal.Data.GetIntParam(Param.HANG_FUNCTION_OPEN)
            )
        );
        screen.PlaySound(UISounds.Button);
    }

    /// <summary>Asks for the idle rewards: with their panel, the waiting panel, the red point, or a place in the popups.</summary>
    public void SendGetHangDataPacket(bool showPanel, bool showWaiting, bool redPoint, bool toQueue)
    {
        if (!NetHelper.NetEnable())
        {
            if (showPanel)
                SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        isNeedToQueue = toQueue;
        screen.AskedForPanel(showPanel);
        var packet = CTS_HANGINFO_MSG_PF.CreatePacket();
        packet.GetMessage().ShowUI = showPanel;
        packet.GetMessage().Redpoint = redPoint;
        packet.showWaiting = showWaiting || showPanel;
        packet.SendPacket();
    }

    public void GetHangDataPacketBack()
    {
        if (screen.InBattle || onHookUIModule.HangData is not { } reply)
            return;
        if (reply.ShowUI)
        {
            onHookUIModule.autoOpen = false;
            screen.OpenUI(UIConst.OnHookPanel, EUILayerType.Normal1);
        }
        else if (reply.Redpoint && onHookUIModule.HaveNormalRed && !onHookUIModule.InSameDay && ReachOnHookLevel)
        {
            onHookUIModule.autoOpen = true;
            screen.OpenUI(UIConst.OnHookPanel, EUILayerType.Normal1);
            onHookUIModule.SetAutoOpenDay();
        }
        else if (isNeedToQueue)
        {
            GameGlobal.EVDispatcher.Dispatch(UIEvent.OnHook_Reward_ServerBack);
            screen.JudgePutToQueue();
        }
        screen.ShowOnHookState();
    }

    /// <summary>Once a server day the panel opens by itself after a run, for a player who has opened it before.</summary>
    public static void JudgePutToQueue()
    {
        var panels = GameGlobal.UIController;
        if (
            panels.HaveOpenQueueId(UIConst.OnHookPanel)
            || !onHookUIModule.HaveNormalRed
            || !onHookUIModule.OnHookHaveClick()
            || onHookUIModule.InSameDay
            || !ReachOnHookLevel
        )
            return;
        onHookUIModule.autoOpen = true;
        panels.AddToOpenUiId(UIConst.OnHookPanel);
        onHookUIModule.SetAutoOpenDay();
    }

    public void CheckWeakGuideHookBtnStart()
    {
        if (GuideModule.Instance.NeedWeakGuideMainHookBtn)
            screen.StartHint(EWeakGuideStep.MainHook, Button.View.ThisTransform);
    }

    public static void CheckWeakGuideHookBtnEnd() =>
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideWeakEnd, (int)EWeakGuideStep.MainHook);
}
