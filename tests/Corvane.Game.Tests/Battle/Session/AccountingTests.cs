using System.Text.Json.Nodes;

namespace Corvane.Game.Tests.Battle.Session;

public sealed class AccountingTests : BattleTest
{
    const int Whetstone = 1007;
    const int Coat = 12101;

    /// <summary>Drops a whetstone now and then, and in its extra drops a coat.</summary>
    const int Boss = 50001;

    static DBBattle? Row => GameGlobal.DB.BattleTable.Get();

    DUserInfo Record => Server.ReadPlayer(Player.UserId)!;

    [Theory]
    [InlineData("", 3, "1-2")]
    [InlineData("1-2", 3, "1-2")]
    [InlineData("1-2", 4, "1-3")]
    [InlineData("1-10", 4, "1-10")]
    [InlineData("2-0", 7, "2-0")]
    public void TheBestRoomOnlyMovesOn(string stored, int diedInRoom, string expected)
    {
        Values.SetStringValue(DBCustomKey.Battle_Cur_ChapterAndPoint, stored);
        Run.SetBattlePoint(diedInRoom);

        Run.SaveLastChapterAndPoint();

        Assert.Equal(expected, Values.GetStringValue(DBCustomKey.Battle_Cur_ChapterAndPoint));
    }

    [Fact]
    public void AWinBringsLevelsLootAndCards_EachReportedOnce()
    {
        Run.SetBattlePoint(User.GetChapterMaxFloor(1));
        var startingDiamonds = Bag.GetItemCount(ItemDefine.Diamond);
        Run.AddMonsterExtraDropCache(1, Boss, Coat, 1);
        Run.AddMonsterExtraDropCache(2, Boss, Coat, 1);
        Run.AddBattlePointEndAction(bPass: true);
        Run.SaveDBBattle();
        Run.SetPass(true);

        Run.EndBattle();
        Run.SetDrop(Coat, 1);
        Run.AddBattleChapterEndRewardChooseAction(ad: false);
        Run.SetAdDrop(Whetstone, 4);
        Run.AddBattleChapterEndRewardChooseAction(ad: true);
        Flush();

        Assert.True(User.GetUserLevel() > 1);
        Assert.Equal((User.GetUserLevel(), User.GetUserExp(), 2), (Record.Level, Record.Exp, Record.ChapterId));
        Assert.Equal(3, Bag.GetAllEquips().Count(equip => equip.pid == Coat));
        Assert.Equal(User.GetLevelUpRew()[ItemDefine.Diamond], Bag.GetItemCount(ItemDefine.Diamond) - startingDiamonds);
        AssertBagsAgree();
        Assert.Null(Row);
        Assert.True(Run.GetBPass());
    }

    // The game reports no experience for a win that takes it to the last level, where experience stays 0.
    [Fact]
    public void AWinThatReachesTheLastLevelTakesBothRecordsThere()
    {
        AskingSetsTheRecordTo(39, 1900);
        CTS_GET_ALL_DATA_MSG_PF.CreatePacket().SendPacket();
        Settle();
        ServerRecord.Store(Record);
        ServerRecord.RestartModules();

        WinChapterOne();

        Assert.Equal((40, 0L), (User.GetUserLevel(), User.GetUserExp()));
        Assert.Equal((40, 0L), (Record.Level, Record.Exp));
        AssertBagsAgree();
    }

    // A win's level-ups reached the server and its end did not, and the record came back below them, twice: the third
    // win that reaches them keeps its end, coins and experience, and the game takes the record, which pays those levels
    // no third time.
    [Fact]
    public void AWinThatReachesLevelsPaidTwiceKeepsItsEnd()
    {
        // As though the win's end had been refused: the record stays where it stood before the win.
        AskingSetsTheRecordTo(1, 0);
        var startingDiamonds = Bag.GetItemCount(ItemDefine.Diamond);
        void Win() => WinChapterOne();
        void EndLost()
        {
            CTS_GET_ALL_DATA_MSG_PF.CreatePacket().SendPacket();
            Settle();
            NetHelper.GetSyncBagMsg().SendPacket();
            Settle();
            Assert.Equal(1, User.GetUserLevel());
            // The next run is paid for, as the chapter page pays it.
            GameGlobal.GetModule<StrengthModule>().UseStrength();
            StartBattle();
        }
        Win();
        var level = User.GetUserLevel();
        var diamondsALevelUp = Bag.GetItemCount(ItemDefine.Diamond) - startingDiamonds;
        Assert.True(level > 1 && diamondsALevelUp > 0);
        EndLost();
        Win();
        EndLost();

        Win();
        Ping();
        Assert.False(IsOpen(UIConst.ServerConflictPanel));
        Assert.False(ResyncIsOwed);
        Assert.Equal((level, User.GetUserExp()), (Record.Level, Record.Exp));
        Assert.Equal(level, User.GetUserLevel());
        Assert.Equal(2 * diamondsALevelUp, Bag.GetItemCount(ItemDefine.Diamond) - startingDiamonds);
        AssertBagsAgree();
        AssertRecordsAgree();
    }

