/*
 * Answers questions about an item by its config id, looking the table row up again on every call
 * instead of caching it. The getters read one field through RowOf and turn a missing row into 0 or
 * an empty text, so callers need no null check. The type predicates compare the numbers from
 * GetBagType and GetItemSubtype, while a few go by the id itself. TrySendUpdateEvent builds on
 * these predicates to announce a changed count, and TryBreak calls it once a skill book has been
 * taken in.
 */
namespace Corvane.Meta.Equipment;

/// <summary>What the item table says of an id. An id without a row reads as a row of zeros and empty texts.</summary>
public static partial class ItemHelper
{
    /// <summary>
    /// An id without a row also reads as 0, so an unknown id has this type too and is told apart
    /// only by its subtype.
    /// </summary>
    public const int TYPE_NONE = 0;
    public const int TYPE_EQUIP = 1;
    public const int TYPE_SKILL = 2;
    public const int TYPE_CURRENCY = 3;
    public const int TYPE_TEMP = 4;
    public const int TYPE_EQUIP_CAI_LIAO = 5;
    public const int TYPE_GIFTBOX = 6;
    public const int TYPE_EQUIPCHIP = 7;
    public const int TYPE_ACTIVEPROP = 8;

    /// <summary>
    /// The six numbers follow EquipHoleType, so renumbering that enum changes which table rows
    /// IsWeaponEquip accepts.
    /// </summary>
    public const int SUBTYPE_EQUIP_1 = (int)EquipHoleType.weapon;
    public const int SUBTYPE_EQUIP_2 = (int)EquipHoleType.cloth;
    public const int SUBTYPE_EQUIP_3 = (int)EquipHoleType.necklace;
    public const int SUBTYPE_EQUIP_4 = (int)EquipHoleType.waist;
    public const int SUBTYPE_EQUIP_5 = (int)EquipHoleType.ring;
    public const int SUBTYPE_EQUIP_6 = (int)EquipHoleType.shoe;
    public const int SkillSubType_Material = 101;
    public const int SkillSubType_ASkill = 102;
    public const int SkillSubType_PSkill = 103;
    public const int SUBTYPE_EQUIP_CAI_LIAO_WN = 104;
    public const int HeroSubType_HeroShred = 201;
    public const int HeroSubType_Hero = 202;
    public const int SubType_ShopMonthCard = 301;
    public const int Subtype_OnlyShowChip = 998;
    public const int Subtype_OnlyShowEquip = 999;

    public const int INDEX_NAME = (int)ItemColumn.Name;
    public const int INDEX_ICON = (int)ItemColumn.Icon;
    public const int INDEX_DES = (int)ItemColumn.Description;
    public const int INDEX_GRADE = (int)ItemColumn.Grade;
    public const int INDEX_BAGTYPE = (int)ItemColumn.Type;
    public const int INDEX_SUBTYPE = (int)ItemColumn.Subtype;

    /// <summary>
    /// Config ids, not subtypes. Both ends count, so the range covers six ids, 1007 to 1012.
    /// </summary>
    const int FirstSlotMaterial = 1007;
    const int LastSlotMaterial = 1012;

    /// <summary>
    /// The row holds a text id, which Text looks up; a missing row gives id 0 and so an empty name.
    /// </summary>
    public static string GetName(int pid) => Text(RowOf(pid)?.Name ?? 0);

    public static string GetDes(int pid) => Text(RowOf(pid)?.Description ?? 0);

    public static string GetIconName(int pid) => RowOf(pid)?.Icon ?? "";

    public static int GetGrade(int pid) => RowOf(pid)?.Grade ?? 0;

    public static int GetBagType(int pid) => RowOf(pid)?.Type ?? 0;

    public static int GetItemSubtype(int pid) => RowOf(pid)?.Subtype ?? 0;

    public static int GetItemExValue(int pid) => RowOf(pid)?.ExValue ?? 0;

    public static int GetComposeId(int pid) => RowOf(pid)?.ComposeId ?? 0;

    public static int GetNeedHeroMtCount(int pid) => RowOf(pid)?.ComposeCount ?? 0;

    /// <summary>The most that a player may hold; below 1 there is no limit.</summary>
    public static int GetMaxCount(int pid) => RowOf(pid)?.MaxCount ?? 0;

    /// <summary>-1 for an item that is not a hero.</summary>
    public static int GetHeroId(int pid) => IsHero(pid) ? GetItemExValue(pid) : -1;

    /// <param name="rate">The share of hit points healed, in ten-thousandths.</param>
    public static bool CanRecoverHp(int pid, out int rate)
    {
        // Only these three ids can heal, whatever ExValue other rows carry. An ExValue of 2500
        // gives a rate of 2500, a quarter of the hit points, and true; 0 gives false.
        rate = pid is ItemDefine.SmallHp or ItemDefine.BigHp or ItemDefine.SuperHp ? GetItemExValue(pid) : 0;
        return rate > 0;
    }

