/*
 * Gathers the items of one reward into lists by kind and hands them to the reward popup. A caller
 * takes an arg from the pool, through Of or directly, adds items and calls Show. BucketOf maps an
 * item's id to one list, and that list either merges it or places it by grade. Show opens the
 * popup and then raises UE_SHOW_REWARD with the arg. The popup reads Buckets in enum order, saves
 * the entries marked for it, and recycles the arg.
 */
using static Corvane.Meta.Equipment.ItemHelper;

namespace Corvane.UI;

/// <summary>
/// What the reward popup is to show, sorted by kind. Take one from the pool, fill it and <see cref="Show"/> it; the
/// popup puts it back.
/// </summary>
public sealed class BattleRewardArg : IRecyclable
{
    /// <summary>
    /// Serves both as the number of slot buckets and as the highest slot that SlotOffset accepts.
    /// </summary>
    const int SlotCount = SUBTYPE_EQUIP_6;

    /// <summary>
    /// One list for each Bucket value below Count, indexed by casting the enum. A new kind must
    /// therefore go before Count.
    /// </summary>
    readonly BattleRewardOne[] buckets = [.. Enumerable.Range(0, (int)Bucket.Count).Select(_ => new BattleRewardOne())];

    public enum ESource
    {
        None,
        ShopMidSpeedItem,
    }

    // In the order of listing. Equipment and slot materials have a bucket for each slot.
    enum Bucket
    {
        heroSkin,
        heroSkinShred,
        activeProp,
        diamond,
        coin,
        raffleTicket_equip,
        raffleTicket_skill,
        raffleTicket_normal,
        skill,
        equip_1,
        /// <summary>
        /// Skips SlotCount values, so that equip_1 + 0 up to equip_1 + SlotCount - 1 stay free for
        /// the slots. equip_1 is 9, so this is 9 + SlotCount. giftBox leaves the same room after
        /// equipCaiLiao_KW_1.
        /// </summary>
        skillCaiLiao = equip_1 + SlotCount,
        equipCaiLiao_WN,
        equipCaiLiao_KW_1,
        giftBox = equipCaiLiao_KW_1 + SlotCount,
        difficultEnergy,
        topDollar,
        equipChip,
        exp,
        monthCard,
        Count,
    }

    public Action? onContinue { get; private set; }
    public bool isPlayCollectSound { get; set; } = true;

    /// <summary>The last one given holds for all the entries.</summary>
    public string changeReason { get; private set; } = "";
    public ESource source { get; set; }
    /// <summary>
    /// These are the live lists that Reset empties, so a reader must be done with them before the
    /// arg is recycled.
    /// </summary>
    public IReadOnlyList<BattleRewardOne> Buckets => buckets;

    /// <summary>For items that are in the bag already.</summary>
    public static BattleRewardArg Of(IEnumerable<(int Id, int Num)> items, string reason)
    {
        var arg = RecyclableObject.Create<BattleRewardArg>();
        foreach (var (id, num) in items)
            arg.AddItem(id, num, reason, bSave: false, bBreak: false, BagModule.NoId);
        return arg;
    }

    /// <inheritdoc cref="Of(IEnumerable{ValueTuple{int, int}}, string)"/>
    public static BattleRewardArg Of(IEnumerable<KeyNum> items, string reason) =>
        Of(items.Select(item => (item.Key, (int)item.Num)), reason);

