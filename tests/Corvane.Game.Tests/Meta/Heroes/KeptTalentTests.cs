/*
 * Takes talents, sends them to the server with the action log, ruins the local save and checks
 * that a login brings them back. The order matters: the log must be sent and empty before the save
 * is destroyed, or the server would have nothing to return.
 */
using System.Globalization;
using Corvane.Game.Tests.Net;

namespace Corvane.Game.Tests.Meta.Heroes;

/// <summary>The talents taken are kept in the server's record too, so a save that is lost does not lose them.</summary>
public sealed class KeptTalentTests : LinkTest
{
    static TalentModule Talents => GameGlobal.GetModule<TalentModule>();
    static UserModule User => GameGlobal.GetModule<UserModule>();

    /// <summary>Both sides, as the console raises the level.</summary>
    void GrowTo(int level)
    {
        // Goes up one level at a time and does nothing when the level is already reached.
        for (var next = User.GetUserLevel() + 1; next <= level; next++)
        {
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, next.ToString(CultureInfo.InvariantCulture));
            Settle();
        }
    }

    (int, int, int) Taken() =>
        (Talents.GetActiveTalentLv(101), Talents.GetActiveTalentLv(102), Talents.GetTalentSurplusPoint());

    [Fact]
    public void TheTalentsOfASaveThatIsSetAsideComeBackWithTheServersRecord()
    {
        LogIn();
        GrowTo(4);
        Talents.RefreshTalentGroupConfig();
        foreach (var id in (int[])[101, 101, 102])
            Talents.AddActiveTalentLev(id);
        ActionLog.Send(GameActionModule.ESendReason.Login);
        Settle();
        Assert.Equal(0, ActionLog.GetActionLogCount());
        Assert.Equal(
            [(101, 2), (102, 1)],
            Server.ReadPlayer(Player.UserId)!.Talents.Talents.Select(talent => (talent.Id, talent.Level))
        );

        RestartGame(() =>
        {
            // The write-ahead log goes too, since SQLite could otherwise recover pages from it.
            var save = DBSqlManager.PathOf(Player.DBId);
            File.Delete(save + "-wal");
            File.WriteAllBytes(save, new byte[new FileInfo(save).Length]);
        });
        // With the save gone, -1 stands for a talent not taken.
        Assert.Equal((-1, -1, 0), Taken());
        NetHelper.GetAccountLoginMsg().SendPacket();
        Settle();

        Assert.Equal((2, 1, 0), Taken());
        // Restarts without a login, so the talents must now come from the local save.
        RestartGame();
        Assert.Equal((2, 1, 0), Taken());
        AssertBagsAgree();
    }
}
