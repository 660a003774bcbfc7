/*
 * Checks what a hero meets between fights: adventures that lend weapons or offer skill sets, a
 * stranger with stories, and a merchant. Most tests load a small table or set the helper's state,
 * ask whether a meeting shows in a room, then open its panel, tap an option and read the run, the
 * bag or the stored values. Adventures need their table loaded before Startup, and CheckShow must
 * accept a room before its panel is opened; StartAdventures and Meet keep that order.
 */
using Corvane.Game.Tests.Net;

namespace Corvane.Game.Tests.Battle.Choices;

public sealed class MeetingTests : ChoiceTest
{
    /// <summary>
    /// A weapon id, used both as what an adventure lends and as a weapon that the hero already
    /// holds.
    /// </summary>
    const int Axe = 11304;
    const int Always = 10000;

    /// <summary>A chance that no roll meets.</summary>
    const int Never = -1;

    /// <summary>
    /// Looked up at each use and not kept in a field, so that a test works with the helper that the
    /// game holds at that moment.
    /// </summary>
    static BattleAdventureHelper Adventure => GameLogic.BattleAdventure;
    static BattleNPCShopUIModule Merchant => GameGlobal.GetModule<BattleNPCShopUIModule>();
    static long Now => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    [Fact]
    public void AResumedRunKeepsALoanThatItsNewDrawMissed()
    {
        StartAdventures([12, 1, 3, 1, Axe, 0, Array.Empty<int>(), 0, Never, 2]);
        // The store holds event 12, which the table has, and event 99, which it lacks. The unknown
        // one must neither stop the loan from coming back nor stay in the store.
        Values.SetStringValue(DBCustomKey.BATTLE_ADVENTURE_UPDATE, "12,2;99,1;");

        Adventure.Startup();
        Adventure.TryUseAll();
        // The chance of Never keeps the event out of the new draw, so the axe can only come from
        // the stored entry.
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
        // Three events whose id equals their room, all offering the same two sets. The first two
        // use the sets up, and the third finds none.
        StartAdventures([
            .. new[] { 2, 6, 8 }.Select(room => new object?[] { room, 1, room, 2, 0, 0, sets, 0, Always }),
        ]);

        var first = Meet(2);
        // The 4 is the way from room 2 to the series' next room, 6.
        Assert.Equal((true, 4), (Adventure.IsLastPassiveSkillGroup(), Adventure.GetNextPointOffset()));
        Tap(first.groupColumns[1].goSelf);
        Tap(Meet(6).acceptButtons[1]);
        // Entries pair an event with the set taken: the second column in room 2 gave set 2, which
        // left set 1 for room 6.
        Assert.Equal("2,2;6,1;", Values.GetStringValue(DBCustomKey.BATTLE_ADVENTURE_GROUP));

        // With both sets taken, the panel must close by itself and let the battle go on.
        Meet(8);
        AssertResumes(UIConst.BattleAdventurePanel);
    }

    [Fact]
    public void AResyncInARunLeavesTheStrangerWhoWaitsHisStory()
    {
        var stranger = GameLogic.battleNPCEncounter;
        stranger.SetData(2);
        // Noted before the sync, to be compared once its reply has been handled. The last
        // assertion reads it with a null check, so that a lost story fails as a mismatch and not
        // as an exception.
        var story = stranger.GetCurData()!.id;

        Bag.SendSyncBagMsg();
        Settle();

        Assert.True(GameLogic.InGame);
        Assert.Equal(story, stranger.GetCurData()?.id);
    }

