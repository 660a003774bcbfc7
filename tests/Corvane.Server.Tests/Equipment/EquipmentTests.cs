/*
 * Checks wearing, strengthening and merging equipment by sending a client's requests to a server
 * restarted for each test. OnServer first puts the player's level, slots and bag into the state a
 * case needs, and Resync then reads the record back to see what a request changed. An Id names one
 * stack in the bag and a Pid the kind of item, and a slot points at its piece by Id. The piece
 * stays listed in the bag while worn, so tests that look for a spare must leave the worn Id out.
 */
using Corvane.Server.Infrastructure.Requests;
using Corvane.Server.Inventory;
using PItem;
using static Corvane.Server.Tests.Support.Actions;

namespace Corvane.Server.Tests.Equipment;

public sealed class EquipmentTests : ServerTest
{
    /// <summary>
    /// Slot positions as the requests send them in Pos. The level, Qlv, belongs to the slot and not
    /// to the piece in it.
    /// </summary>
    private const int Weapon = 1;
    private const int RingSlot = 5;
    private const int Shoes = 6;

    private readonly Client client;

    public EquipmentTests()
    {
        RestartWithChanges();
        client = LoggedIn();
    }

    [Fact]
    public void PiecesGoOnInTheirOwnSlotAndComeOffOnlyIntoRoom()
    {
        var worn = WornId(Weapon);
        OnServer(player => player.Bag.Grant(Items.Blade, 3)); // two fill the bag, one waits in the temporary bag
        var stacks = client.Resync().Bag.Items.Where(stack => stack.Pid == Items.Blade && stack.Id != worn).ToList();
        var (spare, waiting) = (
            stacks.First(s => s.Type == (int)BagKind.Equipment),
            stacks.Single(s => s.Type == (int)BagKind.Temporary)
        );

        // In turn: a position that does not exist, a blade for the ring slot, a piece still in the
        // temporary bag, an unknown id, and taking a piece off a slot that is empty. The temporary
        // bag's piece gets the same answer as one that does not exist.
        Assert.Equal(ErrorCode.EQUIP_POS_EXIST_ERROR, Wear(7, spare.Id).ErrorCode);
        Assert.Equal(ErrorCode.EQUIP_POS_MATCH_ERROR, Wear(RingSlot, spare.Id).ErrorCode);
        Assert.Equal(ErrorCode.EQUIP_EXIST_ERROR, Wear(Weapon, waiting.Id).ErrorCode);
        Assert.Equal(ErrorCode.EQUIP_EXIST_ERROR, Wear(Weapon, 12345).ErrorCode);
        Assert.Equal(ErrorCode.EQUIP_EXIST_ERROR, Wear(RingSlot, 0).ErrorCode);

        // A swap needs no room, and the reply names the piece asked for.
        var swapped = Wear(Weapon, spare.Id);
        Assert.Equal(
            new DEquipPos
            {
                Pos = Weapon,
                Id = spare.Id,
                Qlv = 1,
            },
            swapped.Pos
        );
        // The swap put the old blade in the place the spare left, so the bag is still full and the
        // piece cannot come off.
        Assert.Equal(ErrorCode.CONTAINER_SPACE_ERROR, Wear(Weapon, 0).ErrorCode);
        Assert.Equal(spare.Id, WornId(Weapon));

        // Removing the old blade frees one place, and the same request then succeeds.
        Clean(worn);
        var off = Wear(Weapon, 0);
        // The emptied slot keeps its level, and its Id falls back to 0, the value that marks an
        // empty slot.
        Assert.Equal((0, new DEquipPos { Pos = Weapon, Qlv = 1 }), (off.ErrorCode, off.Pos));
        Assert.Equal(0, WornId(Weapon));
    }

