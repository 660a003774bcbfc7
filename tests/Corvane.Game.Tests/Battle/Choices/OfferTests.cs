/*
 * Checks what a battle may offer the player and how the choice panels hold and release the battle.
 * The draw tests load a one-pool table through Pool and compare the ids that Draw returns. The
 * panel tests open a panel, start it with StartTurns, step time until it awaits a pick, tap a card
 * and let AssertResumes judge the end. Both kinds work on the global tables and the current run,
 * so what counts as eligible is arranged before the draw or the panel starts.
 */
namespace Corvane.Game.Tests.Battle.Choices;

public sealed class OfferTests : ChoiceTest
{
    const int OilCan = 1801;
    /// <summary>
    /// Pools may list this id, yet no expected offer holds it. Draw also uses it as a leftover that
    /// must vanish.
    /// </summary>
    const int NeverOffered = 2001;
    const int PoolId = 1;

    [Theory]
    [InlineData(3, new[] { Whetstone, Metronome }, new[] { Whetstone, Metronome })]
    [InlineData(3, new[] { NeverOffered, Metronome, OilCan }, new[] { Metronome })]
    [InlineData(1, new[] { NeverOffered }, new int[0])]
    public void ASmallPoolIsOfferedAsFarAsItIsEligible(int count, int[] pool, int[] expected)
    {
        // The oil can is only for a hero with an active skill.
        GameGlobal.GetModule<SkillModule>().RemoveASkill(1);
        // All entries weigh the same and the comparison minds the order: three asked of a pool of
        // two gives both, in the pool's order. A pool without an eligible skill gives an empty
        // offer and no error.
        Assert.Equal(expected, Draw(count, Pool([.. pool.Select(id => (id, 1))])));
    }

    [Fact]
    public void TheDrawFollowsTheWeightsAndRepeatsNothing()
    {
        var pool = Pool((Whetstone, 6), (Metronome, 1), (GreatHeart, 1));

        var offers = Enumerable.Range(0, 2000).Select(_ => Draw(2, pool)).ToList();

        // Whetstone holds 6 of the 8 shares, so it should come first in about 1500 of 2000 draws.
        // The margin of 100 is some five standard deviations, wide enough for chance but too
        // narrow for equal weights, which would give about 667.
        Assert.InRange(offers.Count(offer => offer[0] == Whetstone), 1400, 1600);
        Assert.All(offers, offer => Assert.NotEqual(offer[0], offer[1]));
    }

    [Fact]
    public void APendingOfferCountsAsTakenButADoubleDoesNot()
    {
        var pool = Pool((GreatHeart, 1), (Whetstone, 1));
        // Both skills are pending but not yet picked. That alone uses up GreatHeart, while
        // Whetstone can be taken more than once and stays in the draw.
        Run.SetInitPassiveSkills([GreatHeart, Whetstone]);
        Assert.Equal([Whetstone], Draw(3, pool));

        SkillGrant.Pick(Whetstone);
        for (var i = 0; i < 9; i++)
            SkillGrant.Pick(Whetstone, isDouble: true);
        // The pick has ended the pending offer, so GreatHeart is back. Whetstone has been picked
        // once and doubled nine times and is still eligible, so the doubles do not count towards
        // its limit.
        Assert.Equal([GreatHeart, Whetstone], Draw(3, pool));
    }

    [Fact]
    public void TheHardModeLeavesSomeSkillsOutAndWordsRunOut()
    {
        const int HotCocoa = 1005;
        var offer = new List<int>();
        // Twelve are asked for and two are in the pool, so only a rule against HotCocoa can keep
        // it out of the result.
        RandomPSkillHelper.RandomSkills_Muti(12, offer, Pool((HotCocoa, 1), (Whetstone, 1)));
        Assert.Equal([Whetstone], offer);

        GameGlobal.Data.OnLoadSkillChooseMonsterData(PoolTable((GreatHeart, 1)));
        Assert.Equal(GreatHeart, RandomPWordHelper.GetRandomWordId(PoolId));
        Run.AddWords(GreatHeart, 1);
        // Having the only word once exhausts the pool, and -1 is the answer when no word is left.
        Assert.Equal(-1, RandomPWordHelper.GetRandomWordId(PoolId));
    }