    [Fact]
    public void AFallTakesBackOnlyThatRoomsDrops_AndTheDoubleSparesTheWheelsPrizes()
    {
        Run.SetBattlePoint(1);
        foreach (var monster in (int[])[1, 2, 3])
            Run.AddMonsterDropCache(monster, Boss, Whetstone, 1);
        // The free spin's prize, logged as the wheel logs it.
        Run.AddItem(Whetstone, 3);
        Run.AddSpecialItem(Whetstone, 3);
        ActionLog.Add(
            GameActionFactory.GetNpcTurntableChoose(
                Run.GetBattleChapterPId(),
                Run.GetBattleChapterId(),
                1,
                0,
                new PDef.KeyNum { Key = Whetstone, Num = 3 },
                false,
                []
            )
        );
        Run.AddBattlePointEndAction(bPass: true);
        Run.AddMonsterDropCache(4, Boss, Whetstone, 100);
        Run.AddMonsterExtraDropCache(4, Boss, Coat, 1);
        Run.AddWorldExtraDropCache(5, Boss, new(), Whetstone, 1000);

        Assert.Equal([(Whetstone, 1100), (Coat, 1)], Run.RoomLoot());
        Run.SetPass(false);
        Run.ClearCacheOnDead();
        // The room plays on behind the result screen: what dies there now, before the accounting or after it, is
        // neither the run's nor doubled with it.
        Run.AddMonsterDropCache(6, Boss, Whetstone, 40);
        Run.EndBattle();
        Run.AddMonsterExtraDropCache(7, Boss, Coat, 1);
        Run.AddWorldExtraDropCache(8, Boss, new(), Whetstone, 50);
        Assert.Equal((6, 0), (Bag.GetItemCount(Whetstone), Bag.GetItemCount(Coat)));
        // The result screen says what the fall took back, until the run is let go.
        Assert.Equal([(Whetstone, 1100), (Coat, 1)], Run.LeftBehind);

        Run.CalcItemChangeEx();
        Run.AddBattleChapterAdDouble();
        Flush();
        Assert.Equal((9, 0), (Bag.GetItemCount(Whetstone), Bag.GetItemCount(Coat)));
        Assert.Equal(9, ServerCount(Whetstone));
        AssertBagsAgree();
        Run.Destruct_Info();
        Assert.Empty(Run.LeftBehind);
    }

    // A resync tears the modules down and starts them again while the room plays on. What the room had dropped before
    // it is reported at the room's end all the same: the run's loot holds it, and the server bounds the loot by the reports.
    [Fact]
    public void AResyncInMidRoomLeavesTheRoomsDropsToItsReport()
    {
        Run.SetBattlePoint(User.GetChapterMaxFloor(1));
        Run.AddMonsterDropCache(1, Boss, Whetstone, 1);
        Flush();
        ServerRecord.Store(Record);
        ServerRecord.RestartModules();
        Run.AddMonsterDropCache(2, Boss, Whetstone, 1);
        Run.AddBattlePointEndAction(bPass: true);
        Run.SetPass(true);

        Run.EndBattle();
        Flush();

        Assert.Equal((2, Bag.GetItemCount(Whetstone)), (Record.ChapterId, ServerCount(Whetstone)));
        AssertBagsAgree();
    }

    // A resumed run stands in its last cleared room, door open: a fall there counts that room, on both sides.
    [Fact]
    public void AFallInTheRestoredRoomOfAResumedRunCountsIt()
    {
        foreach (var room in (int[])[1, 2])
        {
            Run.SetBattlePoint(room);
            Run.AddBattlePointEndAction(bPass: true);
            Run.SaveDBBattle();
            Run.SaveDBPointId();
        }
        Flush();
        Assert.True(Run.CreateBattleInfo(1));

        Run.SetPass(false);
        Run.EndBattle();
        Flush();

        Assert.Equal((2, 2, 2), (Run.GetBattleRealPoint(), User.GetUserPointId(), Record.PointId));
    }

