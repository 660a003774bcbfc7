namespace Corvane.Tables;

/// <summary>
/// The columns of the one record of global parameters. Those without a comment are not read by the game.
/// The content build fails when code uses a name that no source sets.
/// </summary>
[Table("Param", TableShape.Single)]
public static class Param
{
    /// <summary>A new player's name.</summary>
    [Str]
    public const int USER_NAME_DEFAULT = 0;

    /// <summary>The highest level of an equipment slot.</summary>
    public const int EQUIP_LEVEL_MAX = 1;

    /// <summary>Places for equipment in the bag.</summary>
    public const int EQUIP_BAG_UNIT_MAX = 2;

    /// <summary>Places for equipment materials.</summary>
    public const int EQUIP_CAILIAO_UNIT_MAX = 3;

    /// <summary>Places for skill books.</summary>
    public const int SKILL_BAG_UNIT_MAX = 4;

    /// <summary>Places for shards.</summary>
    public const int CHIP_BAGUNIT_MAX = 5;

    /// <summary>Places for event props.</summary>
    public const int ACTIVY_BAGUNIT_MAX = 6;

    /// <summary>Places in the temporary bag.</summary>
    public const int TEMP_BAG_UNIT_MAX = 7;

    /// <summary>Places for hero shards.</summary>
    public const int HEROCHIP_BAG_UNIT_MAX = 8;

    /// <summary>A new player's stamina.</summary>
    public const int TILI_MAX = 9;

    /// <summary>Revives in a run.</summary>
    public const int REVIEVE_MAX = 10;

    /// <summary>Diamonds for a stamina refill.</summary>
    public const int TILI_ADD_PRICE = 11;

    /// <summary>Stamina in a bought refill.</summary>
    public const int TILI_ADD_NUM = 12;

    /// <summary>Skills offered on a level-up.</summary>
    public const int PASSIVE_SKILL_NUM = 13;

    /// <summary>The highest level within a run, before rights.</summary>
    public const int RISK_LEVEL_MAX = 14;

    /// <summary>Minutes between stamina recoveries.</summary>
    public const int TILI_RECOVER_TIME = 15;

    /// <summary>Stamina in one recovery.</summary>
    public const int TILI_RECOVER_COUNT = 16;

    /// <summary>Stamina that a run costs.</summary>
    public const int TILI_BATTLE_CONSUME = 17;

    /// <summary>Seconds to decide on a revive.</summary>
    public const int REVIEVE_TIME = 18;

    /// <summary>The first loading tip's text id.</summary>
    public const int LOADINGTIPS_START_INDEX = 19;

    /// <summary>The last loading tip's text id.</summary>
    public const int LOADINGTIPS_END_INDEX = 20;

    /// <summary>The tip shown when the drawn one is missing.</summary>
    public const int LOADINGTIPS_DEFAULT_INDEX = 21;

    /// <summary>The most stamina that refills can reach.</summary>
    public const int STAMINA_REAL_CAP = 22;
    public const int SKILL_MIN_GRADE = 23;
    public const int SKILL_MAX_GRADE = 24;

    /// <summary>The share of hit points that a character heals.</summary>
    [Fixed]
    public const int NPC_ADD_HP_PERCENT = 25;

    /// <summary>The share of maximum hit points that a bargain costs.</summary>
    [Fixed]
    public const int NPC_REDUCE_HP_PERCENT = 26;

    /// <summary>Stamina adverts a day.</summary>
    public const int TILI_AD_TIMES_DAILY = 27;

    /// <summary>Stamina for an advert.</summary>
    public const int TILI_AD_ADD_NUM = 28;

    /// <summary>The player level that opens the shop.</summary>
    public const int UNLOCK_SHOP = 29;

    /// <summary>The player level that opens equipment.</summary>
    public const int UNLOCK_EQUIP = 30;

    /// <summary>The player level that opens the chapter page: at most 1.</summary>
    public const int UNLOCK_BATTLE = 31;

