/*
 * Drives the main screen's page of worn equipment against the server and checks that the page, the
 * slot module and an open card end up with what the server holds. Each test first makes the game's
 * picture stale, by owing a resync or by losing a wear reply for good. A ping or a new login then
 * brings the server's state, and only after that are the slots read. The module and the page are
 * checked apart, since the module can be right while the page still shows an old cell.
 */
using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Equipment;

/// <summary>The Gear page of the main screen, against the real server.</summary>
public sealed class EquipPageTests : MainScreenTest
{
    static EquipViewMediator Page => Screen.Main.equip;

    [Fact]
    public void Each_resync_places_the_worn_cells_again_and_keeps_none_that_it_no_longer_shows()
    {
        // Weak references let the test remember each cell without keeping it alive through the
        // collections below.
        var cells = new List<WeakReference<SceneObject>>();
        var worn = 0;
        for (var resync = 0; resync < 4; resync++)
        {
            ResyncIsOwed = true;
            Ping();
            Rest();
            // Counted afresh each round, so the check after the loop speaks of the last resync
            // alone.
            worn = 0;
            for (var kind = EquipHoleType.weapon; kind < EquipHoleType.Max; kind++)
            {
                if (Page.GetEquipedItem(kind) is not { } cell)
                    continue;
                worn++;
                Assert.True(cell.goSelf.ActiveInHierarchy);
                // A cell that was used again is the same target and is entered only once.
                if (!cells.Any(known => known.TryGetTarget(out var seen) && seen == cell.goSelf))
                    cells.Add(new(cell.goSelf));
            }
            Assert.False(ResyncIsOwed);
        }
        Assert.True(worn > 0);

        World.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what the finalizers have just let go. A target that is still
        // there and yet equals null is an object destroyed but referenced.
        GC.Collect();
        // A cell that was destroyed and is still held is one that the page keeps for good.
        Assert.DoesNotContain(cells, cell => cell.TryGetTarget(out var held) && held == null);
    }

    [Fact]
    public void A_resync_while_the_screen_is_away_shows_on_its_slots_when_it_opens_again()
    {
        var weapon = EquipHoleType.weapon;
        Assert.NotNull(Page.GetEquipedItem(weapon));

        // The server takes the weapon off, but its reply never comes: the game hears of it from the resync that the
        // time-out owes, which comes while the screen is away.
        LoseReplyForGoodTo(MessageID.PACKET_CTS_EQUIPMENTWEAR_MSG);
        // The -1 in place of a piece's id asks for the slot to be emptied.
        Screen.SendGetOnEquipMessage((int)weapon, -1);
        Panels.CloseAllUI(-1);
        World.Step();
        Rest();
        Ping();
        // The resync has been taken and the slot is already empty in the module, so the last check
        // depends on the page alone.
        Assert.False(ResyncIsOwed);
        Assert.Null(GameGlobal.GetModule<EquipModule>().GetHole(weapon).equip);

        MainController.Show();
        Rest();
        Assert.Null(Page.GetEquipedItem(weapon));
    }

    [Fact]
    public void A_piece_taken_off_by_the_server_while_a_kill_cut_off_its_reply_is_off_at_the_next_start()
    {
        var weapon = EquipHoleType.weapon;
        LoseReplyForGoodTo(MessageID.PACKET_CTS_EQUIPMENTWEAR_MSG);
        Screen.SendGetOnEquipMessage((int)weapon, -1);
        // Waits on the server's own record, because the restart must come after the removal is
        // stored. A slot is empty there if it has no entry or an entry with id 0.
        StepUntil(() => Server.ReadPlayer(Player.UserId)!.EPos.All(slot => slot.Pos != (int)weapon || slot.Id == 0));

        RestartGame();
        LogIn();
        Ping();

        Assert.Null(GameGlobal.GetModule<EquipModule>().GetHole(weapon).equip);
    }

    [Fact]
    public void An_open_card_takes_its_piece_from_the_bag_that_a_resync_brings_after_a_wear_whose_reply_was_lost()
    {
        const int PlainBlade = 11101;
        Earn(PlainBlade, 1);
        // A blade of the same kind may already be worn, so the unworn one is picked.
        var blade = Bag.GetAllEquips().First(piece => piece.pid == PlainBlade && !piece.Equiped);
        var card = (EquipInfoController)Panels.OpenUI(UIConst.EquipInfoPanel, EUILayerType.Dialog1)!;
        card.SetData(blade);
        Rest();

        // The server puts the blade on, and its answer never comes.
        LoseReplyForGoodTo(MessageID.PACKET_CTS_EQUIPMENTWEAR_MSG);
        Click(Widget(UIConst.EquipInfoPanel, "zbBtn"));
        Rest();
        Ping();
        Rest();
        TakeErrors();

        var worn = GameGlobal.GetModule<EquipModule>().GetHole(blade.posType).equip;
        Assert.Equal(blade.id, worn?.id);
        Assert.True(IsShown(UIConst.EquipInfoPanel));
        // The same id is not enough: the card must hold the very object that the slot now holds,
        // not an older copy from before the resync.
        Assert.Same(worn, card.equip);
        Assert.Equal(
            (false, true),
            (Widget(UIConst.EquipInfoPanel, "zbBtn").ActiveSelf, Widget(UIConst.EquipInfoPanel, "xxBtn").ActiveSelf)
        );
    }
}
