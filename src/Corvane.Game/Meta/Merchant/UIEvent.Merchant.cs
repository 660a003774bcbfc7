namespace Corvane.Framework;

/// <summary>The events of the merchant.</summary>
public static partial class UIEvent
{
    public const int UE_NPCSHOP_DESTROY = 51080;
    public const int UE_NPCSHOP_BUYSUCC = 51081;

    /// <summary>The wares came, as the shop on show asked for them again.</summary>
    public const int UE_NPCSHOP_WARES = 51082;
}
