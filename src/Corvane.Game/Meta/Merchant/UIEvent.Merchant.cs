namespace Corvane.Framework;

/// <summary>The events of the merchant.</summary>
public static partial class UIEvent
{
    public const int UE_NPCSHOP_DESTROY = 51080;
    public const int UE_NPCSHOP_BUYSUCC = 51081;
}
