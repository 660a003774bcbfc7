using Corvane.Game.Tests.Resources;
using Microsoft.AspNetCore.Http;

namespace Corvane.Game.Tests.Net;

public class HttpCallTests() : GameTest(withHub: false)
{
    readonly List<HttpReply?> replies = [];

    HttpCall Post(string url, double seconds = 30) =>
        new(HttpMethod.Post, url, (_, reply) => replies.Add(reply))
        {
            Body = "body"u8.ToArray(),
            Headers = { ["Content-Type"] = "text/x-test", ["X-Token"] = "t" },
            Timeout = TimeSpan.FromSeconds(seconds),
        };

    void AssertEndsUnanswered(HttpCall call, HttpCallState expected)
    {
        Assert.Empty(replies);
        World.Step();
        Assert.Equal(expected, call.State);
        Assert.Null(Assert.Single(replies));
        replies.Clear();
    }

    [Fact]
    public void AReplyOfAnyStatusComesOnTheNextFrame()
    {
        using var server = new TestWebServer(async http =>
        {
            var body = await new StreamReader(http.Request.Body).ReadToEndAsync();
            http.Response.StatusCode = 503;
            await http.Response.WriteAsync($"{body} {http.Request.ContentType} {http.Request.Headers["X-Token"]}");
        });

        var call = Post(server.Url).Send();
        Assert.Empty(replies);
        World.Step();

        Assert.Equal(
            (HttpCallState.Finished, 503, "body text/x-test t"),
            (call.State, replies[0]!.StatusCode, replies[0]!.Text)
        );
    }

    // A secret names the account that the server comes to rely on; a preference is the device's own.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARequestLeavesOnlyOnceTheFilesThatTheServerMayRelyOnAreOnTheDisk(bool reliedOn)
    {
        var (secret, preference) = (Path.Combine(DataFolder, "secret"), Path.Combine(DataFolder, "preference"));
        File.WriteAllText(secret, "s");
        File.WriteAllText(preference, "p");
        var disk = new HeldDisk(World, holds: name => name == (reliedOn ? "secret" : "preference"));
        var syncedAtArrival = new List<string>();
        using var server = new TestWebServer(http =>
        {
            syncedAtArrival.AddRange(disk.Files);
            disk.Release();
            return http.Response.WriteAsync("here");
        });
        World.GetSystem<DiskSync>().Sync(secret, beforeRequests: true);
        World.GetSystem<DiskSync>().Sync(preference);

        var call = Post(server.Url).Send();
        if (reliedOn)
            Task.Delay(200).ContinueWith(_ => disk.Release());
        World.Step();

        Assert.Equal((HttpCallState.Finished, "here"), (call.State, replies[0]!.Text));
        Assert.Equal("secret", syncedAtArrival.FirstOrDefault());
        // Once released, the preference may be brought to the disk while the request is on its way.
        if (!reliedOn)
            Assert.Single(syncedAtArrival);
    }

    [Fact]
    public void ATimeOutFollowsTheWorldsClockAndNotTheMachines()
    {
        // Slower than the time-out in real time, while the frame that waits for it keeps the world's clock still.
        using var slow = new TestWebServer(async http =>
        {
            await Task.Delay(300);
            await http.Response.WriteAsync("late");
        });

        var call = Post(slow.Url, seconds: 0.1).Send();
        World.Step();

        Assert.Equal((HttpCallState.Finished, "late"), (call.State, replies[0]!.Text));
    }

    // The reply would come on the first frame. The clock moves after replies come, so the time-out of a second is seen
    // on frame 61.
    [Theory]
    [InlineData(30, 31, HttpCallState.Finished)]
    [InlineData(90, 61, HttpCallState.TimedOut)]
    [InlineData(Relay.Forever, 61, HttpCallState.TimedOut)]
    public void ASlowLinkHoldsTheReplyBackByFramesWithinTheTimeOut(int lag, int frames, HttpCallState ending)
    {
        using var server = new TestWebServer(http => http.Response.WriteAsync("here"));
        World.Network.ReplyLag = body => body is null ? 0 : lag;

        var call = Post(server.Url, seconds: 1).Send();
        World.Step(frames - 1);
        Assert.Equal((HttpCallState.Sending, 0), (call.State, replies.Count));
        World.Step();

        Assert.Equal(ending, call.State);
        Assert.Equal(ending == HttpCallState.Finished ? "here" : null, Assert.Single(replies)?.Text);
    }

    [Fact]
    public void TheWaysOfFailingAreKeptApart()
    {
        var silent = new TestWebServer(http => Task.Delay(Timeout.Infinite, http.RequestAborted));
        var url = silent.Url;
        AssertEndsUnanswered(Post(url, seconds: 0.05).Send(), HttpCallState.TimedOut);

        var aborted = Post(url).Send();
        aborted.Abort();
        AssertEndsUnanswered(aborted, HttpCallState.Aborted);

        World.Network.IsReachable = false;
        AssertEndsUnanswered(Post(url).Send(), HttpCallState.Refused);
        World.Network.IsReachable = true;

        silent.Dispose();
        // A port that is bound and never listens refuses, as a server that went away does; being held, it cannot be
        // taken meanwhile by another program, as the port that a server has just freed can.
        using var away = new System.Net.Sockets.Socket(
            System.Net.Sockets.AddressFamily.InterNetwork,
            System.Net.Sockets.SocketType.Stream,
            System.Net.Sockets.ProtocolType.Tcp
        );
        away.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        AssertEndsUnanswered(Post($"http://{away.LocalEndPoint}").Send(), HttpCallState.Refused);
        AssertEndsUnanswered(Post("not an address").Send(), HttpCallState.Refused);
    }

    [Fact]
    public void AConnectionThatBreaksAfterTheRequestLeftIsBrokenNotRefused()
    {
        // It reads the request and hangs up without a word: the server may have done what was asked.
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            await client.GetStream().ReadAsync(new byte[4096]);
        });

        AssertEndsUnanswered(Post($"http://{listener.LocalEndpoint}").Send(), HttpCallState.Broken);
    }

    [Fact]
    public void AConnectionThatIsNeverEstablishedIsAConnectTimeOut()
    {
        // It accepts, and never answers the TLS handshake, which is part of connecting.
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var call = new HttpCall(HttpMethod.Get, $"https://{listener.LocalEndpoint}", (_, reply) => replies.Add(reply))
        {
            ConnectTimeout = TimeSpan.FromMilliseconds(50),
        };

        AssertEndsUnanswered(call.Send(), HttpCallState.ConnectTimedOut);
    }
}
