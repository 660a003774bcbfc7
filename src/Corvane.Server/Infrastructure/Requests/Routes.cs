namespace Corvane.Server.Infrastructure.Requests;

/// <summary>
/// The table of who answers which request, what may be pushed, who replays which action and who wants to know of what.
/// </summary>
internal sealed class Routes
{
    private readonly Dictionary<Type, Func<Player, IMessage, IMessage>> handlers = [];
    private readonly Dictionary<EActionType, Action<Player, DAction>> replays = [];
    private readonly Dictionary<Type, List<Action<Player, object>>> observers = [];
    private readonly HashSet<Type> pushes = [];
    private readonly Dictionary<Type, int> mostPerBatch = [];
    private readonly HashSet<Type> afresh = [];

    public static Routes OfAllFeatures()
    {
        var routes = new Routes();
        var features = typeof(IFeature)
            .Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IFeature)));
        foreach (var type in features.OrderBy(type => type.FullName, StringComparer.Ordinal))
            ((IFeature)Activator.CreateInstance(type)!).Register(routes);
        return routes;
    }

    /// <summary>
    /// A handler returns the reply, or throws a <see cref="Refusal"/>. A reply without an error field can only tell of
    /// success, and an empty one would pass for it: refusing such a request is a fault, which undoes the whole batch.
    /// </summary>
    /// <param name="mostPerBatch">
    /// How many of these one batch may ask; those beyond are refused with 19. A game asks some requests once in a while,
    /// and a batch that asks them by the score only makes work.
    /// </param>
    /// <param name="asGoodAfresh">
    /// Its changes, asked again, are made again to the same end (the heartbeat's count of the time heard): they alone
    /// do not keep its batch's answer for a sending again.
    /// </param>
    public void Answer<TRequest>(
        Func<Player, TRequest, IMessage> handler,
        int mostPerBatch = int.MaxValue,
        bool asGoodAfresh = false
    )
        where TRequest : IMessage
    {
        if (mostPerBatch < int.MaxValue)
            this.mostPerBatch.Add(typeof(TRequest), mostPerBatch);
        if (asGoodAfresh)
            afresh.Add(typeof(TRequest));
        var reply = ReplyError.ReplyKindOf(MessageCatalog.KindOf(typeof(TRequest)).Id);
        // Looked up on the first refusal: descriptors are built by reflection, every file's at once, which at start-up
        // would hold up the server's first answer.
        var refusable = new Lazy<bool>(() => reply == null || ReplyError.CanCarry(reply.Create()));
        handlers.Add(
            typeof(TRequest),
            (player, request) =>
            {
                IMessage answer;
                try
                {
                    answer = handler(player, (TRequest)request);
                }
                catch (Refusal refusal) when (!refusable.Value)
                {
                    throw new InvalidOperationException(
                        $"{typeof(TRequest).Name} may not be refused, since its reply has no error field: {refusal.Message}",
                        refusal
                    );
                }
                if (reply != null && answer.GetType() != reply.Type)
                    throw new InvalidOperationException(
                        $"{typeof(TRequest).Name} was answered with {answer.GetType().Name}."
                    );
                return answer;
            }
        );
    }

    /// <summary>Takes a request's answer away, so that a test can answer it its own way.</summary>
    public void Forget<TRequest>()
        where TRequest : IMessage => handlers.Remove(typeof(TRequest));

    /// <summary>Declares a message that a feature sends unasked, with <see cref="Player.Push"/>.</summary>
    public void Pushes<TMessage>()
        where TMessage : IMessage => pushes.Add(typeof(TMessage));

    /// <summary>Applies one type of the action log. The payload is announced afterwards.</summary>
    public void Replay<TPayload>(EActionType type, Action<Player, TPayload> apply)
        where TPayload : class, IMessage<TPayload>, new()
    {
        var parser = new MessageParser<TPayload>(() => new TPayload());
        replays.Add(
            type,
            (player, action) =>
            {
                if (!parser.TryParse(action.Data.Span, out var payload))
                    throw Refusal.Conflict($"the payload of {type} is unreadable");
                apply(player, payload);
                player.Announce(payload);
            }
        );
    }

    /// <summary>Hears whatever of this class is passed to <see cref="Player.Announce"/>, within the same request.</summary>
    public void Observe<TNews>(Action<Player, TNews> observer)
        where TNews : class
    {
        if (!observers.TryGetValue(typeof(TNews), out var list))
            observers[typeof(TNews)] = list = [];
        list.Add((player, news) => observer(player, (TNews)news));
    }

    /// <summary>The classes of the requests that are answered.</summary>
    public IEnumerable<Type> Answered => handlers.Keys;

    /// <summary>The classes of the messages that may be pushed.</summary>
    public IEnumerable<Type> Pushed => pushes;

    public bool MayPush(IMessage message) => pushes.Contains(message.GetType());

    public Func<Player, IMessage, IMessage>? HandlerOf(IMessage request) =>
        handlers.GetValueOrDefault(request.GetType());

    /// <summary>Whether the request's changes alone leave its batch as well answered afresh; an unknown one's do not.</summary>
    public bool IsAsGoodAfresh(IMessage? request) => request != null && afresh.Contains(request.GetType());

    /// <summary>How many requests of this class one batch may ask.</summary>
    public int MostPerBatch(IMessage request) => mostPerBatch.GetValueOrDefault(request.GetType(), int.MaxValue);

    public Action<Player, DAction>? ReplayOf(EActionType type) => replays.GetValueOrDefault(type);

    public IReadOnlyList<Action<Player, object>> ObserversOf(object news) =>
        observers.GetValueOrDefault(news.GetType()) ?? [];
}
