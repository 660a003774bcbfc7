/*
 * Maps ids to types in a Registry singleton and leaves making and reusing objects to
 * ResuableObjectPool<T>. Each T has its own registry and pool. An id must be registered before
 * Create(int) can find it; Create<TT> needs none.
 */
namespace OrvikFramework.Pool;

/// <summary>Makes pooled objects from registered numeric ids.</summary>
public static class ResuableObjectFactory<T>
    where T : class, IRecyclable
{
    /// <summary>For callers to note that they have registered their ids.</summary>
    public static bool Registered
    {
        get => Registry.Instance.IsFilled;
        set => Registry.Instance.IsFilled = value;
    }

    /// <summary>
    /// Registering an id again replaces its type instead of throwing.
    /// </summary>
    public static void Register(int id, Type type) => Registry.Instance._id2type[id] = type;

    /// <summary>
    /// Null means an unknown id, or a registered type that is not a T.
    /// </summary>
    public static T? Create(int id) =>
        Registry.Instance._id2type.TryGetValue(id, out var type) ? ResuableObjectPool<T>.Instance.Create(type) : null;

    public static TT Create<TT>()
        where TT : T, new() => ResuableObjectPool<T>.Instance.Create<TT>();

    public static void Recycle(T? obj) => ResuableObjectPool<T>.Instance.Recycle(obj);

    sealed class Registry : Singleton<Registry>
    {
        public readonly Dictionary<int, Type> _id2type = [];
        public bool IsFilled;

        Registry() { }

        public override void Destruct() => _id2type.Clear();
    }
}
