namespace Corvane.Protocol;

/// <summary>The codes that the server puts in an envelope or a reply. The game shows text 2000000 plus the code.</summary>
public static class ErrorCode
{
    // General
    public const int SUCCESS = 0;
    public const int NET_NOT_CONNECTED = 1;
    public const int CONF_ERROR = 2;
    public const int ILLEGAL_CHARACTER = 3;

    // Envelope and session
    public const int PROTOCOL_NO_SUCH_USER = 11;
    public const int PROTOCOL_INVALID_TOKEN = 12;
    public const int PROTOCOL_PARSER_ERROR = 13;
    public const int PROTOCOL_MSG_SEQ_ERROR = 14;
    public const int PROTOCOL_LOGIN_OTHER_DEVEICE = 15;
    public const int PROTOCOL_CONCURRENT_SAME_DEVEICE = 16;
    public const int PROTOCOL_MSG_HANDLER_TIMEOUT = 17;
    public const int PROTOCOL_SERVER_MAINTAIN = 18;
    public const int PROTOCOL_CTS_MSG_MAX_OUT = 19;
    public const int PROTOCOL_OLD_CLIENT_VERSION = 20;
    public const int PROTOCOL_OLD_RES_VERSION = 21;
    public const int PROTOCOL_NO_SERVER_STARTUP = 22;
    public const int PORTOCOL_DISPATCH_ERROR = 23;

    // Account, bag, idle rewards, chapter boxes
    public const int HUMAN_ID_APPLY_FAILED = 30;
    public const int CONTAINER_SPACE_ERROR = 40;
    public const int CONTAINER_ITEM_EXIST_ERROR = 41;
    public const int CONTAINER_ADD_ERROR = 42;
    public const int CONTAINER_PROTO_ERROR = 43;
    public const int CONTAINER_DATA_ERROR = 44;
    public const int CLIENT_SERVER_CONFICT_ERROR = 45;
    public const int CONTAINER_CONSUME_NUM_ERROR = 46;
    public const int HANG_FUNCTION_OPEN_ERROR = 47;
    public const int HANG_AD_NUM_ERROR = 48;
    public const int HANG_AD_CD_ERROR = 49;
    public const int HANG_CD_ERROR = 50;
    public const int CHAPTER_BOX_CONFIG_ERROR = 51;
    public const int CHAPTER_BOX_PASS_ERROR = 52;
    public const int CHAPTER_BOX_REPEAT_ERROR = 53;
    public const int CHAPTER_BOX_PRE_ERROR = 54;

    // Equipment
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

    // Shop, rewards, skins, gift codes, attributes
    public const int SHOP_ADNUM_NOT_ENOUGH = 100;
    public const int SHOP_ADNUM_TODAY_NOT_ENOUGH = 101;
    public const int SHOP_CONSUME_CONF_ERROR = 102;
    public const int SHOP_TIMES_NOT_ENOUGH = 103;
    public const int SHOP_ADDITEMS_ERROR = 104;
    public const int SHOP_CONFLEVELGOLDPACK_ERROR = 105;
    public const int SHOP_COOLDOWN = 106;
    public const int REPEAT_AWARDS = 107;
    public const int HEROSKIN_NOT_ACITVE = 108;
    public const int CDKEY_EXCHANGE_ERROR = 109;
    public const int UPGRADE_ATTRIBUTE_HUMAN_LV_ERROR = 110;
    public const int LEVELUP_REWARD_NONE = 111;
    public const int LEVELUP_REWARD_GET = 112;

    // Skills, stamina, server-side bag changes
    public const int SKILL_POS_EXIST_ERROR = 200;
    public const int SKILL_CONFIG_ERROR = 201;
    public const int SKILL_EXIST_ERROR = 202;
    public const int TILI_MAX_ERROR = 250;
    public const int TILI_AD_DAILY_ERROR = 251;
    public const int CONTAINER_SERVER_ADD_ERROR = 252;
    public const int CONTAINER_SERVER_CONSUME_ERROR = 253;
    public const int SKILL_OWN_ERROR = 254;
    public const int SKILL_AWARD_REPEAT_ERROR = 255;
    public const int SKILL_AWARD_EMPTY_ERROR = 256;
    public const int SKILL_LEVEL_ERROR = 257;

    // Mail
    public const int MAIL_NULL = 300;
    public const int MAIL_PICKED_ALREADY = 301;
    public const int MAIL_READ_NOT = 302;

    // Developer commands, bans, synchronisation
    public const int GM_PARAM_ERROR = 400;
    public const int GM_TIMEOUT_ERROR = 401;
    public const int GM_UID_ERROR = 402;
    public const int GM_BANNED_TYPE_ERROR = 403;
    public const int GM_BANNED_LOGIN_ERROR = 404;
    public const int STC_SYNC_ERROR = 405;
    public const int GM_BANNED_FORGET_ERROR = 406;
    public const int GM_BANNED_LOCK_ERRROR = 407;
    public const int DAILYTASK_ACTIVTIY_ERROR = 466;
    public const int MSG_CLOSED = 467;

