using System.Globalization;

namespace Corvane.Game.Tests.Net;

/// <summary>
/// The game's own server lost its database while the game kept its save: the game gives its record back, and neither
/// side loses what the other had.
/// </summary>
public sealed class LostServerRecordTests : LinkTest
{
    const int Coins = 1;

    [Fact]
    public void TheRecordThatTheGameGivesIsTheOneThatItWasGiven()
    {
        LogIn();
        Earn(Coins, 884);
        Play(1, 2);
        NetHelper.GetSyncBagMsg().SendPacket();
        Settle();
        var given = Server.ReadPlayer(Player.UserId)!;
        given.BattleInfo = null;

        var read = ServerRecord.Read();
        // The game turns its own day for the advert refills.
        given.CustomInfo.LastLoginMainTime = read.CustomInfo.LastLoginMainTime;
        // And keeps the clock that it heard from the server, which keeps none.
        Assert.True(read.CustomInfo.LatestServerTime > 0);
        given.CustomInfo.LatestServerTime = read.CustomInfo.LatestServerTime;
        Assert.NotEmpty(read.CustomInfo.ClockHeard);
        given.CustomInfo.ClockHeard.Add(read.CustomInfo.ClockHeard);
        // The run that the server closed last is its own.
        given.CustomInfo.EndedRun = read.CustomInfo.EndedRun;
        // The tutorial's values, all nought, which the server has not been sent yet.
        Assert.All(read.CustomInfo.Status, value => Assert.Equal(0, value));
        read.CustomInfo.Status.Clear();
        Assert.Equal(given.ToString(), read.ToString());
    }

    [Fact]
    public void TheGameGivesItsRecordBackAndItsUnsentPlayIsNeitherLostNorCountedTwice()
    {
        LogIn();
        var coins = ServerCount(Coins);
        Play(1, 2);
        Earn(Coins, 884);
        // Play that never reached the server before it lost its database.
        ItemHelper.SaveItem(Coins, 16, "test");
        var level = GameGlobal.GetModule<UserModule>().GetUserLevel();
        var changes = GameGlobal.GetModule<BagModule>().GetChangeList(true).Select(change => change.ToServerStruct());
        ActionLog.Add(GameActionFactory.GetLevelUpData(level, level, changes));
        Assert.Equal(1, ActionLog.GetActionLogCount());
        RestartWithTheServersDatabaseEmptied();

        NetHelper.GetAccountLoginMsg().SendPacket();
        Settle();
        Assert.Contains(Failures, failure => failure.Code == ErrorCode.PROTOCOL_RECORD_WANTED);
        Assert.True(Player.OffersRecord);
        // As the start-up's login step sends it again at once.
        NetHelper.GetAccountLoginMsg().SendPacket();
        Settle();
        Assert.True(Player is { IsServerLogin: true, OffersRecord: false });
        Play(3, 3);
        ActionLog.Send(GameActionModule.ESendReason.Login);
        Settle();

        Assert.Equal(0, ActionLog.GetActionLogCount());
        Assert.DoesNotContain(Failures, failure => failure.Code == ErrorCode.CLIENT_SERVER_CONFICT_ERROR);
        AssertBagsAgree();
        Assert.Equal(coins + 884 + 16, ServerCount(Coins));
        var kept = Server.ReadPlayer(Player.UserId)!;
        Assert.Equal(Values.GetLongValue(DBCustomKey.Action_SeqMax_Value) + 1, kept.CustomInfo.ActionSeqMax);
        Assert.Equal(3, kept.CustomInfo.GuideFinishedStep);
        Assert.Contains(Warnings, line => line.Contains("took this device's"));
    }

    // What the passes' replies told goes back with the record: the running season keeps its level, its experience and
    // the reward earned and not claimed, and the one claimed is not claimed again.
    [Fact]
    public void ARunningPassComesBackAsTheGameWasLastToldIt()
    {
        const int limited = 101;
        LogIn();
        var passes = GameGlobal.GetModule<PassCheckUIModule>();
        Earn(ItemDefine.Diamond, 1000);
        passes.RequestPassCheckInfo(isShowUI: false, isPassive: false);
        Settle();
        passes.RequestPassCheckBuyExp(limited, 200, "");
        Settle();
        passes.RequestPassCheckAward(limited, passes.limitedFusionData!.rewardInfoDataList[0].id, isPay: false, "");
        Settle();
        GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
        DBattlePassInfo Told() => Server.ReadPasses(Player.UserId)!.Single(pass => pass.Pid == limited);
        var before = Told();
        Assert.Equal((2, 50L, 2, 1), (before.Lv, before.Exp, before.Lvs[0].CommonStatus, before.Lvs[1].CommonStatus));
        GiveTheRecordBack();
        Assert.Equal(before.ToString(), Told().ToString());
    }

