namespace OrvikFramework.Pool;

/// <summary>Makes pooled objects from registered numeric ids.</summary>
public static class ResuableObjectFactory<T>
    where T : class, IRecyclable
{
    static readonly Dictionary<int, Type> _id2type = [];

    /// <summary>For callers to note that they have registered their ids.</summary>
    public static bool Registered { get; set; }

    public static void Register(int id, Type type) => _id2type[id] = type;

    public static T? Create(int id) =>
        _id2type.TryGetValue(id, out var type) ? ResuableObjectPool<T>.Instance.Create(type) : null;

    public static TT Create<TT>()
        where TT : T, new() => ResuableObjectPool<T>.Instance.Create<TT>();

    public static void Recycle(T? obj) => ResuableObjectPool<T>.Instance.Recycle(obj);
}