    // Achievements, online rewards, in-battle merchant, ad gold
    public const int ACHIEVE_PRIZE_REPEATED_ERROR = 500;
    public const int ACHIEVE_PRIZE_POINT_ERROR = 501;
    public const int ACHIEVE_FUNC_OPEN_ERROR = 502;
    public const int ONLINE_AWARD_WAIT_ERROR = 510;
    public const int ONLINE_AWARD_FUNCTION_ERROR = 511;
    public const int ONLINE_AWARD_END_ERROR = 512;
    public const int NPCSHOP_TIMEOUT_ERROR = 513;
    public const int NPCSHOP_GOODS_ERROR = 514;
    public const int NPCSHOP_SOLDOUT_ERROR = 515;
    public const int NPCSHOP_CONFIG_ERROR = 516;
    public const int NPCSHOP_CURRENCY_ERROR = 517;
    public const int NPCSHOP_PERDAY_ERROR = 518;
    public const int NPCSHOP_OTHER_ERROR = 519;
    public const int ADGOLD_DAYTIME_ERROR = 520;
    public const int AWARD_FAILURE_ERROR = 521;

    // Mall, battle pass, first top-up, gift boxes, skins, shards, hard mode, shop
    public const int MALL_CONF_NOT_EXITS = 600;
    public const int MALL_OFF_SHELF = 601;
    public const int MALL_COOLDOWN = 602;
    public const int MALL_EXPIRED = 603;
    public const int BATTLEPASS_CONFIG_ERROR = 604;
    public const int BATTLEPASS_OPEN_ERROR = 605;
    public const int BATTLEPASS_PAY_REPEATE_ERROR = 606;
    public const int BATTLEPASS_PAY_NO_ERROR = 607;
    public const int BATTLEPASS_LEVEL_ERROR = 608;
    public const int BATTLEPASS_REWARD_REPEATE_ERROR = 609;
    public const int BATTLEPASS_REWARD_EMPTY_ERROR = 610;
    public const int BATTLEPASS_MAXLV_ERROR = 611;
    public const int BATTLEPASS_FUNC_ERROR = 619;
    public const int FIRST_PAY_CONFIG_ERROR = 620;
    public const int FIRST_PAY_AWARD_REPEAT_ERROR = 621;
    public const int FIRST_PAY_LESS_ERROR = 622;
    public const int MALL_LOCK = 623;
    public const int GIFTBOX_ITEMTYPE_ERROR = 624;
    public const int FIRST_PAY_CLOSE_ERROR = 625;
    public const int DIAMOND_CONSUME_NUM_ERROR = 626;
    public const int MALL_ALREADY_OBTAIN = 627;
    public const int SKIN_ERROR_ALREADY = 628;
    public const int SKIN_ERROR_ACTIVITY_OVER = 629;
    public const int ITEM_SHARD_COMPOSITE_ERROR = 630;
    public const int DIFFBATTLE_FUNCTIONOPEN_ERROR = 631;
    public const int DIFFBATTLE_LAYERS_UNLOCK_ERROR = 632;
    public const int DIFFBATTLE_SEASONTIMEOUT_ERROR = 633;
    public const int DIFFBATTLE_TYPE_ERROR = 634;
    public const int DIFFBATTLE_RESULT_LAYERS_ERROR = 635;
    public const int SHOP_POSITION_ERROR = 636;
    public const int SHOP_GOODS_NUM_ERROR = 637;
    public const int SHOP_CONF_ERRROR = 638;
    public const int SHOP_REFRESH_NUM_ERROR = 639;
    public const int DIFFBATTLE_RESULT_REPEAT_ERROR = 640;
    public const int DIFFBATTLE_TICKET_NUM_ERROR = 641;

    // Festivals, sign-in, names
    public const int SPRING_FUN_SIGNIN_COLSED = 700;
    public const int SPRING_FUN_SIGNIN_OVER = 701;
    public const int SPRING_FUN_SIGNIN_STATUS_ERROR = 702;
    public const int SPRING_FUN_SIGNIN_REISSUE_MAX = 703;
    public const int SPRING_FUN_SIGNIN_REISSUE_NOHAVE = 704;
    public const int SPRING_FUN_SIGNIN_REISSUE_TYPE_ERROR = 705;
    public const int SPRING_FUN_SHOP_LIMIT_OVER = 706;
    public const int SPRING_FUN_SLOTMACHINE_FREE_NOTENOUGH = 707;
    public const int SPRING_FUN_DEEP_REWARD_OVER = 708;
    public const int SPRING_FUN_DEEP_LOW = 709;
    public const int SPRING_FUN_SIGN_LOAD = 710;
    public const int SPRING_FUN_DEEP_TIMES_OVER = 711;
    public const int SPRING_FUN_DEEP_REWARD_ZERO = 712;
    public const int SPRING_FUN_SIGNIN_MAX = 713;
    public const int SIGNIN_NOT_OPEN = 714;
    public const int SIGNIN_NOT_ACTIVE = 715;
    public const int SIGNIN_ERROR_SIGNINED = 716;
    public const int SHOP_SPEEDUP_NUM_ERROR = 717;
    public const int NAME_EMPTY_ERROR = 718;
    public const int NAME_ILLGELAL_ERROR = 719;
    public const int NAME_WEB_TIMEOUT_ERROR = 720;
    public const int NAME_DAILYNUM_ERROR = 721;
    public const int NAME_SDK_RESULT_ERROR = 722;
    public const int NAME_SAME_OLD_ERROR = 723;
    public const int NAME_LEGNTH_LIMIT_ERROR = 724;
    public const int NAME_AWARD_REPEAT_ERROR = 725;
    public const int NAME_AWARD_CONDITION_ERROR = 726;
    public const int ACTIVITY51_REWARD_REACH = 727;
    public const int Activity51_COLSED = 728;
    public const int Activity51_DFTZP_REWARD_NUM_ILLEGAL = 729;
    public const int Activity51_DFTZ_REWARD_OVER = 730;
    public const int SHOP_REPLACE_ERROR = 731;
    public const int SKILL_CONSUME_EMPTY_ERROR = 734;
}
