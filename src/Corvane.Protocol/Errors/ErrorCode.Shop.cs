/*
 * Adds the codes of the shop, the mall and first payments to the shared ErrorCode class, in runs
 * that start at 100, 600 and 717.
 */
namespace Corvane.Protocol;

/// <summary>The refusals of the shop.</summary>
public static partial class ErrorCode
{
    public const int SHOP_ADNUM_NOT_ENOUGH = 100;
    public const int SHOP_ADNUM_TODAY_NOT_ENOUGH = 101;
    public const int SHOP_CONSUME_CONF_ERROR = 102;
    public const int SHOP_TIMES_NOT_ENOUGH = 103;
    public const int SHOP_ADDITEMS_ERROR = 104;
    public const int SHOP_CONFLEVELGOLDPACK_ERROR = 105;
    public const int SHOP_COOLDOWN = 106;
    public const int REPEAT_AWARDS = 107;

    public const int MALL_CONF_NOT_EXITS = 600;
    public const int MALL_OFF_SHELF = 601;
    public const int MALL_COOLDOWN = 602;
    public const int MALL_EXPIRED = 603;
    /// <summary>
    /// The pass's codes take 604 to 611 and 619, so this group goes on from 620.
    /// </summary>
    public const int FIRST_PAY_CONFIG_ERROR = 620;
    public const int FIRST_PAY_AWARD_REPEAT_ERROR = 621;
    public const int FIRST_PAY_LESS_ERROR = 622;
    public const int MALL_LOCK = 623;
    public const int GIFTBOX_ITEMTYPE_ERROR = 624;
    public const int FIRST_PAY_CLOSE_ERROR = 625;
    public const int DIAMOND_CONSUME_NUM_ERROR = 626;
    public const int MALL_ALREADY_OBTAIN = 627;
    /// <summary>
    /// Skins, item shards and the hard mode hold 628 to 635, and the hard mode takes over again at
    /// 640.
    /// </summary>
    public const int SHOP_POSITION_ERROR = 636;
    public const int SHOP_GOODS_NUM_ERROR = 637;
    public const int SHOP_CONF_ERRROR = 638;
    public const int SHOP_REFRESH_NUM_ERROR = 639;

    /// <summary>
    /// A single free number between the festivals' 716 and the names' 718.
    /// </summary>
    public const int SHOP_SPEEDUP_NUM_ERROR = 717;
    public const int SHOP_REPLACE_ERROR = 731;
}
