using Corvane.Game.Tests.Net;

namespace Corvane.Game.Tests.Battle.Choices;

public sealed class MeetingTests : ChoiceTest
{
    const int Axe = 11304;
    const int Always = 10000;

    /// <summary>A chance that no roll meets.</summary>
    const int Never = -1;

    static BattleAdventureHelper Adventure => GameLogic.BattleAdventure;
    static BattleNPCShopUIModule Merchant => GameGlobal.GetModule<BattleNPCShopUIModule>();
    static long Now => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    [Fact]
    public void AResumedRunKeepsALoanThatItsNewDrawMissed()
    {
        StartAdventures([12, 1, 3, 1, Axe, 0, Array.Empty<int>(), 0, Never, 2]);
        Values.SetStringValue(DBCustomKey.BATTLE_ADVENTURE_UPDATE, "12,2;99,1;");

        Adventure.Startup();
        Adventure.TryUseAll();
        Assert.Null(Adventure.FindEvent(1, 3));
        Adventure.OnOpenDoor();
        Assert.True(Hero.HasChangeWeapon);

        Adventure.OnEnterDoor();
        Assert.False(Hero.HasChangeWeapon);
        Assert.Empty(Values.GetStringValue(DBCustomKey.BATTLE_ADVENTURE_UPDATE));
    }

    [Fact]
    public void ASeriesOffersWhatIsLeftOfItsSetsAndThenNothing()
    {
        int[] sets = [1, 2];
        StartAdventures([
            .. new[] { 2, 6, 8 }.Select(room => new object?[] { room, 1, room, 2, 0, 0, sets, 0, Always }),
        ]);

        var first = Meet(2);
        Assert.Equal((true, 4), (Adventure.IsLastPassiveSkillGroup(), Adventure.GetNextPointOffset()));
        Tap(first.groupColumns[1].goSelf);
        Tap(Meet(6).acceptButtons[1]);
        Assert.Equal("2,2;6,1;", Values.GetStringValue(DBCustomKey.BATTLE_ADVENTURE_GROUP));

        Meet(8);
        AssertResumes(UIConst.BattleAdventurePanel);
    }

    [Fact]
    public void PastTheSecondChapterTheStrangerKeepsHisDistanceAndHisLimit()
    {
        var stranger = GameLogic.battleNPCEncounter;
        var (blank, max) = (Setting(Param.encounter_appear_blank), Setting(Param.encounter_appear_max));
        var runs = Enumerable
            .Range(0, 30)
            .Select(_ =>
            {
                stranger.Destruct();
                return Enumerable
                    .Range(1, 20)
                    .Where(room => stranger.CheckNPCEncounterShow(3, room))
                    .Select(room => (Room: room, Story: stranger.GetCurData()))
                    .ToList();
            })
            .ToList();

        Assert.Equal(max, runs.Max(run => run.Count));
        Assert.All(runs, run => Assert.Distinct(run.Select(meeting => meeting.Story)));
        Assert.All(
            runs.SelectMany(run => run.Zip(run.Skip(1))),
            pair => Assert.True(pair.Second.Room - pair.First.Room >= blank)
        );

        stranger.Destruct();
        Hero.ChangeWeapon(Axe);
        Assert.DoesNotContain(Enumerable.Range(1, 20), room => stranger.CheckNPCEncounterShow(1, room));
    }

    [Fact]
    public void NoStrangerWaitsBehindADoorThatOpensAfterTheHeroFell()
    {
        var stranger = GameLogic.battleNPCEncounter;
        stranger.Destruct();
        GameLogic.Entity.RemoveEntity(Hero);
        Assert.DoesNotContain(Enumerable.Range(1, 20), room => stranger.CheckNPCEncounterShow(1, room));
    }

    [Fact]
    public void AStoryNeverKills()
    {
        LoadTables(("NPCEncounter", Rows([1, 1, 2604, 2604, 2604, "3,0,100;;3,0;3,0,100"])));
        var stranger = GameLogic.battleNPCEncounter;
        stranger.Startup();
        stranger.SetSpecialData(1, 1);
        stranger.Show();
        var options = Open<BattleNPCEncounterController>(UIConst.BattleNPCEncounterPanel).Mediator.goResults;
        Assert.Equal([true, false, false], options.Select(option => option.ActiveSelf));

        Tap(options[0]);

        Assert.Equal(1, Run.GetCurHp());
    }

    [Fact]
    public void TheMerchantStaysAwayWhileAShopIsPendingAndOnceTheDaysVisitsAreUsed()
    {
        for (var visit = 0; visit < GameGlobal.Data.GetIntNPCShopParam(NPCShopParam.SHOP_PER_DAY); visit++)
        {
            Assert.Equal(500, RateAfter(500));
            Merchant.OnMeet();
            Assert.Equal(0, RateAfter(500));
            Merchant.SetFirstTime(Now);
            Merchant.OnDestroy();
        }
        Assert.Equal(0, RateAfter(500));

        Merchant.SetFirstTime(Now - (long)TimeSpan.FromDays(1).TotalMilliseconds);
        Assert.Equal((500, 0), (RateAfter(500), Merchant.showCount));
    }

    [Fact]
    public void APurchaseWhoseReplyIsLostBringsTheBagsTogetherAgain()
    {
        Earn(ItemDefine.Coin, 5000);
        Merchant.SetCreateTime(Now);
        Merchant.SendNPCShopInfoMsg();
        Settle();
        var ware = Merchant.Commodities[0];

        Relay.Next(Relay.LoseReply);
        Merchant.SendNPCShopBuyMsg(ware.Pid);
        StepSeconds(1);
        Ping();
        Settle();

        Assert.Equal(ware.ItemNum, Bag.GetEquipCaiLiaoCount(ware.ItemId));
        AssertBagsAgree();
    }

    [Theory]
    [InlineData(80, 20)]
    [InlineData(75, 20)]
    [InlineData(74, 30)]
    [InlineData(95, 0)]
    public void ADiscountIsShownToTheNearestTen(int price, int shown) =>
        Assert.Equal(shown, BattleNPCShopViewMediator.Rebate(price, 100));

    static int Setting(int param) => GameGlobal.Data.GetIntParam(param);

    static int RateAfter(int offered)
    {
        Merchant.SetRate(offered);
        return Merchant.rate;
    }

    void StartAdventures(params object?[][] events)
    {
        LoadTables(("BattleAdventure", Rows(events)));
        Adventure.Startup();
    }

    BattleAdventureViewMediator Meet(int room)
    {
        World.Step(2);
        Assert.True(Adventure.CheckShow(1, room));
        return Open<BattleAdventureController>(UIConst.BattleAdventurePanel).Mediator;
    }
}
