/*
 * Names, as integer constants, the events that GameGlobal.EVDispatcher carries, so that a sender
 * and its listeners agree on a number without knowing each other. UserModule, for one, dispatches
 * from here when the level is set. The compiler accepts two constants of equal value, so a new
 * number must be checked against those in use, or listeners of one event would answer to the
 * other.
 */
namespace Corvane.Framework;

/// <summary>The events of the account, tutorial and mail.</summary>
public static partial class UIEvent
{
    public const int UE_SHOW_REWARD_MAIL = 50070;

    /// <summary>
    /// SetUserLevel dispatches this after saving, and only when the level differs from the one
    /// before; CalcUserExp raises the level without dispatching it.
    /// </summary>
    public const int UE_REFRESH_LEVEL = 50255;
    public const int UE_ReLogin_Event = 50270;

    /// <summary>The server has told the highest level whose level-up rewards it gave a second time.</summary>
    public const int UE_LevelUpRewardPaidUpTo = 50261;
    public const int UE_USERATTR_UP = 50274;

    public const int UE_ONCLICK_LOGIN_BUTTON = 50500;
    public const int UE_LOGIN_SHOW_TYPE_PANEL = 50501;
    public const int UE_LOGIN_TYPE_BTN_CLICKED = 50502;
    public const int UE_HideLoginTypePanel = 50503;

    public const int UE_GET_CDKEY_INFO = 50760;

    public const int UE_MailStatusSucess = 51000;
    public const int UE_MailOpenUISucess = 51001;
    public const int UE_MailReadSucess = 51002;
    public const int UE_MailRemoveSucess = 51003;
    public const int UE_MailPickOneKeySucess = 51004;
    public const int UE_MailPickSucess = 51005;
    public const int UE_MailRePullDatasSucess = 51006;

    /// <summary>
    /// The numbers run unbroken to 51029 and again from 51050 to 51059, so 51030 to 51049 are
    /// unused in this list.
    /// </summary>
    public const int UE_GuideTriggerEnterStage = 51021;
    public const int UE_GuideTriggerOpenPanel = 51022;
    public const int UE_GuideTriggerMsgRespond = 51023;
    public const int UE_GuideTriggerClosedPanel = 51024;
    public const int UE_GuideTriggerFirstGainEquip = 51025;
    public const int UE_GuideTriggerSkipBtnClicked = 51026;
    public const int UE_GuideTriggerUIEvent = 51027;
    public const int UE_GuideTriggerCheckPop = 51028;
    public const int UE_GuideTriggerShowNoNetTip = 51029;
    public const int UE_GuideExcute = 51050;
    public const int UE_GuideExitStage = 51051;
    public const int UE_GuideSkillUseBtnClicked = 51052;
    public const int UE_GuideWeakStart = 51053;
    public const int UE_GuideWeakEnd = 51054;
    public const int UE_GuideGainSkill = 51055;
    public const int UE_GuideClickBattleOverCardBtn = 51056;
    public const int UE_GuideShowMainPanelCarnivalBtn = 51057;
    public const int UE_GuideClickedNext = 51058;
    public const int UE_GuideRoomWon = 51059;

    /// <summary>
    /// Six digits, unlike the five of the rest of this list.
    /// </summary>
    public const int UE_ChangeNameOpenBack = 520002;
    public const int UE_ChangeNameCheckBack = 520003;
    public const int UE_ChangeNameConfirmBack = 520004;
    public const int UE_ChangeNameAwardBack = 520005;
    public const int UE_ChangeNameSyncRedPoint = 520006;
}