    /// <summary>
    /// True for an id without a row as well, which keeps unknown ids out of NeedAdd2DB and
    /// NeedAdd2BagModule.
    /// </summary>
    public static bool IsNoBagType(int pid) => GetBagType(pid) == TYPE_NONE;

    public static bool IsMonthCard(int pid) => Is(pid, TYPE_NONE, SubType_ShopMonthCard);

    /// <summary>
    /// The "or" parts form one pattern, so the row check applies to all three ids and not just to
    /// the last.
    /// </summary>
    public static bool NeedGenItemId(int pid) =>
        pid is ItemDefine.Coin or ItemDefine.Diamond or ItemDefine.RiskExp && Row(pid) != null;

    public static bool NeedAdd2DB(int pid) => pid != ItemDefine.NONE && !IsNoBagType(pid);

    /// <summary>
    /// Narrower than NeedAdd2DB for skills alone: a row of type 2 and subtype 103 passes NeedAdd2DB
    /// but fails here, while subtypes 101 and 102 pass both.
    /// </summary>
    public static bool NeedAdd2BagModule(int pid) =>
        NeedAdd2DB(pid) && (!IsSkill(pid) || GetItemSubtype(pid) is SkillSubType_Material or SkillSubType_ASkill);

    public static bool IsCurrency(int pid) => GetBagType(pid) == TYPE_CURRENCY;

    public static bool IsSkill(int pid) => GetBagType(pid) == TYPE_SKILL;

    public static bool IsSkillNotMaterial(int pid) => IsSkill(pid) && !IsSkillMaterial(pid);

    public static bool IsSkillMaterial(int pid) => Is(pid, TYPE_SKILL, SkillSubType_Material);

    public static bool IsEquip(int pid) => GetBagType(pid) == TYPE_EQUIP;

    public static bool IsWeaponEquip(int pid) => Is(pid, TYPE_EQUIP, SUBTYPE_EQUIP_1);

    public static bool IsEquipCaiLiao(int pid) => GetBagType(pid) == TYPE_EQUIP_CAI_LIAO;

    public static bool IsEquipHoleMaterial(int pid) => pid is >= FirstSlotMaterial and <= LastSlotMaterial;

    public static bool IsEquipChip(int pid) => GetBagType(pid) == TYPE_EQUIPCHIP;

    /// <summary>
    /// Hero shreds have the currency type, so IsCurrency and CanStack are true for them too.
    /// </summary>
    public static bool IsHeroChip(int pid) => Is(pid, TYPE_CURRENCY, HeroSubType_HeroShred);

    public static bool IsOnlyShowChip(int pid) => Is(pid, TYPE_NONE, Subtype_OnlyShowChip);

    public static bool IsChip(int pid) => IsEquipChip(pid) || IsHeroChip(pid) || IsOnlyShowChip(pid);

    public static bool IsActiveProp(int pid) => GetBagType(pid) == TYPE_ACTIVEPROP;

    public static bool IsHero(int pid) => Is(pid, TYPE_NONE, HeroSubType_Hero);

    public static bool IsGiftBox(int pid) => GetBagType(pid) == TYPE_GIFTBOX;

    public static bool IsExp(int pid) => pid == ItemDefine.Exp;

    public static bool IsShowEquip(int pid) => Is(pid, TYPE_NONE, Subtype_OnlyShowEquip);

    public static bool IsShowEquipChip(int pid) => IsOnlyShowChip(pid);

    /// <summary>
    /// Only a stack size of exactly 1 forbids stacking. A size of 0, which a missing row also
    /// gives, counts as stackable, and currency stacks whatever its row says.
    /// </summary>
    public static bool CanStack(int pid) => IsCurrency(pid) || (RowOf(pid)?.StackSize ?? 0) != 1;

    /// <summary>Whether some screen shows how many are held.</summary>
    public static bool NeedSendUpdateEvent(int pid) =>
        IsCurrency(pid)
        || IsSkillNotMaterial(pid)
        || IsEquip(pid)
        || IsEquipCaiLiao(pid)
        || IsChip(pid)
        || IsActiveProp(pid);

    /// <summary>
    /// The event carries the config id, not the new count, so a listener has to look the count up
    /// itself.
    /// </summary>
    public static void TrySendUpdateEvent(int pid)
    {
        if (NeedSendUpdateEvent(pid))
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ITEMCOUNT_UPDATE, pid);
    }

    internal static ItemRow? RowOf(int pid) => ItemRow.Of(Row(pid));

    static XData? Row(int pid) => GameGlobal.Data.GetItemData(pid);

    /// <summary>
    /// Id 0 means no text and skips the lookup; an id that the language data lacks also ends as an
    /// empty string, never null.
    /// </summary>
    static string Text(int id) => id is not 0 ? GameGlobal.Data.GetLan(id) ?? "" : "";

    /// <summary>
    /// A missing row reads as type 0 and subtype 0. The subtypes tested together with TYPE_NONE are
    /// all above 0, so an unknown id matches none of them.
    /// </summary>
    static bool Is(int pid, int kind, int subtype) => GetBagType(pid) == kind && GetItemSubtype(pid) == subtype;
}