    /// <summary>
    /// The popup must be open before the event goes out, because its OnOpen clears the source and
    /// the sound setting that the event brings. The popup recycles the arg when it handles the
    /// event, so the caller must not use it afterwards.
    /// </summary>
    public void Show(EUILayerType layer = EUILayerType.Dialog2)
    {
        GameGlobal.UIController.ReopenUI(UIConst.BattleRewardPanel, layer);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_REWARD, this);
    }

    public void AddItem(int id, int num, string changeReason, bool bSave, bool bBreak, long syid) =>
        Add(new(id, num, Box: false, bSave, bBreak, syid), changeReason);

    public void AddBoxItem(int id, int num, string changeReason, bool bSave, bool bBreak, long syid) =>
        Add(new(id, num, Box: true, bSave, bBreak, syid), changeReason);

    public void SetCallback(Action? callback) => onContinue = callback;

    public void Reset()
    {
        (onContinue, isPlayCollectSound, changeReason, source) = (null, true, "", ESource.None);
        foreach (var bucket in buckets)
            bucket.Reset();
    }

    /// <summary>
    /// The first matching arm wins, so the narrow arms stand before the general ones: skill
    /// materials before other skills, and the WN material before the slot materials. Null means
    /// that the popup does not list the item.
    /// </summary>
    static Bucket? BucketOf(int id) =>
        (GetBagType(id), GetItemSubtype(id), id) switch
        {
            (TYPE_NONE, HeroSubType_Hero, _) => Bucket.heroSkin,
            (TYPE_EQUIP, var slot, _) => Bucket.equip_1 + SlotOffset(slot),
            (TYPE_SKILL, SkillSubType_Material, _) => Bucket.skillCaiLiao,
            (TYPE_SKILL, _, _) => Bucket.skill,
            (TYPE_CURRENCY, _, ItemDefine.Coin) => Bucket.coin,
            (TYPE_CURRENCY, _, ItemDefine.Diamond) => Bucket.diamond,
            (TYPE_CURRENCY, _, ItemDefine.TopDollar) => Bucket.topDollar,
            (TYPE_CURRENCY, _, ItemDefine.RaffleTicket_Equip) => Bucket.raffleTicket_equip,
            (TYPE_CURRENCY, _, ItemDefine.RaffleTicket_Skill) => Bucket.raffleTicket_skill,
            (TYPE_CURRENCY, _, ItemDefine.RaffleTicket_Normal) => Bucket.raffleTicket_normal,
            (TYPE_CURRENCY, _, ItemDefine.DifficultEnergy) => Bucket.difficultEnergy,
            (TYPE_CURRENCY, HeroSubType_HeroShred, _) => Bucket.heroSkinShred,
            (TYPE_EQUIP_CAI_LIAO, SUBTYPE_EQUIP_CAI_LIAO_WN, _) => Bucket.equipCaiLiao_WN,
            (TYPE_EQUIP_CAI_LIAO, var slot, _) => Bucket.equipCaiLiao_KW_1 + SlotOffset(slot),
            (TYPE_ACTIVEPROP, _, _) => Bucket.activeProp,
            (TYPE_EQUIPCHIP, _, _) => Bucket.equipChip,
            (TYPE_GIFTBOX, _, _) => Bucket.giftBox,
            (_, _, ItemDefine.Exp) => Bucket.exp,
            (TYPE_NONE, SubType_ShopMonthCard, _) => Bucket.monthCard,
            _ => null,
        };

    /// <summary>
    /// Gives the slot's distance from the first slot bucket. A slot outside the range counts as the
    /// last one, so the result cannot run into the next kind's bucket.
    /// </summary>
    static int SlotOffset(int slot) => (slot is >= SUBTYPE_EQUIP_1 and <= SlotCount ? slot : SlotCount) - 1;

    void Add(RewardEntry entry, string reason)
    {
        changeReason = reason;
        // An item without a bucket is neither listed nor saved by the popup, though its reason has
        // already been taken.
        if (BucketOf(entry.Id) is not { } kind)
            return;
        // Coins and diamonds add up in one entry if they are untagged and agree on Save: 100 and
        // then 50 become 150. The other kinds are placed by grade.
        if (kind is Bucket.coin or Bucket.diamond)
            buckets[(int)kind].AddCoinOrDiamond(entry);
        else
            buckets[(int)kind].AddByGrade(entry);
    }
}
