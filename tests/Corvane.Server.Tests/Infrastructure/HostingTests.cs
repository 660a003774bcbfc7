using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Corvane.Protocol.Updates;

namespace Corvane.Server.Tests.Infrastructure;

public class HostingTests : ServerTest
{
    [Fact]
    public void ComesBackOnItsPortUnlessThatIsTaken()
    {
        var first = MoveToAQuietPort();
        Restart();
        Assert.Equal(first, Server.Url);

        Server.Dispose();
        using var squatter = new TcpListener(IPAddress.Loopback, new Uri(first).Port);
        squatter.Start();
        Restart();
        var second = Server.Url;
        Assert.NotEqual(first, second);

        // The new port is the one kept, though the old one is free again. (Starting again to see it would race with
        // the rest of the machine for a port that the system hands out.)
        squatter.Stop();
        Assert.Equal(new Uri(second).Port.ToString(), File.ReadAllText(Path.Combine(Options.DataFolder, "port")));
    }

    [Fact]
    public void StartsOnAnotherPortWhenItsOwnIsTakenAndItsFileMayOnlyBeRead()
    {
        var first = MoveToAQuietPort();
        Server.Dispose();
        using var squatter = new TcpListener(IPAddress.Loopback, new Uri(first).Port);
        squatter.Start();
        using var readOnly = Corvane.Game.Tests.Data.ReadOnlyFile.Make(Path.Combine(Options.DataFolder, "port"));
        if (readOnly is null)
            return;

        Restart();

        Assert.NotEqual(first, Server.Url);
        Assert.Equal(new Uri(first).Port.ToString(), File.ReadAllText(Path.Combine(Options.DataFolder, "port")));
    }

    // A port file that cannot be read (its rights shut to the game, or a link that leads nowhere it can follow) keeps
    // no port, as one that holds none: the server starts on another.
    [Fact]
    public void StartsOnAnotherPortWhenItsFileCannotBeRead()
    {
        Server.Dispose();
        var file = Path.Combine(Options.DataFolder, "port");
        File.Delete(file);
        File.CreateSymbolicLink(file, file);

        Restart();

        Assert.StartsWith("http://127.0.0.1:", Server.Url);
    }

    [Fact]
    public void ASecondServerOnOneDataFolderRefusesToStartAndTheFolderIsFreeOnceTheFirstStops()
    {
        var refused = Assert.Throws<IOException>(() => GameServer.Start(Options));
        Assert.Equal($"Another server is already using the data folder {Options.DataFolder}.", refused.Message);

        var kept = MoveToAQuietPort();
        Server.Dispose();
        using var next = GameServer.Start(Options);
        Assert.Equal(kept, next.Url);
    }

    // Else it would start, and fail every batch that reads the table, while the game played on with nobody told.
    [Theory]
    [InlineData("cut short")]
    [InlineData("garbage")]
    public void ADamagedTableStopsTheStartAndIsNamed(string damage)
    {
        var content = TestTables.WriteTo(Path.Combine(Folder, "damaged"));
        var table = Path.Combine(content, TableStore.PathOf("Param"));
        var bytes = File.ReadAllBytes(table);
        if (damage == "cut short")
            bytes = bytes[..(bytes.Length / 2)];
        else
            bytes.AsSpan(bytes.Length / 2).Fill(0xA5);
        File.WriteAllBytes(table, bytes);
        Server.Dispose();

        var refused = Assert.Throws<InvalidDataException>(() =>
            GameServer.Start(Options with { ContentFolder = content })
        );

        Assert.StartsWith("The table \"Data/Param.bytes\" is damaged: ", refused.Message);
        using var whole = GameServer.Start(Options);
    }

    [Fact]
    public void RefusesConnectionsWhileStoppedAndKeepsItsPort()
    {
        var port = new Uri(Server.Url).Port;
        Server.Stop();
        // Another program that listens meanwhile cannot have the port, so that the game reaches no one else there.
        var other = new TcpListener(IPAddress.Loopback, port);
        Assert.Throws<SocketException>(() => other.Start());
        other.Dispose();
        var client = new Client(() => Server.Url);
        Assert.Throws<HttpRequestException>(() => client.Post(new CTS_Ping_MSG()));

        Server.Resume();
        Assert.Equal(port, new Uri(Server.Url).Port);
        client.LogIn();
        Server.Stop();
        Assert.Throws<HttpRequestException>(() => client.Post(new CTS_Ping_MSG()));
        Server.Resume();
        Assert.Equal(port, new Uri(Server.Url).Port);
        Assert.NotEqual(0, client.Ask<STC_Ping_MSG>(new CTS_Ping_MSG()).Wtime);
    }

