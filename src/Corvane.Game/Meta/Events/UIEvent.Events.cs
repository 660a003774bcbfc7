/*
 * Numbers the events that modules and packet handlers dispatch through GameGlobal.EVDispatcher.
 * Listeners tell events apart by the integer alone, so a value must stay distinct across the
 * declarations of this partial class.
 */
namespace Corvane.Framework;

/// <summary>The events of tasks, achievements, the pass and timed rewards.</summary>
public static partial class UIEvent
{
    public const int UE_SHOW_DAYTASK_ServerBack = 50160;
    /// <summary>
    /// Follows a successful claim; a refused one raises UE_DAYTASK_REFUSED_Sync instead, if the
    /// module's TakeRefused returns true.
    /// </summary>
    public const int UE_GET_DAYTASKREWARD_ServerBack = 50161;
    public const int UE_GET_DAYTASKREWARDACTIVITY_ServerBack = 50162;
    public const int UE_SHOW_ACHIEVEMENT_ServerBack = 50163;
    public const int UE_SHOW_ACHIEVEMENTPRIZE_ServerBack = 50164;
    public const int UE_SHOW_ACHIEVEMENTTIP_ServerBack = 50165;
    public const int UE_SHOW_ACHIEVEMENTRedPOINT_Sync = 50166;

    public const int OnHookTimeUpdate = 50271;
    public const int OnHook_Reward_ServerBack = 50272;

    public const int UE_REDPOINT_ONLINEREW = 50279;
    public const int UE_UPDATEONLINEBTN = 50280;
    public const int UE_UPDATEONLINEREW_PANEL = 50281;

    /// <summary>A refused claim of a daily task or box brought the server's state of them.</summary>
    public const int UE_DAYTASK_REFUSED_Sync = 50282;
    public const int UE_ONHOOK_SERVERBACK = 50285;
    public const int UE_OnHookAward_ServerBack = 50288;

    public const int UE_PASSCHECK_REFRESHDATA = 51090;
    public const int UE_PASSCHECK_BUYPASSCHECK = 51091;
    public const int UE_PASSCHECK_BUYEXP = 51092;
    public const int UE_PASSCHECK_BTNREDPOINT = 51093;

    /// <summary>
    /// Dispatched after a calendar or sign-in reply, refused or not. It carries no data: the main
    /// screen's button reads the module again.
    /// </summary>
    public const int UE_ACTIVATIONCHIP_REFRESH = 51400;
    public const int UE_ACTIVATIONCHIP_SHOWACTIVATIONANIM = 51401;
}