    [Fact]
    public void ASlotRisesOnlyWhenEveryNeedIsMetAndThenSpendsThem()
    {
        // Each step below meets one need and expects the refusal to move on to the next: a piece
        // in the slot, the player's level, the material, then the coins.
        Assert.Equal(ErrorCode.EQUIP_POS_STRONG_NOEQUIP_ERROR, Raise(RingSlot).ErrorCode);
        Assert.Equal(ErrorCode.EQUIP_POS_STRONG_HUMANLEVEL_ERRROR, Raise(Weapon).ErrorCode);
        OnServer(player => player.Record.Level = 2);
        Assert.Equal(ErrorCode.EQUIP_POS_STRONG_MATERIAL_ERROR, Raise(Weapon).ErrorCode);
        OnServer(player => player.Bag.Grant(Items.Whetstone, 1));
        // A new player's purse holds just the 100 coins that level 2 costs, so one coin less is
        // enough for a refusal. The coin is given back before the rise, which then leaves 0.
        OnServer(player => player.Bag.Spend(Items.Coins, 1));
        Assert.Equal(ErrorCode.EQUIP_POS_STRONG_GOLD_ERROR, Raise(Weapon).ErrorCode);
        OnServer(player => player.Bag.Grant(Items.Coins, 1));

        var raised = Raise(Weapon);
        Assert.Equal(
            new DEquipPos
            {
                Pos = Weapon,
                Id = WornId(Weapon),
                Qlv = 2,
            },
            raised.Eposs
        );
        var record = client.Resync();
        Assert.Equal((0L, 2), (Held(record, Items.Coins), record.EPos.Single(slot => slot.Pos == Weapon).Qlv));
        Assert.Equal(0, Held(record, Items.Whetstone));
        // One change for the coins and one for the whetstone.
        Assert.Equal(2, raised.ItemSync.Items.Count);

        // Level 40 is the top, and that is the reason given although the coins and the material
        // are gone too.
        OnServer(player => player.Record.EPos.Single(slot => slot.Pos == Weapon).Qlv = 40);
        Assert.Equal(ErrorCode.EQUIP_POS_STRONG_MAXLEVEL_ERROR, Raise(Weapon).ErrorCode);
    }

    [Fact]
    public void AllSlotsRaiseTheLowestFirstAndTheEarliestOnATie()
    {
        OnServer(player => player.Bag.Grant(Items.Ring, 1));
        var ring = client.Resync().Stack(Items.Ring).Id;
        Wear(RingSlot, ring);
        // Both slots are at level 1 and the player is as well, while a rise to 2 wants player
        // level 2.
        Assert.Equal(ErrorCode.EQUIP_POS_STRONG_HUMANLEVEL_ERRROR, RaiseAll().ErrorCode);

        // Levels 2 and 3 cost 100 and 200: the ring to 2, then the blade to 3 before the ring, and the coins are gone.
        OnServer(player =>
        {
            player.Record.Level = 3;
            player.Record.EPos.Single(slot => slot.Pos == Weapon).Qlv = 2;
            // With the 100 coins from the start this makes 300, exactly the price of the two rises
            // expected.
            player.Bag.Grant([Pair(Items.Coins, 200), Pair(Items.Whetstone, 5), Pair(Items.GemDust, 5)]);
        });
        var raised = RaiseAll();
        Assert.Equal(0, raised.ErrorCode);
        // Both slots stood at 2 when the second rise was due. Had the tie gone to the ring, it
        // would be at 3 and the blade still at 2. The reply lists the slots by position, not in
        // the order they rose.
        Assert.Equal(
            [
                new DEquipPos
                {
                    Pos = Weapon,
                    Id = WornId(Weapon),
                    Qlv = 3,
                },
                new DEquipPos
                {
                    Pos = RingSlot,
                    Id = ring,
                    Qlv = 2,
                },
            ],
            raised.Eposs
        );
        Assert.Equal(0, Held(client.Resync(), Items.Coins));

        // The ring lacks coins and the blade the player's level: one each, so the ring's, which would rise first.
        Assert.Equal(ErrorCode.EQUIP_POS_STRONG_GOLD_ERROR, RaiseAll().ErrorCode);
    }

