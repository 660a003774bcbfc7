using System.Reflection;
using Corvane.Server.Calendar;
using Corvane.Server.Infrastructure.Storage;

namespace Corvane.Server.Infrastructure.Requests;

/// <summary>An account as one request sees it. Change it freely: it is stored if the request succeeds, and only then.</summary>
internal sealed class Player(Realm realm, Documents documents)
{
    private readonly DateTimeOffset time = realm.Options.Clock.GetLocalNow();
    private readonly List<IMessage> pushes = [];

    public long UserId => documents.UserId;

    /// <summary>Who sent the batch.</summary>
    public DAccount Sender { get; init; } = new();

    public ServerOptions Options => realm.Options;

    public Routes Routes => realm.Routes;

    public TableStore Tables => realm.Tables;

    public Random Random => realm.Random;

    /// <summary>When seasons and festivals are on: ask it with <see cref="Now"/>.</summary>
    public ServerCalendar Calendar => realm.Calendar;

    /// <summary>Milliseconds since 1970. Never 0, which the game takes for "no clock".</summary>
    public long Now => Math.Max(1, time.ToUnixTimeMilliseconds());

    /// <summary>
    /// The whole second that <see cref="Now"/> lies in, from which the coolings and the idle time count. The game reads
    /// the clock in whole seconds: a cooling begun within one and told as ending at the whole second after it read a
    /// second longer than it is for the rest of the second it began in ("10:01" of ten minutes).
    /// </summary>
    public long NowToTheSecond => Math.Max(1, Now / 1000 * 1000);

    /// <summary>
    /// When a cooling that ends at <paramref name="moment"/> is told to the game as ending: at the whole second at or
    /// after it. The game reads the clock in whole seconds and takes what ends within a second as ready from that
    /// second's start, where a claim or an advert made in the rest of it would be refused.
    /// </summary>
    public static long ToldAsEnding(long moment) => (moment + 999) / 1000 * 1000;

    /// <summary>
    /// The milliseconds from an earlier moment to now, within <paramref name="most"/>. A clock set back across the
    /// moment cannot tell how long it has been, and counts it as <paramref name="most"/>: counted as none, a run begun
    /// before the clock was set back would be cut to nothing, or refused as too fast, however long it took.
    /// </summary>
    public long Since(long moment, long most) => Now >= moment ? Math.Min(Now - moment, most) : most;

    /// <summary>The longest that a run's time counts: its kept state lasts no longer.</summary>
    public const long MostRunMilliseconds = 24 * 60 * 60 * 1000L;

    /// <summary>
    /// Now, or the start of the day that runs where the clock reads an earlier day that has had its turn: the moment
    /// that the openings and the days open of timed events are read at, so that they follow the day that runs.
    /// </summary>
    public long DayMoment => Math.Max(Now, Day.Start);

    /// <summary>The server's time zone in minutes east of UTC; some zones lie half an hour or three quarters off.</summary>
    public int UtcOffsetMinutes => (int)time.Offset.TotalMinutes;

    /// <summary>
    /// The server day now running, for daily limits: its date, its start and the next one's. Whatever the clock does,
    /// no day runs twice for this player: a day that has had its turn is never begun again, and the latest day begun
    /// runs on, with its counts, while the clock reads one that has had its turn. Every daily state counts by it.
    /// </summary>
    public ServerDay Day => new ServerDay(time, Options.DayResetHour).For(State<DaySeen>());

    /// <summary>The date of the server day that a moment falls in by the clock's zone, whether it has had its turn or not.</summary>
    public DateOnly DateOf(long moment) =>
        new ServerDay(
            DateTimeOffset.FromUnixTimeMilliseconds(moment).ToOffset(time.Offset),
            Options.DayResetHour
        ).Today;

    /// <summary>Whether that server day has had its turn for this player; a day that has will not run again.</summary>
    public bool HasHad(DateOnly day) => State<DaySeen>().Had(day);

