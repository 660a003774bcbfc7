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
}