    [Fact]
    public void ThePausePanelCanShowEverySkillThatIsOffered()
    {
        // The pool comes from the loaded tables and not from Pool, so a skill added to those
        // tables is covered here without a change to the test.
        foreach (var entry in GameGlobal.Data.GetSkillChooseDatas(PoolId)!)
            Run.AddPassiveSkill(entry.GetInt(SkillWeightColumn.SkillId), level: 1, num: 1);

        Open<BattlePauseController>(UIConst.BattlePausePanel);
        StepSeconds(0.1f);

        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void TheMatchmakersGiftGivesWhatItsCardSays()
    {
        // Both values are taken before the gift, so the text shown beforehand is held against the
        // life really gained.
        var (before, card) = (Hero.mState.MaxHp, SkillCard.Of(RandomPSkillHelper.MARRIED_2102));

        SkillGrant.Give(RandomPSkillHelper.MARRIED_2102);

        Assert.Contains($"+{Hero.mState.MaxHp - before}", card.Desc);
    }

    [Theory]
    [InlineData(UIConst.BattleSelectPanel)]
    [InlineData(UIConst.BattleElementPanel)]
    [InlineData(UIConst.BattleNPCSingleChoosePanel)]
    [InlineData(UIConst.BattleNPCAcceptOrRejectPanel)]
    [InlineData(UIConst.BattleNPCMarriedChoosePanel)]
    [InlineData(UIConst.BattleNPCEncounterPanel)]
    [InlineData(UIConst.BattleAdventurePanel)]
    [InlineData(UIConst.RoulettePanel)]
    public void APanelWithNothingToOfferLetsTheBattleGoOn(int panel)
    {
        // The panels draw on different sources, so the marriage table, the wheel's prizes and the
        // skills are all emptied.
        LoadTables(("NPCMarriedChoose", Rows()));
        GameGlobal.GetModule<RouletteUIModule>().npcTurnDataList.Clear();
        ExhaustSkillsExcept();

        Open<UIController>(panel);
        StartTurns(2);

        // The pause has to be seen first, or a panel that never stopped the battle would pass as
        // one that let it go on.
        Assert.True(GameLogic.Pause);
        AssertResumes(panel);
    }

    [Fact]
    public void TheLastSkillIsOfferedAloneAndThePicksStillOwedLapse()
    {
        ExhaustSkillsExcept(GreatHeart);
        var panel = Open<BattleSelectController>(UIConst.BattleSelectPanel);
        StartTurns(3);
        StepUntil(() => panel.AwaitsPick);
        Assert.Equal([true, false, false], panel.Mediator.columns.Select(column => column.goSelf.ActiveSelf));

        Tap(panel.Mediator.columns[0].goSelf);

        // One tap must be enough although three picks were owed: with GreatHeart taken nothing is
        // left for the other two.
        AssertResumes(UIConst.BattleSelectPanel, seconds: 0.3f);
        Assert.True(Run.HasPassiveSkill(GreatHeart));
        Assert.False(Run.HasInitPassiveSkills());
    }

    [Fact]
    public void TheCurtainOutOfTheBattleFallsOverAnOfferThatHoldsTheBattleStill()
    {
        // A dialog over the offer leaves the battle: the offer's pause is let go only as the curtain closes it.
        var steps = new List<string>();
        var panel = Open<BattleSelectController>(UIConst.BattleSelectPanel);
        StartTurns(1);
        StepUntil(() => panel.AwaitsPick);

        // The coroutine notes "left" after half a second and the callback notes "over" after it,
        // so the list shows their order.
        LoadingController.Start(Leave(), () => steps.Add("over"));

        StepUntil(() => steps.Count == 2, timeoutSeconds: 3);
        StepSeconds(0.1f);
        Assert.Equal(["left", "over"], steps);
        // No card was tapped, so the closed panel and the lifted pause are both the curtain's
        // doing.
        Assert.False(IsOpen(UIConst.BattleSelectPanel));
        Assert.False(IsOpen(UIConst.LoadingPanel));
        Assert.False(GameLogic.Pause);

        System.Collections.IEnumerator Leave()
        {
            yield return CoroutineTaskManager.PointFiveSecond;
            steps.Add("left");
        }
    }

    [Fact]
    public void APickOfAnAutomaticFightNeverOffersItsElementLater()
    {
        const int FrostEdge = 1102;
        GameGlobal.DB.BattleTable.Clear();
        User.SetTempChapterId(2);
        StartBattle();
        try
        {
            // With AutoGame on, the panel must pick and close without a tap. The flag is global,
            // so it is reset even on a failure, and the second half then picks by hand.
            GameLogic.AutoGame = true;
            Run.SetInitPassiveSkills([FrostEdge]);
            Open<BattleSelectController>(UIConst.BattleSelectPanel);
            StartTurns(1);
            AssertResumes(UIConst.BattleSelectPanel, seconds: 3);
            Assert.True(Run.HasPassiveSkill(FrostEdge));
        }
        finally
        {
            GameLogic.AutoGame = false;
        }

        Run.SetInitPassiveSkills([Whetstone]);
        var panel = Open<BattleSelectController>(UIConst.BattleSelectPanel);
        StartTurns(1);
        StepUntil(() => panel.AwaitsPick);
        Tap(panel.Mediator.columns[0].goSelf);

        AssertResumes(UIConst.BattleSelectPanel, seconds: 0.3f);
        // FrostEdge was picked automatically, so a later pick by hand of Whetstone must not bring
        // up the element panel on its account.
        Assert.False(Run.HasElementPskill());
        Assert.False(IsOpen(UIConst.BattleElementPanel));
    }

    [Fact]
    public void AShortBoardAsksForNoMoreThanItHolds()
    {
        ExhaustSkillsExcept(GreatHeart);
        Run.SetBattleType(EBattleType.Difficult);
        var view = Open<BattleSelectController>(UIConst.BattleSelectPanel).Mediator;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SET_REMAIN_SELECT_COUNT, 1);
        // Four picks are demanded while GreatHeart is the only card, so confirming with one card
        // chosen must be accepted.
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_START_SELECT_DIFFICULT_PSKILL, 4);