    /// <summary>
    /// The later openings of that kind than the one that the clock reads, earliest first, each with as many of its days
    /// as have had their turn after the clock's day, and the latest of them: those in which a record given back heard
    /// or saw the clock read ahead, the day that runs among them, and its lost states may have signed, bought and
    /// claimed. Below the days kept one by one, every day counts as had up to the floor; of those, only the latest
    /// openings that are kept one by one count.
    /// </summary>
    public IEnumerable<(CalendarPeriod Opening, int Days, DateOnly Latest)> OpeningsHadAhead(CalendarKind kind)
    {
        var days = State<DaySeen>();
        var (clock, day) = (DateOf(Now), Day);
        var current = Calendar.Current(kind, Now)?.Number;
        var floorFrom = days.Floor.AddDays(-MostDaysBelowTheFloor);
        var ahead = days.Given.Append(days.Latest).Where(had => had > days.Floor && had > clock).Distinct().ToList();
        for (var had = floorFrom > clock ? floorFrom : clock.AddDays(1); had <= days.Floor; had = had.AddDays(1))
            ahead.Add(had);
        return ahead
            .Select(had => (Day: had, Opening: Calendar.Current(kind, day.StartOf(had) + MillisecondsPerHalfDay)))
            .Where(had => had.Opening is { } opening && opening.Number != current)
            .GroupBy(had => had.Opening!.Value.Number)
            .OrderBy(opening => opening.Key)
            .Select(opening => (opening.First().Opening!.Value, opening.Count(), opening.Max(had => had.Day)));
    }

    /// <summary>Days below the floor that <see cref="OpeningsHadAhead"/> looks at: more than the openings kept span.</summary>
    private const int MostDaysBelowTheFloor = 2 * DaySeen.MostKept;

    private const long MillisecondsPerHalfDay = 43_200_000;

    /// <summary>
    /// The last moment of the latest server day that has had its turn: the latest that the game heard the clock read,
    /// as far as the server can tell, for a record given back whose lost states may have run then.
    /// </summary>
    public long LatestMomentHad => Day.StartOf(State<DaySeen>().LatestHad.AddDays(1)) - 1;

    /// <summary>Whether that server day or a later one has had its turn, as one heard ahead by a record given back has.</summary>
    public bool HasHadFrom(DateOnly day) => State<DaySeen>().HadFrom(day);

    /// <summary>
    /// The days after today and before <paramref name="end"/> that have had their turn though today runs, earliest
    /// first: the days that a record given back heard the clock read ahead, on each of which its lost states may have
    /// claimed what that day gives.
    /// </summary>
    public IEnumerable<DateOnly> HadAhead(DateOnly end)
    {
        var days = State<DaySeen>();
        for (var day = Today.AddDays(1); day < end; day = day.AddDays(1))
            if (days.Had(day))
                yield return day;
    }

    /// <summary>
    /// For a record given back, whose days had are lost. Where the game tells the days that it heard the server's clock
    /// read (<paramref name="heard"/>, later than the clock's), the clock's day runs, every day before it counts as had,
    /// and so does each day heard, though the clock has gone back since (beyond the latest that
    /// <see cref="DaySeen"/> keeps one by one, every day up to them), and the day that the save names
    /// (<paramref name="seen"/>) and that of the latest clock heard (<paramref name="latest"/>), where later: nothing
    /// ran that the game did not hear of, so a day between that the clock skipped is kept from no one.
    /// A game that tells no days heard leaves the later of the clock's day and <paramref name="seen"/> to run, and every
    /// day before it to count as had, so that a clock set back begins none of them again. A day seen more than
    /// <see cref="MostDaysSeenAhead"/> ahead of the clock is the game's clock gone astray: run, it would keep the player
    /// from the days between until it came, so the clock's day runs, and that day alone counts as had, as it would
    /// have without the loss, so that it gives nothing twice when it comes. So does <paramref name="latest"/>'s day,
    /// where it is later than the day that runs: the clock was set ahead and has come back, and that day ran with its
    /// rights.
    /// </summary>
    public void GiveBackDays(DateOnly? seen, DateOnly? latest = null, IReadOnlyList<DateOnly>? heard = null)
    {
        var clock = new ServerDay(time, Options.DayResetHour).Today;
        var days = State<DaySeen>();
        if (heard != null)
        {
            days.GivenBack(clock);
            foreach (var day in heard.Append(seen ?? clock).Append(latest ?? clock).Where(day => day > clock))
                days.CountAsHad(day);
            return;
        }
        var ahead = seen is { } named ? named.DayNumber - clock.DayNumber : 0;
        var running = ahead is > 0 and <= MostDaysSeenAhead ? seen!.Value : clock;
        days.GivenBack(running);
        if (ahead > MostDaysSeenAhead)
            days.CountAsHad(seen!.Value);
        if (latest > running)
            days.CountAsHad(latest.Value);
    }

    public const int MostDaysSeenAhead = 7;

