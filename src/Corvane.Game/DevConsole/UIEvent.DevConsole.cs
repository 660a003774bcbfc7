namespace Corvane.Framework;

/// <summary>The events of the developer console.</summary>
public static partial class UIEvent
{
    public const int UE_GM_OPEN_CHAPTER = 50061;
}
