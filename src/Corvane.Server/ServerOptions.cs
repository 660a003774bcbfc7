namespace Corvane.Server;

public sealed record ServerOptions
{
    /// <summary>The server's own folder: its database, its port, its signing key and the update packages.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The compiled content, whose tables the server shares with the game.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>Where to listen. When empty: loopback, on the port kept in the data folder if that is free.</summary>
    public IReadOnlyList<string> Urls { get; init; } = [];

    /// <summary>
    /// The address that the update check gives the game for this server and its packages. Needed when listening on
    /// every address; otherwise the first address listened on.
    /// </summary>
    public string? PublicUrl { get; init; }

    /// <summary>The server's clock. Days turn in its local time zone, at <see cref="DayResetHour"/>.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// The hour, 0 to 23 in the clock's time zone, at which the server day turns: daily tasks, limits and rewards start
    /// again then, and seasons and festivals open and close then.
    /// </summary>
    public int DayResetHour { get; init; }

    /// <summary>
    /// How far the calendar of seasons and festivals runs ahead of <see cref="Clock"/>: seven days opens next week's
    /// festival now. <see cref="GameServer.MoveCalendar"/> moves it further while the server runs.
    /// </summary>
    public TimeSpan CalendarShift { get; init; }

    /// <summary>Makes every draw repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>The gear bag's places in place of the content's, for a game that must fill it quickly; null for the content's.</summary>
    public int? GearBagSize { get; init; }

    /// <summary>
    /// The server inside the game, for the one player of its data folder. An account that it has no record of, whose
    /// game holds one, takes the game's record back; a database that it cannot read is set aside and begun afresh. A
    /// server apart from the game takes no client's word for a record: it refuses such a login, and will not start on
    /// a database that it cannot read.
    /// </summary>
    public bool ServesOneGame { get; init; }

    /// <summary>Whether players may grant themselves items and levels.</summary>
    public bool DebugCommands { get; init; }

    /// <summary>Older builds are turned away and sent to <see cref="DownloadPage"/>.</summary>
    public Version? MinimumAppVersion { get; init; }

    public string DownloadPage { get; init; } = "";

    /// <summary>Clients with older resources are turned away.</summary>
    public int MinimumResourceVersion { get; init; }

    /// <summary>How fast one address may make accounts.</summary>
    public RateLimit NewAccountsPerClient { get; init; } = new(100, TimeSpan.FromSeconds(5));

    /// <summary>How fast all addresses together may make accounts.</summary>
    public RateLimit NewAccountsOverall { get; init; } = new(500, TimeSpan.FromSeconds(1));

    /// <summary>Is told of refused requests and faults, on any thread.</summary>
    public Action<string> Log { get; init; } = _ => { };

    /// <summary>
    /// Is told of the server's own faults in place of <see cref="Log"/>, when set: a batch that one undid, or work that
    /// it could not do ahead. The rest of the log is what the server refused, or recovered from.
    /// </summary>
    public Action<string>? LogFault { get; init; }

    internal void Fault(string line) => (LogFault ?? Log)(line);

    internal bool IsOutdated(string? appVersion) =>
        MinimumAppVersion != null && (!Version.TryParse(appVersion, out var version) || version < MinimumAppVersion);
}
