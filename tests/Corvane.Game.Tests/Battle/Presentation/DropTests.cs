/*
 * Runs item drops in a live battle, from the roll through landing, name plate and pick-up to
 * clean-up, and checks gold, healing, live effects and what still lies on the floor. Tests make
 * drops through the shared drop manager, step the world until they have landed, then act on them
 * or on a figure near them. Landing and absorbing take frames, so the steps between a call and its
 * assertion matter, while festival gold is counted within the call itself. The name plate tests
 * compare screen boxes with each plate's active state, and the last test checks the choice of a
 * reward card on a table of its own.
 */
using System.Reflection;

namespace Corvane.Game.Tests.Battle.Presentation;

public sealed class DropTests : BattleTest
{
    const int OneCoin = 1;
    const int OneBigHeart = 21;
    const int FuryCharm = 300;

    /// <summary>
    /// Five units from the origin (a 3-4-5 triangle); its negative lies ten units from it, which
    /// keeps two drops well apart.
    /// </summary>
    static readonly Vector3 Afar = new(3, 0, 4);

    static ItemDropManager Drops => GameLogic.Drop;

    /// <summary>
    /// Searches the scene anew at each access and leaves out recycled drops, so two reads may
    /// differ once the world has stepped or a drop has ended.
    /// </summary>
    static DropBase[] Lying => [.. SceneObject.FindAll<DropBase>().Where(drop => !drop.bRecycled)];

    [Fact]
    public void Thinning_hides_coins_but_credits_them_all_and_unwanted_items_never_drop()
    {
        (ItemDropManager.LimitDropCoin, ItemDropManager.SkipDropCount) = (true, 20);
        Drops.ClearCheckList();
        Drops.AddDontCareDropItem(ItemDefine.BigHp);

        // Each of the 42 monsters drops one coin. All 42 gold are credited while just two coins
        // lie on the floor, so credit does not wait for a pick-up; the unwanted heart and the last
        // id leave nothing lying.
        for (var monster = 0; monster < 42; monster++)
            Drops.StartMonsterDrop(Afar, monster, Dummy, [OneCoin, OneBigHeart, 987654]);
        StepSeconds(1);

        Assert.Equal(42, Run.GetGold());
        Assert.Equal([typeof(DropCoin), typeof(DropCoin)], Lying.Select(drop => drop.GetType()));
    }

    [Fact]
    public void Festival_drops_stop_at_the_limit_over_this_room_and_the_last_and_when_the_server_is_silent()
    {
        TimeUtil.ResetServerTime(TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds));
        Drops.OnGetWorldDropMsg(
            new()
            {
                Item = { new DWorldDropItem { WorldDropId = 2 } },
                ItemLimit =
                {
                    new KeyNum { Key = ItemDefine.Coin, Num = 14 },
                },
            }
        );
        // Measures the gold gained within the call, with no world step between, so a credit that
        // came later would count as 0.
        int Roll()
        {
            var before = Run.GetGold();
            Drops.StartWorldDrop(Afar, 1, Dummy);
            return Run.GetGold() - before;
        }

