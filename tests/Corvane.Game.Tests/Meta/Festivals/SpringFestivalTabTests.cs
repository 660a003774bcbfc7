using Corvane.Game.Tests.Meta.MainScreen;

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
}
