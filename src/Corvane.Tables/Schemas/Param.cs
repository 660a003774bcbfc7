namespace Corvane.Tables;

/// <summary>The columns of the one record of global parameters.</summary>
[Table("Param", TableShape.Single)]
public static class Param
{
    [Str]
    public const int USER_NAME_DEFAULT = 0;
    public const int EQUIP_LEVEL_MAX = 1;
    public const int EQUIP_BAG_UNIT_MAX = 2;
    public const int EQUIP_CAILIAO_UNIT_MAX = 3;
    public const int SKILL_BAG_UNIT_MAX = 4;
    public const int CHIP_BAGUNIT_MAX = 5;
    public const int ACTIVY_BAGUNIT_MAX = 6;
    public const int TEMP_BAG_UNIT_MAX = 7;
    public const int HEROCHIP_BAG_UNIT_MAX = 8;
    public const int TILI_MAX = 9;
    public const int REVIEVE_MAX = 10;
    public const int TILI_ADD_PRICE = 11;
    public const int TILI_ADD_NUM = 12;
    public const int PASSIVE_SKILL_NUM = 13;
    public const int RISK_LEVEL_MAX = 14;
    public const int TILI_RECOVER_TIME = 15;
    public const int TILI_RECOVER_COUNT = 16;
    public const int TILI_BATTLE_CONSUME = 17;
    public const int REVIEVE_TIME = 18;
    public const int LOADINGTIPS_START_INDEX = 19;
    public const int LOADINGTIPS_END_INDEX = 20;
    public const int LOADINGTIPS_DEFAULT_INDEX = 21;
    public const int STAMINA_REAL_CAP = 22;
    public const int SKILL_MIN_GRADE = 23;
    public const int SKILL_MAX_GRADE = 24;
    public const int NPC_ADD_HP_PERCENT = 25;
    public const int NPC_REDUCE_HP_PERCENT = 26;
    public const int TILI_AD_TIMES_DAILY = 27;
    public const int TILI_AD_ADD_NUM = 28;
    public const int UNLOCK_SHOP = 29;
    public const int UNLOCK_EQUIP = 30;
    public const int UNLOCK_BATTLE = 31;
    public const int UNLOCK_SKILL = 32;
    public const int UNLOCK_RANK = 33;
    public const int EQUIP_COMPOSITE_NUM = 34;
    public const int UNLOCK_AUTO_UPGRADE_EQUIP_HOLE = 35;
    public const int UNLOCK_AUTO_COMPOSITE_EQUIP = 36;

    [Fixed]
    public const int HurtRandomMin = 37;

    [Fixed]
    public const int HurtRandomMax = 38;
    public const int XFHD_REWARD_RATE = 39;
    public const int XFHD_REWARD_COPY_QQ = 40;

    [Str]
    public const int HPSLIDER_RANGE = 41;
    public const int QQ_Group_Key = 42;

    [Fixed]
    public const int BONUS_OR_DEVIL = 43;
    public const int SHOW_EFFECT_INTERNAL = 44;

    [Str]
    public const int DOUBLE_TO_DOUBLE = 45;

    [Fixed]
    public const int WAVE_DELAY_TIME = 46;

    [Fixed]
    public const int WAVE_DELAY_EFF_TIME = 47;
    public const int HANG_FUNCTION_OPEN = 48;
    public const int HANG_INITIAL_REWARD = 49;
    public const int HANG_MAX_HOUR = 50;
    public const int HANG_AD_HOUR = 51;
    public const int HANG_AWARD_MINUTE = 52;
    public const int HANG_AD_NUM = 53;
    public const int HANG_AD_AWARD_MINUTE = 54;

    [Fixed]
    public const int TRAP_DICI_HP_PERCENT = 55;
    public const int TRAP_DICI_HP_INTERNAL = 56;

    [Fixed]
    public const int GUARANTEE_HP_PER = 57;

    [Fixed]
    public const int GUARANTEE_DROP_PER = 58;
    public const int GUARANTEE_ITEMID = 59;
    public const int GUARANTE_CHAPTER = 60;
    public const int RICH_SKILL_ID = 61;
    public const int QUICK_LEVELUP_ID = 62;
    public const int CTS_MSG_MAX = 63;
    public const int CARNIVALCHIP = 64;

    [Fixed]
    public const int AttackSpeedLimit = 65;

    [Fixed]
    public const int MoveSpeedLimit = 66;

    [Fixed]
    public const int HurtReduceLimit = 67;
    public const int GetCarnivalhero = 68;
    public const int MaxAttackSpeed = 69;
    public const int MaxRealMiss = 70;
    public const int CLIENT_VERSION_MIN = 71;
    public const int RES_VERSION_MIN = 72;
    public const int CONFICT_TIP = 73;
    public const int CONFICT_KIM = 74;
    public const int ACTION_CHECK = 75;
    public const int AD_Cheat_Interval = 76;
    public const int MAIL_TITLE_MAX_LENGTH = 77;
    public const int MAIL_TEXT_MAX_LENGTH = 78;
    public const int ONE_CLICK_MAIL_NUM = 79;
    public const int MAX_MAIL_NUM = 80;
    public const int InitEnergyCount = 81;
    public const int MaxEnergyCount = 82;

    [Str]
    public const int SkillGroup = 83;
    public const int SunderArmorMax = 84;
    public const int InitParry = 85;

    [Fixed]
    public const int InitChase = 86;

    [Fixed]
    public const int InitReflectHurt = 87;

