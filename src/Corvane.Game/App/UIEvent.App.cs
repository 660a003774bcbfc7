namespace Corvane.Framework;

/// <summary>The events of the app.</summary>
public static partial class UIEvent
{
    public const int UE_AD_CLOSE = 50102;

    public const int UE_WILL_ENTER_STATE = 50260;
    public const int UE_FIRST_BACK_STATE = 50266;
}
