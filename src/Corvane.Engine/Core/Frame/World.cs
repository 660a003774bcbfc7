namespace Corvane.Engine;

public sealed record WorldOptions
{
    /// <summary>Seeds <see cref="Rng"/>; random when absent.</summary>
    public int? Seed { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Each frame waits for background work begun before it, so that a run does not depend on timing.</summary>
    public bool Lockstep { get; init; }
}

/// <summary>Whether the machine has a network, and how slow it is. Loopback counts, so only a test or a tour changes these.</summary>
public sealed class NetworkStatus
{
    public bool IsReachable { get; set; } = true;

    /// <summary>
    /// How many frames the reply to a request of this body comes late; none when absent. Counted in frames rather than
    /// real time, so that a slow link still gives one run for a seed.
    /// </summary>
    public Func<byte[]?, int>? ReplyLag { get; set; }
}

/// <summary>The scene, its clocks and its systems. A new world becomes the current one.</summary>
public sealed partial class World : IDisposable
{
    static World? current;

    readonly Dictionary<Type, object> services = [];
    readonly Dictionary<Type, WorldSystem> systemsByType = [];
    readonly Queue<EngineObject> doomed = [];
    WorldSystem[] systems = [];
    Collision.CollisionSystem? colliders;

    public World(WorldOptions? options = null)
    {
        options ??= new();
        Clock = options.Clock;
        Lockstep = options.Lockstep;
        Seed = options.Seed;
        Random = new(options.Seed ?? System.Random.Shared.Next());
        context = new(this);
        current = this;
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    /// <summary>Looked up once: every bullet queries it every frame.</summary>
    internal Collision.CollisionSystem Colliders => colliders ??= GetSystem<Collision.CollisionSystem>();

    public static bool Exists => current is not null;

    /// <summary>Every line of the engine log, on the thread that wrote it. With no listener, lines go to the terminal.</summary>
    public event Action<LogLevel, string>? Logged;

    /// <summary>What seeds the random source, when the run is to follow it; null for a random one.</summary>
    public int? Seed { get; }

    /// <summary>The wall clock, for dates. Game time is <see cref="Time"/>.</summary>
    public TimeProvider Clock { get; }

    public bool Lockstep { get; set; }

    public NetworkStatus Network { get; } = new();

    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Changes when an active object is added, removed, moved in the tree, or switched on or off.</summary>
    public int HierarchyVersion { get; internal set; }

    /// <summary>The host ends the loop, calls <see cref="NotifyQuit"/> and disposes of the world.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>How often a second the window draws at most. The world's frames go on at their own rate.</summary>
    public int TargetFrameRate { get; set; } = int.MaxValue;

    /// <summary>
    /// Whether the picture of the next frame may be looked at. A host that will not look at it (a window at rest looks
    /// at one frame in five; a slow one draws only the last of the frames it plays at once) says so before the frame:
    /// the canvases then leave their layout, and the animators on them their poses, to the next frame that is looked
    /// at, or to whatever asks for them sooner. Everything else plays as in any frame.
    /// </summary>
    public bool IsFrameSeen { get; set; } = true;

    internal List<SceneObject> RootList { get; } = [];
    internal FrameClock FrameClock { get; } = new();
    internal Random Random { get; }
    internal Ticker Ticker { get; } = new();
    internal RoutineRunner Routines { get; } = new();

    /// <summary>Runs one frame of 1/60 s.</summary>
    public void Step()
    {
        using var scope = EnterMainThread();
        FrameClock.Advance();
        DeliverCompletions();
        RunSystems(FramePhase.Input);
        while (FrameClock.TakeFixedStep())
        {
            Ticker.Tick(Callback.FixedStep);
            RunSystems(FramePhase.FixedStep);
        }
        RunSystems(FramePhase.Physics);
        Ticker.Tick(Callback.Update);
        Routines.Resume(endOfFrame: false);
        RunSystems(FramePhase.Update);
        RunSystems(FramePhase.Animation);
        Ticker.Tick(Callback.LateUpdate);
        RunSystems(FramePhase.LateUpdate);
        RunSystems(FramePhase.Presentation);
        Routines.Resume(endOfFrame: true);
        DestroyDoomed();
        RunSystems(FramePhase.EndOfFrame);
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    public T GetSystem<T>()
        where T : WorldSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var system = new T { World = this };
        systemsByType[typeof(T)] = system;
        systems =
        [
            .. systemsByType
                .Values.OrderBy(each => each.Order)
                .ThenBy(each => each.GetType().Name, StringComparer.Ordinal),
        ];
        return system;
    }

    /// <summary>Installs the host's implementation of a platform interface.</summary>
    public void Provide<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T? Service<T>()
        where T : class => (T?)services.GetValueOrDefault(typeof(T));

    /// <summary>Starts a routine that belongs to no object.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator steps) => Routines.Start(steps, null);

    /// <summary>Destroys every root that is not marked to survive scene loads.</summary>
    public void ClearScene()
    {
        foreach (var root in RootList.Where(root => !root.SurvivesSceneLoads).ToArray())
            root.DestroyNow();
    }

    public void RequestQuit() => QuitRequested = true;

    public void NotifyPause(bool paused) => Broadcast(paused ? Callback.AppPaused : Callback.AppResumed);

    public void NotifyFocus(bool focused) => Broadcast(focused ? Callback.AppFocused : Callback.AppUnfocused);

    public void NotifyQuit() => Broadcast(Callback.AppQuit);

    /// <summary>
    /// The scene is being destroyed, and its widgets take no more input: not even the release of a key whose widget goes
    /// with it, since what the release does (a held skill key casts its skill) would reach objects that are gone already.
    /// </summary>
    public bool IsEnding { get; private set; }

    /// <summary>Destroys the scene, newest root first, and the systems that hold resources.</summary>
    public void Dispose()
    {
        if (current != this)
            return;
        IsEnding = true;
        foreach (var root in Enumerable.Reverse(RootList).ToArray())
            root.DestroyNow();
        foreach (var system in systems.OfType<IDisposable>())
            system.Dispose();
        current = null;
    }

    internal static void WriteLog(LogLevel level, string message)
    {
        if (current?.Logged is { } listeners)
            listeners(level, message);
        else if (level != LogLevel.Info)
            Console.Error.WriteLine($"{level}: {message}");
    }

    internal void DestroyAtFrameEnd(EngineObject target) => doomed.Enqueue(target);

    void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var target))
        {
            if (target is Component component)
                component.SceneObject.Remove(component);
            else
                ((SceneObject)target).DestroyNow();
        }
    }

    void RunSystems(FramePhase phase)
    {
        foreach (var system in systems)
        {
            try
            {
                system.Run(phase);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    void Broadcast(Callback callback)
    {
        using var scope = EnterMainThread();
        foreach (var component in SceneObject.FindAll<Component>())
            if (component != null)
                component.Send(callback);
    }
}
