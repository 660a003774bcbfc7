namespace Corvane.Framework;

/// <summary>Ids of the events that panels and modules send each other. Scripts rely on the values.</summary>
public static class UIEvent
{
    // Main-screen chapter info and banner
    public const int UE_REFRESHCHAPTER_INFO = 20282;
    public const int UE_REFRESHMAIN_BANNER = 20283;
    public const int UE_ONCLICKMAINBTN_BANNER = 20284;

    // Battle input, experience, waves, boss HP, survival mode
    public const int UE_JOY_TOUCH_START = 50001;
    public const int UE_JOY_TOUCHING = 50002;
    public const int UE_JOY_TOUCH_END = 50003;
    public const int UE_BATTLEIN_ADD_ATTACK_COUNT = 50004;
    public const int SKILL_JOY_TOUCH_START = 50005;
    public const int SKILL_JOY_TOUCHING = 50006;
    public const int SKILL_JOY_TOUCH_END = 50007;
    public const int UE_JOY_TOUCHING_AND_CHECK = 50008;
    public const int UE_END_POINT = 50008;
    public const int UE_REFRESH_GOLD = 50009;
    public const int UE_CHECK_POINT_TYPE = 50010;
    public const int UE_CHAPTER_OVER = 50012;
    public const int UE_SELECT_PSKILL = 50013;
    public const int UE_REFRESH_RISHEXP = 50014;
    public const int UE_SKILLJOY_SHOW = 50015;
    public const int UE_SKILLJOY_HIDE = 50016;
    public const int UE_RESET_BATTER = 50017;
    public const int UE_FORCE_STOP_EXP = 50018;
    public const int UE_FORCE_SET_EXP = 50019;
    public const int UE_SKILL_END = 50020;
    public const int UE_SET_WAVE_STATE = 50021;
    public const int UE_SET_WAVE_ID = 50022;
    public const int UE_SET_WAVE_TIME = 50023;
    public const int UE_RANDOM_PSKILL = 50024;
    public const int UE_SET_REMAIN_SELECT_COUNT = 50025;
    public const int UE_START_SELECT_PSKILL = 50026;
    public const int UE_ENTER_NEW_POINT = 50027;
    public const int UE_AUTO_FIGHT = 50028;
    public const int UE_ADD_BOSS_HP = 50029;
    public const int UE_CHANGE_BOSS_HP = 50030;
    public const int UE_CHANGE_BOSS_HP_WILL_DEAD = 50031;
    public const int UE_GM_SHOW_BOSS_HP = 50032;
    public const int UE_SELECT_BOSS_CHANGE_HP = 50033;
    public const int UE_SHOW_TALENTSKILLTIP = 50034;
    public const int UE_BOSSHP_CHANGE = 50035;
    public const int UE_MONSTER_DEAD = 50036;
    public const int UE_MONSTER_CREATE = 50037;
    public const int UE_BOSS_DEAD = 50038;
    public const int UE_SET_SURIVIE_STATE = 50039;
    public const int UE_SET_SURIVIE_TIME = 50040;
    public const int UE_MAIN_QUIT_BATTLE = 50041;

    // Joystick reset, red points, shop boxes, item collection, reward popup, skill joystick, boss art
    public const int UE_JOY_RESET = 50051;
    public const int UE_ADD_RED_POINT = 50052;
    public const int UE_REMOVE_RED_POINT = 50053;
    public const int UE_REMOVE_ALL_RED_POINT = 50054;
    public const int UE_SHOPBOX_OPEN_REWARD = 50055;
    public const int UE_COLLECT_ITEM = 50056;
    public const int UE_COLLECT_PANEL_INIT = 50057;
    public const int UE_COLLECT_Show = 50058;
    public const int UE_COLLECT_TRY_SHOW = 50059;
    public const int UE_REWARD_PANEL_CLOSE = 50060;
    public const int UE_GM_OPEN_CHAPTER = 50061;
    public const int UE_COLLECT_ITEM_FORCE_STOP = 50062;
    public const int SKILL_JOY_EXIT = 50063;
    public const int SKILL_JOY_INEXIT = 50064;
    public const int SKILL_REFRESH_EGCOST = 50065;
    public const int SKILL_SKILLPANEL_SHOW = 50067;
    public const int UE_SHOW_REWARD = 50068;
    public const int UE_CLOSE_REWARD = 50069;
    public const int UE_SHOW_REWARD_MAIL = 50070;
    public const int UE_SHOW_BOSS_LIHUI = 50071;
    public const int UE_SHOW_SURIVIE_LIHUI = 50072;