    // Another program's outgoing connection may be given any port that nothing holds, at any moment: a server that let
    // its port go before it listened there again would now and then find it taken.
    [Fact]
    public async Task ListensAgainWithoutLettingItsPortGo()
    {
        var port = new IPEndPoint(IPAddress.Loopback, new Uri(Server.Url).Port);
        for (var round = 0; round < 50; round++)
        {
            Server.Stop();
            var taken = new List<Socket>();
            using var done = new CancellationTokenSource();
            var taker = Task.Run(() =>
            {
                while (!done.IsCancellationRequested)
                {
                    // Not shared, as a connection's own port is (.NET shares the address of a socket that it knows is TCP).
                    var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Unspecified);
                    try
                    {
                        socket.Bind(port);
                        taken.Add(socket);
                    }
                    catch (SocketException)
                    {
                        socket.Dispose();
                    }
                }
            });
            try
            {
                Server.Resume();
            }
            finally
            {
                done.Cancel();
                await taker;
                taken.ForEach(socket => socket.Dispose());
            }
            Assert.Empty(taken);
            Assert.Equal(port.Port, new Uri(Server.Url).Port);
        }
    }

    /// <summary>
    /// On loopback the client is this machine, which a load can starve for seconds on end: a request that stalls
    /// halfway, as a starved game's does, is answered once it goes on, and its connection is never cut for slowness.
    /// </summary>
    [Fact]
    public async Task AStalledRequestFromThisMachineIsWaitedFor()
    {
        var client = LoggedIn();
        var body = client.FrameOf(new CTS_Ping_MSG());
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, new Uri(Server.Url).Port);
        var head = $"POST / HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await socket.SendAsync(System.Text.Encoding.ASCII.GetBytes(head));
        await socket.SendAsync(body.AsMemory(0, 1));
        // Longer than any grace that a limit on the rate of a slow peer would give.
        await Task.Delay(TimeSpan.FromSeconds(8));
        await socket.SendAsync(body.AsMemory(1));

        using var received = new MemoryStream();
        await using (var stream = new NetworkStream(socket))
            await stream.CopyToAsync(received);
        var response = received.ToArray();
        var end = response.AsSpan().IndexOf("\r\n\r\n"u8);
        Assert.StartsWith("HTTP/1.1 200", System.Text.Encoding.ASCII.GetString(response));
        Assert.True(Frame.TryReadReply(response.AsSpan(end + 4), out var envelope));
        Assert.Equal(ErrorCode.SUCCESS, envelope.ErrorCode);
    }

    [Fact]
    public async Task OffersASignedPackageThatCanBeResumed()
    {
        var check = await Check("1.0.0", 1);
        Assert.Equal(3, check.Count);
        Assert.Equal(Server.Url, (string?)Assert.Single(check["serverList"]!.AsArray())!["host"]);
        Assert.Equal("0", Fields(check)["type"]);

        var bytes = Enumerable.Range(0, 5000).Select(i => (byte)i).ToArray();
        var zip = Path.Combine(Folder, "made.zip");
        await File.WriteAllBytesAsync(zip, bytes);
        Server.PublishUpdate(zip, from: 1, to: 2);
        Assert.Equal("0", Fields(await Check("1.0.0", 2))["type"]);
        var offer = Fields(await Check("1.0.0", 1));
        Assert.Equal(("2", "5000"), (offer["type"], offer["len"]));

        var whole = await Get(offer["url"], headers => headers.IfModifiedSince = DateTimeOffset.MinValue);
        Restart();
        // Started again, the server may be on another port; the package keeps its path.
        offer["url"] = Server.Url + new Uri(offer["url"]).PathAndQuery;
        Assert.True(PackageKey.Verify(Server.UpdatePublicKey, await whole.Content.ReadAsStreamAsync(), offer["sign"]));

        var unchanged = await Get(
            offer["url"],
            headers => headers.IfModifiedSince = whole.Content.Headers.LastModified
        );
        Assert.Equal(HttpStatusCode.NotModified, unchanged.StatusCode);
        var rest = await Get(offer["url"], headers => headers.Range = new RangeHeaderValue(1000, null));
        Assert.Equal(HttpStatusCode.PartialContent, rest.StatusCode);
        Assert.Equal(bytes[1000..], await rest.Content.ReadAsByteArrayAsync());

        foreach (var name in new[] { "..%2Fkeys%2Fupdate.pem", "..%5Cport", "pack_1_2.json", "pack_7_8.zip", "" })
            Assert.Equal(HttpStatusCode.NotFound, (await Get($"{Server.Url}/resol/packages/{name}")).StatusCode);
    }

    [Fact]
    public async Task NamesItsOwnAddressWhateverTheRequestSays()
    {
        var zip = Path.Combine(Folder, "made.zip");
        await File.WriteAllBytesAsync(zip, [1, 2, 3]);
        Server.PublishUpdate(zip, from: 1, to: 2);

        foreach (
            var (setting, named) in new[] { (null, null), ("http://hall.example:7000/", "http://hall.example:7000") }
        )
        {
            Restart(Options with { PublicUrl = setting });
            var told = named ?? Server.Url;
            var check = await Check("1.0.0", 1, headers => headers.Host = "elsewhere.example:666");
            Assert.Equal(told, (string?)Assert.Single(check["serverList"]!.AsArray())!["host"]);
            Assert.StartsWith($"{told}/resol/packages/", Fields(check)["url"]);
        }

        var everywhere = Options with { Urls = ["http://0.0.0.0:0"] };
        Assert.Contains(
            "the address that players are to use",
            Assert.Throws<ArgumentException>(() => Restart(everywhere)).Message
        );
        Restart(everywhere with { PublicUrl = "http://hall.example:7000" });
    }

    [Fact]
    public async Task SendsAnOldBuildToTheDownloadPage()
    {
        Restart(Options with { MinimumAppVersion = new Version(1, 10, 0), DownloadPage = "http://localhost/new" });
        var old = Fields(await Check("1.9.0", 1));
        Assert.Equal(("1", "http://localhost/new"), (old["type"], old["url"]));
        Assert.Equal("0", Fields(await Check("1.10.0", 1))["type"]);
    }

    [Fact]
    public void KilledAloneWithTheRealContentItKeepsWhatItAcknowledged()
    {
        var data = Path.Combine(Folder, "alone");
        var client = new Client("");
        DAction[] log = [];
        WithProcess(
            data,
            url =>
            {
                client.Url = url;
                client.LogIn();
                log = [Actions.Numbered(0, new DGuild { Step = 3 })];
                Assert.Equal(1, client.Send(log).SeqMax);
            }
        );
        WithProcess(
            data,
            url =>
            {
                client.Url = url;
                var held = client.Resync();
                Assert.Equal(1, held.CustomInfo.ActionSeqMax);
                Assert.Equal(1, client.Send(log).SeqMax);
                Assert.Equal(held, client.Resync());
            }
        );
    }

    private static void WithProcess(string data, Action<string> use)
    {
        string[] arguments = [typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", data];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        try
        {
            use(process.StandardOutput.ReadLine()!.Split(' ')[^1]);
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    /// <summary>
    /// Starts the server again on a port below the range that the system deals out to listeners and connections, so
    /// that no other program is given it while the server is down between two starts. Returns its address.
    /// </summary>
    private string MoveToAQuietPort()
    {
        while (true)
        {
            var quiet = $"http://127.0.0.1:{Random.Shared.Next(20_000, 32_000)}";
            File.WriteAllText(Path.Combine(Options.DataFolder, "port"), new Uri(quiet).Port.ToString());
            Restart();
            if (Server.Url == quiet)
                return quiet;
        }
    }

    private async Task<JsonObject> Check(string app, int resources, Action<HttpRequestHeaders>? setUp = null)
    {
        var reply = await Get(
            $"{Server.Url}/resol/resupgrade?client_version={app}&resource_version={resources}",
            setUp
        );
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!.AsObject();
    }

    private static Dictionary<string, string> Fields(JsonObject check) =>
        check["list"]!["fields"]!
            .AsArray()
            .ToDictionary(field => (string)field!["name"]!, field => (string)field!["value"]!);

    private static async Task<HttpResponseMessage> Get(string url, Action<HttpRequestHeaders>? setUp = null)
    {
        using var http = Client.NewHttp();
        var request = new HttpRequestMessage(HttpMethod.Get, url);
        setUp?.Invoke(request.Headers);
        return await http.SendAsync(request);
    }
}
