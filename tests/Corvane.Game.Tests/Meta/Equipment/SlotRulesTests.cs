/*
 * Checks the rules of the equipment slots: levelling, automatic merging, wearing and taking off,
 * and the forecast of what an unworn piece would change. The hero starts with a sword worn at the
 * weapon slot, and most cases build on it. Many tests hand the module a reply built in place,
 * which shows what it does with the reply apart from any exchange with the server. Where a level
 * is set directly, the slot's attributes, and then the hero's totals if they are read, must be
 * calculated again before any figure is compared.
 */
namespace Corvane.Game.Tests.Meta.Equipment;

public class SlotRulesTests : PlayerTest
{
    const int Sword = 11101;
    const int LastSword = 11107;
    const int Ring = 15101;
    const int Boots = 16101;
    const int Whetstone = 1007;
    const int GemDust = 1011;
    const int Hobnails = 1012;

    static EquipModule Slots => GameGlobal.GetModule<EquipModule>();
    static EquipHole Weapon => Slots.GetHole(EquipHoleType.weapon);

    /// <summary>
    /// The needs are met one at a time, so each result shows the next in order: a worn piece, a
    /// level below the highest, the player's level, material, coins.
    /// </summary>
    [Fact]
    public void ALevelCheckNamesTheFirstNeedThatIsNotMet()
    {
        // The ring slot is empty, and that is named first even at level 40, which is the highest
        // for the weapon slot.
        var ring = Slots.GetHole(EquipHoleType.ring);
        ring.Lv = 40;
        Assert.Equal(EquipHelper.RESULT_NO_EQUIP, ring.CheckOrUpgradeLv(checkOnly: true));

        Weapon.Lv = 40;
        Assert.True(Weapon.IsMaxLv());
        Assert.Equal(EquipHelper.RESULT_MAX_LEVEL, Weapon.CheckOrUpgradeLv(checkOnly: true));

        Weapon.Lv = 1;
        Assert.False(Weapon.IsMaxLv());
        Assert.Equal(EquipHelper.RESULT_PLAYER_LEVEL, Weapon.CheckOrUpgradeLv(checkOnly: true));
        User.SetUserLevel(2);
        Assert.Equal(EquipHelper.RESULT_NO_MATERIAL, Weapon.CheckOrUpgradeLv(checkOnly: true));
        Earn(Whetstone, 1);
        Assert.Equal(EquipHelper.RESULT_NO_COINS, Weapon.CheckOrUpgradeLv(checkOnly: true));
        // With coins for an advert offered and adverts left, a level short of coins is still not to be had.
        GameGlobal.GetModule<AddCoinUIModule>().SetData(new DAdGoldInfo { GoldCount = 1000, LastAdNum = 3 });
        ADHelper.OpenEquipAutoPopGoldUI = true;
        try
        {
            Assert.Equal(EquipHelper.RESULT_NO_COINS, Weapon.CheckOrUpgradeLv(checkOnly: true));
            Assert.Equal(1, Weapon.Lv);
        }
        finally
        {
            // The flag is static and would carry over into other tests if an assertion failed.
            ADHelper.OpenEquipAutoPopGoldUI = false;
        }
        Assert.False(Slots.CanUpgradeHole());

        Earn(ItemDefine.Coin, 100);
        Assert.True(Slots.CanUpgradeHole());
        // With every need met, a check alone still leaves the level at 1.
        Assert.Equal((EquipHelper.RESULT_OK, 1), (Weapon.CheckOrUpgradeLv(checkOnly: true), Weapon.Lv));
        // Listening must begin before the reply is applied, since the list holds only what is
        // raised afterwards.
        var raised = Heard(UIEvent.UE_EQUIP_INTENSIFY);
        var slot = Slots.UpgradeLv(
            new STC_EquipmentPosStrong_MSG
            {
                Eposs = new DEquipPos
                {
                    Pos = (int)EquipHoleType.weapon,
                    Qlv = 2,
                    Id = Weapon.Id,
                },
            },
            calc: true,
            evt: true
        );
        Assert.Same(Weapon, slot);
        Assert.Equal([EquipHelper.RESULT_OK], raised);
        // The new level must reach both the slot in memory and its stored record.
        Assert.Equal((2, 2), (Weapon.Lv, GameGlobal.DB.EquipHoleTable.Get(EquipHoleType.weapon).Lv));
        Assert.Equal(21, Slots.GetEquipAttrs(AttrDef.Attack)); // 20 and 5 %
        Assert.Equal(
            (0f, 0.05f),
            (
                EquipModule.GetAddValuePercent(EquipHoleType.weapon, 0),
                EquipModule.GetAddValuePercent(EquipHoleType.weapon, 2)
            )
        );
    }