    /// <summary>The player level that opens skills.</summary>
    public const int UNLOCK_SKILL = 32;

    /// <summary>The player level that opens talents.</summary>
    public const int UNLOCK_RANK = 33;

    /// <summary>Equal pieces in a merge: 3.</summary>
    public const int EQUIP_COMPOSITE_NUM = 34;

    /// <summary>The player level that opens upgrading all slots at once.</summary>
    public const int UNLOCK_AUTO_UPGRADE_EQUIP_HOLE = 35;

    /// <summary>The player level that opens merging all at once.</summary>
    public const int UNLOCK_AUTO_COMPOSITE_EQUIP = 36;

    /// <summary>The lowest random factor on damage.</summary>
    [Fixed, Required]
    public const int HurtRandomMin = 37;

    /// <summary>The highest random factor on damage.</summary>
    [Fixed, Required]
    public const int HurtRandomMax = 38;
    public const int XFHD_REWARD_RATE = 39;
    public const int XFHD_REWARD_COPY_QQ = 40;

    /// <summary>Hit points per line of the hero's bar: "threshold,amount" pairs, separated by semicolons.</summary>
    [Str]
    public const int HPSLIDER_RANGE = 41;
    public const int QQ_Group_Key = 42;

    /// <summary>The share of hit points lost that decides the reward after a boss.</summary>
    [Fixed]
    public const int BONUS_OR_DEVIL = 43;
    public const int SHOW_EFFECT_INTERNAL = 44;

    /// <summary>The in-run levels at which a pick may be doubled, separated by commas.</summary>
    [Str]
    public const int DOUBLE_TO_DOUBLE = 45;

    /// <summary>Seconds before a wave's warning.</summary>
    [Fixed]
    public const int WAVE_DELAY_TIME = 46;

    /// <summary>Seconds from that warning to the wave.</summary>
    [Fixed]
    public const int WAVE_DELAY_EFF_TIME = 47;

    /// <summary>The player level that opens idle rewards.</summary>
    public const int HANG_FUNCTION_OPEN = 48;
    public const int HANG_INITIAL_REWARD = 49;

    /// <summary>The most hours of idle rewards.</summary>
    public const int HANG_MAX_HOUR = 50;

    /// <summary>The hours of idle rewards for an advert.</summary>
    public const int HANG_AD_HOUR = 51;
    public const int HANG_AWARD_MINUTE = 52;
    public const int HANG_AD_NUM = 53;
    public const int HANG_AD_AWARD_MINUTE = 54;

    /// <summary>The share of hit points that spikes take.</summary>
    [Fixed]
    public const int TRAP_DICI_HP_PERCENT = 55;

    /// <summary>Whole seconds between the spikes' hits.</summary>
    public const int TRAP_DICI_HP_INTERNAL = 56;

    /// <summary>Each such share of hit points lost raises the chance of a pity drop.</summary>
    [Fixed, Required]
    public const int GUARANTEE_HP_PER = 57;

    /// <summary>The chance added per step.</summary>
    [Fixed]
    public const int GUARANTEE_DROP_PER = 58;

    /// <summary>The item of a pity drop.</summary>
    [Ref("Item")]
    public const int GUARANTEE_ITEMID = 59;

    /// <summary>The last chapter with pity drops.</summary>
    public const int GUARANTE_CHAPTER = 60;
    public const int RICH_SKILL_ID = 61;
    public const int QUICK_LEVELUP_ID = 62;

    /// <summary>One more than the most messages in a batch.</summary>
    public const int CTS_MSG_MAX = 63;

    /// <summary>The shards that the carnival's hero takes.</summary>
    public const int CARNIVALCHIP = 64;

    /// <summary>The lowest attack speed factor.</summary>
    [Fixed]
    public const int AttackSpeedLimit = 65;

    /// <summary>The lowest move speed factor.</summary>
    [Fixed]
    public const int MoveSpeedLimit = 66;