    [Fact]
    public void PastTheSecondChapterTheStrangerKeepsHisDistanceAndHisLimit()
    {
        var stranger = GameLogic.battleNPCEncounter;
        var (blank, max) = (Setting(Param.encounter_appear_blank), Setting(Param.encounter_appear_max));
        // Meetings are drawn by chance, so the rules are checked over 30 runs of 20 rooms.
        // ForgetRun comes first in each, or the count and stories of the run before would weigh on
        // it.
        var runs = Enumerable
            .Range(0, 30)
            .Select(_ =>
            {
                stranger.ForgetRun();
                return Enumerable
                    .Range(1, 20)
                    .Where(room => stranger.CheckNPCEncounterShow(3, room))
                    .Select(room => (Room: room, Story: stranger.GetCurData()))
                    .ToList();
            })
            .ToList();

        // Equality asks for two things: no run goes past the limit, and at least one reaches it.
        Assert.Equal(max, runs.Max(run => run.Count));
        Assert.All(runs, run => Assert.Distinct(run.Select(meeting => meeting.Story)));
        Assert.All(
            runs.SelectMany(run => run.Zip(run.Skip(1))),
            pair => Assert.True(pair.Second.Room - pair.First.Room >= blank)
        );

        // The run is forgotten first, so that a used-up limit cannot be what keeps the stranger
        // away; the changed weapon has to be.
        stranger.ForgetRun();
        Hero.ChangeWeapon(Axe);
        Assert.DoesNotContain(Enumerable.Range(1, 20), room => stranger.CheckNPCEncounterShow(1, room));
    }

    [Fact]
    public void NoStrangerWaitsBehindADoorThatOpensAfterTheHeroFell()
    {
        var stranger = GameLogic.battleNPCEncounter;
        // Clears earlier meetings, so that only the missing hero can explain that no room shows
        // the stranger.
        stranger.ForgetRun();
        GameLogic.Entity.RemoveEntity(Hero);
        Assert.DoesNotContain(Enumerable.Range(1, 20), room => stranger.CheckNPCEncounterShow(1, room));
    }

    [Fact]
    public void AStoryNeverKills()
    {
        LoadTables(("NPCEncounter", Rows([1, 1, 2604, 2604, 2604, "3,0,100;;3,0;3,0,100"])));
        var stranger = GameLogic.battleNPCEncounter;
        // Comes after the table is loaded, so that the stranger starts with this single story.
        stranger.Startup();
        stranger.SetSpecialData(1, 1);
        stranger.Show();
        var options = Open<BattleNPCEncounterController>(UIConst.BattleNPCEncounterPanel).Mediator.goResults;
        // Only the first option is on show, and its outcome costs the hero his HP.
        Assert.Equal([true, false, false], options.Select(option => option.ActiveSelf));

        Tap(options[0]);

        // The loss stops at 1 and does not reach 0.
        Assert.Equal(1, Run.GetCurHp());
    }

    /// <summary>
    /// Each option of every story, as the player reads it: a word of the outcome that belongs to the option's own
    /// words, and the rows of what it gives.
    /// </summary>
    static readonly Dictionary<string, (string Word, string Rows)> Promised = new()
    {
        ["Drink the steaming cup"] = ("burns", "New skill: Ember Edge / You lose 15% of your current HP"),
        ["Drink the glittering cup"] = ("glint", "You heal 50% of your current HP"),
        ["Drink the humming cup"] = ("tune", "New skill: Metronome"),
        ["Force the lock"] = ("mortar", "Firework Mortar (on loan) / You lose 10% of your current HP"),
        ["Knock back politely"] = ("keyhole", "New skill: Firefly"),
        ["Cut it down"] = ("shears", "New skill: Tailor's Shears / You heal 15% of your current HP"),
        ["Climb up and learn"] = (
            "knack",
            "New skill: Puppet Strings / New skill: Dancing Shoes / You lose 25% of your current HP"
        ),
        ["Stake half your stuffing"] = ("lose", "New skill: Standing Ovation / You lose 50% of your current HP"),
        ["Watch his sleeves"] = ("glasses", "New skill: Opera Glasses"),
        ["Ask for a chair instead"] = ("breath", "You heal 35% of your current HP"),
        ["Try the axe"] = ("heavier", "Kindling Axe (on loan)"),
        ["Try the pistol"] = ("sparks", "Spark Pistol (on loan)"),
        ["Try the sickle"] = ("moon", "Crescent Sickle (on loan)"),
    };

