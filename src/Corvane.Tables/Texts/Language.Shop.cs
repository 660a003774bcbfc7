/*
 * Fixes ids for shop texts, which TextId.Of returns for a key that equals a field name. A key that
 * is itself a number, such as "7021", gives the same id as shopBuyLimitedDes without a lookup.
 * Changing a value therefore moves the named key to another text, while numeric keys and stored
 * ids go on pointing at the old one.
 */
namespace Corvane.Tables;

/// <summary>The fixed texts of the shop.</summary>
public static partial class Language
{
    public const int shopSpeedUpDes = 511;
    public const int shopSpeedUpCount = 512;
    public const int shopMustHighDes = 513;
    public const int shopOpenDes = 514;
    public const int shopOpenTip = 515;
    public const int shopSpeedNoCount = 516;
    /// <summary>
    /// Lies apart from the run 511 to 516, so "shopSpeedNoCount+1" gives 517 and not this id.
    /// </summary>
    public const int shopSpeedDesGuide = 1534;
    public const int currencyNotEnoughTip = 3155;
    public const int gemNotEnoughTip = 3158;
    public const int aderror = 3161;
    public const int Shop = 3251;
    public const int shopBuyLimitedDes = 7021;
    public const int shopBuyLimitedDesDay = 7022;
    public const int shopBuyLimitedDesWeek = 7023;
    public const int shopBuyLimitedDesMonth = 7024;
    public const int shopOffShelfDes = 7025;
    public const int shopPriceFontLarge = 7026;
    public const int shopPriceFontSmall = 7027;
    public const int shopNotEnough2BuyTip = 7028;
    public const int shopBuyTenTip = 7029;
    public const int shopBuyOneTip = 7030;
    public const int shopDiamonNotEnoughTip = 7031;
    public const int shopTormoralBuyTip = 7032;
    public const int shopTormoralFreeTip = 7033;
    public const int shopGetImmediately = 7034;
    public const int shopDaySendLimited = 7035;
    public const int shopDayClaimLimited = 7036;
    public const int shopDayBuyLimited = 7037;
    public const int shopHadOffShelf = 7038;
    public const int shopEquityFreeAdTip = 7050;
    public const int shopFoundationItemDes = 7051;
    public const int shopFoundationBuyTip = 7052;
    /// <summary>
    /// The key must match letter for letter, with the double "I"; "shopFoundationItemDes2" would be
    /// hashed.
    /// </summary>
    public const int shopFoundationIItemDes2 = 7053;
    public const int shopRewardHasGet = 7054;
    public const int shopChargeFailTip = 7080;
    public const int shopNetErrorTip = 7081;
    public const int shopFundPanelPriceFont = 603028;
    /// <summary>
    /// This name and the next have "Mian" and the two after them "Main"; each spelling is part of
    /// its key, so changing one changes what the key resolves to.
    /// </summary>
    public const int shopMianGiftPriceLargeFont = 603029;
    public const int shopMianGiftPriceSmallFont = 603030;
    public const int shopMainGiftMutiLargeFont = 603031;
    public const int shopMainGiftMutiSmallFont = 603032;
    public const int shopSellOutDes = 603033;
    public const int shopEquityDes = 603034;
    public const int shoplevelpackname = 603035;
    public const int shopchapterpackname = 603036;
    public const int AddCoinActivity01 = 700022;
    public const int TopUp01 = 700064;
    /// <summary>
    /// "TopUp01+1" does not reach this id: it gives 700065, which is BattleInfo04.
    /// </summary>
    public const int NoCacheAD = 700066;
}
