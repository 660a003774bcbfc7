using RedPointType = Corvane.Meta.MainScreen.MainViewMediator.BottomViewMediator.RedPointType;

namespace Corvane.UI;

public static partial class UIHelper
{
    /// <summary>Stands in a table where an index has no sprite.</summary>
    public const string NULL = "null";
    public const string FORMAT_PNG_NAME = "UI/Sprites/Normal/{0}.png";

    /// <summary>An item's frame, when its quality follows.</summary>
    public const string EQUIP_QULITY_BG_PRE = "case/case_frame_0";

    /// <summary>An item's icon, when the icon's name follows.</summary>
    public const string ITEM_PRE = "item/";

    /// <summary>Item frames, by grade - 1.</summary>
    public static readonly string[] SKILL_BG_1 = Sprites(EQUIP_QULITY_BG_PRE, "1", "2", "3", "4", "5", "6", "7");

    /// <summary>Backgrounds of passive skills, by grade - 1.</summary>
    public static readonly string[] SKILL_BG_2 =
    [
        NULL,
        .. Sprites("skill_passive/skill_icon_bg_", "lv", "l", "z", "c", "h"),
    ];

    /// <summary>Backgrounds of skill slots, by grade - 1.</summary>
    public static readonly string[] SKILL_BG_3 = Sprites("skill_ui/skill_kongwei_0", "1", "2", "3", "4", "5", "6", "7");

    /// <summary>Frames of active skills, by grade - 1.</summary>
    public static readonly string[] SKILL_BG_4 = Sprites(
        "case/case_frame_jn_",
        "13",
        "08",
        "09",
        "10",
        "11",
        "12",
        "14"
    );

    /// <summary>Backgrounds of the columns of a skill choice, by grade - 1.</summary>
    public static readonly string[] SKILL_BG_5 = Sprites("battle_ui/fight_tanban_bg_", "t", "lv", "l", "z", "c", "h");

    /// <summary>Tags of the two top skill grades, by grade - 5.</summary>
    public static readonly string[] SKILL_TAG = Sprites("battle_ui/fight_tag_", "ss", "cs");

    /// <summary>Grade labels, by grade - 1.</summary>
    public static readonly string[] SKILL_LABEL =
    [
        NULL,
        .. Sprites("case/case_label_pj_", "yb", "bz", "xy", "ss", "cs", "sh"),
    ];

    /// <summary>Left and right, by position - 1.</summary>
    public static readonly string[] SKILL_POS = Sprites("skill_ui/skill_tips_txt_", "zuo", "you");

    /// <summary>By equipment subtype.</summary>
    public static readonly string[] EQUIP_TYPE =
    [
        NULL,
        .. Sprites("case/case_label_zb_", "wq", "yf", "xl", "yd", "jz", "xz"),
    ];

    /// <summary>By equipment slot.</summary>
    public static readonly string[] EQUIP_POS_TYPE =
    [
        NULL,
        .. Sprites("equip/equip_position_icon_", "wq", "yf", "xl", "yd", "jz", "xz"),
    ];

    /// <summary>Grade labels, by quality.</summary>
    public static readonly string[] EQUIP_QUALITY_TYPE = [NULL, .. SKILL_LABEL];

    /// <summary>The pictures of the loading screen.</summary>
    public static readonly string[] FIGHT_BOSS_TYPE = Sprites(
        "loading/loading_renwu_",
        "km",
        "syz",
        "ws",
        "zilong",
        "hc"
    );

    /// <summary>The colours of item names, by quality.</summary>
    public static readonly Color[] EQUIP_NAME_COLOR =
    [
        Color.White,
        Color.White,
        Color.FromBytes(0, 189, 123),
        Color.FromBytes(93, 121, 240),
        Color.FromBytes(166, 71, 246),
        Color.FromBytes(255, 140, 38),
        Color.FromBytes(252, 0, 101),
        Color.FromBytes(252, 0, 101),
    ];

    public static readonly Dictionary<RedPointType, string> RED_POINT_TYPE = new()
    {
        [RedPointType.none] = RedDot,
        [RedPointType.equipState] = "equip/equip_label_kcd",
        [RedPointType.newState] = "case/case_label_new",
        [RedPointType.higherState] = RedDot,
        [RedPointType.compositeState] = RedDot,
        [RedPointType.upgradeState] = "case/case_label_zb_kqh",
    };

    /// <summary>Built during start-up, so that opening them in a battle costs no load.</summary>
    public static readonly int[] PRELOAD_UI_IDS =
    [
        UIConst.BattleInfoPanel,
        UIConst.BattleTargetInfoPanel,
        UIConst.BattleJoyPanel,
        UIConst.BattleOverPanel,
        UIConst.BattleRevievePanel,
        UIConst.BattleSelectPanel,
        UIConst.BattleElementPanel,
        UIConst.RoulettePanel,
        UIConst.BattleNPCDoubleChoosePanel,
        UIConst.BattleNPCMarriedChoosePanel,
        UIConst.BattleNPCAcceptOrRejectPanel,
    ];

    public static readonly int[] BATTLE_MAIN_UI_IDS =
    [
        UIConst.LoadingQuickPanel,
        UIConst.BattleInfoPanel,
        UIConst.BattleTargetInfoPanel,
        UIConst.BattleJoyPanel,
        UIConst.BattleSkillPanel,
        UIConst.BattleOverPanel,
        UIConst.BattleDifficultOverPanel,
        UIConst.BattlePausePanel,
        UIConst.BattleRevievePanel,
        UIConst.BattleRewardPanel,
        UIConst.BattleSelectPanel,
        UIConst.BattleElementPanel,
        UIConst.RoulettePanel,
        UIConst.BattleNPCDoubleChoosePanel,
        UIConst.BattleNPCMarriedChoosePanel,
        UIConst.BattleNPCAcceptOrRejectPanel,
    ];

    const string RedDot = "case/case_label_hongd";

    static string[] Sprites(string prefix, params string[] endings) =>
        Array.ConvertAll(endings, ending => prefix + ending);
}
