namespace Corvane.Server.Tests.Support;

/// <summary>One device of one player, over real HTTP.</summary>
/// <param name="server">
/// The address of the server, asked before each request: a server started again comes back on its port unless
/// another program took it meanwhile, and then on another, so a client that kept the old address would reach whoever
/// listens there now.
/// </param>
public sealed class Client(Func<string> server, string gameId = "ann")
{
    private static readonly HttpClient Http = NewHttp();

    public Client(string url, string gameId = "ann")
        : this(() => url, gameId) { }

    public string Url
    {
        get => server();
        set => server = () => value;
    }

    public DAccount Account { get; } =
        new()
        {
            GameId = gameId,
            GameToken = $"secret-of-{gameId}",
            DeviceId = "desk",
            ClientVersion = "1.0.0",
            ResVersion = 1,
            Seq = 1,
        };

    /// <summary>The number that <see cref="Play"/> gives the next action.</summary>
    public int NextAction { get; private set; }

    // Servers come and go on the same port, so no connection is kept.
    public static HttpClient NewHttp() =>
        new(new SocketsHttpHandler { UseProxy = false }) { DefaultRequestHeaders = { ConnectionClose = true } };

    public STC_AccountLogin_MSG LogIn(bool askForRecord = false)
    {
        var reply = Ask<STC_AccountLogin_MSG>(new CTS_AccountLogin_MSG { GameId = Account.GameId, Stc = askForRecord });
        Account.UserId = reply.UserId;
        return reply;
    }

    public DUserInfo Resync() => Ask<STC_SyncBagAndSkill_MSG>(new CTS_SyncBagAndSkill_MSG()).UserInfo;

    public STC_Action_MSG Send(params DAction[] actions) =>
        Ask<STC_Action_MSG>(new CTS_Action_MSG { Actions = { actions } });

    /// <summary>Logs actions that must all be accepted, and returns the record afterwards.</summary>
    public DUserInfo Play(params IMessage[] payloads)
    {
        var ack = Send([.. payloads.Select(payload => Actions.Numbered(NextAction++, payload))]);
        // The skill lines that its books made owned come with it.
        Assert.Equal(new STC_Action_MSG { SeqMax = NextAction }, new STC_Action_MSG(ack) { ItemSync = null });
        return Resync();
    }

    /// <summary>Wins chapters 1 to 3, which open the hard mode, one run each, numbered on from that one.</summary>
    public Client WinTheFirstThreeChapters(long firstRun = 1)
    {
        for (var chapter = 1; chapter <= 3; chapter++)
            Play(
                new DBattleChapterEnd
                {
                    ChapterPId = chapter,
                    ChapterId = firstRun + chapter - 1,
                    Pass = true,
                }
            );
        return this;
    }

    /// <summary>Logs actions, and returns all that came back: the acknowledgement and what was pushed behind it.</summary>
    public STC_Protocol_MSG Hear(params IMessage[] payloads)
    {
        var envelope = Post(
            new CTS_Action_MSG { Actions = { payloads.Select(payload => Actions.Numbered(NextAction++, payload)) } }
        );
        Assert.Equal(ErrorCode.SUCCESS, envelope.ErrorCode);
        return envelope;
    }

    public TReply Ask<TReply>(IMessage request)
        where TReply : IMessage, new()
    {
        var envelope = Post(request);
        Assert.Equal(ErrorCode.SUCCESS, envelope.ErrorCode);
        var entry = Assert.Single(envelope.MsgAll);
        Assert.Equal((int)MessageCatalog.KindOf(typeof(TReply)).Id, entry.MsgId);
        var reply = new TReply();
        reply.MergeFrom(entry.Data);
        return reply;
    }

    public STC_Protocol_MSG Post(params IMessage[] requests) => PostBytes(FrameOf(requests));

    /// <summary>Posts a batch under the id by which the game would send it again.</summary>
    public STC_Protocol_MSG PostBatch(ulong batch, params IMessage[] requests) =>
        PostBytes(
            Frame.WriteRequest(
                new CTS_Protocol_MSG
                {
                    Account = Account,
                    Batch = batch,
                    MsgAll = { requests.Select(request => request as DProtocol ?? request.ToEntry()) },
                }
            )
        );

    public byte[] FrameOf(params IMessage[] requests) =>
        Frame.WriteRequest(
            new CTS_Protocol_MSG
            {
                Account = Account,
                MsgAll = { requests.Select(request => request as DProtocol ?? request.ToEntry()) },
            }
        );

    public STC_Protocol_MSG PostBytes(byte[] body)
    {
        using var response = Http.Send(
            new HttpRequestMessage(HttpMethod.Post, Url) { Content = new ByteArrayContent(body) }
        );
        using var bytes = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(bytes);
        Assert.True(Frame.TryReadReply(bytes.ToArray(), out var envelope));
        return envelope;
    }
}
