using System.Net;
using Corvane.Protocol.Sealing;
using Corvane.Server.Infrastructure.Hosting;
using Corvane.Server.Infrastructure.Requests;
using Corvane.Server.Infrastructure.Storage;
using Corvane.Server.Infrastructure.Updates;
using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>The game server and the update server, behind one address, inside the calling process.</summary>
public sealed class GameServer : IDisposable
{
    private readonly ServerOptions options;
    private readonly Task<GameService> service;
    private readonly PackageShelf packages;
    private readonly UpdateEndpoints updates;
    private readonly IDisposable folderLock;
    private IReadOnlyList<string> addresses;
    private HttpHost? host;
    private HeldPorts? held;

    private GameServer(ServerOptions options, IDisposable folderLock, Task<GameService> service)
    {
        this.options = options;
        this.folderLock = folderLock;
        addresses = options.Urls;
        packages = new PackageShelf(options.DataFolder);
        updates = new UpdateEndpoints(options, packages, () => PublicUrl);
        this.service = service;
    }

    // Set once Start returns; a request that comes in while it starts waits for it in Serve.
    private GameService Game => service.GetAwaiter().GetResult();

    /// <summary>Such as "http://127.0.0.1:41234".</summary>
    public string Url => addresses[0];

    /// <summary>What the update check tells the game to use.</summary>
    public string PublicUrl => options.PublicUrl?.TrimEnd('/') ?? Url;

    /// <summary>What the game checks this server's update packages against.</summary>
    public string UpdatePublicKey => packages.PublicKey;

    /// <summary>Returns once the server accepts connections.</summary>
    public static GameServer Start(ServerOptions options) => Start(options, Routes.OfAllFeatures);

    internal static GameServer Start(ServerOptions options, Routes routes) => Start(options, () => routes);

