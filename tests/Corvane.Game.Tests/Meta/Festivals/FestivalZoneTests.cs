using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Festivals;

/// <summary>
/// The labour festival's times against the real server in zones east and west of UTC, some off by part of an hour:
/// every part of the festival ends at a midnight of the player's zone, the games a day before the rest.
/// </summary>
public sealed class FestivalZoneTests : MainScreenTest
{
    static LaborTabUIModule Hub => GameGlobal.GetModule<LaborTabUIModule>();

    static LaborFestivalFunData Row(ActivitiesAllFunType type) => Hub.GetFestivalData(type)!;

    [Theory]
    [InlineData(-600)]
    [InlineData(0)]
    [InlineData(345)]
    [InlineData(480)]
    public void Every_part_ends_at_a_local_midnight_and_the_games_a_day_before_the_claims(int zoneMinutes)
    {
        // The evening of the festival's sixth day, which runs from Monday the 9th to the midnight of the 16th.
        var zone = TimeSpan.FromMinutes(zoneMinutes);
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("player", zone, null, null));
        Clock.SetUtcNow(new DateTimeOffset(2026, 3, 14, 18, 5, 0, zone).ToUniversalTime());
        RestartServer();
        LogIn();
        ChapterPage.SendGetMainUiDataPacket();
        Hub.RequestLaborFunOpenUI(false, false, true);
        Settle();

        var end = new DateTimeOffset(2026, 3, 16, 0, 0, 0, zone).ToUnixTimeMilliseconds();
        var playEnd = end - 86_400_000;
        Assert.Equal(zoneMinutes, TimeUtil.TimeZoneOffMinutes);
        Assert.Equal((true, end, playEnd), (Hub.isActiveOpen, Hub.lasttimestamp, Hub.expriedtimestamp));
        // The button, the calendar and the exchange count to the festival's end; the machine and the kite to play's.
        Assert.Equal(
            [end, playEnd, playEnd, end],
            new[]
            {
                ActivitiesAllFunType.LaborSignIn,
                ActivitiesAllFunType.LaborRevelryParty,
                ActivitiesAllFunType.LaborSmallGame,
                ActivitiesAllFunType.LaborShop,
            }.Select(type => Row(type).endtTime)
        );

        // In the claims day's first hours the games are shut, and the game offers neither; the calendar and the
        // exchange stay open to its end.
        Clock.Advance(TimeSpan.FromHours(7));
        Ping();
        Assert.True(Hub.IsActiveOver(ActivitiesAllFunType.LaborRevelryParty));
        Hub.RequestLaborFunOpenUI(false, false, true);
        Settle();
        Assert.Equal(FestivalActiveState.GetRew, Hub.GetFestivalState());
        Assert.Equal(
            [false, false, true, true],
            new[]
            {
                ActivitiesAllFunType.LaborRevelryParty,
                ActivitiesAllFunType.LaborSmallGame,
                ActivitiesAllFunType.LaborSignIn,
                ActivitiesAllFunType.LaborShop,
            }.Select(type => Row(type).IsCanGoTo)
        );
    }
}
