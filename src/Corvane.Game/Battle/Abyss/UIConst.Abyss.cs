namespace Corvane.UI;

/// <summary>The panels of the abyss fight.</summary>
public static partial class UIConst
{
    public const int AbyssPanel = 80;
}
