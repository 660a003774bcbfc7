namespace Corvane.Game.Tests.Battle.Session;

public class RunRecordTests : GameTest
{
    BattleModule run = null!;

    public RunRecordTests() => StartModules();

    static DBBattle Row => GameGlobal.DB.BattleTable.Get()!;

    [Fact]
    public void ARunSurvivesARestartWhicheverChapterIsChosenThen()
    {
        Assert.False(run.CreateBattleInfo(1));
        run.battleInfo.items.AddRange(new(5, 5_000_000_000), new(0, 3), new(7, 1));
        run.AddPassiveSkill(1001, 1, 1);
        run.AddPassiveSkill(1001, 9, 0);
        run.RemovePassiveSkill(1002, forceRemove: false);
        run.GetBuffToSave().AddRange(1, 2, 3, 4);
        run.AddSpecialPoint(2, 15);
        run.AddUsedTmx(3);
        run.AddUsedTmx(7);
        run.SetBattlePoint(4);
        run.SaveDBPointId();
        Assert.Null(GameGlobal.DB.BattleTable.Get());

        run.SaveDBBattle();
        run.SaveDBPointId();
        run.SaveDBUsedTmxIds();
        Restart();
        StartModules();

        string?[] Texts() => [Row.Items, Row.PSkillsIds, Row.Buffs, Row.SpecialPointDict, Row.UsedTmxIds];
        string?[] expected = ["5,5000000000;7,1;", "1001,2,1,2;1002,0,1,0;", "1,2,3;", "2,15;", "3,7,"];
        Assert.Equal(expected, Texts());
        Assert.True(run.CreateBattleInfo(2));
        Assert.Equal((1, 4), (run.GetBattleChapterPId(), run.GetBattlePoint()));
        run.SaveDBBattle();
        run.SaveDBUsedTmxIds();
        Assert.Equal(expected, Texts());
        run.GetOldBattleInfo();
        Assert.Equal(5, run.GetBattlePoint());
    }

    // A restart puts back in the cleared room whoever the hero had not met there, and nobody whom he had met, nor anybody
    // of a room that he has left; a row of a build that kept none resumes with nobody, and so does the server's copy,
    // whose room is drawn anew.
    [Fact]
    public void TheRoomOfTheRowKeepsThoseWhomTheHeroHadNotMet()
    {
        run.CreateBattleInfo(1);
        run.SetBattlePoint(4);
        run.AddRoomOffer(90008, 2, 7);
        run.AddRoomOffer(90002, 8, 7);
        run.SaveDBBattle();
        run.SaveDBPointId();
        run.AddRoomOffer(90010, 5, 10, story: 3);
        run.SpendRoomOffer(90002, 8, 7);
        Restart();
        StartModules();

        Assert.Equal("4,90008,2,7,0;4,90010,5,10,3;", Row.RoomOffers);
        Assert.True(run.CreateBattleInfo(1));
        RoomOffer[] waiting = [new(4, 90008, 2, 7, 0), new(4, 90010, 5, 10, 3)];
        Assert.Equal(waiting, run.GetRoomOffers());

        run.SpendRoomOffers(90008);
        run.AddPointId(1);
        Assert.Empty(run.GetRoomOffers());
        run.LeaveRoomOffers();
        run.AddRoomOffer(90001, 5, 5);
        Restart();
        StartModules();
        run.CreateBattleInfo(1);
        Assert.Equal((4, "5,90001,5,5,0;"), (run.GetBattlePoint(), Row.RoomOffers));
        Assert.Empty(run.GetRoomOffers());

        run.battleInfo.Create(new() { PointId = 5, RoomOffers = null });
        Assert.Empty(run.GetRoomOffers());
        run.AddRoomOffer(90002, 8, 7);
        run.SetNormalDataByServer(new() { ChapterPid = 1, PointId = 5 });
        Assert.Equal("", Row.RoomOffers);
    }

