/*
 * Checks how the bag takes in, limits and shows items, and how worn equipment trades places with
 * it. Grants come through Earn where a test goes on to compare bags with AssertBagsAgree or to
 * restart the game, and through ItemHelper.SaveItem where only the game's own counts and change
 * lists matter. Steps within a test build on each other, since later amounts include what earlier
 * grants left in the bag.
 */
namespace Corvane.Game.Tests.Meta.Equipment;

public class BagTests : PlayerTest
{
    const int Sword = 11101;
    const int FineSword = 11103;
    const int Wax = 1001;

    static EquipModule Slots => GameGlobal.GetModule<EquipModule>();

    [Fact]
    public void AGrantTopsUpStacksBeforeMakingMore()
    {
        Earn(Wax, 990);
        // The first 9 fill the stack of 990 to 999; the remaining 1001 make a stack of 999 and one
        // of 2.
        Earn(Wax, 1010);
        Earn(ItemDefine.Coin, 5_000_000);

        Assert.Equal([999, 999, 2], Bag.GetAllEquipCaiLiao().Select(stack => stack.Amount));
        Assert.Equal(5_000_000, Bag.GetCurrencyCount(ItemDefine.Coin));
        AssertBagsAgree();
        RestartGame();
        Assert.Equal(2000, Bag.GetItemCount(Wax));
    }

    [Fact]
    public void WhatTheBagCannotHoldWaitsUntilThereIsRoom()
    {
        var room = Bag.GetMaxCount(ItemHelper.TYPE_EQUIP);
        Earn(FineSword, room + 2);

        Assert.Equal(room, Bag.GetAllEquips().Count);
        Assert.Equal(2, Bag.GetAllTempItem(sort: true).OfType<BagModule.Equip>().Count());

        // The bag is still full here, so the request must leave both waiting items where they are.
        Bag.RequestCleanTempBag();
        Settle();
        Assert.Equal(2, Bag.GetTypeCount(ItemHelper.TYPE_TEMP));
        AssertBagsAgree();
    }

    [Fact]
    public void AGrantBeyondTheMostThatMayBeHeldStoresAndRemovesNothing()
    {
        const int Limited = 77;
        var row = new object?[(int)ItemColumn.MaxCount + 1];
        (row[0], row[(int)ItemColumn.Type], row[(int)ItemColumn.MaxCount]) = (Limited, ItemHelper.TYPE_CURRENCY, 10);
        LoadTables(("Item", XDataWriter.WriteRows(row)));

        ItemHelper.SaveItem(Limited, 14, "test");
        Assert.Equal(10, Bag.GetItemCount(Limited));

        // Holding 12 against a limit of 10 makes the room left negative; the next grant must not
        // turn that into a removal of 2.
        Bag.SyncUpdateItem(ItemHelper.TYPE_CURRENCY, Bag.GetItemByPid(Limited)!.id, Limited, 12, 10, "test");
        Bag.ClearChangeList();
        ItemHelper.SaveItem(Limited, 5, "test");
        Assert.Equal(12, Bag.GetItemCount(Limited));
        Assert.Empty(Bag.GetChangeList(false));
    }

    [Fact]
    public void GainsWhileIconsFlyAddUp()
    {
        ItemHelper.SaveItem(ItemDefine.Coin, 40, "test");
        Bag.GetCollectItem(out _, out var flying, out var icons);
        Assert.Equal((40, 15), (flying.Single(), icons.Single()));

        ItemHelper.SaveItem(ItemDefine.Coin, 7, "test");
        ItemHelper.SaveItem(ItemDefine.Coin, 2, "test");
        // Of the 49 coins gained, only the 40 already flying are cleared, which leaves 7 + 2 = 9
        // for the next flight.
        Bag.ClearDelayItems(ItemDefine.Coin, 40);
        Bag.GetCollectItem(out _, out flying, out icons);
        Assert.Equal((9, 4), (flying.Single(), icons.Single()));

        Bag.ClearDelayItems(ItemDefine.Coin, 9);
        Assert.False(Bag.ShouldShowDelayItems() || Bag.clientAddFlag);
    }

    [Fact]
    public void WearingSwapsWithTheBagAndTheSlotRaisesOnlyFlatBaseValues()
    {
        Assert.Equal((20, 0), (Slots.GetEquipAttrs(AttrDef.Attack), Bag.GetAllEquips().Count));
        Earn(FineSword, 1);
        var slot = Slots.GetHole(EquipHoleType.weapon);
        slot.Lv = 3;

        Slots.GetOnEquip(Bag.GetAllEquips().Single(), showUIAnim: false);

        Assert.Equal(Sword, Bag.GetAllEquips().Single().pid);
        Assert.Equal((55, 200), (Slots.GetEquipAttrs(AttrDef.Attack), Slots.GetEquipAttrs(AttrDef.CriticalRate)));
        User.SetUserAttr(UserModule.AttrAttack, 2);
        // Equipment gives the 55 asserted above, and the other 34 must come from outside it.
        Assert.Equal(30 + 4 + 55, Slots.GetAttrTotalValue(AttrDef.Attack));
        RestartGame();
        Assert.Equal(FineSword, Slots.GetHole(EquipHoleType.weapon).equip!.pid);
    }
}