    [Fact]
    public void EveryOptionOfEveryStoryGivesWhatItsWordsPromise()
    {
        var stranger = GameLogic.battleNPCEncounter;
        var shown = new List<string>();
        foreach (var row in GameGlobal.Data.GetNPCEncounterDatas())
        {
            var story = stranger.GetSpecialData(new NPCEncounterRow(row).Id)!;
            string?[] options = [story.opt_1, story.opt_2, story.opt_3];
            // The index is attached before absent options are skipped, so a third option still
            // taps the third button when the second is missing.
            foreach (var (option, index) in options.Select((option, index) => (option, index)))
            {
                if (option is null)
                    continue;
                stranger.SetSpecialData(1, story.id);
                var panel = Open<BattleNPCEncounterController>(UIConst.BattleNPCEncounterPanel);
                Tap(panel.Mediator.goResults[index]);
                var view = panel.Mediator.View;
                var outcome = view.GetUIComponent<Label>("opt_desc")!.Text ?? "";
                var rows = view.GetUIGameObject("items")!.GetComponentsInChildren<Label>().Select(label => label.Text);
                // The promised word stands for the whole text when the outcome contains it.
                // Otherwise the full outcome goes into the line, so that a failure shows what the
                // player would have read.
                var word =
                    Promised.TryGetValue(option, out var promise) && outcome.Contains(promise.Word)
                        ? promise.Word
                        : outcome;
                shown.Add($"{option}: {word}: {string.Join(" / ", rows)}");
                // Undoes the option before the next: the panel closes, a loaned weapon goes back
                // and the temporary battle state is cleared, or one outcome would colour another.
                GameGlobal.UIController.CloseUI(UIConst.BattleNPCEncounterPanel);
                World.Step(1);
                Hero.ResetWeapon();
                GameLogic.battleTemp.Destruct_SP();
            }
        }

        // Both sides are sorted, as the table's order need not be the dictionary's. A story
        // without a promise fails, and so does a promise without a story.
        Assert.Equal(
            Promised.Select(pair => $"{pair.Key}: {pair.Value.Word}: {pair.Value.Rows}").Order(),
            shown.Order()
        );
    }

    [Fact]
    public void TheMerchantStaysAwayWhileAShopIsPendingAndOnceTheDaysVisitsAreUsed()
    {
        // Each round is one full visit: the offered rate stands, drops to 0 while the shop is
        // pending, and is free again after OnDestroy until the day's visits are used up.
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
        // The tuple is evaluated from left to right, so showCount is read after SetRate has seen
        // that a day has passed and begun the count anew.
        Assert.Equal((500, 0), (RateAfter(500), Merchant.showCount));
    }

    [Fact]
    public void APurchaseWhoseReplyIsLostBringsTheBagsTogetherAgain()
    {
        Earn(ItemDefine.Coin, 5000);
        Merchant.SetCreateTime(Now);
        Merchant.SendNPCShopInfoMsg();
        // The wares come with the reply, so it must be handled before the first of them is read.
        Settle();
        var ware = Merchant.Commodities[0];

        // Set just before the purchase, so that it is this reply that gets lost. The later ping
        // and Settle give the two sides the exchange in which they can find the difference.
        Relay.Next(Relay.LoseReply);
        Merchant.SendNPCShopBuyMsg(ware.Pid);
        StepSeconds(1);
        Ping();
        Settle();

        Assert.Equal(ware.ItemNum, Bag.GetEquipCaiLiaoCount(ware.ItemId));
        AssertBagsAgree();
    }

    /// <summary>
    /// The rebate is what the price lacks of 100, rounded to tens: 26 becomes 30, while the halves
    /// 25 and 5 go down to 20 and 0.
    /// </summary>
    [Theory]
    [InlineData(80, 20)]
    [InlineData(75, 20)]
    [InlineData(74, 30)]
    [InlineData(95, 0)]
    public void ADiscountIsShownToTheNearestTen(int price, int shown) =>
        Assert.Equal(shown, BattleNPCShopViewMediator.Rebate(price, 100));

    static int Setting(int param) => GameGlobal.Data.GetIntParam(param);

    /// <summary>
    /// Returns the rate that the merchant keeps, which is 0 when he refuses the offer.
    /// </summary>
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
