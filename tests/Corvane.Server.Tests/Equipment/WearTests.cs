/*
 * Checks, against a server restarted on the compiled content, how a player puts on and takes off
 * equipment. The constructor logs in one client, and xUnit builds the class anew for each test. A
 * test seeds the bag through Play, sends a change through Wear, then reads the slots back with
 * Slot or Resync, so the reply is checked against the server's record.
 */
using Corvane.Server.Inventory;
using PItem;
using static Corvane.Server.Tests.Support.Actions;

namespace Corvane.Server.Tests.Equipment;

public sealed class WearTests : ServerTest
{
    private const int FirstBlade = 11101;
    private const int BetterBlade = 11102;
    private const int Coat = 12101;
    private const int Weapon = 1;
    private const int Cloth = 2;

    private readonly Client client;

    public WearTests()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find() });
        client = LoggedIn();
    }

    [Fact]
    public void APieceGoesOnInItsOwnSlotAndTheOldOneGoesBack()
    {
        var record = client.Play(
            Card(NewStack(2, BetterBlade, BagKind.Equipment), NewStack(4, Coat, BagKind.Equipment))
        );
        // The starting blade's id is kept before the swap, so that a later check can show no slot
        // still names it.
        var first = record.Stack(FirstBlade).Id;

        var worn = Wear(Weapon, 2);
        Assert.Equal((0, Weapon, 2L), (worn.ErrorCode, worn.Pos.Pos, worn.Pos.Id));
        Assert.Equal(2, Slot(Weapon).Id);
        Assert.DoesNotContain(client.Resync().EPos, slot => slot.Id == first);

        Assert.Equal((0, 4L), (Wear(Cloth, 4).ErrorCode, Slot(Cloth).Id));
        // Id 0 takes the piece off, and the reply then names the slot with id 0.
        var off = Wear(Cloth, 0);
        Assert.Equal((0, Cloth, 0L), (off.ErrorCode, off.Pos.Pos, off.Pos.Id));
        Assert.Equal(0, Slot(Cloth).Id);
    }

    [Theory]
    [InlineData(0, 2L, ErrorCode.EQUIP_POS_EXIST_ERROR)] // no such slot
    [InlineData(7, 2L, ErrorCode.EQUIP_POS_EXIST_ERROR)]
    [InlineData(Cloth, 2L, ErrorCode.EQUIP_POS_MATCH_ERROR)] // a blade is no coat
    [InlineData(Weapon, 999L, ErrorCode.EQUIP_EXIST_ERROR)] // not held
    [InlineData(Cloth, 0L, ErrorCode.EQUIP_POS_EXIST_ERROR)] // nothing to take off
    public void ARefusalLeavesEverySlotAsItWas(int pos, long id, int code)
    {
        client.Play(Card(NewStack(2, BetterBlade, BagKind.Equipment)));
        var before = client.Resync().EPos.Clone();

        Assert.Equal(code, Wear(pos, id).ErrorCode);
        Assert.Equal(before, client.Resync().EPos);
    }

    [Fact]
    public void NothingComesOffIntoAFullBag()
    {
        const int room = 120; // the content's EQUIP_BAG_UNIT_MAX
        // 120 coats with ids 2, 4 and so on to 240 fill the bag, so the worn blade has nowhere to
        // go and must stay on.
        client.Play(Card([.. Enumerable.Range(1, room).Select(n => NewStack(2 * n, Coat, BagKind.Equipment))]));

        Assert.Equal(ErrorCode.CONTAINER_SPACE_ERROR, Wear(Weapon, 0).ErrorCode);
        Assert.NotEqual(0, Slot(Weapon).Id);
    }

    private STC_EquipmentWear_MSG Wear(int pos, long id) =>
        client.Ask<STC_EquipmentWear_MSG>(new CTS_EquipmentWear_MSG { Pos = pos, NewEquipId = id });

    private PDef.DEquipPos Slot(int pos) => client.Resync().EPos.Single(slot => slot.Pos == pos);
}