    /// <summary>The least share of damage left after reductions.</summary>
    [Fixed]
    public const int HurtReduceLimit = 67;

    /// <summary>The carnival's hero.</summary>
    [Ref("Heroskin")]
    public const int GetCarnivalhero = 68;

    /// <summary>The highest attack speed, a plain number.</summary>
    [Required]
    public const int MaxAttackSpeed = 69;

    /// <summary>The highest chance to dodge.</summary>
    [Fixed]
    public const int MaxRealMiss = 70;
    public const int CLIENT_VERSION_MIN = 71;
    public const int RES_VERSION_MIN = 72;
    public const int CONFICT_TIP = 73;
    public const int CONFICT_KIM = 74;
    public const int ACTION_CHECK = 75;

    /// <summary>An advert that ends sooner than this gives nothing; 0 accepts all.</summary>
    public const int AD_Cheat_Interval = 76;
    public const int MAIL_TITLE_MAX_LENGTH = 77;
    public const int MAIL_TEXT_MAX_LENGTH = 78;

    /// <summary>Mails handled by one "claim all".</summary>
    public const int ONE_CLICK_MAIL_NUM = 79;

    /// <summary>The most mails kept.</summary>
    public const int MAX_MAIL_NUM = 80;

    /// <summary>The hero's starting energy.</summary>
    public const int InitEnergyCount = 81;

    /// <summary>The most energy.</summary>
    public const int MaxEnergyCount = 82;

    /// <summary>All groups of hero skills, separated by commas.</summary>
    [Str]
    public const int SkillGroup = 83;

    /// <summary>The limit of sundered armour, in ten-thousandths.</summary>
    public const int SunderArmorMax = 84;

    /// <summary>The share of damage that a parry stops.</summary>
    [Fixed]
    public const int InitParry = 85;

    /// <summary>The base damage of a follow-up hit, as a share.</summary>
    [Fixed]
    public const int InitChase = 86;

    /// <summary>The base share of damage reflected.</summary>
    [Fixed]
    public const int InitReflectHurt = 87;

    /// <summary>The tutorial's maps by room from 1, separated by commas.</summary>
    [Str]
    public const int GuidePoint = 88;

    /// <summary>The item on the tutorial battle's card.</summary>
    [Ref("Item")]
    public const int FirstBattleReward = 89;

    /// <summary>Seconds before the tutorial can be skipped.</summary>
    public const int GuideSkip = 90;

    /// <summary>Buttons shown in the folded left group.</summary>
    public const int MainPanelIconLeftGroup = 91;

    /// <summary>Buttons shown in the folded right group.</summary>
    public const int MainPanelIconRightGroup = 92;

    /// <summary>Buttons shown in the folded bottom group.</summary>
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

    /// <summary>Diamonds per point of a limited pass.</summary>
    public const int BattlePassBuyExp1 = 105;

    /// <summary>Diamonds per point of a general pass.</summary>
    public const int BattlePassBuyExp2 = 106;

    /// <summary>The gift boxes held at which the store is full.</summary>
    public const int GiftBoxSplaceLimit = 107;

    /// <summary>The address of the terms of use.</summary>
    [Str]
    public const int Policy = 108;

    /// <summary>The address of the privacy policy.</summary>
    [Str]
    public const int Privacy = 109;

    /// <summary>Seconds of a hard-mode run.</summary>
    public const int DifficultCountdown = 110;

    /// <summary>Tickets that a hard-mode run costs.</summary>
    public const int DifficultTicket = 111;

    /// <summary>Tickets that each day tops the player up to.</summary>
    public const int DifficultTicketDay = 112;

    /// <summary>Experience of a lost hard-mode run.</summary>
    public const int DifficultExperience1 = 113;

    /// <summary>Experience of a cleared hard-mode run, for each layer of its depth.</summary>
    public const int DifficultExperience2 = 114;

