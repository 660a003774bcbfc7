using Corvane.Server.TimedRewards;

namespace Corvane.Server.Tests.TimedRewards;

public sealed class PaidTimeTests
{
    [Fact]
    public void SpansPaidJoinWhereTheyMeetAndOnlyTheLatestAreKept()
    {
        var paid = new PaidTime();
        paid.PayAllBefore(100);
        paid.Pay(200, 300);
        paid.Pay(250, 400);
        paid.Pay(400, 420);
        // Partly below the floor: it joins it.
        paid.Pay(50, 150);
        Assert.Equal((150L, 1), (paid.Floor, paid.Spans.Count));
        Assert.Equal((50L + 80L, 0L), (paid.Unpaid(100, 500), paid.Unpaid(200, 420)));
        Assert.Equal((150L, 420L, 300L), (paid.PaidUpTo(199), paid.PaidUpTo(450), paid.PaidUpTo(300)));

        // Beyond those kept, the earliest spans and the gaps between them count as paid.
        for (var span = 0; span <= PaidTime.MostKept; span++)
            paid.Pay(1000 + 10 * span, 1005 + 10 * span);
        Assert.Equal((PaidTime.MostKept, 1005L), (paid.Spans.Count, paid.Floor));
        Assert.Equal((0L, 5L), (paid.Unpaid(0, 1005), paid.Unpaid(0, 1015)));
    }

    [Theory]
    // All is paid before 100, and from 200 to 300 and 400 to 500; the window is 150 long.
    [InlineData(90, 20, 120, "from below the floor, the first that is unpaid")]
    [InlineData(650, 150, 650, "a window that holds enough already")]
    [InlineData(250, 120, 620, "the window's foot lets go of what it held while its head runs through time paid")]
    public void TheFirstMomentWhenAWindowHoldsEnoughUnpaid(long moment, long unpaid, long expected, string reason)
    {
        var paid = new PaidTime();
        paid.PayAllBefore(100);
        paid.Pay(200, 300);
        paid.Pay(400, 500);
        var when = paid.WhenUnpaidWithin(moment, 150, unpaid);
        Assert.Equal((reason, expected), (reason, when));
        Assert.Equal(unpaid, paid.Unpaid(when - 150, when));
    }
}