    [Fact]
    public void AllSlotsThatCannotRiseAreRefusedWithWhatStopsMostOfThem()
    {
        OnServer(player => player.Bag.Grant([Pair(Items.Ring, 1), Pair(Items.Boots, 1)]));
        var record = client.Resync();
        Wear(RingSlot, record.Stack(Items.Ring).Id);
        Wear(Shoes, record.Stack(Items.Boots).Id);
        OnServer(player =>
        {
            // Player level 3 allows a rise from 2 to 3 but not from 3 to 4, so a slot set to 3
            // below waits for the player and one set to 2 for goods.
            player.Record.Level = 3;
            player.Bag.Grant(Items.Coins, 1000);
        });

        // Levels 3 and 4 want player levels 3 and 4, a material each, and 200 and 300 coins; 40 is the top. Each case
        // holds the three slots' levels, the materials held, and the reason given.
        var cases = new (int Blade, int Ring, int Boots, int[] Held, int Reason)[]
        {
            // The blade waits for the player, and the other two, which the player tries first, for materials.
            (3, 2, 2, [], ErrorCode.EQUIP_POS_STRONG_MATERIAL_ERROR),
            // Two wait for the player's level, which alone raises nothing, and the lowest for what would raise it now.
            (3, 3, 2, [], ErrorCode.EQUIP_POS_STRONG_MATERIAL_ERROR),
            (3, 2, 3, [Items.GemDust], ErrorCode.EQUIP_POS_STRONG_GOLD_ERROR),
            (3, 3, 40, [], ErrorCode.EQUIP_POS_STRONG_HUMANLEVEL_ERRROR),
            // One each: what stops the lowest, whose rise comes first.
            (3, 2, 40, [], ErrorCode.EQUIP_POS_STRONG_MATERIAL_ERROR),
            (2, 3, 40, [], ErrorCode.EQUIP_POS_STRONG_MATERIAL_ERROR),
            (3, 2, 40, [Items.GemDust], ErrorCode.EQUIP_POS_STRONG_GOLD_ERROR),
            // A slot at its top is no reason while another could still rise, and the reason once none can.
            (40, 40, 2, [], ErrorCode.EQUIP_POS_STRONG_MATERIAL_ERROR),
            (40, 40, 40, [], ErrorCode.EQUIP_POS_STRONG_MAXLEVEL_ERROR),
        };
        foreach (var (blade, ring, boots, held, reason) in cases)
        {
            // Puts back everything a case depends on, so that no case leans on the one before. For
            // (3, 2, 3) with gem dust, the blade and the boots wait for player level 4, while the
            // ring has its level and its dust but finds 100 coins where it needs 200, so coins are
            // the reason.
            OnServer(player =>
            {
                foreach (var (pos, level) in new[] { (Weapon, blade), (RingSlot, ring), (Shoes, boots) })
                    player.Record.EPos.Single(slot => slot.Pos == pos).Qlv = level;
                foreach (var material in new[] { Items.Whetstone, Items.GemDust })
                    if (player.Bag.Count(material) > 0)
                        player.Bag.Spend(material, player.Bag.Count(material));
                foreach (var material in held)
                    player.Bag.Grant(material, 1);
                // A ring short of coins alone: with its gem dust, 200 is more than the purse holds.
                player.Bag.Spend(Items.Coins, player.Bag.Count(Items.Coins));
                player.Bag.Grant(Items.Coins, held.Length > 0 ? 100 : 1000);
            });
            // The levels stand on both sides only so that a failure shows which case it was.
            Assert.Equal((blade, ring, boots, reason), (blade, ring, boots, RaiseAll().ErrorCode));
        }
    }

