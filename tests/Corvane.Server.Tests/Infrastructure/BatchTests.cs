/*
 * Posts one batch whose first request depends on the action log behind it, and checks that the log
 * is applied first while the replies keep the order of the requests.
 */
using Corvane.Server.Inventory;
using PItem;
using static Corvane.Server.Tests.Support.Actions;

namespace Corvane.Server.Tests.Infrastructure;

public class BatchTests : ServerTest
{
    [Fact]
    public void ABatchAppliesItsActionLogBeforeItsOtherRequests()
    {
        var client = LoggedIn();
        var found = Numbered(0, Gift(NewStack(2, Items.Blade, BagKind.Equipment)));

        // The game sends the log last, behind what it has queued.
        var batch = client.Post(
            new CTS_EquipmentWear_MSG { Pos = 1, NewEquipId = 2 },
            new CTS_Action_MSG { Actions = { found } }
        );

        // The wear reply comes first, yet it can succeed only once the gift in the log has put
        // item 2 in the bag.
        Assert.Equal([2024, 2002], batch.MsgAll.Select(reply => reply.MsgId));
        Assert.Equal(
            new STC_EquipmentWear_MSG
            {
                Pos = new DEquipPos
                {
                    Pos = 1,
                    Id = 2,
                    Qlv = 1,
                },
            },
            STC_EquipmentWear_MSG.Parser.ParseFrom(batch.MsgAll[0].Data)
        );
        Assert.Equal(1, STC_Action_MSG.Parser.ParseFrom(batch.MsgAll[1].Data).SeqMax);
    }
}
