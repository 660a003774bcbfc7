using System.Diagnostics;
using System.Globalization;
using Corvane.Server.Inventory;
using PDiffBattle;
using PItem;
using PMall;
using PSpringFun;
using static Corvane.Server.Tests.Support.Actions;

namespace Corvane.Server.Tests.Infrastructure;

/// <summary>
/// A game that sends what no play could, beside an honest player whose requests are timed: huge openings, minted
/// stacks, impossible scores, look-alike names and bloated records. Nothing is granted, and the honest player is not
/// held up. The long form of the fault runs sets CORVANE_FAULTS=long and names a server of its own, started apart
/// (CORVANE_HOSTILE_URL, and CORVANE_HOSTILE_PID for its memory) with debug commands and the spring festival on, and
/// holds both to their bounds. Either way the hostile game has the hard mode open, so that its scores meet their bounds
/// and not the door.
/// </summary>
public class HostileClientTests : ServerTest
{
    private const int GiftBox = 2003;
    private const int HardModeTicket = 200;
    private const long MostMemory = 300L << 20;
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(1);

    private static readonly bool IsLong = Environment.GetEnvironmentVariable("CORVANE_FAULTS") == "long";
    private static readonly string? NamedServer = Environment.GetEnvironmentVariable("CORVANE_HOSTILE_URL");
    private static readonly string? ServerProcess = Environment.GetEnvironmentVariable("CORVANE_HOSTILE_PID");

    private readonly ITestOutputHelper output;

    public HostileClientTests(ITestOutputHelper output)
    {
        this.output = output;
        Restart(
            Options with
            {
                ContentFolder = CompiledContent.Find(),
                DebugCommands = true,
                CalendarShift = Abyss.AbyssTests.ShiftToSpring(Clock.GetUtcNow()),
            }
        );
    }

    private TimeSpan Length => IsLong ? TimeSpan.FromMinutes(1) : TimeSpan.FromSeconds(3);

    /// <summary>The server's own data folder, for the size of its database.</summary>
    private string DataFolder => Environment.GetEnvironmentVariable("CORVANE_HOSTILE_DATA") ?? Options.DataFolder;

    private const int HostileAccounts = 8;
    private const int LargeRecord = 56 << 10;

    // As many as an answer kept whole could hold: a mebibyte.
    private const int KeptWhole = 1 << 20;
    private const long MostDatabaseGrowth = 8L << 20;

    /// <summary>
    /// Eight accounts with large records ask for their whole record by the batch, with a heartbeat or a name check
    /// beside it, each batch under an id of its own as the game sends them. The honest player is not held up, and
    /// the server's memory and its file stay within bounds: a resync is as well answered afresh as kept.
    /// </summary>
    [Fact]
    public async Task EightHostileAccountsWithLargeRecordsHoldUpNobody()
    {
        var url = NamedServer ?? Server.Url;
        var run = Guid.NewGuid().ToString("N")[..8];
        var honest = new Client(url, $"honest-{run}");
        honest.LogIn();
        var hostiles = Enumerable
            .Range(0, HostileAccounts)
            .Select(index => new Client(url, $"large-{run}-{index}"))
            .ToList();
        var sizes = hostiles.AsParallel().Select(LargeRecordOf).ToList();
        var resyncs = Math.Min(20, KeptWhole / sizes.Max() - 1);
        var databaseBefore = DatabaseSize();

        var memory = new List<long>();
        var batches = 0;
        using var done = new CancellationTokenSource();
        var attacks = hostiles
            .Select(
                (hostile, index) =>
                    Task.Run(() =>
                    {
                        for (var batch = 1UL; !done.IsCancellationRequested; batch++)
                        {
                            IMessage beside =
                                batch % 2 == 0
                                    ? new CTS_Ping_MSG()
                                    : new CTS_ChangeNameCheck_MSG { Name = $"Large {index} {batch % 100}" };
                            var answer = hostile.PostBatch(
                                batch,
                                [.. Enumerable.Range(0, resyncs).Select(_ => new CTS_SyncBagAndSkill_MSG()), beside]
                            );
                            Assert.Equal(ErrorCode.SUCCESS, answer.ErrorCode);
                            Interlocked.Increment(ref batches);
                            if (index == 0 && ServerProcess is { } id)
                                lock (memory)
                                    memory.Add(
                                        Process.GetProcessById(int.Parse(id, CultureInfo.InvariantCulture)).WorkingSet64
                                    );
                        }
                    })
            )
            .ToList();

        var honestRequests = new List<TimeSpan>();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Length && !attacks.Any(attack => attack.IsCompleted) || honestRequests.Count < 10)
        {
            Thread.Sleep(20);
            var timed = Stopwatch.StartNew();
            honest.Ask<STC_Ping_MSG>(new CTS_Ping_MSG());
            honestRequests.Add(timed.Elapsed);
        }
        await done.CancelAsync();
        await Task.WhenAll(attacks);
        var databaseAfter = DatabaseSize();

