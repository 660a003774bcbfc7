/*
 * Drives the flying game from the server's start reply to its end. Some tests put rules on the
 * module and ask it for results directly, while others open the panel, tap play and step the
 * world. Rules builds the reply, Open hands it to the handler and shows the panel, and Play starts
 * the run, so Open comes before Play and before anything reads Game or View. Module keeps the
 * run's counts, which the tests compare with the labels and panels of the view.
 */
using Corvane.Engine.Physics2D;
using Corvane.Game.Tests.Meta.MainScreen;
using PActivity51;
using static Corvane.Meta.Festivals.FlyBirdUIModule;

namespace Corvane.Game.Tests.Meta.Festivals;

/// <summary>The flying game on the main screen: its rules, its field on the 2D bodies, and the ways out of a run.</summary>
public sealed class FlyBirdTests : MainScreenTest
{
    static FlyBirdUIModule Module => GameGlobal.GetModule<FlyBirdUIModule>();
    /// <summary>
    /// Looked up afresh on each use and cast without a null check, so this and View work only once
    /// the panel has been opened.
    /// </summary>
    static FlyBirdController Game => (FlyBirdController)Panels.GetUIController(UIConst.FlyBirdPanel)!;
    static FlyBirdViewMediator View => Game.Mediator;
    /// <summary>
    /// A missing clip reads as an empty name, so a music check fails on its assertion and not on a
    /// null reference.
    /// </summary>
    static string Music => GameNode.BgMusicNode!.Clip != null ? GameNode.BgMusicNode.Clip.Name : "";

    // Openings as wide as the field, so the bird flies through every post without a tap.
    static STC_Activity51_DFTZ_Start_MSG Rules(int reviveNum = 1, int opening = 2000) =>
        new()
        {
            Prize =
            {
                new DActivity51_DFTZ_Prize { HinderMin = 0, Percent = 10 },
                new DActivity51_DFTZ_Prize { HinderMin = 20, Percent = 30 },
                new DActivity51_DFTZ_Prize { HinderMin = 40, Percent = 60 },
            },
            ScoreOfDayilyMax = 300,
            IngameScore = 2,
            InitialFraction = 1,
            GoldScore = 5,
            GoldSpace = 5,
            UpSpeed = 40000,
            UpDis = 100,
            DownSpeed = 100,
            BackSpeed = 6000,
            ObstacleSpeed = 90000,
            ObstacleInterval = 300,
            InitialHeight = opening,
            ObstacleChange = 10,
            UnitCredit = 1,
            UnitHeight = 20,
            MinHeight = opening - 150,
            VoidDistance = { -150, 150 },
            ReviveNum = reviveNum,
            InvincibaleTime = 2,
            ReviveTime = 3,
        };

    /// <summary>
    /// The handler runs first because it stores the rules in the module, and the panel builds its
    /// field from them. The steps after it let the panel open, and the posts already stand in place
    /// before Play.
    /// </summary>
    void Open(STC_Activity51_DFTZ_Start_MSG rules)
    {
        new STC_ACTIVITY51_DFTZ_START_MSGHandler().Execute(rules);
        Panels.OpenUI(UIConst.FlyBirdPanel, EUILayerType.Dialog2);
        World.Step(2);
    }

    /// <summary>
    /// Serves for the first start and again after a revive, which brings the same play button back.
    /// </summary>
    void Play()
    {
        Click(View.clickPlayBtn);
        World.Step();
    }

