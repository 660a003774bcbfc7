using PMall;

namespace Corvane.Server.Tests.Calendar;

/// <summary>
/// A machine moved to another time zone between two starts: the day turns at another moment, a day that has had its
/// turn may come round again by the clock, and some zones lie half an hour or three quarters off the hour.
/// </summary>
public sealed class ZoneTests : ServerTest
{
    private const int MonthCard = 1302;

    private readonly MovableClock clock = new(new DateTimeOffset(2030, 1, 1, 20, 0, 0, TimeSpan.Zero));

    [Fact]
    public void AZoneMovedEitherWayGivesEachDayOnceLocksNoneOutAndCountsTheTimeOnline()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), DebugCommands = true, Clock = clock });
        var client = LoggedIn();
        var order = client.Ask<STC_Mall_BuildOrder_MSG>(new CTS_Mall_BuildOrder_MSG { MallId = MonthCard });
        Assert.True(client.Ask<STC_Mall_Pay_MSG>(new CTS_Mall_Pay_MSG { CpOrderId = order.CpOrderId }).Delivered);
        var first = clock.Now;
        // Hours from 20:00 UTC on the first day, the zone's offset in minutes, whether that visit begins a day (its
        // card's share, its five adverts for coins and its day of the sign-in week), and when the next day turns, UTC.
        (double Hours, int Zone, bool NewDay, string Next)[] visits =
        [
            (0, 0, true, "2030-01-02 00:00"),
            // Half past one on the second day there: a day that has not had its turn, which begins.
            (0.1, 330, true, "2030-01-02 18:30"),
            // Back, and further west: the first day again by the clock, which has had its turn; the second runs on.
            (0.2, 0, false, "2030-01-03 00:00"),
            (0.3, -300, false, "2030-01-03 05:00"),
            (5, 0, false, "2030-01-03 00:00"),
            (5.2, 345, false, "2030-01-02 18:15"),
            (28, 0, true, "2030-01-04 00:00"),
            (28.1, -570, false, "2030-01-04 09:30"),
            (28.2, 330, false, "2030-01-03 18:30"),
        ];
        var signed = 0;
        foreach (var (hours, zone, newDay, next) in visits)
        {
            clock.Now = first.AddHours(hours);
            clock.ZoneMinutes = zone;
            var share = client
                .Ask<STC_Mall_ContinuityPackage_Obatin_MSG>(
                    new CTS_Mall_ContinuityPackage_Obtain_MSG { MallId = MonthCard }
                )
                .Errorcode;
            var adverts = 0;
            while (client.Ask<STC_AdGold_MSG>(new CTS_AdGold_MSG()).ErrorCode == 0 && adverts < 100)
                adverts++;
            var week = client.Ask<PSign.STC_Sign_OpenUI_MSG>(new PSign.CTS_Sign_OpenUI_MSG());
            if (
                week.SignIn.FirstOrDefault(day => day.Status == 2) is { } due
                && client.Ask<PSign.STC_Sign_MSG>(new PSign.CTS_Sign_MSG { SignDay = due.SignDay }).Errorcode == 0
            )
                signed++;
            var shown = DateTimeOffset.FromUnixTimeMilliseconds(week.ZeroOfNextDay).ToString("yyyy-MM-dd HH:mm");
            Assert.Equal(
                (hours, newDay ? 0 : ErrorCode.MALL_ALREADY_OBTAIN, newDay ? 5 : 0, next),
                (hours, share, adverts, shown)
            );
            Assert.Equal((hours, zone), (hours, client.LogIn().TimeZoneOffsetMinutes));

            // Half a minute online counts for the day running, whichever day the clock reads.
            var before = OnlineSeconds(client);
            for (var beat = 0; beat < 6; beat++)
            {
                clock.Now = clock.Now.AddSeconds(5);
                client.Ask<STC_Ping_MSG>(new CTS_Ping_MSG());
            }
            Assert.Equal((hours, before + 30), (hours, OnlineSeconds(client)));
        }
        Assert.Equal(3, signed);
    }

    private static long OnlineSeconds(Client client) =>
        client.Ask<POnlineAward.STC_OnlineAwardInfo_MSG>(new POnlineAward.CTS_OnlineAwardInfo_MSG()).Info.CurSecond;
}
