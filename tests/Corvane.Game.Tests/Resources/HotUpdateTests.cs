/*
 * Runs whole hot updates against a local web server and checks the version and text that the game
 * then reads. Publish builds, edits and signs a zip, Update hands its details to the game and
 * steps the world until the update calls back, and Serve answers the download from the same
 * fields. Because those fields are shared, a test sets its faults after Publish, which overwrites
 * the package and signature, and before Update, which copies them into the update's info.
 */
using System.IO.Compression;
using Corvane.Protocol.Updates;
using Microsoft.AspNetCore.Http;

namespace Corvane.Game.Tests.Resources;

public sealed class HotUpdateTests : OwnContentTest
{
    /// <summary>
    /// Bytes sent before the connection is cut, and so the offset at which the resumed download
    /// asks to go on: "bytes=100-".
    /// </summary>
    const int CutAfter = 100;

    readonly TestWebServer server;
    readonly PackageKey key;
    readonly List<string> rangesAsked = [];
    byte[] package = [];
    DateTimeOffset published = new(2026, 1, 2, 3, 4, 5, TimeSpan.Zero);
    string signature = "";
    bool cutOff;

    /// <summary>
    /// The game is given the public half of the key that Publish signs with, and starts from
    /// version 1, which a failed first update must leave in place.
    /// </summary>
    public HotUpdateTests()
    {
        server = new(Serve);
        key = PackageKey.LoadOrCreate(Path.Combine(DataFolder, "key.pem"));
        Settings = Settings with { UpdatePublicKey = key.PublicKey };
        Use(Build(1));
    }

    static string? Greeting => GameGlobal.Resources.LoadText("Data/Greeting.txt");
    static int Version => GameGlobal.Version.CurrentResVersion.ResVersionNumber;
    string TempFile => Path.Combine(DataFolder, "download", "pack.zip.temp");