    // Rewarded ads, feedback and customer service
    public const int UE_AD_REWARD_SUCCESS = 50101;
    public const int UE_AD_CLOSE = 50102;
    public const int UE_FeedBackNewReply = 50103;
    public const int UE_ShowFift = 50104;
    public const int UE_ShowCustomer = 50105;

    // Skills, daily tasks, achievements, top-up, gift boxes, festival gift and abyss replies, roulette
    public const int UE_SHOW_SKILL_GARDE = 50151;
    public const int UE_SKILL_POS_LEVELUP = 50152;
    public const int UE_SHOW_ASKILL_INFO = 50153;
    public const int UE_SHOW_PSKILL_INFO = 50154;
    public const int UE_STC_SKILL_WEAR_MSG = 50155;
    public const int UE_STC_SKILL_POSSTRONG_MSG = 50156;
    public const int UE_SKILLSTRONG_ServerBack = 50157;
    public const int UE_SKILLSTRONG_UpdateUI = 50158;
    public const int UE_SHOW_TSKILL_INFO = 50159;
    public const int UE_SHOW_DAYTASK_ServerBack = 50160;
    public const int UE_GET_DAYTASKREWARD_ServerBack = 50161;
    public const int UE_GET_DAYTASKREWARDACTIVITY_ServerBack = 50162;
    public const int UE_SHOW_ACHIEVEMENT_ServerBack = 50163;
    public const int UE_SHOW_ACHIEVEMENTPRIZE_ServerBack = 50164;
    public const int UE_SHOW_ACHIEVEMENTTIP_ServerBack = 50165;
    public const int UE_SHOW_ACHIEVEMENTRedPOINT_Sync = 50166;
    public const int UE_SHOW_TopUp_ServerBack = 50167;
    public const int UE_SHOW_TopUpRed_Sync = 50168;
    public const int UE_SHOW_TopUpGet_ServerBack = 50169;
    public const int UE_SHOW_TopUpGet_DragMove = 50170;
    public const int UE_SHOW_GiftBox_ServerBack = 50171;
    public const int UE_SHOW_GiftBoxRedPOINT_Sync = 50172;
    public const int UE_SHOW_SpringGift_ServerBack = 50173;
    public const int UE_SHOW_SpringGiftBuy_ServerBack = 50174;
    public const int UE_SHOW_LuckyRoulette_ServerBack = 50175;
    public const int UE_SHOW_LuckyRouletteLottery_ServerBack = 50176;
    public const int UE_SHOW_SpringAbyss_ServerBack = 50177;

    // Stamina
    public const int UE_ADD_STRENGTH = 50201;