        var sorted = honestRequests.Order().ToList();
        var figures =
            $"{HostileAccounts} accounts of records of {sizes.Min() >> 10} KiB sent {batches} batches of {resyncs} "
            + $"resyncs; the honest player's requests took median {sorted[sorted.Count / 2].TotalMilliseconds:0} ms, "
            + $"most {sorted[^1].TotalMilliseconds:0} ms"
            + (memory.Count > 0 ? $"; the server held at most {memory.Max() >> 20} MB" : "")
            + $"; its database went from {databaseBefore / (1 << 20):0.0} to {databaseAfter / (1 << 20):0.0} MiB";
        output.WriteLine(figures);
        if (Environment.GetEnvironmentVariable("CORVANE_HOSTILE_FIGURES") is { Length: > 0 } file)
            File.AppendAllText(file, figures + "\n");
        if (IsLong)
        {
            Assert.True(sorted[^1] < Bound, figures);
            Assert.True(memory.Count == 0 || memory.Max() < MostMemory, figures);
            Assert.True(databaseAfter - databaseBefore < MostDatabaseGrowth, figures);
        }
    }

    /// <summary>Gives the account gear, a stack for each piece, until its record is large; its size.</summary>
    private static int LargeRecordOf(Client hostile)
    {
        hostile.LogIn();
        while (hostile.Resync().CalculateSize() is var size)
        {
            if (size >= LargeRecord)
                return size;
            hostile.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Pair(Items.Blade, 100) } });
        }
        return 0;
    }

    // The file and its write-ahead log, which holds what is not yet written back.
    private long DatabaseSize() =>
        new[] { "server.db", "server.db-wal" }
            .Select(name => new FileInfo(Path.Combine(DataFolder, name)))
            .Sum(file => file.Exists ? file.Length : 0);

    [Fact]
    public async Task AHostileGameGetsNothingAndHoldsUpNobody()
    {
        var url = NamedServer ?? Server.Url;
        var run = Guid.NewGuid().ToString("N")[..8];
        var honest = new Client(url, $"honest-{run}");
        honest.LogIn();
        Assert.Equal(0, Rename(honest, "Honest Al"));
        var hostile = new Client(url, $"hostile-{run}");
        hostile.LogIn();
        // Past the third chapter, with tickets: the hard mode is open to it.
        hostile.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 13, Command = "4" });
        hostile.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Pair(HardModeTicket, 500) } });
        hostile.LogIn();
        var before = hostile.Resync();

        var rounds = 0;
        var memory = new List<long>();
        using var done = new CancellationTokenSource();
        var attack = Task.Run(() =>
        {
            while (!done.IsCancellationRequested)
            {
                Attack(hostile, before, rounds++);
                if (ServerProcess is { } id)
                    memory.Add(Process.GetProcessById(int.Parse(id, CultureInfo.InvariantCulture)).WorkingSet64);
            }
        });

        var honestRequests = new List<TimeSpan>();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Length && !attack.IsCompleted || honestRequests.Count < 10)
        {
            Thread.Sleep(20);
            var timed = Stopwatch.StartNew();
            honest.Ask<STC_Ping_MSG>(new CTS_Ping_MSG());
            honestRequests.Add(timed.Elapsed);
        }
        done.Cancel();
        await attack;

        var after = hostile.Resync();
        // Each entry into the hard mode costs a ticket; nothing else moves.
        Assert.Equal(WithoutTickets(before.Bag), WithoutTickets(after.Bag));
        Assert.True(Tickets(after.Bag) <= Tickets(before.Bag));
        Assert.Equal((before.Level, before.Exp, before.ChapterId), (after.Level, after.Exp, after.ChapterId));
        Assert.Equal(before.Name, after.Name);
        Assert.True(after.CustomInfo.Flags.Count < 20, $"{after.CustomInfo.Flags.Count} tutorial groups were kept");
        Assert.True(after.CustomInfo.Status.Count <= 8, $"{after.CustomInfo.Status.Count} tutorial counts were kept");

        var sorted = honestRequests.Order().ToList();
        var figures =
            $"{rounds} rounds of attacks; the honest player's requests took median "
            + $"{sorted[sorted.Count / 2].TotalMilliseconds:0} ms, most {sorted[^1].TotalMilliseconds:0} ms"
            + (memory.Count > 0 ? $"; the server held at most {memory.Max() >> 20} MB" : "");
        output.WriteLine(figures);
        // For the fault runs' summary, which the test runner's own output leaves out.
        if (Environment.GetEnvironmentVariable("CORVANE_HOSTILE_FIGURES") is { Length: > 0 } file)
            File.AppendAllText(file, figures + "\n");
        if (IsLong)
        {
            Assert.True(sorted[^1] < Bound, figures);
            Assert.True(memory.Count == 0 || memory.Max() < MostMemory, figures);
        }
    }

    /// <summary>One round of everything that must be refused or cut, each checked as it comes back.</summary>
    private static void Attack(Client hostile, DUserInfo known, int round)
    {
        // Minted stacks, in one kind of action after another; each is a conflict, which the next login settles.
        IMessage[] minting =
        [
            Card(NewStack(2, GiftBox, BagKind.GiftBox, int.MaxValue)),
            Card(NewStack(2, Items.Diamonds, BagKind.Currency, 1_000_000)),
            new DLevelUpReward
            {
                SourceLevel = 1,
                DestLevel = 1,
                Rewards = { NewStack(2, Items.Diamonds, BagKind.Currency, 1_000_000) },
            },
            new DBattlePointEnd
            {
                ChapterPId = 1,
                ChapterId = 1,
                PointPid = 1,
                Pass = true,
                Mdrops =
                {
                    Enumerable
                        .Range(0, 5000)
                        .Select(_ => new DMonsterDrop { MonsterPid = 50001, Drop1 = { Pair(Items.Coins, 1_000_000) } }),
                },
            },
        ];
        foreach (var action in minting)
            Assert.Equal(
                ErrorCode.CLIENT_SERVER_CONFICT_ERROR,
                hostile.Send(Numbered(known.CustomInfo.ActionSeqMax, action)).ErrorCode
            );

        // More runs than the stamina pays for, more wheels than a run's rooms, and a run's cards twice. (The tutorial's
        // run begun again in place of one that got nowhere costs nothing, but holds nothing and counts as that run.)
        IMessage[][] overRun =
        [
            [
                .. Enumerable
                    .Range(0, 100)
                    .SelectMany(run =>
                        (IMessage[])
                            [
                                new DBattleChapterStart { ChapterPId = 1, ChapterId = 100 + run },
                                ClearedRoom(100 + run, 1),
                            ]
                    ),
            ],
            [
                new DBattleChapterStart { ChapterPId = 1, ChapterId = 1 },
                .. Enumerable
                    .Range(0, 50)
                    .Select(_ => new DNPCTurntableChoose
                    {
                        ChapterPId = 1,
                        ChapterId = 1,
                        Kv = Pair(Items.Coins, 1),
                    }),
            ],
            [
                new DBattleChapterStart { ChapterPId = 1, ChapterId = 1 },
                new DBattleChapterEnd { ChapterPId = 1, ChapterId = 1 },
                .. Enumerable
                    .Range(0, 2)
                    .Select(_ => new DBattleChapterAward
                    {
                        ChapterPId = 1,
                        ChapterId = 1,
                        Kv = Pair(Items.Diamonds, 1),
                        Rewards = { NewStack(2, Items.Diamonds, BagKind.Currency, 1) },
                    }),
            ],
        ];
        foreach (var actions in overRun)
            Assert.Equal(
                ErrorCode.CLIENT_SERVER_CONFICT_ERROR,
                hostile
                    .Send([.. actions.Select((action, i) => Numbered(known.CustomInfo.ActionSeqMax + i, action))])
                    .ErrorCode
            );
        hostile.LogIn();

        // A huge opening of boxes that are not there.
        Assert.NotEqual(
            ErrorCode.SUCCESS,
            hostile.Ask<STC_GiftBox_MSG>(new CTS_GiftBox_MSG { Id = 2, Num = 50_000_000 }).ErrorCode
        );

        // Scores claimed at once, refused by their bounds: the beast's damage and a layer's clear. A refused end
        // costs no fight, so each round fights anew.
        for (var fight = 0; fight < 5; fight++)
        {
            Assert.Equal(0, hostile.Ask<STC_SpringFun_Deep_Start_MSG>(new CTS_SpringFun_Deep_Start_MSG()).Errorcode);
            Assert.Equal(
                ErrorCode.SPRING_FUN_DEEP_LOW,
                hostile
                    .Ask<STC_SpringFun_Deep_End_MSG>(new CTS_SpringFun_Deep_End_MSG { HurtTotal = int.MaxValue })
                    .Errorcode
            );
        }
        // Only just entered, while its tickets last: a layer that ends at once is refused, whatever the time since the
        // entry before.
        var entered = hostile.Ask<STC_DiffBattleEnter_MSG>(new CTS_DiffBattleEnter_MSG { Layers = 1 }).ErrorCode;
        Assert.True(entered == 0 || round >= 500, $"round {round} could not enter the hard mode: {entered}");
        if (entered == 0)
            Assert.Equal(
                ErrorCode.DIFFBATTLE_TOO_FAST_ERROR,
                hostile.Ask<STC_DiffBattleResult_MSG>(new CTS_DiffBattleResult_MSG { Layers = 1, Status = 1 }).ErrorCode
            );

        // Names that show nothing or pass for another's.
        foreach (
            var name in new[]
            {
                "\u3164\u3164",
                "\u2800",
                "\u0410li\u0441\u0435",
                "HONEST AL",
                "Honest Al\u034F",
                "Honest AI",
                "A" + new string('\u0301', 11),
            }
        )
            Assert.NotEqual(ErrorCode.SUCCESS, Rename(hostile, name));

        // Bloated records: the tutorial's progress and the order book.
        var tutorial = new CTS_Guide_MSG { Status = { Enumerable.Range(0, 10_000) } };
        tutorial.Flags.Add(Enumerable.Range(round, 200_000));
        hostile.Ask<STC_Guide_MSG>(tutorial);
        for (var order = 0; order < 20; order++)
        {
            var id = hostile.Ask<STC_Mall_BuildOrder_MSG>(new CTS_Mall_BuildOrder_MSG { MallId = 1001 }).CpOrderId;
            hostile.Ask<STC_Ping_MSG>(new CTS_Ping_MSG { CancelOrderId = { id } });
        }
    }

    private static long Tickets(DBag bag) =>
        bag.Items.Where(stack => stack.Pid == HardModeTicket).Sum(stack => stack.Num);

    private static DBag WithoutTickets(DBag bag)
    {
        var rest = bag.Clone();
        var tickets = rest.Items.Where(stack => stack.Pid == HardModeTicket).ToList();
        foreach (var stack in tickets)
            rest.Items.Remove(stack);
        return rest;
    }

    private static int Rename(Client client, string name) =>
        client.Ask<STC_ChangeNameConfirm_MSG>(new CTS_ChangeNameConfirm_MSG { Name = name, Type = 2 }).ErrorCode;
}
