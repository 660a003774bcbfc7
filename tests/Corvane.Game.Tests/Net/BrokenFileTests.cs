/*
 * Each case plays until game and server agree, stops both, damages the files matching one pattern,
 * starts both again and compares. The first theory compares coins, bags and records; the second
 * also uses up a daily right and checks that one more use gives nothing. The server's state is
 * read before the restart, as the measure for what is read after it.
 */
using System.Globalization;

namespace Corvane.Game.Tests.Net;

/// <summary>
/// A file of the game's or of its server's, cut short or filled with garbage while neither runs: at the next start the
/// game and the server hold one record again, with nothing of it lost.
/// </summary>
public sealed class BrokenFileTests : LinkTest
{
    const int Coins = 1;

    /// <summary>
    /// Patterns are relative to DataFolder, with wildcards in the last part alone, because Break
    /// splits off the folder and searches only there.
    /// </summary>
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

    static readonly string[] Damages = ["cut short", "garbage"];

    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var file in Files)
            foreach (var damage in Damages)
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
        // Both sides must agree before the damage, or a later difference could not be laid to the
        // restart.
        Assert.Equal(coins, GameGlobal.GetModule<BagModule>().GetCurrencyCount(Coins));

        StartWithBroken(file, damage);

        Assert.Equal(coins, ServerCount(Coins));
        AssertBagsAgree();
        AssertRecordsAgree();
    }

    public static TheoryData<string, string, string> RightsUsedUp
    {
        get
        {
            var cases = new TheoryData<string, string, string>();
            foreach (var right in DailyRights.Names)
            foreach (var file in Files)
            foreach (var damage in Damages)
                cases.Add(right, file, damage);
            return cases;
        }
    }

    // The day's rights used up before the start: none is given again the same day, and the game offers none.
    [Theory]
    [MemberData(nameof(RightsUsedUp))]
    public void ADaysRightUsedUpStaysUsedUpAtTheNextStart(string name, string file, string damage)
    {
        var right = DailyRights.Of[name];
        LogIn();
        for (var level = 2; level <= 5; level++)
        {
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, level.ToString(CultureInfo.InvariantCulture));
            Settle();
        }
        // Reads the server's record afresh at each call, so two calls can be compared.
        string Given() => DailyRights.Holding(Server.ReadPlayer(Player.UserId)!);
        right.Ask();
        Settle();
        for (var use = 0; use < right.PerDay; use++)
        {
            var before = Given();
            right.Use();
            Settle();
            // A refused use would leave the record unchanged and the right not truly used up.
            Assert.NotEqual(before, Given());
            Clock.Advance(TimeSpan.FromMinutes(right.MinutesApart));
            Ping();
        }
        right.Ask();
        Settle();
        Assert.Equal(0, right.Left());
        var usedUp = Given();

        StartWithBroken(file, damage);
        right.Ask();
        Settle();
        Assert.Equal(0, right.Left());
        right.Use();
        Settle();
        Ping();

        Assert.Equal(usedUp, Given());
        AssertBagsAgree();
        AssertRecordsAgree();
    }

    /// <summary>Breaks the file while neither side runs, starts both again, and logs in.</summary>
    void StartWithBroken(string file, string damage)
    {
        // The server stops before the damage, so it cannot write over it while closing, and is
        // back up before the login below.
        RestartGame(() =>
        {
            Server.Dispose();
            Break(file, damage);
            RestartServer();
        });
        // Asks for a login at most twice, and not at all if the restart already logged in.
        for (var login = 0; login < 2 && !Player.IsServerLogin; login++)
        {
            NetHelper.GetAccountLoginMsg().SendPacket();
            Settle();
        }
        Ping();
        Assert.True(Player.IsServerLogin, string.Join("\n", Errors));
    }

    void Break(string pattern, string damage)
    {
        var folder = Path.Combine(DataFolder, Path.GetDirectoryName(pattern)!);
        var found = Directory.GetFiles(folder, Path.GetFileName(pattern));
        // A pattern matching nothing would let the case pass with no file broken.
        Assert.NotEmpty(found);
        // The fixed seed repeats the same garbage on each run, while several matching files get
        // different bytes.
        var random = new Random(7);
        foreach (var path in found)
        {
            var bytes = File.ReadAllBytes(path);
            // Halves round down: 101 bytes leave 50, and a file of one byte becomes empty.
            if (damage == "cut short")
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            else
            {
                // At least 100 bytes, so that even an empty file gets garbage.
                var garbage = new byte[Math.Max(bytes.Length, 100)];
                random.NextBytes(garbage);
                File.WriteAllBytes(path, garbage);
            }
        }
    }
}
