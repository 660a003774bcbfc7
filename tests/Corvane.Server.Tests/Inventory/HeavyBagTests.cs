using System.Diagnostics;
using Corvane.Server.Infrastructure.Requests;
using Corvane.Server.Inventory;
using static Corvane.Server.Tests.Support.Actions;

namespace Corvane.Server.Tests.Inventory;

/// <summary>
/// One account with a bag far beyond any cap, as a server without caps could have left it, plays on while another
/// player's requests are timed. The long form of the fault runs sets CORVANE_FAULTS=long and holds them to a bound.
/// </summary>
public class HeavyBagTests : ServerTest
{
    private const int ChangesPerAction = 1000;
    private const int RequestsPerBatch = 21;
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(1);

    private static readonly bool IsLong = Environment.GetEnvironmentVariable("CORVANE_FAULTS") == "long";

    private readonly ITestOutputHelper output;

    public HeavyBagTests(ITestOutputHelper output)
    {
        this.output = output;
        Restart(routes => routes.Answer<CTS_Setting_MSG>(Overfill));
    }

    private static int HugeBag => IsLong ? 200_000 : 20_000;

    [Fact]
    public async Task AHugeBagDoesNotHoldUpAnotherPlayer()
    {
        var heavy = LoggedIn("heavy");
        Assert.Equal(ErrorCode.SUCCESS, heavy.Post(new CTS_Setting_MSG()).ErrorCode);
        var stacks = heavy.Resync().Bag.Items.Where(stack => stack.Pid == Items.Ore).ToArray();
        Assert.Equal(HugeBag, stacks.Length);
        var light = LoggedIn("light");
        var lightCoins = light.Resync().Stack(Items.Coins);

        var heavyBatches = new List<TimeSpan>();
        using var done = new CancellationTokenSource();
        var heavyPlay = Task.Run(() =>
        {
            var random = new Random(1);
            var number = 0;
            while (!done.IsCancellationRequested)
            {
                // As many requests of as many changes as a batch may carry.
                var requests = Enumerable
                    .Range(0, RequestsPerBatch)
                    .Select(_ => new CTS_Action_MSG
                    {
                        Actions =
                        {
                            Numbered(
                                number++,
                                Gift([.. Enumerable.Range(0, ChangesPerAction).Select(_ => Touch(random))])
                            ),
                        },
                    })
                    .ToArray();
                var clock = Stopwatch.StartNew();
                var replies = heavy.Post(requests);
                heavyBatches.Add(clock.Elapsed);
                Assert.Equal(ErrorCode.SUCCESS, replies.ErrorCode);
                Assert.Equal(number, STC_Action_MSG.Parser.ParseFrom(replies.MsgAll[^1].Data).SeqMax);
            }
        });

        // From the heavy player's second batch on, and across several of them.
        while (heavyBatches.Count == 0 && !heavyPlay.IsCompleted)
            Thread.Sleep(10);
        var lightRequests = new List<TimeSpan>();
        for (var i = 0; i < 20 || heavyBatches.Count < 4 && !heavyPlay.IsCompleted; i++)
        {
            Thread.Sleep(20);
            var clock = Stopwatch.StartNew();
            if (i % 2 == 0)
                light.Ask<STC_Ping_MSG>(new CTS_Ping_MSG());
            else
            {
                Assert.Equal(i / 2 + 1, light.Send(Numbered(i / 2, Gift(Gain(lightCoins, 1)))).SeqMax);
                lightCoins.Num++;
            }
            lightRequests.Add(clock.Elapsed);
        }
        done.Cancel();
        await heavyPlay;

        Assert.Equal(100 + lightRequests.Count / 2, light.Resync().Stack(Items.Coins).Num);
        var figures =
            $"{HugeBag} stacks: the other player's requests took {Describe(lightRequests)}; "
            + $"the heavy player's batches of {ChangesPerAction * RequestsPerBatch} changes {Describe(heavyBatches)}";
        output.WriteLine(figures);
        if (IsLong)
            Assert.True(lightRequests.Max() < Bound, figures);

        // Spending, which the action log takes from any stack, where a gain would be bounded by the action's content.
        DItemChange Touch(Random random)
        {
            var stack = stacks[random.Next(stacks.Length)];
            var change = Gain(stack.Clone(), -1);
            stack.Num--;
            return change;
        }
    }

    private static string Describe(List<TimeSpan> times)
    {
        var sorted = times.Order().ToList();
        return $"median {sorted[sorted.Count / 2].TotalMilliseconds:0} ms, most {sorted[^1].TotalMilliseconds:0} ms";
    }

    // Built straight into the record, as no grant or report may do any more.
    private static STC_Setting_MSG Overfill(Player player, CTS_Setting_MSG _)
    {
        var stacks = player.Record.Bag.Items;
        for (var i = 0; i < HugeBag; i++)
            stacks.Add(
                new DItem
                {
                    Id = 2 * (i + 1),
                    Pid = Items.Ore,
                    Num = 1_000_000,
                    Type = (int)BagKind.Material,
                }
            );
        player.Custom.ItemId = 2 * HugeBag;
        return new STC_Setting_MSG();
    }
}