        var card = view.mutiColumns[0].goSelf.GetComponent<EventTriggerListener.LongClickEvent>()!;
        card.OnPointerDown(null!);
        card.OnPointerUp(null!);
        Tap(view.goMutiOk);

        AssertResumes(UIConst.BattleSelectPanel);
        Assert.True(Run.HasPassiveSkill(GreatHeart));
    }

    [Fact]
    public void TheHealerStillHealsWhenSheHasNoSkillLeft()
    {
        ExhaustSkillsExcept();
        // At 1 life any healing shows in the last check.
        Hero.SetHp(1);
        var view = Open<BattleNPCDoubleChooseController>(UIConst.BattleNPCDoubleChoosePanel).Mediator;
        Assert.False(view.column1.goSelf.ActiveSelf);

        Tap(view.addHP);

        AssertResumes(UIConst.BattleNPCDoubleChoosePanel);
        Assert.True(Hero.mState.Hp > 1);
    }

    /// <summary>
    /// The number of picks is sent before the start event, so it is already in place when the first
    /// turn begins.
    /// </summary>
    static void StartTurns(int picks)
    {
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SET_REMAIN_SELECT_COUNT, picks);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_START_SELECT_PSKILL);
    }

    /// <summary>
    /// One row: the pool's id, then a list of id and weight pairs.
    /// </summary>
    static byte[] PoolTable(params (int Id, int Weight)[] entries) =>
        Rows([PoolId, entries.Select(entry => new object?[] { entry.Id, entry.Weight }).ToArray()]);

    static XData[] Pool(params (int Id, int Weight)[] entries)
    {
        GameGlobal.Data.OnLoadSkillChooseData(PoolTable(entries));
        return GameGlobal.Data.GetSkillChooseDatas(PoolId)!;
    }

    static List<int> Draw(int count, XData[] pool)
    {
        // The list is not empty on purpose: the exact comparisons in the tests fail unless
        // RandomSkills clears what it is given.
        List<int> offer = [NeverOffered];
        RandomPSkillHelper.RandomSkills(count, offer, pool);
        return offer;
    }
}
