using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Corvane.Protocol;
using PAccount;
using QVMain;

namespace Corvane.Tour;

/// <summary>Stands between the game and a real server, notes each request, and misbehaves when told to.</summary>
public sealed class Relay : IDisposable
{
    /// <summary>Frames enough for any time-out to pass first.</summary>
    public const int Forever = int.MaxValue;

    /// <returns>The reply's body, or null to drop the connection instead.</returns>
    public delegate byte[]? Mischief(Passage passage);

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly HttpClient upstream = new(new SocketsHttpHandler { UseProxy = false });
    readonly ConcurrentQueue<Mischief> plan = [];
    readonly ConcurrentDictionary<string, int> lags = [];
    readonly Func<string> serverUrl;

    public Relay(Func<string> serverUrl)
    {
        this.serverUrl = serverUrl;
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}/";
        _ = Task.Run(Serve);
    }

    public string Url { get; }

    /// <summary>What it does when nothing is planned. At first it is honest.</summary>
    public Mischief Habit { get; set; } = Pass;

    public ConcurrentQueue<CTS_Protocol_MSG> Requests { get; } = [];

    /// <summary>The message ids of each request so far, as in "1001 2001 7001+7003".</summary>
    public string Traffic =>
        string.Join(' ', Requests.Select(batch => string.Join('+', batch.MsgAll.Select(entry => entry.MsgId))));

    public static Mischief Code(int code) => _ => Frame.WriteReply(new() { ErrorCode = code });

    public static Mischief Edit(Action<STC_Protocol_MSG> change) =>
        passage =>
        {
            var reply = passage.AskServer();
            change(reply);
            return Frame.WriteReply(reply);
        };

    /// <summary>The server answers at once, and the reply reaches the game this many frames late.</summary>
    public static Mischief Late(int frames) =>
        passage =>
        {
            passage.Lag = frames;
            return Pass(passage);
        };

    public static byte[]? Pass(Passage passage) => Frame.WriteReply(passage.AskServer());

    /// <summary>Nothing comes back, until the game gives up on it.</summary>
    public static byte[]? Hang(Passage passage)
    {
        passage.Lag = Forever;
        return null;
    }

    public static byte[]? Drop(Passage passage) => null;

    public static byte[]? LoseReply(Passage passage)
    {
        passage.AskServer();
        return null;
    }

    /// <summary>The server answers, and nothing comes back until the game gives up on it, so it does not send again.</summary>
    public static byte[]? LoseReplyForGood(Passage passage)
    {
        passage.AskServer();
        return Hang(passage);
    }

    /// <summary>The request reaches the server twice, as a link that repeats it brings it, and the game has the second answer.</summary>
    public static byte[]? Twice(Passage passage)
    {
        passage.AskServer();
        return Pass(passage);
    }

    /// <summary>
    /// The server answers, and the connection breaks halfway through the reply: the game has the head and half of the
    /// body, whose length the head tells.
    /// </summary>
    public static byte[]? CutReply(Passage passage)
    {
        passage.CutShort = true;
        return Pass(passage);
    }

    /// <summary>One for each coming request.</summary>
    public void Next(params Mischief[] steps) => Array.ForEach(steps, plan.Enqueue);

    /// <summary>For <see cref="Corvane.Engine.NetworkStatus.ReplyLag"/>: how late the relay's reply to this request is.</summary>
    public int LagOf(byte[]? body) =>
        body is not null && lags.TryRemove(Convert.ToBase64String(body), out var lag) ? lag : 0;

    public void Dispose()
    {
        listener.Dispose();
        upstream.Dispose();
    }

    async Task Serve()
    {
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync();
            _ = Task.Run(() => Answer(client));
        }
    }

    void Answer(TcpClient client)
    {
        using var stream = new NetworkStream(client.Client, ownsSocket: true);
        var body = ReadBody(stream);
        var passage = new Passage(
            CTS_Protocol_MSG.Parser.ParseFrom(body.AsSpan(Frame.HeaderSize)),
            () => AskServer(body)
        );
        Requests.Enqueue(passage.Request);
        var mischief = plan.TryDequeue(out var next) ? next : Habit;
        var reply = mischief(passage);
        // Noted before the game can see the reply, which is when it asks.
        if (passage.Lag > 0)
            lags[Convert.ToBase64String(body)] = passage.Lag;
        if (reply is null)
            return;
        var head = $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {reply.Length}\r\n\r\n";
        stream.Write([.. Encoding.ASCII.GetBytes(head), .. passage.CutShort ? reply[..(reply.Length / 2)] : reply]);
    }

    STC_Protocol_MSG AskServer(byte[] body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, serverUrl())
        {
            Content = new ByteArrayContent(body),
        };
        using var response = upstream.Send(request);
        return STC_Protocol_MSG.Parser.ParseFrom(
            response.Content.ReadAsByteArrayAsync().Result.AsSpan(Frame.HeaderSize)
        );
    }

    static byte[] ReadBody(Stream stream)
    {
        // Latin-1 maps each byte to one character.
        var reader = new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false);
        var length = 0;
        while (reader.ReadLine() is { Length: > 0 } line)
        {
            if (line.Split(": ") is ["Content-Length", var value])
                length = int.Parse(value);
        }
        var body = new char[length];
        reader.ReadBlock(body);
        return Encoding.Latin1.GetBytes(body);
    }

    /// <summary>A request on its way through a relay.</summary>
    public sealed class Passage(CTS_Protocol_MSG request, Func<STC_Protocol_MSG> askServer)
    {
        public CTS_Protocol_MSG Request => request;

        /// <summary>Frames by which the reply comes late.</summary>
        public int Lag { get; set; }

        /// <summary>Only the first half of the reply's body is written before the connection closes.</summary>
        public bool CutShort { get; set; }

        public STC_Protocol_MSG AskServer() => askServer();
    }
}