    // Rooms cleared give the passes experience that no answer to the log tells of: the game asks for the passes once
    // the server has taken them, so what play earned since the last visit to the chapter page comes back too.
    [Fact]
    public void ThePassesExperienceThatPlayEarnedComesBackWithTheRecord()
    {
        const int limited = 101;
        LogIn();
        GameGlobal.GetModule<PassCheckUIModule>().RequestPassCheckInfo(isShowUI: false, isPassive: false);
        Settle();
        LogRoomsCleared(7);
        ActionLog.Send(GameActionModule.ESendReason.PointEnd);
        Settle();
        DBattlePassInfo Told() => Server.ReadPasses(Player.UserId)!.Single(pass => pass.Pid == limited);
        var before = Told();
        // Seven rooms of ten: the first level, of fifty, and twenty toward the next.
        Assert.Equal((1, 20L), (before.Lv, before.Exp));
        GiveTheRecordBack();
        Assert.Equal(before.ToString(), Told().ToString());
    }

    [Fact]
    public void ARecordThatHoldsNoActionYetIsTakenBackAsItIsAndPlayGoesOn()
    {
        // Signed in once, and quit before any action was stored.
        LogIn();
        Assert.Equal(-1, Values.GetLongValue(DBCustomKey.Action_SeqMax_Value));
        var before = ServerRecord.Read();
        RestartWithTheServersDatabaseEmptied();

        NetHelper.GetAccountLoginMsg().SendPacket();
        Settle();
        Assert.True(Player.OffersRecord);
        NetHelper.GetAccountLoginMsg().SendPacket();
        Settle();
        Assert.True(Player is { IsServerLogin: true, OffersRecord: false });
        Assert.Contains(Warnings, line => line.Contains("took this device's"));

        // Neither side was given a starting state over the record: the server holds the game's, slot for slot.
        var kept = Server.ReadPlayer(Player.UserId)!;
        Assert.Equal(before.EPos.Count, kept.EPos.Count);
        Assert.Equal(before.AskillPos.Count, kept.AskillPos.Count);
        AssertBagsAgree();
        Ping();
        Play(1, 1);
        ActionLog.Send(GameActionModule.ESendReason.Login);
        Settle();
        Assert.Equal(0, ActionLog.GetActionLogCount());
        Assert.Equal(1, Server.ReadPlayer(Player.UserId)!.CustomInfo.GuideFinishedStep);
        Assert.Equal([ErrorCode.PROTOCOL_RECORD_WANTED], Failures.Select(failure => failure.Code).Distinct());
    }

    // The run under way goes back with the record, with its rooms cleared and its loot, which its end then pays out.
    [Fact]
    public void TheRunUnderWayGoesBackWithTheRecordAndItsEndPaysItsLoot()
    {
        LogIn();
        LogRoomsCleared(2);
        ActionLog.Send(GameActionModule.ESendReason.PointEnd);
        Settle();
        // What the two rooms dropped, as the game keeps the run.
        var run = new DBattleInfo
        {
            ChapterPid = 1,
            ChapterId = 77,
            PointId = 2,
            RiskLv = 1,
            Hp = 100,
            Items =
            {
                new KeyNum { Key = Coins, Num = 60 },
            },
        };
        GameGlobal.GetModule<BattleModule>().SetNormalDataByServer(run);
        Assert.Equal(run.ToString(), ServerRecord.Read().BattleInfo.ToString());
        GiveTheRecordBack();

        var coins = ServerCount(Coins);
        ItemHelper.SaveItem(Coins, 60, "test");
        var loot = GameGlobal.GetModule<BagModule>().GetChangeList(true).Select(change => change.ToServerStruct());
        ActionLog.Add(GameActionFactory.GetBattleChapterEnd(1, 77, false, 0, 3, null, loot));
        ActionLog.Send(GameActionModule.ESendReason.ChapterEnd);
        Settle();
        Assert.Equal(0, ActionLog.GetActionLogCount());
        Assert.DoesNotContain(Failures, failure => failure.Code == ErrorCode.CLIENT_SERVER_CONFICT_ERROR);
        Assert.Equal(coins + 60, ServerCount(Coins));
        AssertBagsAgree();
    }

