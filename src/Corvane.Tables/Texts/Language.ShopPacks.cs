namespace Corvane.Tables;

/// <summary>The fixed texts of the shop's packs, fund and gift boxes.</summary>
public static partial class Language
{
    public const int shopFundPanelTip0 = 603026;
    public const int shopFundPanelTip1 = 603027;

    /// <summary>The gift-box panel's titles, by the kind of box.</summary>
    public const int giftBoxTitleFix = 550;
    public const int giftBoxTitleSelf = 551;
    public const int giftBoxTitleRandom = 552;
    public const int giftBoxTitleEveryRandom = 553;
}
