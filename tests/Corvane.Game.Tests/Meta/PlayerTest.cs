using Corvane.Game.Tests.Net;

namespace Corvane.Game.Tests.Meta;

/// <summary>A new account, logged in, with its modules started on the server's record.</summary>
public abstract class PlayerTest : LinkTest
{
    protected PlayerTest()
    {
        LogIn();
        GameGlobal.GameModule.StartUp();
    }

    protected static UserModule User => GameGlobal.GetModule<UserModule>();
    protected static BagModule Bag => GameGlobal.GetModule<BagModule>();

    /// <summary>Grants an item here, and tells the server as a reward does.</summary>
    protected void Earn(int pid, int count)
    {
        ItemHelper.SaveItem(pid, count, "test");
        var level = User.GetUserLevel();
        ActionLog.Add(
            GameActionFactory.GetLevelUpData(level, level, Bag.GetChangeList(true).Select(c => c.ToServerStruct()))
        );
        ActionLog.Send(GameActionModule.ESendReason.TiLiRecover);
        Settle();
    }

    /// <summary>The bag holds the same stacks here as on the server.</summary>
    protected void AssertBagsAgree() =>
        Assert.Equal(
            Server
                .ReadPlayer(Player.UserId)!
                .Bag.Items.Select(item => (item.Id, item.Pid, item.Num, item.Type))
                .Order(),
            GameGlobal.DB.ItemTable.GetAll().Select(row => (row.Id, row.PId, row.Amount, row.dbType)).Order()
        );
}
