namespace Corvane.Meta.Equipment;

/// <summary>The six slots and what their equipment adds up to. The server decides; panels apply its replies here.</summary>
public sealed partial class EquipModule : IGameModule
{
    public const int DEFAULT_MODEL_BLUE = 16101;
    public const int DEFAULT_MODEL_YELLOW = 16201;
    public const int DEFAULT_MODEL_RED = 16301;
    public const int DEFAULT_MODEL_PURPLE = 16401;
    public const int DEFAULT_MODEL_PURPLE2 = 16501;
    public const int DEFAULT_MODEL_BLUE2 = 16601;
    public const int DEFAULT_MODEL_PURPLE3 = 16701;
    public const int DEFAULT_MODEL_YOUAI = 20000;
    public const int DEFAULT_WEAPON = 1001;

    public const int skillIndex = (int)HeroskinColumn.SkillId;
    public const int clothIndex = (int)HeroskinColumn.CanChangeClothes;
    public const int clothModeIndex = (int)HeroskinColumn.Model;
    public const int sexIndex = (int)HeroskinColumn.Sex;

    const int ModelsPerHero = 10000;

    readonly int[] exEquipAttrs = new int[AttrDef.AttrCount];
    readonly int[] exEquipAttrsPer = new int[AttrDef.AttrCount];
    BagModule bagModule = null!;

    public Dictionary<EquipHoleType, EquipHole> holeMap { get; } = [];

    // The latest reply of each kind, for the panel that its event wakes.
    public STC_EquipmentWear_MSG? EquipWearMsg { get; set; }
    public STC_EquipmentComposite_MSG? EquipCompositeMsg { get; set; }
    public STC_EquipmentPosStrong_MSG? EquipStrongMsg { get; set; }
    public STC_EquipPosStrongAuto_MSG? EquipAutoStrongMsg { get; set; }
    public STC_ShardComposite_MSG? ShardCompositeMsg { get; set; }

    public void Startup()
    {
        bagModule = GameGlobal.GetModule<BagModule>();
        CreateHole();
    }

    public void Destruct() => holeMap.Clear();

    public void SetDataByServer(DUserInfo serverUserData)
    {
        foreach (var slot in serverUserData.EPos)
            GameGlobal.DB.EquipHoleTable.Save((EquipHoleType)slot.Pos, slot.Qlv, slot.Id);
    }

    public void AddToRecord(DUserInfo record) =>
        record.EPos.AddRange(
            GameGlobal
                .DB.EquipHoleTable.Rows.OrderBy(slot => slot.Pos)
                .Select(slot => new DEquipPos
                {
                    Pos = (int)slot.Pos,
                    Id = slot.EquipId,
                    Qlv = slot.Lv,
                })
        );

    public EquipHole GetHole(EquipHoleType type) => holeMap[type];

    public bool CanEquip(EquipHoleType type) => !HasEquipByHoleType(type);

    public bool HasEquipByHoleType(EquipHoleType type) => GetHole(type).HasEquip;

    /// <param name="pid">The worn item's table id, or -1.</param>
    public bool TryGetEquipInfo(EquipHoleType type, out int pid, out int level)
    {
        var hole = GetHole(type);
        (pid, level) = (hole.equip?.pid ?? -1, hole.Lv);
        return hole.HasEquip;
    }

    /// <summary>The sum of the worn grades.</summary>
    public int GetAllHoleQuality() => holeMap.Values.Sum(hole => hole.equip?.grade ?? 0);

    public int GetEquipAttrs(int index) => exEquipAttrs[index];

    /// <summary>In ten-thousandths.</summary>
    public int GetEquipAttrsPer(int index) => exEquipAttrsPer[index];

    /// <summary>The battle hero's attribute from level, hero, upgrades and equipment, before percentages.</summary>
    public int GetAttrBaseValue(int index)
    {
        var level = GameGlobal.GetModule<UserModule>().GetUserLevel();
        var heroId = GameGlobal.GetModule<HeroModule>().GetBattledHeroId();
        return GameGlobal.Data.GetHeroData(level)!.GetInt(index - AttrDef.Start)
            + GameGlobal.Data.GetAddAttrByIndex(heroId, index)
            + GetEquipAttrs(index);
    }

    public int GetAttrTotalValue(int index) => EquipHelper.Raise(GetAttrBaseValue(index), GetEquipAttrsPer(index));