    // The server's copy of the run knows neither the room's map, nor who waits there, nor what the hero has on loan: in
    // the room that the row stands in they stay as saved; from another room of the run the room is drawn anew, and the
    // loans count the rooms between, a loan or a set of skills taken after the copy's room going; another run's copy
    // forgets them all.
    [Theory]
    [InlineData(0, false, 115, "4,90008,2,7,0;", "11304,2,2;11201,3,1;", "4,2;", "3,1;4,2;")]
    [InlineData(-1, false, 0, "", "11304,2,1;", "4,1;", "3,1;")]
    [InlineData(2, false, 0, "", "11304,2,4;11201,3,3;", "4,4;", "3,1;4,2;")]
    [InlineData(0, true, 0, "", "", "", "")]
    public void TheServersCopyKeepsWhatOnlyTheRowKnowsOfTheRoomWhereItStandsWithIt(
        int roomsOn,
        bool otherRun,
        int map,
        string offers,
        string weapons,
        string loans,
        string sets
    )
    {
        var stored = GameGlobal.DB.CustomTable;
        run.CreateBattleInfo(1);
        run.SetBattlePoint(4);
        run.SetTmxId(115);
        run.AddRoomOffer(90008, 2, 7);
        run.SaveDBBattle();
        run.SaveDBPointId();
        // The axe and the guest star were got in the room before, the pike in this one; a set was taken in each.
        stored.SetStringValue(DBCustomKey.BATTLE_TEMP_UPDATE, "11304,2,2;11201,3,1;");
        stored.SetStringValue(DBCustomKey.BATTLE_ADVENTURE_UPDATE, "4,2;");
        stored.SetStringValue(DBCustomKey.BATTLE_ADVENTURE_GROUP, "3,1;4,2;");

        run.SetNormalDataByServer(
            new()
            {
                ChapterPid = 1,
                ChapterId = Row.ChapterId + (otherRun ? 1 : 0),
                PointId = 4 + roomsOn,
                Hp = 90,
            }
        );

        Assert.Equal((4 + roomsOn, 90), (Row.PointId, Row.CurHp));
        Assert.Equal((map, offers), (Row.TmxID, Row.RoomOffers));
        string[] kept =
        [
            stored.GetStringValue(DBCustomKey.BATTLE_TEMP_UPDATE),
            stored.GetStringValue(DBCustomKey.BATTLE_ADVENTURE_UPDATE),
            stored.GetStringValue(DBCustomKey.BATTLE_ADVENTURE_GROUP),
        ];
        Assert.Equal([weapons, loans, sets], kept);
    }

    // A hard run meets nobody who lends: the loans stored beside a normal run's row, which a conflict's dialog leaves
    // as they were, are that run's, and a hard run that the server's copy puts in its place would resume with them.
    [Fact]
    public void AHardRunsCopyForgetsTheLoansOfTheNormalRunThatItReplaces()
    {
        var stored = GameGlobal.DB.CustomTable;
        run.CreateBattleInfo(1);
        run.SetBattlePoint(4);
        run.SaveDBBattle();
        stored.SetStringValue(DBCustomKey.BATTLE_TEMP_UPDATE, "11304,2,2;");
        stored.SetStringValue(DBCustomKey.BATTLE_ADVENTURE_UPDATE, "4,2;");
        stored.SetStringValue(DBCustomKey.BATTLE_ADVENTURE_GROUP, "3,1;4,2;");

        run.SetDataByServer(
            new()
            {
                BattleInfo = new()
                {
                    Type = (int)EBattleType.Difficult,
                    ChapterPid = 1,
                    Hp = 90,
                },
            }
        );

        Assert.True(Row.IsDifficultChapter);
        string[] kept =
        [
            stored.GetStringValue(DBCustomKey.BATTLE_TEMP_UPDATE),
            stored.GetStringValue(DBCustomKey.BATTLE_ADVENTURE_UPDATE),
            stored.GetStringValue(DBCustomKey.BATTLE_ADVENTURE_GROUP),
        ];
        Assert.Equal(["", "", ""], kept);
    }

