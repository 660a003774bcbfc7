namespace Corvane.UI;

/// <summary>The panels of the app.</summary>
public static partial class UIConst
{
    public const int WaitingADPanel = 14;
}
