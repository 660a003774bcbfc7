/*
 * Adds the equipment and bag codes to the shared ErrorCode class, in separate runs that other
 * features' codes hem in, so a new code has to be checked against the whole class and not just its
 * neighbours here.
 */
namespace Corvane.Protocol;

/// <summary>The refusals of equipment and the bags.</summary>
public static partial class ErrorCode
{
    public const int CONTAINER_SPACE_ERROR = 40;
    public const int CONTAINER_ITEM_EXIST_ERROR = 41;
    public const int CONTAINER_ADD_ERROR = 42;
    public const int CONTAINER_PROTO_ERROR = 43;
    public const int CONTAINER_DATA_ERROR = 44;
    /// <summary>
    /// 45 is CLIENT_SERVER_CONFICT_ERROR, and 47 begins the HANG codes.
    /// </summary>
    public const int CONTAINER_CONSUME_NUM_ERROR = 46;

    public const int EQUIP_COMPOSITE_ITEMNUM_ERROR = 70;
    public const int EQUIP_COMPOSITE_ITEM_EXIST_ERROR = 71;
    public const int EQUIP_COMPOSITE_ITEM_ERROR = 72;
    public const int EQUIP_COMPOSITE_QUALITY_ERROR = 73;
    public const int EQUIP_COMPOSITE_ITEM_WAN_ERROR = 74;
    public const int EQUIP_COMPOSITE_CONFIG_ERROR = 75;
    public const int EQUIP_POS_EXIST_ERROR = 76;
    public const int EQUIP_EXIST_ERROR = 77;
    public const int EQUIP_POS_MATCH_ERROR = 78;
    public const int EQUIP_POS_STRONG_MAXLEVEL_ERROR = 79;
    public const int EQUIP_POS_STRONG_HUMANLEVEL_ERRROR = 80;
    public const int EQUIP_POS_STRONG_NOEQUIP_ERROR = 81;
    public const int EQUIP_POS_STRONG_GOLD_ERROR = 82;
    public const int EQUIP_POS_STRONG_MATERIAL_ERROR = 83;

    /// <summary>
    /// These two sit inside the heroes' numbers, between TILI_AD_DAILY_ERROR at 251 and
    /// SKILL_OWN_ERROR at 254.
    /// </summary>
    public const int CONTAINER_SERVER_ADD_ERROR = 252;
    public const int CONTAINER_SERVER_CONSUME_ERROR = 253;

    public const int ITEM_SHARD_COMPOSITE_ERROR = 630;
}