    // Main screen, chapters, items, heroes, popup queue, shop exit and jump,
    // idle and online rewards, carnival, talents, red points, equipment replies
    public const int UE_DELAY_GOGAME = 50251;
    public const int UE_UNLOCK_NEW_CHAPTER = 50252;
    public const int UE_ITEMCOUNT_UPDATE = 50253;
    public const int UE_MAINPANEL_MOVE = 50254;
    public const int UE_REFRESH_LEVEL = 50255;
    public const int UE_ENTER_CLOSE_CHANGEHERO = 50256;
    public const int UE_QUEUE_ALL_FINISH = 50257;
    public const int UE_Exit_Shop_Part = 50258;
    public const int UE_UNLOCK_NEW_CHAPTER_ANI = 50259;
    public const int UE_WILL_ENTER_STATE = 50260;
    public const int UE_TO_SHOP = 50263;
    public const int UE_FIRST_BACK_STATE = 50266;
    public const int UE_REPLACE_SKILL = 50269;
    public const int UE_ReLogin_Event = 50270;
    public const int OnHookTimeUpdate = 50271;
    public const int OnHook_Reward_ServerBack = 50272;
    public const int CainivalTimeUpdate = 50273;
    public const int UE_USERATTR_UP = 50274;
    public const int UE_TALENTPOINT_CHANGE = 50275;
    public const int UE_TALENTACTIVE_CHANGE = 50276;
    public const int UE_TALENTACTIVE_ANIM = 50277;
    public const int UE_REDPOINT_SYNC = 50278;
    public const int UE_REDPOINT_ONLINEREW = 50279;
    public const int UE_UPDATEONLINEBTN = 50280;
    public const int UE_UPDATEONLINEREW_PANEL = 50281;
    public const int UE_ONHOOK_SERVERBACK = 50285;
    public const int UE_CARNIVAL_SERVERBACK = 50286;
    public const int UE_CARNIVAL_SERVERBACKTwo = 50287;
    public const int UE_OnHookAward_ServerBack = 50288;
    public const int UE_CarnivalAward_ServerBack = 50289;
    public const int UE_EQUIPGETON_ServerBack = 50290;
    public const int UE_EQUIPCOMPOSE_ServerBack = 50291;
    public const int UE_EQUIPSTRONG_ServerBack = 50292;
    public const int UE_EQUIPAUTOSTRONG_ServerBack = 50293;
    public const int UE_DRAGNEARMAIN = 50294;
    public const int UE_MAINSHOPOPENPANEL = 50295;

    // Equipment
    public const int UE_EQUIP_SET = 50301;
    public const int UE_EQUIP_INTENSIFY = 50303;
    public const int UE_EQUIP_INTENSIFY_AUTO = 50304;
    public const int UE_EQUIP_AUTO_COMPOSITE_FINISH = 50305;
    public const int UE_EQUIP_SHARE_COMPOSITE = 50306;

    // Shop
    public const int UE_SHOP_UI_Refresh = 50351;
    public const int UE_Shop_GiftBagObtain_Sucess = 50352;
    public const int UE_Shop_FoundationUIData_Sucess = 50353;
    public const int UE_Shop_FoundationObtain_Sucess = 50354;
    public const int UE_Shop_PayFinish = 50355;
    public const int UE_Shop_PayFail = 50356;
    public const int UE_Shop_ProductBuySucess = 50358;
    public const int UE_Shop_MainIconNodeList_Refresh = 50359;
    public const int UE_Shop_MainIconOpen_Sucess = 50360;
    public const int UE_Shop_MainIconActiveNode = 50361;
    public const int UE_Shop_MainIconUnActiveNode = 50362;
    public const int UE_Shop_Jump2Tab = 50363;
    public const int UE_Shop_RedRefresh = 50364;

    // Temporary bag
    public const int UE_TEMP_BAG_ITEM_SAVE_TO_BAG = 50401;
    public const int UE_BAG_ITEM_SAVE_TO_TEMP_BAG = 50402;

    // Login panel
    public const int UE_ONCLICK_LOGIN_BUTTON = 50500;
    public const int UE_LOGIN_SHOW_TYPE_PANEL = 50501;
    public const int UE_LOGIN_TYPE_BTN_CLICKED = 50502;
    public const int UE_HideLoginTypePanel = 50503;

    // Hero status
    public const int UE_Player_Dizzyed = 50600;
    public const int UE_Player_Slience = 50601;

