using System.Globalization;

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
        Assert.Equal(coins, GameGlobal.GetModule<BagModule>().GetCurrencyCount(Coins));

        StartWithBroken(file, damage);

        Assert.Equal(coins, ServerCount(Coins));
        AssertBagsAgree();
        AssertRecordsAgree();
    }

    /// <summary>A right of so many a day, some minutes apart: how it is used, how its panel asks, and what it shows left.</summary>
    sealed record Right(int PerDay, int MinutesApart, Action Use, Action Ask, Func<int> Left);

    static readonly Dictionary<string, Right> Rights = new()
    {
        ["stamina for an advert"] = new(
            10,
            0,
            () => Stamina.RequestStrengthAdd(ad: true),
            () => Stamina.CheckADLeftCount(),
            () => Stamina.Data.leftCount
        ),
        ["coins for an advert"] = new(
            5,
            0,
            () => AdCoins.SendAdGoldMsg(),
            () => AdCoins.SendAdGoldUIMsg(touch: true),
            () => AdCoins.lastAdNum
        ),
        ["shop box for an advert"] = new(
            3,
            11,
            () => Shop.RequestOperateData(BrassBox, ad: true, times10: false, "box"),
            () => Shop.RequestShopOpenUI(false),
            () => ((ShopBoxData)Shop.GetShopDataById(BrassBox)!).GetADLeftLookCount()
        ),
        ["idle rewards for an advert"] = new(
            3,
            6,
            () =>
            {
                var packet = CTS_HANGAWARD_MSG_PF.CreatePacket();
                packet.GetMessage().Ad = true;
                packet.syncBagOnFail = true;
                packet.SendPacket();
            },
            () => CTS_HANGINFO_MSG_PF.CreatePacket().SendPacket(),
            () => Idle.Info!.LastAdNum
        ),
    };

    const int BrassBox = 101;
    static StrengthModule Stamina => GameGlobal.GetModule<StrengthModule>();
    static AddCoinUIModule AdCoins => GameGlobal.GetModule<AddCoinUIModule>();
    static ShopModule Shop => GameGlobal.GetModule<ShopModule>();
    static OnHookUIModule Idle => GameGlobal.GetModule<OnHookUIModule>();

    public static TheoryData<string, string, string> RightsUsedUp
    {
        get
        {
            var cases = new TheoryData<string, string, string>();
            foreach (var right in Rights.Keys)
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
        var right = Rights[name];
        LogIn();
        for (var level = 2; level <= 5; level++)
        {
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, level.ToString(CultureInfo.InvariantCulture));
            Settle();
        }
        string Given()
        {
            var record = Server.ReadPlayer(Player.UserId)!;
            return $"{record.Bag}, stamina {record.CustomInfo.StrengthCount}, experience {record.Exp}";
        }
        right.Ask();
        Settle();
        for (var use = 0; use < right.PerDay; use++)
        {
            var before = Given();
            right.Use();
            Settle();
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