    /// <summary>
    /// What wearing a piece of the bag in place of the one worn in its slot would change, for each of the piece's lines.
    /// A flat line of hit points, attack or defence gives what the hero's figure of it would change by: the slot's
    /// level raises both pieces' flat amounts, and the percentages of that attribute, the pieces' and those worn in the
    /// other slots, raise the whole, so that a worn ring's share of attack grows the change of a blade. A run begins
    /// with these figures; the talents add theirs after them, so they leave the change as it is. Any other line gives
    /// its own difference from the worn piece's line (<see cref="EquipHole.ChangesIfWorn"/>).
    /// </summary>
    public int[] ChangesIfWorn(BagModule.Equip piece)
    {
        var hole = GetHole(piece.posType);
        var changes = hole.ChangesIfWorn(piece);
        var lines = hole.LinesOf(piece);
        for (var j = 0; j < lines.Count; j++)
        {
            var index = lines[j].index;
            if (!lines[j].IsValueAttr || !AttrDef.IsBaseAttr(index))
                continue;
            var (flat, percent) = (0, 0);
            foreach (var line in lines.Where(line => line.index == index))
                (flat, percent) = (flat + line.value, percent + line.percent);
            foreach (var line in hole.attr.Where(line => line.index == index))
                (flat, percent) = (flat - line.value, percent - line.percent);
            changes[j] =
                EquipHelper.Raise(GetAttrBaseValue(index) + flat, GetEquipAttrsPer(index) + percent)
                - GetAttrTotalValue(index);
        }
        return changes;
    }

    /// <returns>The hero's model, which for some heroes shows the worn armour.</returns>
    public int GetModeAndSkillId(int heroId, out int skillId, out int sexId)
    {
        heroId = Math.Max(1, heroId);
        var hero = new HeroskinRow(GameGlobal.Data.GetHeroSkinData(heroId)!);
        (skillId, sexId) = (hero.SkillId, hero.Sex);
        if (!hero.CanChangeClothes)
            return hero.Model;
        return GetHole(EquipHoleType.cloth).equip is { } armour
            ? heroId * ModelsPerHero + (ItemHelper.RowOf(armour.pid)?.ModelId ?? 0)
            : DEFAULT_MODEL_BLUE;
    }

    /// <summary>What the slot held goes back to the bag, however full that is.</summary>
    public void GetOnEquip(BagModule.Equip equip, bool showUIAnim)
    {
        var hole = GetHole(equip.posType);
        var previous = hole.equip;
        hole.GetOnEquip(equip, init: false, force: true);
        CalculateAttr();
        AnnounceSwap(previous, equip, showUIAnim);
    }

    /// <summary>Empties the slot that the item belongs in.</summary>
    public void GetOffEquip(BagModule.Equip? equip, bool force, bool evt, bool showUIAnim)
    {
        if (equip == null)
            return;
        var hole = GetHole(equip.posType);
        var removed = hole.equip;
        if (!hole.GetOffEquip(force))
            return;
        CalculateAttr();
        if (evt)
            AnnounceSwap(removed, entered: null, showUIAnim);
    }

    /// <summary>Adds up the slots' lines, as they stand.</summary>
    public void CalculateAttr()
    {
        Array.Clear(exEquipAttrs);
        Array.Clear(exEquipAttrsPer);
        foreach (var line in holeMap.Values.SelectMany(hole => hole.attr))
        {
            exEquipAttrs[line.index] += line.value;
            exEquipAttrsPer[line.index] += line.percent;
        }
    }

    static void AnnounceSwap(BagModule.Equip? left, BagModule.Equip? entered, bool showUIAnim) =>
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIP_SET, left, entered, showUIAnim);

    /// <summary>A row that names an item which the bag lacks gives an empty slot.</summary>
    void CreateHole()
    {
        var table = GameGlobal.DB.EquipHoleTable;
        for (var type = EquipHoleType.weapon; type < EquipHoleType.Max; type++)
        {
            var row = table.Has(type) ? table.Get(type) : table.Save(type, lv: 1, BagModule.NoId);
            var hole = holeMap[type] = new(row);
            if (bagModule.GetItem(row.EquipId) is BagModule.Equip worn)
                hole.GetOnEquip(worn, init: true, force: true);
        }
        CalculateAttr();
    }
}
