/*
 * Gives the festival panels distinct integer ids, the key that joins a panel's registration in
 * UIRegister to later requests to open it.
 */
namespace Corvane.UI;

/// <summary>The panels of the festivals.</summary>
public static partial class UIConst
{
    public const int SpringFestivalTabPanel = 72;
    public const int LuckyRoulettePanel = 73;
    public const int SpringGiftPanel = 74;
    public const int SpringFestivalSignInPanel = 75;
    public const int LaborTabPanel = 91;
    public const int LaborShopPanel = 92;
    public const int LaborRoulettePanel = 93;
    public const int LaborSignInPanel = 94;
    public const int FlyBirdPanel = 95;
}
