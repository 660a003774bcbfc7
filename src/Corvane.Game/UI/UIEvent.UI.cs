namespace Corvane.Framework;

/// <summary>The events of shared panels.</summary>
public static partial class UIEvent
{
    public const int UE_ADD_RED_POINT = 50052;
    public const int UE_REMOVE_RED_POINT = 50053;
    public const int UE_REMOVE_ALL_RED_POINT = 50054;
    public const int UE_REWARD_PANEL_CLOSE = 50060;
    public const int UE_SHOW_REWARD = 50068;
    public const int UE_CLOSE_REWARD = 50069;

    public const int UE_QUEUE_ALL_FINISH = 50257;
    public const int UE_REDPOINT_SYNC = 50278;

    /// <summary>The abyss has started; the festival that leads there closes its hub. Both sides stand above this folder.</summary>
    public const int UE_SHOW_SpringAbyss_ServerBack = 50177;

    /// <summary>
    /// The abyss was refused for the day's fights, with the hub's row of it as the server has it
    /// (<c>PSpringFun.DSpringFunItem</c>), which the festival takes.
    /// </summary>
    public const int UE_SpringAbyss_FightsUsedUp = 50178;

    // Events that pass between features, which stand above this folder and lean on none of each other.

    /// <summary>The carnival's end time, carried by the main screen's once-a-second beat.</summary>
    public const int CainivalTimeUpdate = 50273;

    /// <summary>The carnival's panel opened or closed, which the festivals' hubs heed.</summary>
    public const int UE_JianNianHuaOpen = 520000;

    public const int UE_JianNianHuaClose = 520001;

    /// <summary>The hard mode's page is asked to close, as when another feature takes the screen.</summary>
    public const int UE_CLOSE_DIFFICULT_UI = 51109;

    /// <summary>Support has answered the player, which the settings and the profile show.</summary>
    public const int UE_FeedBackNewReply = 50103;

    /// <summary>A hero was won or switched, which the features that give heroes heed.</summary>
    public const int UE_HeroSkinActived = 50701;
}