    [Fact]
    public void RaisingEverySlotTakesTheLevelsThatTheServerNamesAndNoOthers()
    {
        Earn(Ring, 1);
        // The ring is worn so that there is a second filled slot, which the reply does not name
        // and which must stay at level 1.
        Slots.GetOnEquip((BagModule.Equip)Bag.GetItemByPid(Ring)!, showUIAnim: false);
        var ring = Slots.GetHole(EquipHoleType.ring);
        var results = Heard(UIEvent.UE_EQUIP_INTENSIFY_AUTO);

        Slots.AutoUpgradeHole(
            new STC_EquipPosStrongAuto_MSG
            {
                Eposs =
                {
                    new DEquipPos
                    {
                        Pos = (int)EquipHoleType.weapon,
                        Qlv = 4,
                        Id = Weapon.Id,
                    },
                },
            }
        );

        Assert.Equal([EquipHelper.RESULT_OK], results);
        Assert.Equal((4, 1), (Weapon.Lv, ring.Lv));
        Assert.Equal(4, GameGlobal.DB.EquipHoleTable.Get(EquipHoleType.weapon).Lv);
    }

    /// <summary>
    /// In the expected text a bar parts the merges, and a number is a piece's place among the bag's
    /// stacks. One worn and five in the bag make six, so two merges; seven unworn leave one over;
    /// two make none.
    /// </summary>
    [Theory]
    [InlineData(true, 2, "worn 0 1")]
    [InlineData(true, 5, "worn 0 1|2 3 4")]
    [InlineData(false, 6, "0 1 2|3 4 5")]
    [InlineData(false, 7, "0 1 2|3 4 5")]
    [InlineData(false, 2, "")]
    public void TheAutomaticListCutsEqualPiecesIntoThreesTheWornOneFirst(bool worn, int inBag, string expected)
    {
        // Taking the worn one off puts it in the bag as well.
        Earn(Sword, worn ? inBag : inBag - 1);
        if (!worn)
            Slots.GetOffEquip(Weapon.equip, force: true, evt: false, showUIAnim: false);
        // Read after the removal, so with nothing worn no piece matches this id and each is named
        // by its place in the bag.
        var wornId = Weapon.Id;
        var stacks = Bag.equipDict[Sword];

        var merges = Slots.GetAutoCompositeList();
        Assert.Equal(expected != "", Slots.CanComposite());
        Assert.Equal(expected, string.Join('|', merges.Select(merge => string.Join(' ', merge.fromList.Select(Name)))));
        Assert.All(merges, merge => Assert.Equal((11102, true), (merge.compositeId, merge.selected)));

        string Name(BagModule.Equip piece) =>
            piece.id == wornId ? "worn" : stacks.FindIndex(stack => stack.id == piece.id).ToString();
    }

    [Fact]
    public void PiecesAtTheEndOfTheirLineAndShortListsDoNotMerge()
    {
        // Three are enough by count, so only the lack of a higher piece stops the merge.
        Earn(LastSword, 3);
        Assert.False(Slots.CanComposite());
        Assert.Empty(Slots.GetAutoCompositeList());

        // A merge of the automatic list that the server refused, or whose reply was lost, changes nothing.
        Earn(Sword, 2);
        // The two earned swords and the worn one make exactly one merge.
        var merge = Assert.Single(Slots.GetAutoCompositeList());
        // A null reply stands for a lost one; it and an error code both give -1.
        Assert.Equal(-1, EquipModule.AutoComposite(merge, null));
        Assert.Equal(-1, EquipModule.AutoComposite(merge, new STC_EquipmentComposite_MSG { ErrorCode = 1 }));
        // The bag's list leaves out the worn sword, so it still counts two.
        Assert.Equal((Sword, 2), (Weapon.equip!.pid, Bag.equipDict[Sword].Count));
    }