    // Shop module replies
    public const int UE_ShopUIDataRespond = 50650;
    public const int UE_ShopOperateDataRespond = 50651;
    public const int UE_ShopSpeedUpUIRespond = 50652;
    public const int UE_ShopSpeedUpRespond = 50653;
    public const int UE_ShopShowDropRespond = 50654;
    public const int UE_ShopShowGtdRespond = 50655;
    public const int UE_ShopChooseGtdRespond = 50656;
    public const int UE_ShopReplaceRespond = 50657;
    public const int UE_ShopResetReplaceData = 50658;

    // Hero skins
    public const int UE_HeroSkinPanelOpen = 50699;
    public const int UE_HeroSkinChanged = 50700;
    public const int UE_HeroSkinActived = 50701;
    public const int UE_HideCurHero = 50702;
    public const int UE_ShowCurHero = 50703;
    public const int UE_LookedCurHero = 50704;

    // Chapter boxes and gift codes
    public const int UE_ChapterBoxInfo = 50750;
    public const int UE_ChapterBoxReward = 50751;
    public const int UE_GET_CDKEY_INFO = 50760;

    // Server data sync
    public const int UE_DItemSyncSkillPos = 50800;
    public const int UE_DItemSyncSkillIds = 50801;
    public const int UE_DSyncDCustomInfo = 50802;
    public const int UE_DItemSyncSkillInfor = 50803;
    public const int UE_DItemSyncGiftBoxInfor = 50804;

    // Stamina and coins
    public const int UE_AddStrength = 50851;
    public const int UE_ClickedAddCoinBtn = 50852;

    // Mail
    public const int UE_MailStatusSucess = 51000;
    public const int UE_MailOpenUISucess = 51001;
    public const int UE_MailReadSucess = 51002;
    public const int UE_MailRemoveSucess = 51003;
    public const int UE_MailPickOneKeySucess = 51004;
    public const int UE_MailPickSucess = 51005;
    public const int UE_MailRePullDatasSucess = 51006;

    // Tutorial
    public const int UE_GuideTriggerEnterStage = 51021;
    public const int UE_GuideTriggerOpenPanel = 51022;
    public const int UE_GuideTriggerMsgRespond = 51023;
    public const int UE_GuideTriggerClosedPanel = 51024;
    public const int UE_GuideTriggerFirstGainEquip = 51025;
    public const int UE_GuideTriggerSkipBtnClicked = 51026;
    public const int UE_GuideTriggerUIEvent = 51027;
    public const int UE_GuideTriggerCheckPop = 51028;
    public const int UE_GuideTriggerShowNoNetTip = 51029;
    public const int UE_GuideExcute = 51050;
    public const int UE_GuideExitStage = 51051;
    public const int UE_GuideSkillUseBtnClicked = 51052;
    public const int UE_GuideWeakStart = 51053;
    public const int UE_GuideWeakEnd = 51054;
    public const int UE_GuideGainSkill = 51055;
    public const int UE_GuideClickBattleOverCardBtn = 51056;
    public const int UE_GuideShowMainPanelCarnivalBtn = 51057;
    public const int UE_GuideClickedNext = 51058;

    // Coins, in-battle merchant, battle pass
    public const int UE_ADDCOIN_REFRESH = 51070;
    public const int UE_NPCSHOP_DESTROY = 51080;
    public const int UE_NPCSHOP_BUYSUCC = 51081;
    public const int UE_PASSCHECK_REFRESHDATA = 51090;
    public const int UE_PASSCHECK_BUYPASSCHECK = 51091;
    public const int UE_PASSCHECK_BUYEXP = 51092;
    public const int UE_PASSCHECK_BTNREDPOINT = 51093;

