/*
 * Measures name checks on a server with many renamed accounts and, while batches of checks keep
 * coming, how long another player's pings take. TimeChecks sends and times one batch, first among
 * two accounts, then among all of them, then over and over in a background task. The main thread
 * pings meanwhile, stops the task and awaits it before it reads the shared list of batch times.
 * The codes of each batch are checked in both forms, but the time bounds hold only in the long
 * one.
 */
using System.Diagnostics;
using Corvane.Server.Profile;

namespace Corvane.Server.Tests.Profile;

/// <summary>
/// A server of thousands of renamed accounts, where a hostile game asks name checks by the batch while an honest
/// player's requests are timed: a check costs the same however many accounts there are. The long form of the fault
/// runs sets CORVANE_FAULTS=long, with 8,000 accounts, and holds the times to their bounds.
/// </summary>
public sealed class ManyAccountsTests : ServerTest
{
    private const int ChecksPerBatch = 20;
    /// <summary>
    /// The longest that any single ping of the honest player may take.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan MostForABatchOfChecks = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan MostForTheMedian = TimeSpan.FromMilliseconds(50);

    private static readonly bool IsLong = Environment.GetEnvironmentVariable("CORVANE_FAULTS") == "long";

    private readonly ITestOutputHelper output;

    public ManyAccountsTests(ITestOutputHelper output)
    {
        this.output = output;
        // All accounts log in within moments from this one process, so both limits on new accounts
        // are lifted out of the way.
        Restart(
            Options with
            {
                ContentFolder = CompiledContent.Find(),
                NewAccountsPerClient = new RateLimit(int.MaxValue, TimeSpan.FromSeconds(1)),
                NewAccountsOverall = new RateLimit(int.MaxValue, TimeSpan.FromSeconds(1)),
            }
        );
    }

    private static int Accounts => IsLong ? 8_000 : 300;

    /// <summary>
    /// How long the pings run beside the checks, not counting the time to create the accounts.
    /// </summary>
    private static TimeSpan Length => IsLong ? TimeSpan.FromMinutes(1) : TimeSpan.FromSeconds(3);

    [Fact]
    public async Task NameChecksCostTheSameAmongThousandsOfAccounts()
    {
        var hostile = Renamed("hostile", "Hostile");
        // This name has to be held before the first TimeChecks, whose first check expects to find
        // it taken.
        var honest = Renamed("honest", "Honest Al");
        // Once for the first answer's start-up, then timed.
        TimeChecks(hostile, 0);
        var few = TimeChecks(hostile, 0);

        // Renamed asserts that each rename succeeds, so the count in the figures is of accounts
        // that really hold a name.
        Parallel.For(
            0,
            Accounts,
            new ParallelOptions { MaxDegreeOfParallelism = 8 },
            index => Renamed($"p{index}", $"Pl {index}")
        );
        var many = TimeChecks(hostile, 1);

        // Only the background task adds to this list, and it is read after that task has been
        // awaited, so it needs no lock.
        var batches = new List<TimeSpan>();
        using var done = new CancellationTokenSource();
        var attack = Task.Run(() =>
        {
            // Rounds 0 and 1 are used up by the batches above, so this starts at 2 with new names.
            for (var round = 2; !done.IsCancellationRequested; round++)
                batches.Add(TimeChecks(hostile, round));
        });
        var honestRequests = new List<TimeSpan>();
        var clock = Stopwatch.StartNew();
        // The && binds first: pings go on while time remains and the task still runs, and in any
        // case until there are ten. If the task fails, the loop ends early and the await below
        // throws its error.
        while (clock.Elapsed < Length && !attack.IsCompleted || honestRequests.Count < 10)
        {
            Thread.Sleep(20);
            var timed = Stopwatch.StartNew();
            honest.Ask<STC_Ping_MSG>(new CTS_Ping_MSG());
            honestRequests.Add(timed.Elapsed);
        }
        // The flag is read only between batches, so the batch under way is completed and counted.
        await done.CancelAsync();
        await attack;

        var sorted = honestRequests.Order().ToList();
        // The first batch among all accounts counts towards the slowest; the one among two
        // accounts is only printed.
        var slowest = batches.Append(many).Max();
        var figures =
            $"a batch of {ChecksPerBatch} name checks took {few.TotalMilliseconds:0} ms among 2 accounts and "
            + $"{many.TotalMilliseconds:0} ms among {Accounts + 2}, at most {slowest.TotalMilliseconds:0} ms in "
            + $"{batches.Count} more; the honest player's requests took median {sorted[sorted.Count / 2].TotalMilliseconds:0} ms, "
            + $"most {sorted[^1].TotalMilliseconds:0} ms";
        output.WriteLine(figures);
        // For the fault runs' summary, which the test runner's own output leaves out.
        if (Environment.GetEnvironmentVariable("CORVANE_FIGURES") is { Length: > 0 } file)
            File.AppendAllText(file, figures + "\n");
        // The short form only reports its times, so a slow machine cannot fail it on them.
        if (IsLong)
        {
            Assert.True(slowest < MostForABatchOfChecks, figures);
            Assert.True(sorted[sorted.Count / 2] < MostForTheMedian, figures);
            Assert.True(sorted[^1] < Bound, figures);
        }
    }

    private Client Renamed(string gameId, string name)
    {
        var client = LoggedIn(gameId);
        Assert.Equal(
            0,
            client.Ask<STC_ChangeNameConfirm_MSG>(new CTS_ChangeNameConfirm_MSG { Name = name, Type = 2 }).ErrorCode
        );
        return client;
    }

    // Names that each account's are compared with; the first is taken.
    private static TimeSpan TimeChecks(Client hostile, int round)
    {
        // The clock covers the post alone. Parsing and checking the answers come after it has been
        // read.
        var timed = Stopwatch.StartNew();
        // The remainder keeps the names short however many rounds run: the longest is "Free 999
        // 19", 11 characters.
        var answer = hostile.Post([
            new CTS_ChangeNameCheck_MSG { Name = "honest al" },
            .. Enumerable
                .Range(1, ChecksPerBatch - 1)
                .Select(index => new CTS_ChangeNameCheck_MSG { Name = $"Free {round % 1000} {index}" }),
        ]);
        var took = timed.Elapsed;
        var codes = answer
            .MsgAll.Select(entry => STC_ChangeNameCheck_MSG.Parser.ParseFrom(entry.Data).ErrorCode)
            .ToList();
        Assert.Equal(ErrorCode.NAME_TAKEN_ERROR, codes[0]);
        // The checks past the number judged in one batch must be refused unjudged. Codes between
        // the first and that limit are left unchecked.
        Assert.All(
            codes.Skip(RenameFeature.MostJudgedPerBatch),
            code => Assert.Equal(ErrorCode.PROTOCOL_CTS_MSG_MAX_OUT, code)
        );
        return took;
    }
}
