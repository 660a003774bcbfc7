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
    /// <returns>The reply's body, or null to drop the connection instead.</returns>
    public delegate byte[]? Mischief(Func<STC_Protocol_MSG> askServer);

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly HttpClient upstream = new(new SocketsHttpHandler { UseProxy = false });
    readonly ConcurrentQueue<Mischief> plan = [];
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
        askServer =>
        {
            var reply = askServer();
            change(reply);
            return Frame.WriteReply(reply);
        };

    public static byte[]? Pass(Func<STC_Protocol_MSG> askServer) => Frame.WriteReply(askServer());

    public static byte[]? Hang(Func<STC_Protocol_MSG> askServer)
    {
        Thread.Sleep(TimeSpan.FromSeconds(ClientNetSender.DEFAULT_TIMEOUT + 2));
        return null;
    }

    public static byte[]? Drop(Func<STC_Protocol_MSG> askServer) => null;

    public static byte[]? LoseReply(Func<STC_Protocol_MSG> askServer)
    {
        askServer();
        return null;
    }

    /// <summary>One for each coming request.</summary>
    public void Next(params Mischief[] steps) => Array.ForEach(steps, plan.Enqueue);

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
        Requests.Enqueue(CTS_Protocol_MSG.Parser.ParseFrom(body.AsSpan(Frame.HeaderSize)));
        var mischief = plan.TryDequeue(out var next) ? next : Habit;
        if (mischief(() => AskServer(body)) is not { } reply)
            return;
        var head = $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {reply.Length}\r\n\r\n";
        stream.Write([.. Encoding.ASCII.GetBytes(head), .. reply]);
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
}
