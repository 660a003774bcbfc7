namespace Corvane.Meta.MainScreen;

// The pass's button: shown while a pass runs, red while one of its rewards waits. A tap asks for the passes, whose
// reply opens their panel; a return from a run may offer a paid track once.
public sealed partial class MainController
{
    const string PassButtonLog = "100012";

    static PassCheckUIModule passCheckModule => GameGlobal.GetModule<PassCheckUIModule>();

    MainViewMediator.SideBtnViewMediator PassCheckButton => mainBtnView.Buttons[FunctionType.PassCheck];

    // Before a run of the game has shown the main screen once, a player who has had the offer before may have it again.
    bool isFirstLogin = true;

    void RegistPassCheckBtnEvent()
    {
        AddRedPoint(RedPointManager.Define.PassCheck, PassCheckButton.redPoint);
        AttachEvent(UIEvent.UE_PASSCHECK_REFRESHDATA);
        EventTriggerListener.BindClicked(
            PassCheckButton.View.ThisGameObject,
            _ =>
            {
                ShowButtonNewClickBtn((int)SDKLogUtil.EButtonPosType.Main, PassButtonLog);
                OnPassCheckBtnClicked();
            },
            single: true
        );
    }

    // The button waits for the passes; until the first reply there is nothing to be red about.
    void OnPassCheckBtnOpen()
    {
        SetMainBtnState(FunctionType.PassCheck, false);
        SetMainBtnRedPointState(
            FunctionType.PassCheck,
            passCheckModule.limitedFusionData != null && passCheckModule.IsHaveCanGetReward
        );
        if (!IsCanShowPassCheckActivePanel())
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
            && !beShowBattle;
    }

    /// <summary>The opening's request, which may queue the offer behind the run's own panels.</summary>
    void RequestPassCheckOffer()
    {
        if (IsCanShowPassCheckActivePanel())
            passCheckModule.RequestPassCheckInfo(isShowUI: false, isPassive: true);
        // An opening after a defeat is not the one that the first of this run of the game may offer.
        if (!userModule.LastBattleLost)
            isFirstLogin = false;
    }

    /// <summary>A reply that opened the panel for a pass that no longer runs leaves the button as it was.</summary>
    void PassCheckBtnHandleEvent(int eventId, EventCommArg? arg)
    {
        if (eventId != UIEvent.UE_PASSCHECK_REFRESHDATA)
            return;
        var openedPanel = arg.TryGet(out bool showUI) && showUI;
        if (!openedPanel || passCheckModule.IsHavePassCheck)
        {
            SetMainBtnState(FunctionType.PassCheck, passCheckModule.IsHavePassCheck);
            SetMainBtnRedPointState(FunctionType.PassCheck, passCheckModule.IsHaveCanGetReward);
        }
        mainBtnModule.RefreshBannerData();
        Dispatch(UIEvent.UE_REFRESHMAIN_BANNER);
    }

    void OnPassCheckBtnClicked()
    {
        if (NetHelper.NetEnable())
            passCheckModule.RequestPassCheckInfo(isShowUI: true, isPassive: false);
        else
            SimpleTipController.OpenTip(Language.webcheck);
    }

    void RequestPassPageData() => passCheckModule.RequestPassCheckInfo(isShowUI: false, isPassive: false);
}
