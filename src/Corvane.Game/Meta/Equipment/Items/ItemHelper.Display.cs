namespace Corvane.Meta.Equipment;

// How items are ordered, framed and explained.
public static partial class ItemHelper
{
    /// <summary>A cell shows its count from this many on.</summary>
    public const int showCountTxtMinNum = 2;

    /// <summary>The highest grade with a frame of its own.</summary>
    public const int MaxGrade = 7;

    enum RewardRank
    {
        Hero = 1,
        HeroShard,
        Diamond,
        Coin,
        GiftBox = 6,
        EquipTicket,
        SkillTicket,
        NormalTicket,
        Skill,
        Equipment,
        SkillMaterial,
        EquipMaterial,
        Other,
    }

    public static int GetImageGrade(int grade) => Math.Min(grade, MaxGrade);

    /// <summary>The frame of a cell of this grade: below the first, the first's; above the last, the last's.</summary>
    public static string FrameOf(int grade) => UIHelper.EQUIP_QULITY_BG_PRE + GetImageGrade(Math.Max(1, grade));

    /// <summary>The sign on a shard of this grade; above the last, the last's.</summary>
    public static string ShardSignOf(int grade) => GetHeroSignIdByGrade(GetImageGrade(grade));

    /// <summary>The sprite that marks a shard of this grade.</summary>
    public static string GetHeroSignIdByGrade(int grade) =>
        grade switch
        {
            1 or 2 => "equip/equip_icon_suipian_lv",
            3 => "equip/equip_icon_suipian_lan",
            4 => "equip/equip_icon_suipian_zi",
            5 => "equip/equip_icon_suipian_huang",
            6 => "equip/equip_icon_suipian_hong",
            7 => "equip/equip_icon_suipian_cai",
            _ => "equip/",
        };

    /// <summary>Lowest grade first.</summary>
    public static void Sort(List<int> ids) => ids.Sort((a, b) => GetGrade(a).CompareTo(GetGrade(b)));

    /// <summary>Lower ranks come first in reward lists.</summary>
    public static int GetItemTypeSortIndex(int pid) => (int)RankOf(pid);

    /// <summary>Opens the popup that explains an item, if it has one.</summary>
    /// <param name="beInEquip">On the equipment page, where a shard's popup offers to merge it.</param>
    public static void ShowTip(int id, int skillLevel = 1, bool beInEquip = false)
    {
        if (Row(id) == null)
            return;
        if (IsSkillNotMaterial(id))
            ShowSkillPanel(id, skillLevel);
        else if (IsEquip(id))
            ShowEquipPanel(id);
        else if (IsEquipChip(id) && beInEquip)
            ShowChipPanel(id);
        else if (IsExp(id))
            ShowExpChip(id);
        else if (GetBagType(id) is not (TYPE_NONE or TYPE_TEMP) || IsHero(id) || IsShowEquip(id) || IsShowEquipChip(id))
            ShowMaterialPanel(id);
    }

    public static void ShowSkillPanel(int id, int level)
    {
        if (Open(UIConst.SkillShowInfoPanel, EUILayerType.Dialog1) is IItemTip tip)
            tip.ShowItem(id, level);
    }

    public static void ShowEquipPanel(int id)
    {
        if (Open(UIConst.EquipShowInfoPanel, EUILayerType.Dialog3) is IItemTip tip)
            tip.ShowItem(id, 0);
    }

    public static void ShowMaterialPanel(int id)
    {
        if (Open(UIConst.MaterialShowInfoPanel, EUILayerType.Dialog3) is IItemTip tip)
            tip.ShowItem(id, 0);
    }

    public static void ShowChipPanel(int id)
    {
        if (Open(UIConst.ChipShowInfoPanel, EUILayerType.Dialog3) is IItemTip tip)
            tip.ShowItem(id, 0);
    }

    public static void ShowExpChip(int id) => ShowMaterialPanel(id);

    // An open tip is filled again in place.
    static IUIController? Open(int panel, EUILayerType layer) => GameGlobal.UIController.ReopenUI(panel, layer);

    static RewardRank RankOf(int pid) =>
        (GetBagType(pid), GetItemSubtype(pid), pid) switch
        {
            (TYPE_NONE, HeroSubType_Hero, _) => RewardRank.Hero,
            (TYPE_EQUIP, _, _) => RewardRank.Equipment,
            (TYPE_SKILL, SkillSubType_Material, _) => RewardRank.SkillMaterial,
            (TYPE_SKILL, _, _) => RewardRank.Skill,
            (TYPE_CURRENCY, HeroSubType_HeroShred, _) => RewardRank.HeroShard,
            (TYPE_CURRENCY, _, ItemDefine.Coin) => RewardRank.Coin,
            (TYPE_CURRENCY, _, ItemDefine.Diamond) => RewardRank.Diamond,
            (TYPE_CURRENCY, _, ItemDefine.RaffleTicket_Equip) => RewardRank.EquipTicket,
            (TYPE_CURRENCY, _, ItemDefine.RaffleTicket_Skill) => RewardRank.SkillTicket,
            (TYPE_CURRENCY, _, ItemDefine.RaffleTicket_Normal) => RewardRank.NormalTicket,
            (TYPE_EQUIP_CAI_LIAO, _, _) => RewardRank.EquipMaterial,
            (TYPE_GIFTBOX, _, _) => RewardRank.GiftBox,
            _ => RewardRank.Other,
        };
}