    private static GameServer Start(ServerOptions options, Func<Routes> routes)
    {
        OwnerOnly.Tighten(options.DataFolder);
        // Two servers on one folder would each answer from their own copy of an account, and store over the other's.
        var folderLock =
            FolderLock.TryTake(options.DataFolder)
            ?? throw new IOException($"Another server is already using the data folder {options.DataFolder}.");
        // Gathering the features' routes and opening the tables take about as long as starting to listen, and need
        // nothing of each other: the two go side by side.
        GameServer server;
        try
        {
            server = new GameServer(options, folderLock, Task.Run(() => new GameService(options, routes())));
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
        try
        {
            server.Resume();
            server.service.GetAwaiter().GetResult();
            // The game's own server opens its database once the game asks, and begins afresh if it must.
            if (!options.ServesOneGame)
                server.Game.OpenNow();
            if (options.PublicUrl == null && ListensEverywhere(server.Url))
                throw new ArgumentException($"Listening on {server.Url} needs the address that players are to use.");
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Begins to work out on a worker, once a process, how to read and write each class of an account's documents, which
    /// a first log-in would otherwise wait for.
    /// </summary>
    public Task PrepareAhead() => PrepareAhead(Player.StateClasses);

    /// <summary>
    /// Never fails: what goes wrong is logged, and the log-ins that need the classes work them out themselves.
    /// </summary>
    internal Task PrepareAhead(Func<IEnumerable<Type>> classes) =>
        Task.Run(() =>
        {
            try
            {
                Documents.Prepare(classes());
            }
            catch (Exception fault)
            {
                options.Fault($"The documents' classes could not be prepared ahead: {fault}");
            }
        });

    /// <summary>Refuses connections until <see cref="Resume"/>.</summary>
    public void Stop()
    {
        if (host == null)
            return;
        Close();
        held = new HeldPorts(addresses);
    }

    /// <summary>Listens again, at the same address.</summary>
    public void Resume()
    {
        var kept = held;
        held = null;
        try
        {
            host ??=
                addresses.Count > 0
                    ? HttpHost.Listen(addresses, Serve, kept)
                    : KeptPort.Listen(options.DataFolder, Serve);
        }
        finally
        {
            kept?.Dispose();
        }
        addresses = host.Addresses;
    }

    private void Close()
    {
        host?.Dispose();
        host = null;
        held?.Dispose();
        held = null;
    }

    /// <summary>A copy of the record that a resync would bring; null for an unknown id.</summary>
    public DUserInfo? ReadPlayer(long userId) => Game.Read(userId, player => player.FullRecord());

    public IReadOnlyList<DUserInfo> ReadPlayers() => [.. Game.UserIds().Select(id => ReadPlayer(id)!)];

    /// <summary>Moves the calendar of seasons and festivals against the clock, by a week to reach the other festival.</summary>
    public void MoveCalendar(TimeSpan by) => Game.Calendar.Move(by);

    /// <summary>The deepest hard-mode layer that a player has cleared in the season of his last request; null for an unknown id.</summary>
    public int? ReadPassLayers(long userId) =>
        Game.Read<object>(userId, player => HardMode.HardModeFeature.PassLayers(player)) as int?;

    /// <summary>The headers of a player's mail, as a list request would bring them; null for an unknown id.</summary>
    public IReadOnlyList<PMail.DMailEntry>? ReadMail(long userId) =>
        Game.Read(userId, player => Mail.MailFeature.Headers(player));

    /// <summary>A player's daily tasks, as a list request would bring them; null for an unknown id.</summary>
    public PDailyTask.STC_DailyTaskOpenUI_MSG? ReadDailyTasks(long userId) =>
        Game.Read(userId, player => Tasks.DailyTaskFeature.List(player, new()));

    /// <summary>A player's running passes, as an info request would bring them; null for an unknown id.</summary>
    public List<PBattlePass.DBattlePassInfo>? ReadPasses(long userId) => Game.Read(userId, Pass.PassFeature.Infos);

    /// <summary>A player's achievements, as an info request would bring them; null for an unknown id.</summary>
    public PAchievement.DAchieveInfo? ReadAchievements(long userId) => Game.Read(userId, Tasks.AchievementFeature.Info);

    /// <summary>A player's carnival tasks, as a list request would bring them; null for an unknown id.</summary>
    public PTask.STC_TaskOpenUI_MSG? ReadCarnival(long userId) =>
        Game.Read(userId, player => Carnival.CarnivalFeature.List(player, new()));

    /// <summary>A player's mall products as the shop's contents would bring them; null for an unknown id.</summary>
    public List<PMall.DMallProduct>? ReadProducts(long userId) =>
        Game.Read(userId, player => Shop.ShopCatalogue.Products(player).ToList());

    /// <summary>A player's idle rewards, online time, sign-in event and coins for adverts; null for an unknown id.</summary>
    public TimedRewards.TimedRewardsView? ReadTimedRewards(long userId) =>
        Game.Read(userId, TimedRewards.TimedRewardsView.Of);

    /// <summary>
    /// Sends a mail, which the player's next heartbeat announces. The server gives it its id and times, and refuses with
    /// <see cref="ArgumentException"/> one beyond the mail parameters' limits or with a link that is not http or https.
    /// </summary>
    /// <returns>False for an unknown id.</returns>
    public bool SendMail(long userId, PMail.DMailBody mail, TimeSpan lifetime) =>
        Game.Change(userId, player => Mail.MailFeature.Send(player, mail.Clone(), lifetime));

    /// <summary>Signs a package and offers it to the clients whose resources have version <paramref name="from"/>.</summary>
    public void PublishUpdate(string zipFile, int from, int to) => packages.Publish(zipFile, from, to);

    public void Dispose()
    {
        Close();
        Task.WaitAny(service);
        if (service.IsCompletedSuccessfully)
            service.GetAwaiter().GetResult().Dispose();
        packages.Dispose();
        folderLock.Dispose();
    }

    private static bool ListensEverywhere(string url) =>
        IPAddress.TryParse(new Uri(url).Host.Trim('[', ']'), out var address)
        && (address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any));

    private Task Serve(HttpContext http)
    {
        var path = http.Request.Path;
        if (HttpMethods.IsPost(http.Request.Method) && path == "/")
            return service.IsCompletedSuccessfully
                ? GameEndpoint.Serve(http, Game, options.Log)
                : ServeOnceStarted(http);
        if (HttpMethods.IsGet(http.Request.Method) && path == UpdateEndpoints.CheckPath)
            return updates.ServeCheck(http);
        if (HttpMethods.IsGet(http.Request.Method) && path.StartsWithSegments(UpdateEndpoints.PackagesPath))
            return updates.ServePackage(http);
        http.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    private async Task ServeOnceStarted(HttpContext http)
    {
        await GameEndpoint.Serve(http, await service.ConfigureAwait(false), options.Log).ConfigureAwait(false);
    }
}