    [Fact]
    public void ThreeEqualPiecesMakeOneAndAWornOneHandsOnItsSlot()
    {
        var worn = WornId(Weapon);
        // The worn blade, the one granted here and one wax make up the three; the wax takes the
        // place of a third blade.
        OnServer(player => player.Bag.Grant([Pair(Items.Blade, 1), Pair(Items.Wax, 2)]));
        var record = client.Resync();
        var blade = record.Bag.Items.Single(stack => stack.Pid == Items.Blade && stack.Id != worn).Id;
        var wax = record.Stack(Items.Wax).Id;

        var merged = Merge(worn, blade, wax);
        Assert.Equal(0, merged.ErrorCode);
        // The changes for what was spent come before the piece that was made, so the new one is
        // the last.
        var made = merged.ItemSync.Items.Last();
        Assert.Equal((ItemChangeType.Add, Items.BetterBlade), ((ItemChangeType)made.Type, made.NewItem.Pid));
        Assert.Equal(
            new DEquipPos
            {
                Pos = Weapon,
                Id = made.NewItem.Id,
                Qlv = 1,
            },
            merged.Pos
        );
        record = client.Resync();
        Assert.Equal(made.NewItem.Id, WornId(Weapon));
        // Both blades are gone, and the merge took one wax from the stack of two rather than the
        // whole stack.
        Assert.Equal(
            [Items.Wax, Items.BetterBlade],
            record.Bag.Items.Select(s => s.Pid).Where(pid => pid is not (Items.Coins or Items.Diamonds)).Order()
        );
        Assert.Equal(1, record.Stack(Items.Wax).Num);

        // Without a worn piece there is no slot to tell of.
        OnServer(player => player.Bag.Grant([Pair(Items.Blade, 2)]));
        // The first merge used up the earlier blades, so these are the two just granted and
        // neither is worn. The wax stack kept its id with one left, which this merge uses.
        var blades = client
            .Resync()
            .Bag.Items.Where(stack => stack.Pid == Items.Blade)
            .Select(stack => stack.Id)
            .ToList();
        var plain = Merge(blades[0], blades[1], wax);
        Assert.Equal(0, plain.ErrorCode);
        Assert.Null(plain.Pos);
    }

    [Fact]
    public void MergesOfTheWrongStacksAreRefusedAndChangeNothing()
    {
        OnServer(player =>
            player.Bag.Grant([
                Pair(Items.Blade, 1),
                Pair(Items.LastBlade, 1),
                Pair(Items.Ore, 1),
                Pair(Items.GreenWax, 1),
            ])
        );
        var before = client.Resync();
        long Id(int item) => before.Bag.Items.First(stack => stack.Pid == item).Id;
        // The worn blade comes first among the blades in the record, so Last picks the spare.
        var (worn, blade, last, ore, green) = (
            WornId(Weapon),
            before.Bag.Items.Last(s => s.Pid == Items.Blade).Id,
            Id(Items.LastBlade),
            Id(Items.Ore),
            Id(Items.GreenWax)
        );

        (int Code, long[] Ids)[] cases =
        [
            (ErrorCode.EQUIP_COMPOSITE_ITEMNUM_ERROR, [worn, blade]),
            (ErrorCode.EQUIP_COMPOSITE_ITEMNUM_ERROR, [worn, blade, blade]),
            (ErrorCode.EQUIP_COMPOSITE_ITEM_EXIST_ERROR, [worn, blade, 12345]),
            (ErrorCode.EQUIP_COMPOSITE_ITEM_ERROR, [worn, blade, last]),
            (ErrorCode.EQUIP_COMPOSITE_ITEM_ERROR, [ore, green, Id(Items.Coins)]),
            (ErrorCode.EQUIP_COMPOSITE_ITEM_WAN_ERROR, [worn, blade, ore]),
            (ErrorCode.EQUIP_COMPOSITE_QUALITY_ERROR, [worn, blade, green]),
        ];
        // Naming one stack twice fails like naming too few. The other refusals are for an id that
        // is not held, a different blade, a merge led by something that is no equipment, a third
        // item that cannot stand in, and a wax of the wrong quality.
        Assert.All(cases, test => Assert.Equal(test.Code, Merge(test.Ids).ErrorCode));
        // Comparing the whole record shows that no refusal spent, moved or added anything.
        Assert.Equal(before, client.Resync());

        // A piece at the end of its line merges into nothing, however many there are.
        OnServer(player =>
        {
            var slot = player.Record.EPos.Single(slot => slot.Pos == Weapon);
            // The worn blade must be removed while the slot still holds its id; after the slot is
            // pointed at the last blade, this line would remove that one instead.
            player.Bag.Remove(player.Bag.Find(slot.Id)!);
            player.Bag.Remove(player.Bag.Find(blade)!);
            slot.Id = last;
            player.Bag.Grant(Items.LastBlade, 2);
        });
        var lasts = client.Resync().Bag.Items.Where(s => s.Pid == Items.LastBlade).Select(s => s.Id).ToArray();
        Assert.Equal(ErrorCode.EQUIP_COMPOSITE_CONFIG_ERROR, Merge(lasts).ErrorCode);
    }