    // Power and hard mode
    public const int UE_SET_POWER_STATE = 51100;
    public const int UE_SET_POWER_NUM = 51101;
    public const int UE_END_DIFFICULT_POINT = 51102;
    public const int UE_START_SELECT_DIFFICULT_PSKILL = 51103;
    public const int UE_RECORD_DIFFICULT_TIME = 51104;
    public const int UE_SET_DIFFICULT_TIME = 51105;
    public const int UE_ADD_DIFFICULT_WORD = 51106;
    public const int UE_ENTER_DIFFICULT_SUCC = 51107;
    public const int UE_OPEN_DIFFICULT_UI = 51108;
    public const int UE_CLOSE_DIFFICULT_UI = 51109;
    public const int UE_REFRESH_DIFFICULT_UI = 51110;
    public const int UE_REFRESH_DIFFICULT_BTN = 51111;
    public const int UE_REFRESH_DIFFICULT_BTN_STATE = 51112;

    // Spring festival and abyss mode
    public const int UE_SPRINGFESTIVAL_REFRESHTAB = 51200;
    public const int UE_SPRINGFESTIVAL_REFRESHSIGNIN = 51201;
    public const int UE_SPRINGFESTIVAL_REFRESHSFUNDATA = 51202;
    public const int UE_SPRINGFESTIVAL_SHOWSIGNINANIM = 51203;
    public const int UE_AbySS_AtkStart = 51233;
    public const int UE_AbySS_DefStart = 51234;
    public const int UE_AbySS_TitleTimeChange = 51235;
    public const int UE_AbySS_BarChange = 51236;
    public const int UE_AbySS_BattleEnd = 51237;
    public const int UE_AbySS_ShowTime = 51238;
    public const int UE_AbySS_ShowTitle = 51239;
    public const int UE_AbySS_TimeChange = 51240;
    public const int UE_AbySS_HideTitle = 51241;
    public const int UE_AbySS_HideTime = 51242;
    public const int UE_AbySS_SelectPSkill = 51243;
    public const int UE_AbySS_RefreshIcon = 51244;
    public const int UE_AbySS_WeekGuide = 51245;
    public const int UE_AbySS_WeekGuideEnd = 51246;

    // Hard-mode exchange shop
    public const int UE_DiffCopyShopOpenUISucess = 51300;
    public const int UE_DiffCopyShop_Refresh = 51301;
    public const int UE_DiffCopyShop_RefreshRefreshType = 51302;

    // Activation chips
    public const int UE_ACTIVATIONCHIP_REFRESH = 51400;
    public const int UE_ACTIVATIONCHIP_SHOWACTIVATIONANIM = 51401;

    // Labour festival
    public const int UE_LABOR_TAB_REFRESH = 51500;
    public const int UE_LABOR_SHOP_REFRESH = 51501;
    public const int UE_LABOR_FUNDATA_REFRESH = 51502;
    public const int UE_LABOR_ROULE_REFRESH = 51503;
    public const int UE_LABOR_ROULE_SHOWANIM = 51504;
    public const int UE_LABOR_SIGNIN_REFRESH = 51505;
    public const int UE_LABOR_SIGNIN_SHOWANIM = 51506;

    // Battle result
    public const int UE_BATTLEOVER_NORMAL_OPEN = 51601;
    public const int UE_BATTLEOVER_NORMAL_OPEN_OVER = 51602;
    public const int UE_BATTLEOVER_AD_OPEN = 51603;
    public const int UE_BATTLEOVER_AD_OPEN_OVER = 51604;

    // Festival hub panels opened and closed, rename, tap-to-fly mini-game
    public const int UE_JianNianHuaOpen = 520000;
    public const int UE_JianNianHuaClose = 520001;
    public const int UE_ChangeNameOpenBack = 520002;
    public const int UE_ChangeNameCheckBack = 520003;
    public const int UE_ChangeNameConfirmBack = 520004;
    public const int UE_ChangeNameAwardBack = 520005;
    public const int UE_ChangeNameSyncRedPoint = 520006;
    public const int UE_FlyBirdOpenBack = 520007;
    public const int UE_FlyBirdEndBack = 520008;
}