    [Fact]
    public void OnlyPiecesWornInTheNamedSlotComeOff()
    {
        Earn(Ring, 1);
        Slots.GetOnEquip((BagModule.Equip)Bag.GetItemByPid(Ring)!, showUIAnim: false);
        // The ids of both worn pieces are passed, yet only the ring may come off, because the slot
        // is named as well.
        var ids = Slots.holeMap.Values.Where(hole => hole.HasEquip).Select(hole => hole.Id).ToList();

        Slots.GetOffEquipByPos(EquipHoleType.ring, ids);
        Assert.Equal((true, false), (Weapon.HasEquip, Slots.GetHole(EquipHoleType.ring).HasEquip));
    }

    [Theory]
    // At level 1 the level adds nothing; at 11 it adds half of the flat attack, to the worn sword's 20 as to the piece.
    [InlineData(1, 11102, "12")]
    [InlineData(11, 11102, "18")]
    // The critical rate is no flat line that the level raises, and the worn sword has none.
    [InlineData(11, 11105, "138 600")]
    [InlineData(11, Sword, "0")]
    public void APieceOfTheBagWouldChangeEachLineByItsAmountAsTheSlotsLevelRaisesItLessTheWornOnes(
        int level,
        int pid,
        string expected
    )
    {
        Earn(pid, 1);
        // When the piece is itself a sword, the worn one has the same pid and must be passed over.
        var piece = Bag.GetAllEquips().First(equip => equip.pid == pid && !equip.Equiped);
        Weapon.Lv = level;
        Weapon.CalculateAttr();

        // The forecast has one number for each attribute line of the piece. The 11102 blade has 32
        // attack against the worn 20, so 12; at level 11 both grow by half, 48 less 30, so 18. The
        // rate of 600 stays as it is.
        Assert.Equal(expected, string.Join(' ', Weapon.ChangesIfWorn(piece)));
    }

    [Theory]
    // A worn ring's share of attack grows a blade's change as it grows the hero's attack.
    [InlineData(new[] { 15103 }, 11105)]
    // A belt's share of hit points, set against a worn belt that has none, raises the hero's whole.
    [InlineData(new[] { 15103, 14101 }, 14104)]
    public void APieceOfTheBagTellsWhatWearingItWouldChangeTheHerosFigures(int[] worn, int pid)
    {
        foreach (var each in worn)
        {
            Earn(each, 1);
            Slots.GetOnEquip((BagModule.Equip)Bag.GetItemByPid(each)!, showUIAnim: false);
        }
        Earn(pid, 1);
        var piece = Bag.GetAllEquips().First(equip => equip.pid == pid && !equip.Equiped);
        var slot = Slots.GetHole(piece.posType);
        slot.Lv = 11;
        slot.CalculateAttr();
        // The slot comes first, then the hero's totals. Without both, the jump to level 11 could
        // be mistaken for a change made by the piece.
        Slots.CalculateAttr();
        int[] kinds = [AttrDef.MaxHp, AttrDef.Attack, AttrDef.Defense];
        var before = kinds.Select(Slots.GetAttrTotalValue).ToArray();

        // Asked before the piece is put on, while the old one is still there to compare with.
        var told = Slots.ChangesIfWorn(piece);
        Slots.GetOnEquip(piece, showUIAnim: false);

        var changed = kinds.Select((kind, k) => Slots.GetAttrTotalValue(kind) - before[k]).ToArray();
        for (var j = 0; j < piece.attr.Count; j++)
        {
            var line = piece.attr[j];
            // The forecast follows the order of the piece's lines and the measured changes that of
            // kinds, so each line is looked up by its attribute. Percentage lines and attributes
            // that are not basic are left out, having no hero figure here to match.
            if (line.IsValueAttr && AttrDef.IsBaseAttr(line.index))
                Assert.Equal(changed[Array.IndexOf(kinds, line.index)], told[j]);
        }
    }

    /// <summary>The first value of each time the event is raised.</summary>
    static List<T> HeardValues<T>(int eventId)
    {
        List<T> values = [];
        GameGlobal.EVDispatcher.AddListener(
            eventId,
            arg =>
            {
                // An event whose argument holds no value of this type is passed over, so the list
                // can be shorter than the number of times it was raised.
                if (arg.TryGet<T>(out var value))
                    values.Add(value);
            }
        );
        return values;
    }

    static List<int> Heard(int eventId) => HeardValues<int>(eventId);
}
