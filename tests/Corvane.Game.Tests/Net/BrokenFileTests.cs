namespace Corvane.Game.Tests.Net;

/// <summary>
/// A file of the game's or of its server's, cut short or filled with garbage while neither runs: at the next start the
/// game and the server hold one record again, with nothing of it lost.
/// </summary>
public sealed class BrokenFileTests : LinkTest
{
    const int Coins = 1;

    static readonly string[] Files =
    [
        "preferences.json",
        "logs/analytics.jsonl",
        "secrets/keyDBPassword",
        "secrets/key-*.xml",
        "db/*.db",
        "server/server.db",
        "server/port",
        "server/lock",
        "server/keys/database.sealed",
        "server/keys/sealing/key-*.xml",
    ];

    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var file in Files)
            foreach (var damage in (string[])["cut short", "garbage"])
                cases.Add(file, damage);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AtTheNextStartBothSidesHoldTheRecordAsItWas(string file, string damage)
    {
        LogIn();
        Earn(Coins, 884);
        Play(1, 2);
        ActionLog.Send(GameActionModule.ESendReason.Login);
        Settle();
        NetHelper.GetSyncBagMsg().SendPacket();
        Settle();
        var coins = ServerCount(Coins);
        Assert.Equal(coins, GameGlobal.GetModule<BagModule>().GetCurrencyCount(Coins));

        RestartGame(() =>
        {
            Server.Dispose();
            Break(file, damage);
            RestartServer();
        });
        for (var login = 0; login < 2 && !Player.IsServerLogin; login++)
        {
            NetHelper.GetAccountLoginMsg().SendPacket();
            Settle();
        }
        Ping();

        Assert.True(Player.IsServerLogin, string.Join("\n", Errors));
        Assert.Equal(coins, ServerCount(Coins));
        AssertBagsAgree();
        AssertRecordsAgree();
    }

    void Break(string pattern, string damage)
    {
        var folder = Path.Combine(DataFolder, Path.GetDirectoryName(pattern)!);
        var found = Directory.GetFiles(folder, Path.GetFileName(pattern));
        Assert.NotEmpty(found);
        var random = new Random(7);
        foreach (var path in found)
        {
            var bytes = File.ReadAllBytes(path);
            if (damage == "cut short")
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            else
            {
                var garbage = new byte[Math.Max(bytes.Length, 100)];
                random.NextBytes(garbage);
                File.WriteAllBytes(path, garbage);
            }
        }
    }
}
