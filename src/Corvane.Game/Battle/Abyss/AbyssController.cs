/*
 * Links the abyss panel to the fight. Events that SpringAbyss dispatches become calls on the
 * mediator, while the two end buttons and failed requests become calls back into SpringAbyss. The
 * fight does the timing; the panel's own frame update only keeps the banners off the hero.
 */
namespace Corvane.Battle.Abyss;

/// <summary>The abyss's overlay: the countdown, each phase's bar, the turn banners, and the end of the run.</summary>
public sealed class AbyssController : UIController<AbyssViewMediator>
{
    const int AnalyticsPanelId = 26;

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    public override void RegistEvents()
    {
        // AtkStart comes as the boss returns and the hero may soon strike; DefStart comes as it
        // vanishes before the lines.
        AttachEvent(UIEvent.UE_AbySS_AtkStart, _ => Mediator.Replay(Mediator.atk));
        AttachEvent(UIEvent.UE_AbySS_DefStart, _ => Mediator.Replay(Mediator.def));
        On<float>(UIEvent.UE_AbySS_TitleTimeChange, Mediator.SetLeftTime);
        On<float>(UIEvent.UE_AbySS_BarChange, Mediator.SetFill);
        AttachEvent(UIEvent.UE_AbySS_BattleEnd, _ => Mediator.ShowEndPart());
        AttachEvent(UIEvent.UE_AbySS_ShowTime, _ => Mediator.ShowTimePart());
        AttachEvent(UIEvent.UE_AbySS_ShowTitle, _ => Mediator.ShowTitlePart());
        On<float>(UIEvent.UE_AbySS_TimeChange, Mediator.SetNum);
        AttachEvent(UIEvent.UE_AbySS_HideTitle, _ => Mediator.HideTitlePart());
        AttachEvent(UIEvent.UE_AbySS_HideTime, _ => Mediator.HideTimePart());
        AttachEvent(GameEvent.GE_HTTP_SEND_ERROR, OnRequestFailed);
        EventTriggerListener.BindClicked(Mediator.GetBtn, _ => OnGetBtnClicked());
        EventTriggerListener.BindClicked(Mediator.AgainBtn, _ => OnAgainClicked());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Mediator.TimePart.SetActive(true);
        Mediator.TitlePart.SetActive(false);
        // A replay closes the panel with its end part up, so each opening hides it until
        // UE_AbySS_BattleEnd.
        Mediator.EndPart.SetActive(false);
        Mediator.atk.SetActive(false);
        Mediator.def.SetActive(false);
        Mediator.FirstOpen();
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    /// <summary>The hero and all that his bar shows, as they are drawn, while he fights.</summary>
    readonly DrawnFigures drawn = new();

    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        var hero = GameLogic.Hero;
        if (hero == null || !GameLogic.InGame)
            return;
        Mediator.KeepBannersOff(DrawnFigures.WithHisBar(hero, drawn.HeroAlone(hero)));
    }

    void OnGetBtnClicked()
    {
        // Without a network or a synchronised clock no claim is sent, and the tip's callback leads
        // to the main screen.
        if (NetHelper.NetEnable() && TimeUtil.synSuccess)
        {
            CloseSelf();
            SpringAbyss.SendGetSpringAbyssEndDataPacket();
        }
        else
            TipController.OpenOnlyTip(
                GameGlobal.Data.GetLan(Language.SpringFestival25),
                BackToMenu,
                EUILayerType.Dialog3
            );
    }

    void OnAgainClicked()
    {
        // Set before sending, because the start reply reads it to restart in the standing world
        // instead of making a ToGame transition. A refused replay clears it and opens this panel
        // again at its end screen.
        SpringAbyss.isReGame = true;
        SpringAbyss.SendStartMsg();
        CloseSelf();
    }

    static void BackToMenu(bool _) => SpringAbyss.BackToMain();

    void OnRequestFailed(EventCommArg? arg)
    {
        if (!arg.TryGet(out MessageID failed, out int _))
            return;
        // A failed start matters only in battle, where it is a replay. On the main screen it fails
        // both tests and is ignored; a failed end request passes wherever it happens.
        var start = failed == MessageID.PACKET_CTS_SPRINGFUN_DEEP_START_MSG && GameGlobal.GameState.IsInGame();
        if (!start && failed != MessageID.PACKET_CTS_SPRINGFUN_DEEP_END_MSG)
            return;
        NetHelper.FailureTold();
        TipController.OpenOnlyTip(GameGlobal.Data.GetLan(Language.SpringFestival25), BackToMenu, EUILayerType.Dialog3);
    }

    /// <summary>
    /// An event whose argument yields no T is dropped without a call, so T must match what the
    /// fight dispatches, such as the float seconds of UE_AbySS_TimeChange.
    /// </summary>
    void On<T>(int eventId, Action<T> handle) =>
        AttachEvent(
            eventId,
            arg =>
            {
                if (arg.TryGet(out T value))
                    handle(value);
            }
        );
}