    // Killed after a save in mid-room, the game resumes at the room's start, and its monsters drop their loot again.
    [Fact]
    public void ASaveInMidRoomKeepsTheLootOfTheRoomsCleared()
    {
        run.CreateBattleInfo(1);
        run.battleInfo.items.AddRange(new(ItemDefine.Coin, 300), new(1010, 4));
        run.AddMonsterDropCache(uniqueId: 1, monsterId: 1, ItemDefine.Coin, 150);
        run.AddMonsterExtraDropCache(uniqueId: 1, monsterId: 1, 1010, 4);
        run.AddMonsterDropCache(uniqueId: 2, monsterId: 1, 16204, 1);

        run.SaveDBBattle();

        Assert.Equal("1,300;1010,4;", Row.Items);
        Assert.Equal(450, run.GetGold());
    }

    [Fact]
    public void ADamagedEntryIsLoggedAndLeftOut()
    {
        run.battleInfo.Create(new() { Items = "5;7,x;8,2;", PSkillsIds = ";1001,2,1;" });

        Assert.Equal(2, TakeErrors().Length);
        Assert.Equal("8,2;", run.battleInfo.ConverItems());
        Assert.Equal("1001,2,1,2;", run.battleInfo.ConvertPassiveSkills());
    }

    [Fact]
    public void TheNextRunInheritsNothing()
    {
        run.CreateBattleInfo(1);
        run.AddSpecialPoint(2, 15);
        run.Destruct();
        run.CreateBattleInfo(1);
        Assert.False(run.HasSpecialPoint());

        run.Destruct_Info();
        run.Destruct_Info();
        run.CreateBattleInfo(1);
        Assert.NotSame(run.battleInfo, RecyclableObject.Create<BattleModule.BattleInfo>());
    }

    [Fact]
    public void TheAbyssLeavesTheRowAloneAndTheHardModeWritesItAtOnce()
    {
        run.SetBattleType(EBattleType.Abyss);
        run.CreateAbyssBattleInfo();
        run.SaveDBBattle();
        Assert.Null(GameGlobal.DB.BattleTable.Get());

        run.SetBattleType(EBattleType.Difficult);
        run.CreateDifficultBattleInfo();
        var words = new Queue<int>([9001, 9002, -1, 9003]);
        Assert.Equal([9001, 9002], run.DrawWords(4, words.Dequeue));
        Assert.Equal((true, "9001,1;9002,1;"), (Row.IsDifficultChapter, Row.Words));
        Assert.Equal(0, run.AddCostTimesAndRetLastTimes(Row.AllTimes + 1));
    }

    [Theory]
    [InlineData(9, 1, 9)]
    [InlineData(35, 3, 5)]
    [InlineData(70, null, 0)]
    public void ExperienceRaisesSeveralLevelsAndTheTablesEndIsTheCap(int exp, int? reached, int left)
    {
        LoadTables(("Level", XDataWriter.WriteRows([1, 0], [2, 10], [3, 20], [4, 30])));
        run.CreateBattleInfo(1);
        var level = reached ?? GameGlobal.Data.GetIntParam(Param.RISK_LEVEL_MAX);

        run.AddRiskExpCache(exp);

        Assert.Equal(level > 1, run.CalcRiskExp());
        Assert.Equal((level, left, level - 1), (run.battleInfo.riskLv, run.GetBattleExp(), run.GetLevelUpChange()));
        Assert.False(run.CalcRiskExp());
    }

    [Theory]
    [InlineData(2, 2, 0)]
    [InlineData(3, 3, 100)]
    [InlineData(1200, 999, 500)]
    public void TheComboEarnsTheRateOfItsLastThreshold(int hits, int combo, int rate)
    {
        for (var i = 0; i < hits; i++)
            run.AddBatter();

        Assert.Equal((combo, rate), (run.GetBatter(), run.BatterDamageRate));
    }

    [Fact]
    public void ThePauseCounterStopsAtZero()
    {
        GameLogic.SetPause(false);
        GameLogic.SetPause(true);
        GameLogic.SetPause(true);
        GameLogic.SetPause(false);

        Assert.Equal((true, 0), (GameLogic.Pause, Time.Scale));
    }

    void StartModules()
    {
        OpenDatabase(("BattleBatter", XDataWriter.WriteRows([1, 3, 100], [2, 50, 500])));
        GameGlobal.GameModule.AddModule<UserModule>();
        GameGlobal.GetModule<UserModule>().Startup();
        run = new();
        run.Startup();
    }
}
