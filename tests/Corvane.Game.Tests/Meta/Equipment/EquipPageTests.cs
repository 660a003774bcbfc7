using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Equipment;

/// <summary>The Gear page of the main screen, against the real server.</summary>
public sealed class EquipPageTests : MainScreenTest
{
    static EquipViewMediator Page => Screen.Main.equip;

    [Fact]
    public void Each_resync_places_the_worn_cells_again_and_keeps_none_that_it_no_longer_shows()
    {
        var cells = new List<WeakReference<SceneObject>>();
        var worn = 0;
        for (var resync = 0; resync < 4; resync++)
        {
            ResyncIsOwed = true;
            Ping();
            Rest();
            worn = 0;
            for (var kind = EquipHoleType.weapon; kind < EquipHoleType.Max; kind++)
            {
                if (Page.GetEquipedItem(kind) is not { } cell)
                    continue;
                worn++;
                Assert.True(cell.goSelf.ActiveInHierarchy);
                if (!cells.Any(known => known.TryGetTarget(out var seen) && seen == cell.goSelf))
                    cells.Add(new(cell.goSelf));
            }
            Assert.False(ResyncIsOwed);
        }
        Assert.True(worn > 0);

        World.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // A cell that was destroyed and is still held is one that the page keeps for good.
        Assert.DoesNotContain(cells, cell => cell.TryGetTarget(out var held) && held == null);
    }

    [Fact]
    public void Strengthen_all_that_can_raise_nothing_names_the_lowest_slots_need_and_asks_nothing()
    {
        const int Coat = 12101;
        var slots = GameGlobal.GetModule<EquipModule>();
        Earn(Coat, 1);
        slots.GetOnEquip((BagModule.Equip)Bag.GetItemByPid(Coat)!, showUIAnim: false);
        Earn(ItemDefine.Coin, 1000);
        Earn(1007, 1); // the weapon's next material
        string Toast() => Text(UIConst.SimpleTipPanel, "tip")!;
        int Asked() =>
            Relay.Requests.Sum(batch =>
                batch.MsgAll.Count(entry => entry.MsgId == (int)MessageID.PACKET_CTS_EQUIPPOSSTRONGAUTO_MSG)
            );
        // The weapon a level up waits for the player's level; the coat, lower, for its material. The coat is the one
        // that would rise first, so its need is the reason.
        User.SetUserLevel(2);
        slots.GetHole(EquipHoleType.weapon).Lv = 2;
        (int, string) Tap()
        {
            Relay.Requests.Clear();
            Click(Page.intensifyBtn);
            Settle();
            return (Asked(), Toast());
        }
        Assert.Equal((0, GameGlobal.Data.GetLan(3263)), Tap());
        // Below the level that opens it, the toast says from which level.
        User.SetUserLevel(1);
        Assert.Equal((0, GameGlobal.Data.GetLan(3259)!.Replace("{0}", "2")), Tap());
        // Once some slot can rise, the server is asked.
        User.SetUserLevel(3);
        Assert.Equal(1, Tap().Item1);
    }

    [Fact]
    public void A_resync_while_the_screen_is_away_shows_on_its_slots_when_it_opens_again()
    {
        var weapon = EquipHoleType.weapon;
        Assert.NotNull(Page.GetEquipedItem(weapon));

        // The server takes the weapon off, but its reply never comes: the game hears of it from the resync that the
        // time-out owes, which comes while the screen is away.
        LoseReplyForGoodTo(MessageID.PACKET_CTS_EQUIPMENTWEAR_MSG);
        Screen.SendGetOnEquipMessage((int)weapon, -1);
        Panels.CloseAllUI(-1);
        World.Step();
        Rest();
        Ping();
        Assert.False(ResyncIsOwed);
        Assert.Null(GameGlobal.GetModule<EquipModule>().GetHole(weapon).equip);

        MainController.Show();
        Rest();
        Assert.Null(Page.GetEquipedItem(weapon));
    }
}