    [Fact]
    public void The_rules_give_each_post_its_look_opening_and_medals_and_each_run_its_band()
    {
        var rules = Rules(opening: 400);
        rules.MinHeight = 250;
        Module.DftzStartMsg = rules;
        // With GoldSpace 5 each fifth post is gold. Posts count from 0, so these are 4, 9 and so
        // on, and post 10 is plain.
        Assert.Equal(
            [false, false, false, false, true, true, false],
            new[] { 0, 1, 2, 3, 4, 9, 10 }.Select(Module.BeGold)
        );
        // The opening narrows by UnitHeight 20 after each ObstacleChange of 10 posts and stops at
        // MinHeight: post 70 gets 400 - 7 * 20 = 260, while post 80 would get 240 and is held at
        // 250.
        Assert.Equal(
            [400, 400, 380, 380, 260, 250, 250],
            new[] { 0, 9, 10, 19, 70, 80, 500 }.Select(Module.GetPipInter)
        );
        // A plain post gives 1 and a gold one 5, plus UnitCredit 1 for each full ten posts before
        // it: post 12 gives 1 + 1 = 2 and post 14 gives 5 + 1 = 6.
        Assert.Equal([1, 5, 2, 6], new[] { 0, 4, 12, 14 }.Select(Module.GetPipScore));

        (Module.HavePipCount, Module.HaveRevivalCount) = (25, 0);
        // 25 posts lie between the bands that begin at 20 and 40, so the band of 20 applies, with
        // its 30 percent.
        Assert.Equal(30, Module.GetPerByScore());
        Assert.True(Module.HaveTimesToRevival());

        // ObstacleChange, the prizes and ReviveNum are left out here. The opening must then stay
        // at 400 without a division by zero, the band must come out as 0, and no revive is
        // offered.
        Module.DftzStartMsg = new()
        {
            GoldSpace = 1,
            InitialHeight = 400,
            MinHeight = 250,
        };
        Assert.True(Module.BeGold(0));
        Assert.Equal(400, Module.GetPipInter(100));
        Assert.Equal(0, Module.GetPerByScore());
        Assert.False(Module.HaveTimesToRevival());
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 100 })]
    [InlineData(new[] { 150, -150 })]
    public void A_start_without_a_low_and_a_high_bound_for_the_posts_opens_no_game(int[] bounds)
    {
        // The bounds are the only thing changed in otherwise valid rules, so the refusal can come
        // from nothing else. The last case has two bounds in the wrong order.
        var rules = Rules();
        rules.VoidDistance.Clear();
        rules.VoidDistance.AddRange(bounds);
        var opened = 0;
        Events.AddListener(UIEvent.UE_FlyBirdOpenBack, _ => opened++);
        Assert.Equal(PACKET_EXE.PACKET_EXE_ERROR, new STC_ACTIVITY51_DFTZ_START_MSGHandler().Execute(rules));
        Assert.Single(TakeErrors());
        // No open event went out and the rules were not stored, so a refused start leaves the
        // module as it was.
        Assert.Equal((0, null), (opened, Module.DftzStartMsg));
    }

    [Fact]
    public void Posts_come_back_in_at_the_right_with_fresh_looks_and_score_as_the_bird_passes_them()
    {
        Open(Rules());
        Assert.Contains("PeakChallenge", Music);
        var pipes = Game.PipeTiles;
        Assert.Equal(4, pipes.Length);
        for (var k = 1; k < pipes.Length; k++)
            Assert.Equal(pipes[k - 1].PosX + 300, pipes[k].PosX, 0.01f);

        Play();
        var ids = pipes.Select(pipe => pipe.id).ToArray();
        // Keyed by post id, not by tile: the four tiles are reused, and each reuse gives a tile a
        // new id.
        var seen = new Dictionary<int, (float Y, bool Gold, bool Shown)>();
        var gaps = new List<float>();
        StepUntil(
            () =>
            {
                for (var k = 0; k < pipes.Length; k++)
                {
                    var pipe = pipes[k];
                    // TryAdd keeps what a post looked like when first seen, before the bird
                    // reached it.
                    seen.TryAdd(
                        pipe.id,
                        (pipe.Transform.LocalPosition.Y, pipe.isGold, pipe.gold.SceneObject.ActiveSelf)
                    );
                    // An unchanged id means that this tile has not come round again since the last
                    // step.
                    if (pipe.id == ids[k])
                        continue;
                    ids[k] = pipe.id;
                    // Measured in the very step in which the tile returns, against the rightmost
                    // of the others, so it must be one ObstacleInterval behind the last post.
                    gaps.Add(pipe.PosX - pipes.Where(other => other != pipe).Max(other => other.PosX));
                }
                return Module.HavePipCount >= 11;
            },
            30
        );
        // Without this, the check of the gaps below would pass on an empty list.
        Assert.True(gaps.Count >= 8);
        Assert.All(gaps, gap => Assert.Equal(300, gap, 0.01f));
        Assert.All(seen.Values, post => Assert.InRange(post.Y, -150, 150));
        Assert.Equal(BirdSateEnum.Run, Module.birdSateEnum);
        Assert.All(seen.Values, post => Assert.InRange(post.Y, -150, 150));
        Assert.Equal((true, true), (seen[9].Gold, seen[9].Shown));
        Assert.Equal((false, false), (seen[10].Gold, seen[10].Shown));
        // The run starts with IngameScore 2 and adds each passed post's score. For 11 posts that
        // is 2 + 8 plain posts at 1 + 2 gold at 5 + post 10 at 2 = 22.
        var medals = 2 + Enumerable.Range(0, Module.HavePipCount).Sum(Module.GetPipScore);
        Assert.Equal(medals, Module.HaveXunZhangCount);
        Assert.Equal(Module.HavePipCount.ToString(), View.scoreText.Text);

        // Paused, nothing moves and no time passes; dead, no post comes back.
        Click(View.pauseButton);
        // Copied into an array because the tiles are live objects; a lazy query would compare the
        // positions with themselves.
        var standing = pipes.Select(pipe => pipe.PosX).ToArray();
        StepSeconds(1);
        Assert.Equal(0f, Time.Scale);
        Assert.Equal(standing, pipes.Select(pipe => pipe.PosX));
        Click(View.pauseContinue);
        World.Step(5);
        Game.GameOver();
        // The ids are kept too, since a returning post would show by its new id.
        var dead = pipes.Select(pipe => (pipe.id, pipe.PosX)).ToArray();
        StepSeconds(1);
        Assert.Equal(dead, pipes.Select(pipe => (pipe.id, pipe.PosX)).ToArray());
    }

    /// <summary>
    /// Held while paused, the bird leaves the gate it is in and enters it again when the run goes on: the post it is
    /// passing was scored already and must not score twice.
    /// </summary>
    [Fact]
    public void A_post_scores_once_though_the_run_is_paused_in_its_gate()
    {
        Open(Rules());
        Play();
        // Stops in the step in which the first post is counted, while the bird is still in its
        // gate.
        StepUntil(() => Module.HavePipCount >= 1, 10);
        var medals = Module.HaveXunZhangCount;
        Click(View.pauseButton);
        StepSeconds(1);
        Click(View.pauseContinue);
        World.Step(3);
        Assert.Equal((1, medals, "1"), (Module.HavePipCount, Module.HaveXunZhangCount, View.scoreText.Text));
    }

    [Fact]
    public void A_crash_offers_one_revive_and_the_next_ends_the_run()
    {
        Open(Rules(reviveNum: 1));
        Play();
        World.Step(10);
        // A request that finally failed offers the way out whatever the run is doing.
        Events.Dispatch(GameEvent.GE_HTTP_SEND_ERROR, 3016, 0);
        Assert.True(View.djtcBtn.ActiveInHierarchy);
        // The bird flies on the collider that it was made with.
        View.Bird.Fly();
        Assert.Single(View.Bird.GetComponents<CircleCollider2D>());
        Game.GameOver();
        Assert.Equal((BirdSateEnum.Dead, 1), (Module.birdSateEnum, Module.HaveRevivalCount));
        Assert.True(View.deadPanel.ActiveSelf);
        Assert.Equal("/300", View.xunZhangAll.Text);

        // An advert watched for another reward must not revive the bird; only the FiveOneRevival
        // one does.
        Events.Dispatch(UIEvent.UE_AD_REWARD_SUCCESS, EADType.FiveOneGameTicket);
        Assert.Equal(BirdSateEnum.Dead, Module.birdSateEnum);
        Events.Dispatch(UIEvent.UE_AD_REWARD_SUCCESS, EADType.FiveOneRevival);
        Assert.Equal(BirdSateEnum.Continue, Module.birdSateEnum);
        Assert.True(View.clickPlayPanel.ActiveSelf);
        Assert.Equal(Game.GetBirdStopPos().Y, View.Bird.Transform.LocalPosition.Y, 0.01f);

        Play();
        Assert.True(View.Bird.wudiEffect.ActiveSelf);
        // The one revive is spent, so this end goes to the finish panel and not to the dead panel.
        Game.GameOver();
        Assert.True(View.finishPanel.ActiveSelf);
    }

    [Theory]
    // What the start said is left of the day (doubled claims, medals), then what the result shows of the run's 2 medals.
    [InlineData(1, 300, "2", true)]
    [InlineData(0, 300, "2", false)]
    [InlineData(1, 2, "2", false)]
    [InlineData(1, 1, "1", false)]
    [InlineData(null, null, "2", true)]
    public void The_result_offers_only_what_the_day_has_left(int? doubled, int? medals, string shown, bool doubles)
    {
        // With no revive the first crash goes straight to the result. No post has been passed by
        // then, so the run holds just the 2 medals of IngameScore.
        var rules = Rules(reviveNum: 0);
        // A null leaves the field unset, which must not read as zero left: the last case shows all
        // medals and still offers the double. With room for exactly 2 medals they are shown, but
        // doubling has nothing to add.
        if (doubled is { } claims)
            rules.DoubledLeft = claims;
        if (medals is { } room)
            rules.ScoreLeftToday = room;
        Open(rules);
        Play();
        Game.GameOver();
        Assert.True(View.finishPanel.ActiveSelf);
        Assert.Equal((shown, doubles), (View.haveGotXunZhang.Text, View.finishDoubleGet.ActiveSelf));
    }

    [Fact]
    public void A_refused_end_closes_the_game_with_time_running_and_the_main_music_back()
    {
        Open(Rules(reviveNum: 0));
        Play();
        Game.GameOver();
        Assert.True(View.finishPanel.ActiveSelf);
        new STC_ACTIVITY51_DFTZ_END_MSGHandler().Execute(
            new STC_Activity51_DFTZ_End_MSG { Errorcode = ErrorCode.FLYBIRD_NO_RUN }
        );
        // The panel closes over the next steps, not within the handler's call.
        World.Step(2);
        Assert.False(IsShown(UIConst.FlyBirdPanel));
        Assert.Equal(1, Time.Scale);
        Assert.Contains("BgMainUi", Music);
    }

    [Fact]
    public void A_game_shut_while_paused_leaves_time_running_and_a_late_end_leaves_it_alone()
    {
        Open(Rules());
        Play();
        Click(View.pauseButton);
        Assert.Equal(0, Time.Scale);
        // Closing skips the continue button, so the close itself has to set time running again.
        Panels.CloseUI(UIConst.FlyBirdPanel);
        World.Step(2);
        Assert.Equal(1, Time.Scale);

        // The end of a run left by the exit button still shows what it won, and nothing else.
        Time.Scale = 0.5f;
        new STC_ACTIVITY51_DFTZ_END_MSGHandler().Execute(
            new STC_Activity51_DFTZ_End_MSG
            {
                Show =
                {
                    new KeyNum { Key = 98, Num = 5 },
                },
            }
        );
        World.Step(2);
        Assert.True(IsShown(UIConst.BattleRewardPanel));
        Assert.False(IsShown(UIConst.FlyBirdPanel));
        // 0.5 is neither the paused nor the running value, so a late end that touched the scale
        // either way would show here.
        Assert.Equal(0.5f, Time.Scale);
        // The scale is static and outlives this panel, so it is put back.
        Time.Scale = 1;
    }
}
