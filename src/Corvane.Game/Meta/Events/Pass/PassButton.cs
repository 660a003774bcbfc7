namespace Corvane.Meta.Events;

/// <summary>
/// The pass's button: shown while a pass runs, red while one of its rewards waits. A tap asks for the passes, whose
/// reply opens their panel; a return from a run may offer a paid track once.
/// </summary>
public sealed class PassButton(IPassScreen screen) : IMainScreenPart<PassButton>
{
    public static PassButton Create(IMainScreen screen) => new((IPassScreen)screen);

    const string PassButtonLog = "100012";

    static PassCheckUIModule passCheckModule => GameGlobal.GetModule<PassCheckUIModule>();
    static UserModule userModule => GameGlobal.GetModule<UserModule>();

    MainViewMediator.SideBtnViewMediator Button => screen.SideButtons.Buttons[FunctionType.PassCheck];

    // Before a run of the game has shown the main screen once, a player who has had the offer before may have it again.
    bool isFirstLogin = true;

    public void Register()
    {
        screen.AddRedPoint(RedPointManager.Define.PassCheck, Button.redPoint);
        screen.AttachEvent(UIEvent.UE_PASSCHECK_REFRESHDATA);
        EventTriggerListener.BindClicked(
            Button.View.ThisGameObject,
            _ =>
            {
                SDKLogUtil.getInstance().LogButtonClick(SDKLogUtil.EButtonPosType.Main, PassButtonLog);
                screen.OnPassCheckBtnClicked();
            },
            single: true
        );
    }

    // The button waits for the passes; until the first reply there is nothing to be red about.
    public void Open()
    {
        screen.SetMainBtnState(FunctionType.PassCheck, false);
        screen.SetMainBtnRedPointState(
            FunctionType.PassCheck,
            passCheckModule.limitedFusionData != null && passCheckModule.IsHaveCanGetReward
        );
        if (!screen.IsCanShowPassCheckActivePanel())
            passCheckModule.RequestPassCheckInfo(isShowUI: false, isPassive: false);
    }

    /// <summary>
    /// Whether the paid track may be offered by itself now; the return from a run then asks for it. Never over a lost
    /// run: the offer waits for an opening that does not follow a defeat.
    /// </summary>
    public bool IsCanShowPassCheckActivePanel()
    {
        var allowed = PlayerPrefsEX.GetBool(PlayerPrefsExId.isShowPassCheckPanel)
            ? isFirstLogin
            : userModule.isHasBattleMoreOne;
        return allowed
            && !userModule.LastBattleLost
            && !passCheckModule.isHaveShowPassCheckActivePanel
            && GameGlobal.Data.GetIntParam(Param.BattlePassWindow) == 1
            && !screen.beShowBattle;
    }

    /// <summary>The opening's request, which may queue the offer behind the run's own panels.</summary>
    public void RequestPassCheckOffer()
    {
        if (screen.IsCanShowPassCheckActivePanel())
            passCheckModule.RequestPassCheckInfo(isShowUI: false, isPassive: true);
        // An opening after a defeat is not the one that the first of this run of the game may offer.
        if (!userModule.LastBattleLost)
            isFirstLogin = false;
    }

    /// <summary>A reply that opened the panel for a pass that no longer runs leaves the button as it was.</summary>
    public void HandleEvent(int eventId, EventCommArg? arg)
    {
        if (eventId != UIEvent.UE_PASSCHECK_REFRESHDATA)
            return;
        var openedPanel = arg.TryGet(out bool showUI) && showUI;
        if (!openedPanel || passCheckModule.IsHavePassCheck)
        {
            screen.SetMainBtnState(FunctionType.PassCheck, passCheckModule.IsHavePassCheck);
            screen.SetMainBtnRedPointState(FunctionType.PassCheck, passCheckModule.IsHaveCanGetReward);
        }
        GameGlobal.GetModule<MainBtnModule>().RefreshBannerData();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REFRESHMAIN_BANNER);
    }

    /// <summary>A season that ends with the screen up gives way to the next, asked for beneath play.</summary>
    public void Update()
    {
        if (passCheckModule.TakeSeasonOver())
            passCheckModule.RequestPassCheckInfo(isShowUI: false, isPassive: false);
    }

    public static void Click()
    {
        if (NetHelper.NetEnable())
            passCheckModule.RequestPassCheckInfo(isShowUI: true, isPassive: false);
        else
            SimpleTipController.OpenTip(Language.webcheck);
    }

    public static void RequestPassPageData() => passCheckModule.RequestPassCheckInfo(isShowUI: false, isPassive: false);
}
