namespace Corvane.Server.Infrastructure.Requests;

/// <summary>The table of who answers which request, who replays which action and who wants to know of what.</summary>
internal sealed class Routes
{
    private readonly Dictionary<Type, Func<Player, IMessage, IMessage>> handlers = [];
    private readonly Dictionary<EActionType, Action<Player, DAction>> replays = [];
    private readonly Dictionary<Type, List<Action<Player, object>>> observers = [];

    public static Routes OfAllFeatures()
    {
        var routes = new Routes();
        var features = typeof(IFeature)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IFeature)));
        foreach (var type in features.OrderBy(type => type.FullName, StringComparer.Ordinal))
            ((IFeature)Activator.CreateInstance(type)!).Register(routes);
        return routes;
    }

    /// <summary>A handler returns the reply, or throws a <see cref="Refusal"/>.</summary>
    public void Answer<TRequest>(Func<Player, TRequest, IMessage> handler)
        where TRequest : IMessage =>
        handlers.Add(typeof(TRequest), (player, request) => handler(player, (TRequest)request));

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

    public Func<Player, IMessage, IMessage>? HandlerOf(IMessage request) =>
        handlers.GetValueOrDefault(request.GetType());

    public Action<Player, DAction>? ReplayOf(EActionType type) => replays.GetValueOrDefault(type);

    public IReadOnlyList<Action<Player, object>> ObserversOf(object news) =>
        observers.GetValueOrDefault(news.GetType()) ?? [];
}
