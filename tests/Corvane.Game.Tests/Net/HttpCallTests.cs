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
        AssertEndsUnanswered(Post(url).Send(), HttpCallState.Refused);
        AssertEndsUnanswered(Post("not an address").Send(), HttpCallState.Refused);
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