    /// <summary>Hard-mode rooms per colouring, less one.</summary>
    public const int ChangeColor = 115;

    /// <summary>The map of the hard mode's first room.</summary>
    public const int FirstDifficult = 116;

    /// <summary>Skills picked at the start of a hard-mode run.</summary>
    public const int DifficultSkillNumber = 117;

    /// <summary>Seconds that a death costs in the hard mode.</summary>
    public const int ResurrectionTime = 118;

    /// <summary>A pool of skills that joins the hard mode's.</summary>
    [Ref("SkillChoose")]
    public const int AddSkill = 119;

    /// <summary>Skills never offered in the hard mode, separated by commas.</summary>
    [Str]
    public const int DeleteSkill = 120;

    /// <summary>Monsters that never split, separated by commas.</summary>
    [Str]
    public const int NoDivision = 121;
    public const int FixedwordGroup = 122;
    public const int RankingDisplay = 123;
    public const int UnreasonableTime = 124;

    /// <summary>The last place listed in the ranking.</summary>
    public const int RankingMax = 125;

    /// <summary>Not read: how the exchange shop sells is each daily set's own (<c>DifficultShopSet</c>).</summary>
    public const int DifficultShopBuy = 126;

    /// <summary>1 when the exchange shop's goods may be drawn again for diamonds.</summary>
    public const int DifficultShopRefresh = 127;

    /// <summary>Draws of the exchange shop's goods a day.</summary>
    public const int DifficultShopRefreshTimes = 128;

    /// <summary>Diamonds for one draw of the exchange shop's goods.</summary>
    public const int DifficultShopRefreshDiamond = 129;
    public const int SpringSigninDem = 130;
    public const int SpringSigninChoose = 131;
    public const int SpringSigninNum = 132;

    /// <summary>Whole seconds of the abyss boss's attack phase.</summary>
    public const int AbyssRoundTime = 133;

    /// <summary>Whole seconds of its idle phase.</summary>
    public const int AbyssRoundTime2 = 134;

    /// <summary>Seconds between its sets of lines.</summary>
    [Fixed]
    public const int AbyssWaveCD = 135;

    /// <summary>Seconds less each round.</summary>
    [Fixed]
    public const int AbyssWaveCD2 = 136;

    /// <summary>Seconds of warning before a line.</summary>
    [Fixed]
    public const int AbyssAttackDelay = 137;

    /// <summary>The fewest such seconds.</summary>
    [Fixed]
    public const int AbyssAttackDelayMin = 138;

    /// <summary>Seconds less each round.</summary>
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

    /// <summary>Skills picked at the start of an abyss run.</summary>
    public const int AbyssSkillNumber = 148;
    public const int BossNianPrize = 149;

    /// <summary>The player level from which the sign-in opens by itself.</summary>
    public const int SignInLevel = 150;
    public const int ClientVersionActivityControl = 151;
    public const int RankRefreshSec = 152;

    /// <summary>Seconds that an adventure's notice stays.</summary>
    [Fixed]
    public const int BattleAdventureTalk = 153;

    /// <summary>The most achievement tips shown at once.</summary>
    public const int AchievementTipMax = 154;

    /// <summary>The "chapter-room" from which the carnival's hero is advertised.</summary>
    [Str]
    public const int PushCarnivalHeroIcon = 155;

    /// <summary>The "chapter-room" at which that ends.</summary>
    [Str]
    public const int CloseCarnivalHeroIcon = 156;

    /// <summary>The carnival's prizes: "item,count" pairs, separated by semicolons.</summary>
    [Str]
    public const int CarnivalPrizeList = 157;

    /// <summary>The chapters with chance meetings, separated by commas.</summary>
    [Str]
    public const int encounter_appear_chapter = 158;

    /// <summary>The rooms with chance meetings, separated by commas.</summary>
    [Str]
    public const int encounter_appear_level = 159;

    /// <summary>The most meetings in a run.</summary>
    public const int encounter_appear_max = 160;

