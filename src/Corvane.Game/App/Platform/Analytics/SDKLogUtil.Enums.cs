/*
 * Defines the names and numbers that the analytics events are built from. An ELogEventType member
 * is sent by its name, so renaming one renames the event. The other enumerations' values go out as
 * numbers where SDKLogUtil's methods cast them, so there the number must stay and the name may
 * change. AdStep is the exception: its numbers choose an event by their distance from
 * allin_sdk_ad_button_show.
 */
namespace Corvane.App;

public sealed partial class SDKLogUtil
{
    /// <summary>Each event is sent under its name here.</summary>
    public enum ELogEventType
    {
        /// <summary>
        /// Numbers must stay unique, because ToString cannot tell apart two members that share one.
        /// </summary>
        None = 0,
        FeedBack = 1,
        Shopping = 2,
        AdImpression = 3,
        LaborDayGame = 4,
        Transformation = 5,
        Evaluation = 6,
        Login = 7,
        Guide = 8,
        GuideNew = 9,
        LevelUp = 10,
        MoneyFlow = 11,
        ItemFlow = 12,
        BattleMap = 13,
        BattleTurntable = 14,
        NPCEncounter = 15,
        BattleBuff = 16,
        DressChange = 17,
        PosStrengthen = 18,
        BattlePos = 19,
        SkillLevel = 20,
        SkillChange = 21,
        AdPath = 22,
        Advertise = 23,
        ClassEquity = 24,
        Talent = 25,
        Business = 26,
        Achievement = 27,
        Pass = 28,
        Interface = 29,
        ButtonClick = 30,
        HardMode = 31,
        HardmodeBattleMap = 32,
        HardmodeDressChange = 33,
        HardModeSkillChange = 34,
        HardModeBattleBuff = 35,
        LuckyBagShop = 36,
        /// <summary>
        /// LogLaborShop sends this event.
        /// </summary>
        MayShop = 37,
        Abyss = 38,
        /// <summary>
        /// The nine events from here on must stay consecutive and in AdStep's order. For example,
        /// ad_LoadStart is 5, and 39 + 5 = 44 is allin_sdk_ad_load_start.
        /// </summary>
        allin_sdk_ad_button_show = 39,
        allin_sdk_ad_reward_complete = 40,
        allin_sdk_click_to_show_ad = 41,
        allin_sdk_ad_show = 42,
        allin_sdk_ad_show_complete = 43,
        allin_sdk_ad_load_start = 44,
        allin_sdk_ad_load_failure = 45,
        allin_sdk_ad_load_result = 46,
        allin_sdk_ad_show_failure = 47,
    }

    /// <summary>The steps of start-up.</summary>
    public enum ELogTransStep
    {
        /// <summary>
        /// LogTransformation sends the number as text, so EnterGame goes out as "6".
        /// </summary>
        ClickedIcon = 1,
        AccreditResult = 2,
        ProgressMax = 3,
        LoginTypeResult = 4,
        LoginSdkResult = 5,
        EnterGame = 6,
        ServerError = 7,
        ErrorAndRetry = 8,
        ErrorAndQuit = 9,
        NoNetEnterGame = 10,
        NoNetEnterGameRetry = 11,
        NoServerList = 12,
    }

    /// <summary>The steps of the advert flow.</summary>
    public enum AdStep
    {
        /// <summary>
        /// Must start at zero, since the value is an offset from the first advert event.
        /// </summary>
        btn_Show = 0,
        reward = 1,
        clicked_ToShow = 2,
        ad_Show = 3,
        ad_ShowComplete = 4,
        ad_LoadStart = 5,
        ad_LoadFailure = 6,
        ad_LoadResult = 7,
        ad_ShowFailure = 8,
    }

    /// <summary>Where a clicked button sits.</summary>
    public enum EButtonPosType
    {
        /// <summary>
        /// Sent as Position_Type, so MainShop goes out as "10001".
        /// </summary>
        None = 10000,
        MainShop = 10001,
        Main = 10002,
    }

    /// <summary>Which button was clicked.</summary>
    public enum ButtonClickLogIdType
    {
        /// <summary>
        /// LogButtonClick takes its trigger as a LogValue, to which an enumeration does not
        /// convert, so cast a member to int first.
        /// </summary>
        None = 100000,
        OrlixPlan = 100001,
        OrlixLive = 100002,
        ShopEquipOne = 100003,
        ShopEquipTen = 100004,
        ShopSkillOne = 100005,
        ShopSkillTen = 100006,
        ShopNormalOne = 100007,
        ShopCoinSmall = 100008,
        ShopCoinLarge = 100009,
        MainChapterGiftBtn = 100010,
        MainFirstTopGiftBtn = 100011,
        MainPasscheckBtn = 100012,
        PassCheckLimitActive = 100013,
        PassCheckGenenActive = 100014,
        PassCheckLimitOpenBuyExp = 100015,
        PassCheckGenenOpenBuyExp = 100016,
        PassCheckLimitBuyExp = 100017,
        PassCheckGenenBuyExp = 100018,
        MainLegendWeapon = 100019,
        MainLegendEquip = 100020,
        MainLegendSkill = 100021,
    }

    public enum AdvertStatus
    {
        /// <summary>
        /// Sent as Advertise_Statu, so Rewarded goes out as "3".
        /// </summary>
        Pressed = 0,
        Shown = 1,
        Watched = 2,
        Rewarded = 3,
    }
}