    // Scripts and hot fixes reach the run's steps by name: each takes one of the hero's values, and a save writes it.
    [Theory]
    [InlineData("RefreshCurHp", true, false)]
    [InlineData("RefreshCurMp", false, false)]
    [InlineData("SaveCurHp", true, true)]
    [InlineData("SaveCurMp", false, true)]
    public void A_script_takes_the_heros_hp_or_energy_into_the_run_by_its_step(string step, bool isHp, bool writes)
    {
        (Run.battleInfo.curHp, Run.battleInfo.curMp) = (1, 1);
        Run.SaveDBBattle();
        var hp = Hero.mState.MaxHp / 2;
        Hero.SetHp(hp);
        Hero.mState.SetEg(2);
        var lua = GameGlobal.HotFix.GetLuaEnv();
        lua["run"] = Run;

        lua.DoString($"run:{step}()");

        var (taken, saved) = ((isHp ? hp : 1, isHp ? 1 : 3), (isHp && writes ? hp : 1, !isHp && writes ? 3 : 1));
        Assert.Equal((taken, saved), ((Run.battleInfo.curHp, Run.battleInfo.curMp), (Row!.CurHp, Row.CurMp)));
    }

    [Fact]
    public void TheServersCopyOfARunRestoresIt()
    {
        Run.AddPassiveSkill(1001, 1, 1);
        Run.AddPassiveSkill(1001, 1, 1);
        Run.RemovePassiveSkill(1001, forceRemove: false);
        foreach (var room in (int[])[1, 2])
        {
            Run.SetBattlePoint(room);
            for (var monster = 0; monster < room; monster++)
                Run.AddMonsterDropCache(10 * room + monster, Boss, Whetstone, 1);
            Run.AddRiskExpCache(5);
            Run.GetBuffToSave().AddRange(300, 1, 2);
            Hero.SetHp(100 * room);
            Run.RefreshHero();
            Run.AddBattlePointEndAction(bPass: true);
        }
        Flush();
        GameGlobal.DB.BattleTable.Clear();

        Run.SetDataByServer(Record);

        Assert.Equal(
            (Run.GetBattleChapterId(), 2, 200, "1007,3;", "1001,1,2,2;", "300,1,2;", 0),
            (Row!.ChapterId, Row.PointId, Row.CurHp, Row.Items, Row.PSkillsIds, Row.Buffs, Row.TmxID)
        );
    }

    [Theory]
    [InlineData(0, "1001,3,1,0;1002,1,1,0;")]
    [InlineData(1, "1001,3,0,0;1002,1,0,0;")]
    [InlineData(2, null)]
    public void ShortListsFromTheServerAreMadeWhole(int type, string? skills)
    {
        var run = new DBattleInfo
        {
            Type = type,
            PskillIds = { 1001, 1002 },
            PskillLvs = { 3 },
            BuffIds = { 1, 2, 3, 4 },
        };
        GameGlobal.DB.BattleTable.Clear();

        Run.SetDataByServer(new() { BattleInfo = run });

        Assert.Equal((skills, skills == null ? null : "1,2,3;"), (Row?.PSkillsIds, Row?.Buffs));
    }

    [Fact]
    public void AnalyticsGoByTheKindOfRun_AndLeaveMissingValuesEmpty()
    {
        Run.SetInitPassiveSkills([1001, 1002]);
        var path = ((AnalyticsFile)PlatformServices.Analytics).FilePath;
        var before = File.ReadLines(path).Count();

        foreach (var type in Enum.GetValues<EBattleType>())
        {
            Run.SetBattleType(type);
            Run.AddBattleBuffLog(1002);
            Run.AddHardModeBattleBuffLog(1002);
        }

        var events = File.ReadLines(path).Skip(before).Select(line => JsonNode.Parse(line)!).ToArray();
        Assert.Equal(["BattleBuff", "HardModeBattleBuff"], events.Select(logged => (string?)logged["name"]));
        var (normal, hard) = (events[0]["properties"]!, events[1]["properties"]!);
        Assert.Equal(("1002", null), ((string?)normal["buffid_2"], (string?)normal["buffid_3"]));
        Assert.EndsWith($"_hard_{Run.GetBattleChapterId()}", (string?)hard["HardModeBattleid"]);
    }

    void Flush()
    {
        ActionLog.Send(GameActionModule.ESendReason.ChapterEnd);
        Settle();
    }

    /// <summary>The server, asked for the whole record, puts the player at this level and experience first.</summary>
    void AskingSetsTheRecordTo(int level, long exp) =>
        RestartServer(routes =>
        {
            routes.Forget<CTS_Get_All_Data_MSG>();
            routes.Answer<CTS_Get_All_Data_MSG>(
                (player, _) =>
                {
                    (player.Record.Level, player.Record.Exp) = (level, exp);
                    return new STC_Get_All_Data_MSG();
                }
            );
        });

    /// <summary>Wins chapter 1 at its last room, and sends what the win reported.</summary>
    void WinChapterOne()
    {
        Run.SetBattlePoint(User.GetChapterMaxFloor(1));
        Run.AddBattlePointEndAction(bPass: true);
        Run.SaveDBBattle();
        Run.SetPass(true);
        Run.EndBattle();
        Flush();
    }
}