    /// <summary>The fewest rooms between meetings.</summary>
    public const int encounter_appear_blank = 161;

    /// <summary>The chance of a meeting, in 100000.</summary>
    public const int encounter_appear_chance = 162;

    /// <summary>The first chapter's meetings: "room,id" pairs, separated by semicolons.</summary>
    [Str]
    public const int encounter_noobie_level = 163;

    /// <summary>The second chapter's meeting rooms, separated by commas.</summary>
    [Str]
    public const int encounter_noobie_level2 = 164;
    public const int treasurebox_daily_acc_times = 165;

    /// <summary>The first rename's reward: "id,count" pairs, separated by semicolons.</summary>
    [Str]
    public const int NameFirstReward = 166;

    /// <summary>The longest name, in characters.</summary>
    public const int NameCharacterNum = 167;

    /// <summary>The most renames in a day.</summary>
    public const int NameDailyChangeNum = 168;

    /// <summary>How a rename after the first is paid: 1 an advert, 2 the item of <see cref="NameCost"/>.</summary>
    public const int NameFunction = 169;

    /// <summary>That item, as "id,count".</summary>
    [Str]
    public const int NameCost = 170;

    /// <summary>The address that a festival's plan opens.</summary>
    [Str]
    public const int Orlixlink = 171;

    /// <summary>The address that a festival's live show opens.</summary>
    [Str]
    public const int Orlixlink1 = 172;

    /// <summary>When the wheel's spin can be skipped: mode, level and chapter, joined by ampersands.</summary>
    [Str]
    public const int TurntableSkip = 173;
    public const int GameNum = 174;
    public const int MedalMax = 175;
    public const int PeakChallengeType = 176;
    public const int ChangeLibrary = 177;

    /// <summary>The icons of the carnival hero's skills, separated by commas.</summary>
    [Str]
    public const int Show_Tips_Icon = 178;

    /// <summary>1 makes the guided press spin the wheel a second time.</summary>
    public const int FocreAdInSecondRoule = 179;
    public const int OrderBuildMax = 180;

    /// <summary>The languages on offer, each as "id,name".</summary>
    [Str]
    public const int LanguageArr = 181;
    public const int NoviceWindow = 182;
    public const int NoviceWindowTriggeConditions = 183;
    public const int NoviceWindowDisappearCondition = 184;
    public const int ChapterWindow = 185;
    public const int ChapterWindowTriggeConditions = 186;
    public const int ChapterWindowDisappearCondition = 187;

    /// <summary>The diamonds' place among the first top-up's rewards.</summary>
    public const int NewGiftBagGemsIndex = 188;

    /// <summary>1 lets the first top-up offer open by itself.</summary>
    public const int NewGiftWindow = 189;

    /// <summary>The first chapter in which it does.</summary>
    public const int NewGiftWindowTriggeConditions = 190;

    /// <summary>The last such chapter; 0 shows it once.</summary>
    public const int NewGiftWindowDisappearCondition = 191;

    /// <summary>The four texts of the month card and growth fund panel.</summary>
    [Str]
    public const int MonthlyCardGrowthFund = 192;

    /// <summary>The player level from which the portrait shows a red point.</summary>
    public const int HeadTopRedPointMinLv = 193;

    /// <summary>The lowest rating that leads to the store.</summary>
    public const int StarRatingLimit = 194;

    /// <summary>1 lets the month card open by itself.</summary>
    public const int MonthlyCardWindow = 195;

    /// <summary>1 lets the battle pass offer open by itself.</summary>
    public const int BattlePassWindow = 196;

    /// <summary>1 lets the legend packs open by themselves.</summary>
    public const int LegendWindow = 197;

    /// <summary>The first chapter in which they do.</summary>
    public const int LegendWindowTriggeConditions = 198;

    /// <summary>The last such chapter; 0 shows each once.</summary>
    public const int LegendWindowDisappearCondition = 199;
    public const int LegendShow = 200;
}
