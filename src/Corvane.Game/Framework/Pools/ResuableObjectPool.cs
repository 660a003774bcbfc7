namespace OrvikFramework.Pool;

public interface IRecyclable
{
    /// <summary>Called as the object goes back to its pool.</summary>
    void Reset();
}

/// <summary>Unbounded last-in-first-out pools of plain objects by class. Return each object once.</summary>
public sealed class ResuableObjectPool<T> : Singleton<ResuableObjectPool<T>>
    where T : class, IRecyclable
{
    readonly Dictionary<Type, Stack<T>> cache = [];

    ResuableObjectPool() { }

    public TT Create<TT>()
        where TT : T, new() => TakeIdle(typeof(TT)) is TT idle ? idle : new TT();

    /// <returns>Null when <paramref name="type"/> is not a <typeparamref name="T"/>.</returns>
    public T? Create(Type type) => TakeIdle(type) ?? Activator.CreateInstance(type) as T;

    public void Recycle(T? instance)
    {
        if (instance == null)
            return;
        instance.Reset();
        if (!cache.TryGetValue(instance.GetType(), out var idle))
            cache[instance.GetType()] = idle = new();
        idle.Push(instance);
    }

    public void Clear() => cache.Clear();

    public override void Destruct() => Clear();

    T? TakeIdle(Type type) => cache.TryGetValue(type, out var idle) && idle.TryPop(out var instance) ? instance : null;
}
