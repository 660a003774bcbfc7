namespace Corvane.UI;

/// <summary>The panels of the merchant.</summary>
public static partial class UIConst
{
    public const int BattleNPCShopPanel = 55;
    public const int BattleNPCShopTipPanel = 56;
}