    [Str]
    public const int GuidePoint = 88;
    public const int FirstBattleReward = 89;
    public const int GuideSkip = 90;
    public const int MainPanelIconLeftGroup = 91;
    public const int MainPanelIconRightGroup = 92;
    public const int MainPanelIconBottomGroup = 93;
    public const int MAIL_ATTACHMENT_MAX = 94;
    public const int ActivityTime = 95;
    public const int ActivityTaskNum = 96;
    public const int GOLD_BASE_NUM = 97;
    public const int GOLD_INCREASE_PERCENT = 98;
    public const int GOLD_MAX_VALUE = 99;
    public const int GOLD_TIMES_PER_DAY = 100;
    public const int BattlePassItem1ToExp = 101;
    public const int BattlePassItem2ToExp = 102;
    public const int BattlePassItem1ToGold = 103;
    public const int BattlePassItem2ToGold = 104;
    public const int BattlePassBuyExp1 = 105;
    public const int BattlePassBuyExp2 = 106;
    public const int GiftBoxSplaceLimit = 107;

    [Str]
    public const int Policy = 108;

    [Str]
    public const int Privacy = 109;
    public const int DifficultCountdown = 110;
    public const int DifficultTicket = 111;
    public const int DifficultTicketDay = 112;
    public const int DifficultExperience1 = 113;
    public const int DifficultExperience2 = 114;
    public const int ChangeColor = 115;
    public const int FirstDifficult = 116;
    public const int DifficultSkillNumber = 117;
    public const int ResurrectionTime = 118;
    public const int AddSkill = 119;

    [Str]
    public const int DeleteSkill = 120;

    [Str]
    public const int NoDivision = 121;
    public const int FixedwordGroup = 122;
    public const int RankingDisplay = 123;
    public const int UnreasonableTime = 124;
    public const int RankingMax = 125;
    public const int DifficultShopBuy = 126;
    public const int DifficultShopRefresh = 127;
    public const int DifficultShopRefreshTimes = 128;
    public const int DifficultShopRefreshDiamond = 129;
    public const int SpringSigninDem = 130;
    public const int SpringSigninChoose = 131;
    public const int SpringSigninNum = 132;
    public const int AbyssRoundTime = 133;
    public const int AbyssRoundTime2 = 134;

    [Fixed]
    public const int AbyssWaveCD = 135;

    [Fixed]
    public const int AbyssWaveCD2 = 136;

    [Fixed]
    public const int AbyssAttackDelay = 137;

    [Fixed]
    public const int AbyssAttackDelayMin = 138;

    [Fixed]
    public const int AbyssAttackDelayChange = 139;
    public const int LuckySlotsNum = 140;
    public const int LuckySlotsNum1 = 141;
    public const int LuckySlotsItem = 142;
    public const int BossNianStyle = 143;
    public const int BossNianSum = 144;
    public const int LuckySlotsOutTimeGroupNum = 145;
    public const int TaskFudai = 146;
    public const int RechargeFirstStatus = 147;
    public const int AbyssSkillNumber = 148;
    public const int BossNianPrize = 149;
    public const int SignInLevel = 150;
    public const int ClientVersionActivityControl = 151;
    public const int RankRefreshSec = 152;

    [Fixed]
    public const int BattleAdventureTalk = 153;
    public const int AchievementTipMax = 154;

    [Str]
    public const int PushCarnivalHeroIcon = 155;
    public const int CloseCarnivalHeroIcon = 156;

    [Str]
    public const int CarnivalPrizeList = 157;

    [Str]
    public const int encounter_appear_chapter = 158;

    [Str]
    public const int encounter_appear_level = 159;
    public const int encounter_appear_max = 160;
    public const int encounter_appear_blank = 161;
    public const int encounter_appear_chance = 162;

    [Str]
    public const int encounter_noobie_level = 163;

    [Str]
    public const int encounter_noobie_level2 = 164;
    public const int treasurebox_daily_acc_times = 165;
    public const int NameFirstReward = 166;
    public const int NameCharacterNum = 167;
    public const int NameDailyChangeNum = 168;
    public const int NameFunction = 169;
    public const int NameCost = 170;

    [Str]
    public const int Orlixlink = 171;

    [Str]
    public const int Orlixlink1 = 172;

    [Str]
    public const int TurntableSkip = 173;
    public const int GameNum = 174;
    public const int MedalMax = 175;
    public const int PeakChallengeType = 176;
    public const int ChangeLibrary = 177;

    [Str]
    public const int Show_Tips_Icon = 178;
    public const int FocreAdInSecondRoule = 179;
    public const int OrderBuildMax = 180;

    [Str]
    public const int LanguageArr = 181;
    public const int NoviceWindow = 182;
    public const int NoviceWindowTriggeConditions = 183;
    public const int NoviceWindowDisappearCondition = 184;
    public const int ChapterWindow = 185;
    public const int ChapterWindowTriggeConditions = 186;
    public const int ChapterWindowDisappearCondition = 187;
    public const int NewGiftBagGemsIndex = 188;
    public const int NewGiftWindow = 189;
    public const int NewGiftWindowTriggeConditions = 190;
    public const int NewGiftWindowDisappearCondition = 191;

    [Str]
    public const int MonthlyCardGrowthFund = 192;
    public const int HeadTopRedPointMinLv = 193;
    public const int StarRatingLimit = 194;
    public const int MonthlyCardWindow = 195;
    public const int BattlePassWindow = 196;
    public const int LegendWindow = 197;
    public const int LegendWindowTriggeConditions = 198;
    public const int LegendWindowDisappearCondition = 199;
    public const int LegendShow = 200;
}
