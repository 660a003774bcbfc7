/*
 * Keeps a static registry from each requested type to its Pool<T>. The generic methods reach their
 * pool through GetPool, which makes it with the default cap on first request, so even Push or
 * Clear can register one.
 */
namespace XFrameWork;

/// <summary>One <see cref="Pool{T}"/> per type. The type argument picks the pool, not the object's own class.</summary>
public static class PoolHelper
{
    public const int PoolItemMaxCount = 50;

    static readonly Dictionary<Type, IPool> Pools = [];

    public static Pool<T> GetPool<T>()
        where T : IPoolable, new()
    {
        if (Pools.TryGetValue(typeof(T), out var known))
            return (Pool<T>)known;
        var pool = new Pool<T>();
        pool.Init(PoolItemMaxCount);
        Pools.Add(typeof(T), pool);
        return pool;
    }

    public static T Get<T>()
        where T : IPoolable, new() => GetPool<T>().Get();

    public static void Push<T>(T? t)
        where T : IPoolable, new() => GetPool<T>().Push(t);

    public static void Clear<T>()
        where T : IPoolable, new() => GetPool<T>().Clear();

    public static Pool<T> SetMaxPoolCount<T>(int maxCount)
        where T : IPoolable, new()
    {
        var pool = GetPool<T>();
        pool.Init(maxCount);
        return pool;
    }

    public static void ClearAllPool()
    {
        // Emptied before being dropped, so a pool that a caller still references keeps no idle
        // objects. The next GetPool makes a new one, with the cap back at 50.
        foreach (var pool in Pools.Values)
            pool.Clear();
        Pools.Clear();
    }
}