    [Fact]
    public void ShardsMakeTheirPieceAsOftenAsTheyAreEnough()
    {
        OnServer(player => player.Bag.Grant(Items.BladeShard, 7));
        var shards = client.Resync().Stack(Items.BladeShard).Id;

        // A blade takes 3 shards, so 7 make two and three would need 9. A count of 0 and a stack
        // that is not shards get the same code, while an unknown id gets another.
        Assert.Equal(ErrorCode.ITEM_SHARD_COMPOSITE_ERROR, Shards(shards, 3).ErrorCode);
        Assert.Equal(ErrorCode.ITEM_SHARD_COMPOSITE_ERROR, Shards(shards, 0).ErrorCode);
        Assert.Equal(ErrorCode.ITEM_SHARD_COMPOSITE_ERROR, Shards(client.Resync().Stack(Items.Coins).Id, 1).ErrorCode);
        Assert.Equal(ErrorCode.CONTAINER_ITEM_EXIST_ERROR, Shards(12345, 1).ErrorCode);

        var merged = Shards(shards, 2);
        Assert.Equal([Pair(Items.Blade, 2)], merged.Kvs);
        var record = client.Resync();
        // Two blades took 6 of the 7 shards.
        Assert.Equal(1, record.Stack(Items.BladeShard).Num);
        // The blade worn from the start and the two made.
        Assert.Equal(3, record.Bag.Items.Count(stack => stack.Pid == Items.Blade));
    }

    /// <summary>
    /// Asks the server anew each time, so it gives the slot's present piece, or 0 when the slot is
    /// empty.
    /// </summary>
    private long WornId(int pos) => client.Resync().EPos.Single(slot => slot.Pos == pos).Id;

    /// <summary>
    /// Adds up all stacks of the item and gives 0 when there is none, so it also serves to check
    /// that something was spent entirely.
    /// </summary>
    private static long Held(DUserInfo record, int item) =>
        record.Bag.Items.Where(stack => stack.Pid == item).Sum(stack => (long)stack.Num);

    private void OnServer(Action<Player> change) => ChangeOnServer(client, change);

    /// <summary>Takes a stack out of the bag, as if the game had spent it.</summary>
    private void Clean(long id) => OnServer(player => player.Bag.Remove(player.Bag.Find(id)!));

    /// <summary>
    /// An id of 0 asks to take the worn piece off.
    /// </summary>
    private STC_EquipmentWear_MSG Wear(int pos, long id) =>
        client.Ask<STC_EquipmentWear_MSG>(new CTS_EquipmentWear_MSG { Pos = pos, NewEquipId = id });

    private STC_EquipmentPosStrong_MSG Raise(int pos) =>
        client.Ask<STC_EquipmentPosStrong_MSG>(new CTS_EquipmentPosStrong_MSG { Pos = pos });

    private STC_EquipPosStrongAuto_MSG RaiseAll() =>
        client.Ask<STC_EquipPosStrongAuto_MSG>(new CTS_EquipPosStrongAuto_MSG());

    /// <summary>
    /// Sends the ids in the order given, which matters: the first is the piece the others are held
    /// against.
    /// </summary>
    private STC_EquipmentComposite_MSG Merge(params long[] ids) =>
        client.Ask<STC_EquipmentComposite_MSG>(new CTS_EquipmentComposite_MSG { ItemIds = { ids } });

    private STC_ShardComposite_MSG Shards(long id, int count) =>
        client.Ask<STC_ShardComposite_MSG>(new CTS_ShardComposite_MSG { ItemId = id, CompositeNum = count });
}