        Assert.Equal(10, Roll());
        Drops.ClearCurDropMap();
        // The limit is 14 coins and the first roll took 10. Clearing the current map moves those
        // 10 to the last room, where they still count: 4 are left, then none.
        Assert.Equal([4, 0], new[] { Roll(), Roll() });
        // The first room's 10 now fall out of the count and just the 4 of the room after it
        // remain, so 14 - 4 = 10 may drop again at the end.
        Drops.ClearCurDropMap();
        // Time that passes without a fresh server time stops the drops, though 10 are still
        // allowed; the reset below lets them through.
        TimeUtil.AddServerTime(10);
        Assert.Equal(0, Roll());
        TimeUtil.ResetServerTime(TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds));
        Assert.Equal(10, Roll());
    }

    [Fact]
    public void Leaving_a_room_gives_a_hearts_healing_once_and_nothing_of_a_charm()
    {
        // At 1 HP the healing has room to show in full: one heart gives MaxHp / 5, and a second
        // healing would break the sum below.
        Hero.SetHp(1);
        var attack = Hero.mState.GetIntAttr(AttrDef.Attack);
        Drops.CreatDropOnlyOne(Afar, ItemDefine.BigHp, 1);
        Drops.CreatDropOnlyOne(Afar, FuryCharm, 1);
        // Both must lie there before they are sent flying to the hero, so that the forced end
        // finds each of them in flight.
        StepUntil(() => Lying.Length == 2);
        Drops.ForceBeAbsorb();

        Drops.ForceAbsorbEnd();
        // Time enough for a flight that was not really ended to arrive and heal a second time.
        StepSeconds(3);

        Assert.Empty(Lying);
        Assert.Equal(1 + Hero.mState.MaxHp / 5, Hero.mState.Hp);
        Assert.Equal(attack, Hero.mState.GetIntAttr(AttrDef.Attack));
    }

    [Fact]
    public void A_heart_in_flight_when_the_battle_ends_does_not_reach_the_next_one()
    {
        Drops.CreatDropOnlyOne(Afar, ItemDefine.BigHp, 1);
        StepUntil(() => Lying.Length == 1);
        Drops.ForceBeAbsorb();

        StartBattle();
        // Lowered after the new battle starts, so a heart arriving late from the old one would
        // raise it above 1.
        Hero.SetHp(1);
        StepSeconds(3);

        Assert.Empty(Lying);
        Assert.Equal(1, Hero.mState.Hp);
    }

    [Fact]
    public void Every_model_of_the_item_table_lands_and_is_taken_away_with_its_glow()
    {
        // Compared with the count before the drops, since other effects may already be live.
        var effects = GameLogic.Effect.LiveCount;
        // One item stands for each drop model; rows without a model, and the Mp item, are left
        // out.
        var items = TableStore
            .Open(Settings.ContentFolder)
            .Rows<ItemColumn>()
            .Where(row => row.GetInt(ItemColumn.DropModel) > 0 && row.GetInt(ItemColumn.Id) != ItemDefine.Mp)
            .DistinctBy(row => row.GetInt(ItemColumn.DropModel))
            .ToArray();
        Drops.ClearCheckList();
        foreach (var item in items)
            Drops.CreatDropOnlyOne(Afar, item.GetInt(ItemColumn.Id), 1);
        StepSeconds(0.8f);
        Assert.Equal(items.Length, Lying.Length);
        Assert.True(GameLogic.Effect.LiveCount > effects);

        Drops.Destruct();

        Assert.Equal(effects, GameLogic.Effect.LiveCount);
    }

    [Fact]
    public void Of_two_name_plates_that_meet_one_shows_and_the_other_once_the_first_is_gone()
    {
        const int Coat = 12101;
        Drops.CreatDropOnlyOne(Afar, Coat, 0);
        Drops.CreatDropOnlyOne(Afar, Coat, 0);
        StepSeconds(1);
        bool Shows(DropBase drop) => drop.Transform.Find("child/rotate/nameBg")!.SceneObject.ActiveInHierarchy;

        // Kept in a local so that the plate found showing and the one ended belong to the same two
        // drops.
        var lying = Lying;
        Assert.Equal(2, lying.Length);
        Assert.Equal(1, lying.Count(Shows));

        lying.Single(Shows).AbsorbEnd();
        World.Step(2);

        Assert.True(Shows(Lying.Single()));
    }

    [Fact]
    public void A_name_plate_by_a_side_wall_stays_on_the_screen()
    {
        const int Pendant = 13101;
        var map = GameLogic.MapCreator;
        // The middle cells of the first and last columns; columns count from 0, hence the width
        // less one.
        var (left, right) = (
            map.GetWorldPosition(0, map.GetHeight() / 2),
            map.GetWorldPosition(map.GetWidth() - 1, map.GetHeight() / 2)
        );
        Drops.CreatDropOnlyOne(left, Pendant, 0);
        StepSeconds(1);
        Drops.CreatDropOnlyOne(right, Pendant, 0);
        StepSeconds(1);

        foreach (var drop in Lying.OfType<NamedDrop>())
        {
            var name = drop.NameOnScreen;
            Assert.InRange(name.X, 0, Screen.Width);
            Assert.InRange(name.XMax, 0, Screen.Width);
        }
        // Without this count the loop above would pass with no named drop at all.
        Assert.Equal(2, Lying.OfType<NamedDrop>().Count());
    }

    // The plate gives way to the hero as he is drawn, his head and the weapon that he swings with it, and to all that his
    // bar shows over him, wherever he walks about it: his height for hits stops short of his head.
    [Fact]
    public void A_name_plate_gives_way_to_the_hero_as_he_is_drawn()
    {
        const int Coat = 12101;
        Drops.CreatDropOnlyOne(Afar, Coat, 0);
        StepSeconds(1);
        var drop = Lying.OfType<NamedDrop>().Single();
        var plate = drop.Transform.Find("child/rotate/nameBg")!.SceneObject;
        var (met, shown, at) = (0, 0, drop.Transform.Position);
        // Before the coat, at its sides and past it, out of its reach.
        for (var z = at.Z - 3; z <= at.Z + 2; z += 0.25f)
        for (var x = at.X - 2; x <= at.X + 2; x += 0.5f)
        {
            // Nearer than 1.5 the hero would take the coat and end the sweep: an offset of (1, 1),
            // about 1.41 away, is skipped, while (1.5, 0) is tried.
            if (Vector2.Distance(new(x, z), new(at.X, at.Z)) < 1.5f)
                continue;
            Hero.SetPosition(new(x, 0, z));
            World.Step(2);
            Assert.False(drop.bRecycled, $"the hero at {Hero.Position} took the coat");
            var hero = DrawnFigures.WithHisBar(
                Hero,
                DrawnFigure.ModelOnScreen(Hero, DrawnFigure.PartsOfItsModel(Hero))
            );
            // A clear plate is counted and not required to show at each spot; an overlapped one
            // must be hidden at every spot.
            if (!hero.Overlaps(drop.NameOnScreen))
                shown += plate.ActiveInHierarchy ? 1 : 0;
            else
            {
                met++;
                Assert.False(
                    plate.ActiveInHierarchy,
                    $"the plate at {drop.NameOnScreen} shows over the hero at {hero}"
                );
            }
        }
        // Both cases must occur, or a plate that never shows, or a sweep that never meets it,
        // would pass.
        Assert.True(met > 0 && shown > 0, $"the hero met the plate {met} times, and passed it by {shown}");
    }

    // A foe who walks about the drop in the fight gives it way as the hero does: a plate that stood over a foe's figure
    // read as his name.
    [Fact]
    public void A_name_plate_gives_way_to_a_foe_as_he_is_drawn()
    {
        const int Coat = 12101;
        Drops.CreatDropOnlyOne(Afar, Coat, 0);
        StepSeconds(1);
        var drop = Lying.OfType<NamedDrop>().Single();
        var plate = drop.Transform.Find("child/rotate/nameBg")!.SceneObject;
        var (met, shown, at) = (0, 0, drop.Transform.Position);
        var foe = Spawn(at.X - 2, at.Z - 3);
        for (var z = at.Z - 3; z <= at.Z + 2; z += 0.25f)
        for (var x = at.X - 2; x <= at.X + 2; x += 0.5f)
        {
            foe.SetPosition(new(x, 0, z));
            World.Step(2);
            // The foe is measured after the steps, where he is then drawn, so any move of his own
            // in them is taken in. No spot near the coat is skipped, unlike in the hero's sweep.
            if (!DrawnFigure.OnScreen(foe).Overlaps(drop.NameOnScreen))
                shown += plate.ActiveInHierarchy ? 1 : 0;
            else
            {
                met++;
                Assert.False(
                    plate.ActiveInHierarchy,
                    $"the plate at {drop.NameOnScreen} shows over the foe at {x}, {z}"
                );
            }
        }
        Assert.True(met > 0 && shown > 0, $"the foe met the plate {met} times, and passed it by {shown}");
    }

    // Each plate that shows looks each frame for what it gives way to: the pieces of the HUD kept clear, the other drops'
    // plates. Looking them over made garbage, 40 bytes a plate and more in each frame.
    [Fact]
    public void A_name_plate_looks_for_what_it_gives_way_to_without_taking_memory()
    {
        const int Coat = 12101;
        GameGlobal.UIController.OpenUI(UIConst.BattleInfoPanel, EUILayerType.Normal2);
        Drops.CreatDropOnlyOne(Afar, Coat, 0);
        Drops.CreatDropOnlyOne(-Afar, Coat, 0);
        StepSeconds(1);
        // Delegates bound to the non-public update let the measured loop call it directly, with no
        // reflection inside it.
        var looks = Lying
            .OfType<NamedDrop>()
            .Select(drop =>
                typeof(NamedDrop)
                    .GetMethod("OnLateUpdate", BindingFlags.Instance | BindingFlags.NonPublic)!
                    .CreateDelegate<Action>(drop)
            )
            .ToArray();
        Assert.Equal(2, looks.Length);
        // A first call pays one-time costs before the count begins.
        foreach (var look in looks)
            look();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
            foreach (var look in looks)
                look();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_reward_cards_decoy_is_another_card_that_may_be_one()
    {
        // A row holds the item, its count (ten times the item), its weight and whether it may be a
        // decoy.
        object?[] Card(int item, int weight, bool isDecoy) => [item, item * 10, weight, isDecoy ? 1 : 0];
        LoadTables(
            ("ChapterDrop", XDataWriter.WriteRows([1, new[] { Card(1, 5, true), Card(2, 0, false), Card(3, 0, true) }]))
        );

        // Only card 1 has weight, so it is sure to be the reward. It may be a decoy too but is
        // already taken, and card 2 may not be one, which leaves card 3 with its count of 30.
        DropHelper.GetDropDataByWeightGroup(1, out var item, out var count, out var decoy, out var decoyCount);

        Assert.Equal((1, 10, 3, 30), (item, count, decoy, decoyCount));
    }
}
