using System.Collections.Concurrent;
using Corvane.Server.Infrastructure.Requests;
using Corvane.Server.Inventory;
using Microsoft.Extensions.Time.Testing;
using PItem;

namespace Corvane.Server.Tests.Support;

/// <summary>A real server on loopback, with a data folder of its own and the small tables of <see cref="TestTables"/>.</summary>
public abstract class ServerTest : IDisposable
{
    Action<Player> change = _ => { };

    protected ServerTest()
    {
        Options = new ServerOptions
        {
            DataFolder = Path.Combine(Folder, "data"),
            ContentFolder = TestTables.WriteTo(Path.Combine(Folder, "content")),
            Clock = Clock,
            Seed = 1,
            Log = Log.Enqueue,
            LogFault = Faults.Enqueue,
        };
        Server = GameServer.Start(Options, TestRoutes());
    }

    /// <summary>The features' routes, and the tests' own action that gains whatever it reports.</summary>
    private static Routes TestRoutes()
    {
        var routes = Routes.OfAllFeatures();
        routes.Replay<DBattleChapterAward>(
            Actions.GiftType,
            (player, gift) =>
            {
                var allowance = new Allowance();
                foreach (var change in gift.Rewards)
                    allowance.Add(change.NewItem?.Pid ?? 0, int.MaxValue);
                ReportedChanges.Apply(player, gift.Rewards, allowance);
            }
        );
        return routes;
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("corvane-server-").FullName;

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));

    protected ConcurrentQueue<string> Log { get; } = [];

    /// <summary>What the server told of its own faults.</summary>
    protected ConcurrentQueue<string> Faults { get; } = [];

    protected ServerOptions Options { get; }

    protected GameServer Server { get; private set; }

    protected Client LoggedIn(string gameId = "ann")
    {
        var client = new Client(() => Server.Url, gameId);
        client.LogIn();
        return client;
    }

    protected void Restart(ServerOptions? options = null) => Restart(_ => { }, options);

    /// <summary>
    /// Begins the game's own server afresh, with a player who has stored an action, and stops it: its database and keys
    /// are then made as a first start makes them.
    /// </summary>
    /// <returns>The options of the game's own server, and the player.</returns>
    protected (ServerOptions GamesOwn, Client Player) PlayedOnTheGamesOwnServer()
    {
        var gamesOwn = Options with { ServesOneGame = true };
        Server.Dispose();
        Directory.Delete(Options.DataFolder, recursive: true);
        Restart(gamesOwn);
        var player = LoggedIn();
        player.Play(new DGuild { Step = 1 });
        Server.Dispose();
        return (gamesOwn, player);
    }

    /// <summary>Restarts with further routes beside those of the features.</summary>
    private protected void Restart(Action<Routes> register, ServerOptions? options = null)
    {
        Server.Dispose();
        var routes = TestRoutes();
        register(routes);
        Server = GameServer.Start(options ?? Options, routes);
    }

    /// <summary>
    /// Restarts with the gift box's request standing in for a change that no request makes, so that
    /// <see cref="ChangeOnServer"/> can make it within a request, staged and stored as a request's changes are.
    /// </summary>
    private protected void RestartWithChanges(ServerOptions? options = null) =>
        Restart(
            routes =>
            {
                routes.Forget<CTS_GiftBox_MSG>();
                routes.Answer<CTS_GiftBox_MSG>(
                    (player, _) =>
                    {
                        change(player);
                        return new STC_GiftBox_MSG();
                    }
                );
            },
            options
        );

    /// <summary>Changes a client's player on a server started by <see cref="RestartWithChanges"/>.</summary>
    /// <returns>The envelope that the change came back in.</returns>
    private protected STC_Protocol_MSG ChangeOnServer(Client client, Action<Player> change)
    {
        this.change = change;
        var envelope = client.Post(new CTS_GiftBox_MSG());
        this.change = _ => { };
        Assert.Equal(ErrorCode.SUCCESS, envelope.ErrorCode);
        return envelope;
    }

    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
