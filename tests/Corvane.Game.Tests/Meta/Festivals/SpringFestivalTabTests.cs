using Corvane.Game.Tests.Meta.MainScreen;
using PSpringFun;

namespace Corvane.Game.Tests.Meta.Festivals;

/// <summary>The spring festival's hub module and the day end that tells its panel when to ask again.</summary>
public sealed class SpringFestivalTabTests : MainScreenTest
{
    static long NowMs => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    [Fact]
    public void A_refused_reply_puts_the_next_question_a_minute_off_and_a_good_one_at_its_day_end()
    {
        var hub = new SpringFestivalTabUIModule();
        hub.Startup();
        hub.RefreshSpringFunTime(NowMs + 7_200_000, NowMs + 3_600_000);

        // A refusal carries no day end: taken as it stands, the day would be over at once.
        hub.OnSpringFunOpenUIRespond(ErrorCode.MSG_CLOSED, [], 0, false);
        Assert.False(hub.isNextDay);
        StepSeconds(61);
        Assert.True(hub.isNextDay);

        hub.OnSpringFunOpenUIRespond(0, [], NowMs + 3_000, false);
        Assert.False(hub.isNextDay);
        StepSeconds(4);
        Assert.True(hub.isNextDay);
    }

    // The hub's rows are made when its module starts up, at login, in the language that the game started in; a player
    // who then chooses the other language in the settings reads the hub in that one.
    [Fact]
    public void The_rows_words_follow_a_change_of_language_made_after_the_hub_started()
    {
        var hub = new SpringFestivalTabUIModule();
        hub.Startup();
        var signIn = hub.GetSpringFunData(ActivitiesAllFunType.SpringReception)!;
        Assert.Equal(("New Year Calendar", "Sign in"), (signIn.titleDes, signIn.goToBtnDes));

        LanguageUtil.ForceChange(LanguageUtil.Lan_Tw);

        Assert.Equal(
            ("新春簽到", "廟會期間每天簽到，領取福袋與好禮。", "簽到"),
            (signIn.titleDes, signIn.sloganDes, signIn.goToBtnDes)
        );
    }

    [Fact]
    public void A_rows_boundary_asks_for_the_hub_once_a_second_after_it_has_passed()
    {
        var hub = new SpringFestivalTabUIModule();
        hub.Startup();
        hub.RefreshSpringFunTime(NowMs + 7_200_000, NowMs + 3_600_000);
        hub.RefreshSpringFunData([
            new DSpringFunItem
            {
                Id = (int)ActivitiesAllFunType.SpringRevelryParty,
                Status = (int)FestivalFunState.Open,
                Starttime = NowMs - 60_000,
                Expiredtime = NowMs + 1_500,
            },
        ]);
        var row = hub.GetSpringFunData(ActivitiesAllFunType.SpringRevelryParty)!;
        int Asked()
        {
            World.Step();
            return Relay.Requests.Sum(batch => batch.MsgAll.Count(entry => entry.MsgId == 2800));
        }
        var before = Asked();
        var endsNow = StrUtil.Format(
            GameGlobal.Data.GetLan(Language.SpringFestival7) ?? "",
            GameUtils.FormatTimeDayTimeOrTime(0)
        );

        // Up to a second past its end the server may still describe the row as open, and each such reply would ask
        // once more: the row counts down to nothing and waits.
        foreach (var wait in new[] { 1f, 1.2f })
        {
            StepSeconds(wait);
            var time = row.GetFunStartOrEndTime(NowMs, hub);
            Assert.Equal(before, Asked());
            Assert.Equal(endsNow, time);
        }
        StepSeconds(0.5f);
        row.GetFunStartOrEndTime(NowMs, hub);
        row.GetFunStartOrEndTime(NowMs, hub);
        Assert.Equal(before + 1, Asked());
    }

