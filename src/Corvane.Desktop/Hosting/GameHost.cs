using Corvane.App;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Widgets;
using Corvane.Net.Http;
using Corvane.Server;
using Corvane.Text;
using OrvikFramework.Common;
using QVMain;

namespace Corvane.Desktop.Hosting;

/// <summary>One run of the game, with or without a window: its data folder, its world and the built-in server.</summary>
public sealed class GameHost : IDisposable
{
    readonly HostOptions options;
    readonly string dataFolder;
    readonly string contentFolder;
    readonly IDisposable folderLock;
    readonly Task<GameServer>? serverStart;
    readonly Task<SystemGlyphSource> glyphsFound;
    readonly Task builtInRead;
    readonly StartingCollections collections = new();
    bool glyphsProvided;

    /// <summary>Claims the data folder and begins to start the server, which goes on while the caller opens a window.</summary>
    /// <exception cref="StartException" />
    public GameHost(HostOptions options)
    {
        // An empty name would be the folder that the game was started in, or no path at all.
        if (string.IsNullOrWhiteSpace(options.DataFolder))
            throw new StartException("--data needs the name of a folder.", "--data 需要一個資料夾的名稱。");
        if (options.ServerUrl is { } url && !IsWebAddress(url))
            throw new StartException(
                $"--server needs an http or https address, not '{url}'.",
                $"--server 需要 http 或 https 的網址，而不是「{url}」。"
            );
        if (options.GearBagSize is { } size && (size < 1 || options.ServerUrl is not null))
            throw new StartException(
                size < 1
                    ? $"A gear bag needs at least one place, not {size}."
                    : "A gear bag of its own size is for the built-in server only, whose bag it also sizes."
            );
        this.options = options;
        dataFolder = Path.GetFullPath(options.DataFolder);
        contentFolder = FindContent();
        folderLock = DataFolderLock.Take(dataFolder);
        if (options.ServerUrl is null)
            serverStart = Task.Run(StartServer);
        // Finding the installed fonts takes a while, and the main thread has the window to open meanwhile.
        glyphsFound = Task.Run(() => new SystemGlyphSource());
        // Else the runtime makes each of these as it is first called, in whatever frame that falls.
        _ = Task.Run(NativeStubs.Prepare);
        World = new World(options.World);
        // The window opens meanwhile, and by then the server has most often started: neither leaves this thread idle.
        builtInRead = GameBoot.ReadAhead(contentFolder);
    }

    public World World { get; }

    /// <summary>The built-in server, once the game is started; null when playing against another.</summary>
    public GameServer? Server { get; private set; }

    /// <exception cref="StartException" />
    public void StartGame()
    {
        try
        {
            builtInRead.GetAwaiter().GetResult();
        }
        catch (InvalidDataException error)
        {
            throw Damaged(error);
        }
        World.Provide<IGlyphSource>(glyphsFound.GetAwaiter().GetResult());
        glyphsProvided = true;
        Server = serverStart?.GetAwaiter().GetResult();
        World.Provide(collections);
        try
        {
            Boot();
        }
        catch (Corvane.Framework.PreferenceStore.UnreadableException error)
        {
            var cause = error.InnerException?.Message.TrimEnd('.') ?? "";
            throw new StartException(
                $"Corvane cannot read its settings, {error.FilePath}: {cause}. They are kept as they are: give the file back its rights, or move it out of the data folder to start from the defaults.",
                $"Corvane 無法讀取它的設定檔 {error.FilePath}：{cause}。設定檔維持原樣：請還給它權限，或將它移出資料目錄，以預設值啟動。"
            );
        }
        // Once the title is made, and before the game's first request: that would otherwise wait for both ends to open
        // and first carry a connection, and the log-in for the server's documents.
        if (Server is { } started)
        {
            _ = started.PrepareAhead();
            HttpClients.Warm(new Uri(started.Url), TimeSpan.FromSeconds(ClientNetSender.DEFAULT_CONNECT_TIMEOUT));
        }
    }

    void Boot() =>
        GameBoot.Start(
            new AppSettings
            {
                DataFolder = dataFolder,
                ContentFolder = contentFolder,
                ServerUrl = options.ServerUrl ?? Server!.Url,
                Dev = options.Dev,
                Language = options.Language,
                GearBagSize = options.GearBagSize,
                ProcessorCount = options.ProcessorCount,
                DatabasePassword = Environment.GetEnvironmentVariable("CORVANE_DB_PASSWORD"),
                ConflictWebhookUrl = Environment.GetEnvironmentVariable("CORVANE_CONFLICT_WEBHOOK"),
                UpdatePublicKeyReader = Server is { } server
                    ? () => server.UpdatePublicKey
                    : () => ReleaseKeys.UpdatePublicKey,
            }
        );

    /// <summary>Lets the game save, then stops everything.</summary>
    public void Dispose()
    {
        Task.WaitAny(builtInRead);
        collections.Allow();
        World.NotifyQuit();
        World.Dispose();
        Task.WaitAny(glyphsFound);
        if (!glyphsProvided && glyphsFound.IsCompletedSuccessfully)
            glyphsFound.Result.Dispose();
        if (serverStart is not null)
        {
            Task.WaitAny(serverStart);
            if (serverStart.IsCompletedSuccessfully)
                serverStart.Result.Dispose();
        }
        folderLock.Dispose();
    }

    static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    static string FindContent()
    {
        try
        {
            return ContentFolder.Find();
        }
        catch (DirectoryNotFoundException error)
        {
            throw new StartException(error.Message, $"Corvane 找不到它的內容：{error.Message}");
        }
    }

    GameServer StartServer()
    {
        try
        {
            return GameServer.Start(
                new ServerOptions
                {
                    DataFolder = Path.Combine(dataFolder, "server"),
                    ContentFolder = contentFolder,
                    Clock = options.World.Clock,
                    Seed = options.World.Seed,
                    DebugCommands = options.Dev,
                    ServesOneGame = true,
                    GearBagSize = options.GearBagSize,
                    Log = line => Log.Warning($"Server: {line}"),
                    // A fault of the built-in server's is the game's own.
                    LogFault = line => Log.Error($"Server: {line}"),
                }
            );
        }
        catch (InvalidDataException error)
        {
            throw Damaged(error);
        }
        catch (Exception error)
        {
            throw new StartException(
                $"Corvane's built-in server could not start: {error.Message}",
                $"Corvane 內建的伺服器無法啟動：{error.Message}"
            );
        }
    }

    static StartException Damaged(InvalidDataException error) =>
        new(
            $"Some of Corvane's files are damaged: {error.Message.TrimEnd('.')}. Your saved game is safe; install the game again.",
            $"Corvane 有些檔案已損壞：{error.Message.TrimEnd('.')}。你的存檔安然無恙；請重新安裝遊戲。"
        );
}