    // A hard-mode run goes back with its layer and the time it has taken, by which the server counts its result.
    [Fact]
    public void TheHardModeRunUnderWayGoesBackWithItsLayerAndTime()
    {
        LogIn();
        var run = new DBattleInfo
        {
            Type = (int)EBattleType.Difficult,
            ChapterPid = 1,
            CostTimes = 40,
        };
        GameGlobal.GetModule<BattleModule>().SetDifficultDataByServer(run);
        Assert.Equal(run.ToString(), ServerRecord.Read().BattleInfo.ToString());
    }

    public static TheoryData<string, string, bool> RightsAhead
    {
        get
        {
            var cases = new TheoryData<string, string, bool>();
            foreach (var right in DailyRights.Names)
            {
                cases.Add(right, "3", false);
                cases.Add(right, "3", true);
                cases.Add(right, "3 1", false);
                cases.Add(right, "1 3", true);
            }
            return cases;
        }
    }

    // The clock set days ahead, where a day's rights are used up, and back to today, where the game may be given the
    // record again, which names today's day; then perhaps to another day ahead and back again: the server loses its
    // database, and the game gives its record back. Each day ahead has had its turn, and come again it gives none of
    // its rights a second time; a day between that the clock skipped gives them afresh, and the game offers them.
    [Theory]
    [MemberData(nameof(RightsAhead))]
    public void EachDayAheadThatHadItsTurnGivesItsRightsOnceAfterTheRecordIsGivenBack(
        string name,
        string daysAhead,
        bool resynced
    )
    {
        var right = DailyRights.Of[name];
        var today = new DateTimeOffset(2026, 3, 7, 22, 0, 0, TimeSpan.Zero);
        var aheads = daysAhead.Split(' ').Select(days => today.AddDays(int.Parse(days, CultureInfo.InvariantCulture)));
        void MoveTo(DateTimeOffset moment)
        {
            ServerTime.Offset = moment - Clock.GetUtcNow();
            Ping();
        }
        string Given() => DailyRights.Holding(Server.ReadPlayer(Player.UserId)!);
        void Use()
        {
            right.Use();
            Settle();
            GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
            Clock.Advance(TimeSpan.FromMinutes(right.MinutesApart));
            Ping();
        }
        LogIn();
        MainController.Show();
        Settle();
        for (var level = 2; level <= 5; level++)
        {
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, level.ToString(CultureInfo.InvariantCulture));
            Settle();
        }
        MoveTo(today);
        foreach (var ahead in aheads)
        {
            MoveTo(ahead);
            right.Ask();
            Settle();
            for (var use = 0; use < right.PerDay; use++)
                Use();
            MoveTo(today.AddMinutes(30));
            if (resynced)
            {
                NetHelper.GetSyncBagMsg().SendPacket();
                Settle();
            }
        }

        GiveTheRecordBack();
        foreach (var ahead in aheads)
        {
            MoveTo(ahead.AddHours(1));
            var usedUp = Given();
            right.Ask();
            Settle();
            Use();
            Assert.True(usedUp == Given(), $"{(ahead - today).Days} days ahead gave again");
            AssertBagsAgree();
            AssertRecordsAgree();
        }
        MoveTo(today.AddDays(2).AddHours(1));
        var before = Given();
        right.Ask();
        Settle();
        Assert.True(right.Left() == right.PerDay, $"the day skipped shows {right.Left()} of {right.PerDay} left");
        Use();
        // Two days' adverts for stamina fill it to the cap of refills, which refuses a third day's for that alone.
        var full =
            Server.ReadPlayer(Player.UserId)!.CustomInfo.StrengthCount
            >= GameGlobal.Data.GetIntParam(Param.STAMINA_REAL_CAP);
        Assert.True(before != Given() || full, "the day skipped gave nothing");
        AssertBagsAgree();
        AssertRecordsAgree();
    }

    // The game starts again while the server's database is found empty.
    void RestartWithTheServersDatabaseEmptied() =>
        RestartGame(() =>
        {
            Server.Dispose();
            File.WriteAllBytes(Path.Combine(DataFolder, "server", "server.db"), []);
            RestartServer();
        });

    /// <summary>Starts again with the server's database emptied, and logs in until the game's record is taken back.</summary>
    void GiveTheRecordBack()
    {
        RestartWithTheServersDatabaseEmptied();
        NetHelper.GetAccountLoginMsg().SendPacket();
        Settle();
        NetHelper.GetAccountLoginMsg().SendPacket();
        Settle();
        Assert.True(Player is { IsServerLogin: true, OffersRecord: false });
    }
}