    /// <summary>
    /// The opening of that kind now running, if one is, or the one that runs at <paramref name="at"/>. Each feature
    /// keeps its state for each opening (<see cref="ByOpening"/>), so an opening runs for this player whenever the clock
    /// reads a day of it that runs, earlier or later than the latest, and again: a clock set ahead into a later opening
    /// for one request keeps nothing of the one it was in from him, and begins none twice. A clock set back into a day
    /// that has had its turn reads the opening of the day that runs (<see cref="DayMoment"/>), as every daily count
    /// does: one set back across an opening's first day keeps it running, with its tasks and counts, until the clock
    /// comes to a day that has not had its turn. Only an opening behind those kept one by one, whose states are gone, is
    /// not on for him.
    /// </summary>
    public CalendarPeriod? Opening(CalendarKind kind, long? at = null)
    {
        var seen = State<OpeningsSeen>();
        var name = kind.ToString();
        if (Calendar.Current(kind, at ?? DayMoment) is not { } opening || seen.IsBehind(name, opening.Number))
            return null;
        seen.Begin(name, opening);
        return opening;
    }

    /// <summary>
    /// The latest opening of that kind that ran for this player, if one did: what a kind that is always on keeps
    /// running while the clock reads none that may run for him, as the day does.
    /// </summary>
    public CalendarPeriod? LatestOpening(CalendarKind kind) =>
        State<OpeningsSeen>().Latest.GetValueOrDefault(kind.ToString()) is { } latest
            ? new CalendarPeriod(latest.Number, latest.Start, latest.End)
            : null;

    /// <summary>The date of the server day now running.</summary>
    public DateOnly Today => Day.Today;

    /// <summary>When the next server day begins, in milliseconds since 1970: the "next day" that every reply sends.</summary>
    public long NextDay => Day.NextStart;

    /// <summary>What the game keeps a copy of.</summary>
    public DUserInfo Record => State<DUserInfo>();

    public DCustomInfo Custom => Record.CustomInfo;

    public Bag Bag => field ??= new Bag(this);

    public IReadOnlyList<IMessage> Pushes => pushes;

    /// <summary>
    /// An action of this batch kept less than the game holds after it (gains that it reports and that the server has
    /// paid already): the acknowledgement of the log has the game take the record, so that the two agree again.
    /// </summary>
    public bool RecordOwed { get; set; }

    /// <summary>A feature's own state: a plain class with public properties, stored under its name.</summary>
    public T State<T>()
        where T : class, new() => documents.Open<T>();

    /// <summary>
    /// The first lines of the board that a ranked state puts its accounts on, in that period and best first, this
    /// player's as his state stands now. Only those lines are read, however many accounts there are.
    /// </summary>
    public List<(long UserId, RankingLine Line)> Leaders<T>(long period, int count)
        where T : class, IRanked, new() => documents.Leaders<T>(period, count);

    /// <summary>
    /// Gives this account a name, in the form in which names are compared. The store holds each such name for one
    /// account alone: should another account's batch take it first, this batch fails whole and changes nothing.
    /// </summary>
    public void HoldName(string key) => documents.HoldName(key);

    /// <summary>The account that bears this name, in the form in which names are compared, or null for none.</summary>
    public long? HolderOfName(string key) => documents.HolderOfName(key);

    /// <summary>The classes that the server's code opens as states, found in its calls of <see cref="State{T}"/>.</summary>
    public static IReadOnlyCollection<Type> StateClasses()
    {
        MethodInfo[] opening =
        [
            typeof(Player).GetMethod(nameof(State))!,
            typeof(Player).GetMethod(nameof(Leaders))!,
            typeof(Documents).GetMethod(nameof(Documents.Open))!,
        ];
        var module = typeof(Player).Module;
        var found = new HashSet<Type>();
        // Every generic method that the module calls, with its type arguments, is a row of its method specifications.
        for (var row = 1; ; row++)
        {
            MethodBase? called;
            try
            {
                called = module.ResolveMethod(MethodSpecifications | row);
            }
            catch (ArgumentOutOfRangeException)
            {
                break;
            }
            catch (ArgumentException)
            {
                // Made of the type parameters of the method that calls it.
                continue;
            }
            if (
                called is MethodInfo { IsGenericMethod: true } generic
                && opening.Contains(generic.GetGenericMethodDefinition())
                && generic.GetGenericArguments()[0] is { ContainsGenericParameters: false } state
            )
                found.Add(state);
        }
        return found;
    }

    private const int MethodSpecifications = 0x2B000000;

    /// <summary>The record to overwrite the game's with. Observers of <see cref="DUserInfo"/> may add to it.</summary>
    public DUserInfo FullRecord() => Announce(Record.Clone());

    public T Announce<T>(T news)
        where T : class
    {
        foreach (var observer in Routes.ObserversOf(news))
            observer(this, news);
        return news;
    }

    /// <summary>Sends a message that was not asked for, behind the batch's replies. Its class is declared in the routes.</summary>
    public void Push(IMessage message)
    {
        if (!Routes.MayPush(message))
            throw new InvalidOperationException($"{message.GetType().Name} is pushed, but no feature declares it.");
        pushes.Add(message);
    }
}