    public override void Dispose()
    {
        server.Dispose();
        key.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheSameRunGoesOnWithTheNewResourcesAndKeepsWhatThePackageLacks()
    {
        ResVersionFileReaderAndWriter.ReadResVerisonFile(GameGlobal.Version.UpdateVersion);
        Publish(Build(2).Text("New/N.txt", "n"));
        Update();
        Assert.Equal((2, "hello 2", "n"), (Version, Greeting, GameGlobal.Resources.LoadText("New/N.txt")));

        Restart();
        // The data bundle is taken out of package 3 before signing, so the update is valid, and
        // the greeting must still come from the bundle that version 2 installed.
        Publish(
            Build(3).Text("New/N.txt", "n"),
            zip => zip.GetEntry($"AssetBundles/{TestContent.FileOf("data")}")!.Delete()
        );
        Update();
        Assert.Equal((3, "hello 2"), (Version, Greeting));
    }

    [Theory]
    [InlineData(false, "bytes=100-")]
    [InlineData(true, "")]
    public void ADownloadThatWasCutOffResumesUnlessThePackageHasChanged(bool republished, string lastRange)
    {
        Publish(Build(2));
        cutOff = true;
        Update();
        // The game stays on version 1, and the bytes that did arrive are kept for the next
        // attempt.
        Assert.Equal((1, CutAfter), (Version, new FileInfo(TempFile).Length));
        Assert.Single(TakeErrors());

        Restart();
        cutOff = false;
        // Publishing again moves the modified date, so the 100 bytes kept belong to another
        // package and the last request must ask for no range.
        if (republished)
            Publish(Build(2).Text("New/N.txt", "n"));
        Update();

        Assert.Equal((2, "hello 2", lastRange), (Version, Greeting, rangesAsked[^1]));
        Assert.Equal(["pack.zip"], Directory.GetFiles(DownloadConst.DownloadFolder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("tampered", "does not match")]
    [InlineData("unsigned", "no signature")]
    [InlineData("no key", "No update key")]
    [InlineData("unreadable key", "update key could not be read")]
    [InlineData("longer", "bytes, not")]
    [InlineData("no zip", "central directory")]
    [InlineData("bad version file", "version.json")]
    [InlineData("bad dependency file", "dep.all.txt")]
    [InlineData("absent", "isFinish")]
    [InlineData("climbing name", "isFinish")]
    public void ABadPackageIsRefusedAndTheInstalledResourcesStayWhole(string fault, string reason)
    {
        // Version 2 goes in first, so that there are updated files that a refused package could
        // spoil.
        Publish(Build(2));
        Update();
        var installed = ReadUpdateFolders();

        // These edits are made before signing, so the signature holds and the refusal has to come
        // from reading the contents.
        Publish(
            fault == "bad version file" ? new TestContent().Text("Version/version.json", "{}") : Build(3),
            zip => Add(zip, fault == "bad dependency file" ? "AssetBundles/dep.all.txt" : "AssetBundles/extra")
        );
        // One bit changes after signing: the length still agrees, but the signature does not.
        if (fault == "tampered")
            package[^30] ^= 1;
        // The 500 bytes are signed anew, so they pass the signature check and fail only as a zip.
        if (fault == "no zip")
            signature = key.Sign(new MemoryStream(package = new byte[500]));
        if (fault == "no key")
            Settings = Settings with { UpdatePublicKey = null };
        if (fault == "unreadable key")
            Settings = Settings with
            {
                UpdatePublicKeyReader = () => throw new ArgumentException("No PEM is in key.pem."),
            };
        Update(info =>
        {
            info.Signature = fault == "unsigned" ? "" : info.Signature;
            // The announced size is one byte short of what the server sends.
            info.PackageSize -= fault == "longer" ? 1 : 0;
            info.URL = fault switch
            {
                "absent" => $"{server.Url}/other.zip",
                "climbing name" => $@"{server.Url}/..\pack.zip",
                _ => info.URL,
            };
        });

        Assert.Contains(reason, TakeErrors()[^1]);
        Assert.Equal(installed, ReadUpdateFolders());
        Assert.Equal((2, "hello 2"), (Version, Greeting));
    }

    [Fact]
    public void EntriesThatLeaveTheFolderAreNotWritten()
    {
        // Each name would land outside the update's folder or is no valid file name. The package
        // itself is still installed, as the version shows; only these entries are left out.
        string[] names =
        [
            "../escaped",
            @"..\escaped",
            "AssetBundles/../../escaped",
            "../udpate.newer/escaped",
            $"{DataFolder}/escaped",
            "nul\0escaped",
        ];
        Publish(Build(2), zip => Array.ForEach(names, name => Add(zip, name)));

        Update();

        Assert.Equal(2, Version);
        Assert.Empty(Directory.GetFiles(DataFolder, "*escaped", SearchOption.AllDirectories));
    }

    static TestContent Build(int version) =>
        new TestContent().Version(version).Text("Data/Greeting.txt", $"hello {version}");

    static void Add(ZipArchive zip, string name)
    {
        // A zip can hold two entries of one name, so the old one is removed for the junk to take
        // its place.
        zip.GetEntry(name)?.Delete();
        using var entry = zip.CreateEntry(name).Open();
        entry.Write("junk"u8);
    }

    /// <summary>
    /// Lists each file of the update folders with a hash of its content, so that an added, missing
    /// or altered file shows up when two lists are compared.
    /// </summary>
    List<string> ReadUpdateFolders() =>
        [
            .. from folder in Directory.GetDirectories(DataFolder, "udpate*")
            from file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order()
            select $"{file} {HashUtil.Get(File.ReadAllBytes(file))}",
        ];

    void Publish(TestContent build, Action<ZipArchive>? edit = null)
    {
        // Each package gets a later date, which serves as its Last-Modified and also gives its
        // build a folder of its own.
        published = published.AddDays(1);
        using var stream = new MemoryStream();
        ZipFile.CreateFromDirectory(build.WriteTo(Path.Combine(DataFolder, $"build{published.Day}")), stream);
        // An archive opened for update writes its changes when disposed, so this block has to end
        // before the stream's bytes are taken and signed.
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Update, leaveOpen: true))
            edit?.Invoke(zip);
        package = stream.ToArray();
        signature = key.Sign(new MemoryStream(package));
    }

    /// <summary>
    /// Runs one update to its end, whether it succeeds or fails. The info is filled in from the
    /// current package first, so that editReply can falsify single values.
    /// </summary>
    void Update(Action<HotUpdateInfo>? editReply = null)
    {
        var info = GameGlobal.HotUpdate.Info;
        (info.UpdateType, info.URL) = (EUpdateType.HotUpdate, $"{server.Url}/pack.zip");
        (info.PackageSize, info.Signature) = (package.Length, signature);
        editReply?.Invoke(info);

        var calls = 0;
        GameGlobal.HotUpdate.StartUpdate(() => calls++);
        StepUntil(() => calls > 0);
        // Two more steps give a second callback the chance to show itself; exactly one is allowed.
        World.Step(2);
        Assert.Equal(1, calls);
    }

    async Task Serve(HttpContext http)
    {
        // Each request is noted, with an empty text when it asks for no range.
        rangesAsked.Add(http.Request.Headers.Range.ToString());
        if (http.Request.Path != "/pack.zip")
            http.Response.StatusCode = StatusCodes.Status404NotFound;
        else if (cutOff)
            await ServeThenHangUp(http);
        else
            await Results.File(package, lastModified: published, enableRangeProcessing: true).ExecuteAsync(http);
    }

    async Task ServeThenHangUp(HttpContext http)
    {
        // The full length is promised but only the first 100 bytes are sent, so the client can
        // tell that the download is incomplete.
        http.Response.ContentLength = package.Length;
        http.Response.Headers.LastModified = published.ToString("R");
        await http.Response.Body.WriteAsync(package.AsMemory(0, CutAfter));

        // Hanging up discards whatever the client has not read yet.
        while (new FileInfo(TempFile).Length < CutAfter)
            await Task.Delay(5, http.RequestAborted);
        http.Abort();
    }
}
