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
}