    // Out of season the server sends the abyss's row shut with no times, and an answer that still gives a passed end
    // gives no new one: each used to ask from its own reply, without end, and each ask held the screen.
    [Theory]
    [InlineData((int)FestivalFunState.NoOpen, 0L, 0, 0)]
    [InlineData((int)FestivalFunState.Open, -5_000L, 1, 1)]
    public void Replies_that_bring_no_new_boundary_ask_no_more(
        int state,
        long endFromNow,
        int askedFirst,
        int askedAfter
    )
    {
        var hub = new SpringFestivalTabUIModule();
        hub.Startup();
        hub.RefreshSpringFunTime(NowMs + 7_200_000, NowMs + 3_600_000);
        var end = endFromNow == 0 ? 0 : NowMs + endFromNow;
        var item = new DSpringFunItem
        {
            Id = (int)ActivitiesAllFunType.SpringAbyssComing,
            Status = state,
            Starttime = end == 0 ? 0 : end - 60_000,
            Expiredtime = end,
        };
        var row = hub.GetSpringFunData(ActivitiesAllFunType.SpringAbyssComing)!;
        int Asked()
        {
            World.Step();
            return Relay.Requests.Sum(batch => batch.MsgAll.Count(entry => entry.MsgId == 2800));
        }
        var before = Asked();
        hub.RefreshSpringFunData([item]);
        row.GetFunStartOrEndTime(NowMs, hub);
        Assert.Equal(before + askedFirst, Asked());
        for (var reply = 0; reply < 3; reply++)
        {
            hub.RefreshSpringFunData([item]);
            row.GetFunStartOrEndTime(NowMs, hub);
        }
        Assert.Equal(before + askedAfter, Asked());
    }

    // A server whose clock lags by more than a moment, or a question whose reply was lost, leaves the row as it was:
    // the same boundary asks again, though only after a wait that grows, and never from each reply.
    [Fact]
    public void A_boundary_that_the_replies_still_give_asks_again_only_after_a_growing_wait()
    {
        var hub = new SpringFestivalTabUIModule();
        hub.Startup();
        hub.RefreshSpringFunTime(NowMs + 7_200_000, NowMs + 3_600_000);
        var item = new DSpringFunItem
        {
            Id = (int)ActivitiesAllFunType.SpringRevelryParty,
            Status = (int)FestivalFunState.NoOpen,
            Starttime = NowMs - 2_000,
            Expiredtime = NowMs + 600_000,
        };
        var row = hub.GetSpringFunData(ActivitiesAllFunType.SpringRevelryParty)!;
        int Asked()
        {
            World.Step();
            return Relay.Requests.Sum(batch => batch.MsgAll.Count(entry => entry.MsgId == 2800));
        }
        var before = Asked();
        void StaleReplyAfter(float seconds)
        {
            StepSeconds(seconds);
            hub.RefreshSpringFunData([item]);
            row.GetFunStartOrEndTime(NowMs, hub);
        }
        foreach (var (after, asked) in new[] { (0f, 1), (4f, 1), (1.5f, 2), (6f, 2), (4.5f, 3) })
        {
            StaleReplyAfter(after);
            Assert.Equal(before + asked, Asked());
        }
    }

    // The fair's attractions open and close together. The rows past one boundary ask once between them, where each
    // asked, every question holding the screen, and again once between them after the wait. Once the fair is over its
    // answer describes none of them: the rows that it leaves open past their end, built again by the hub as it hears a
    // reply while closed, ask nothing.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Rows_past_one_boundary_ask_once_between_them_and_not_once_the_fair_is_over(bool fairOn, int asks)
    {
        var hub = new SpringFestivalTabUIModule();
        hub.Startup();
        var end = NowMs - 2_000;
        hub.RefreshSpringFunTime(fairOn ? end + 7_200_000 : end, fairOn ? end + 3_600_000 : end);
        ActivitiesAllFunType[] types =
        [
            ActivitiesAllFunType.SpringReception,
            ActivitiesAllFunType.SpringUnlimitedJourney,
            ActivitiesAllFunType.SpringRevelryParty,
        ];
        hub.RefreshSpringFunData(
            types.Select(type => new DSpringFunItem
            {
                Id = (int)type,
                Status = (int)FestivalFunState.Open,
                Starttime = end - 60_000,
                Expiredtime = end,
            })
        );
        int Asked()
        {
            World.Step();
            return Relay.Requests.Sum(batch => batch.MsgAll.Count(entry => entry.MsgId == 2800));
        }
        var before = Asked();
        for (var round = 1; round <= 2; round++)
        {
            foreach (var type in types)
                hub.GetSpringFunData(type)!.GetFunStartOrEndTime(NowMs, hub);
            Assert.Equal(before + round * asks, Asked());
            StepSeconds(6);
        }
    }
}
