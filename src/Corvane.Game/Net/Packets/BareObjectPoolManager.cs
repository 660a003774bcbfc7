/*
 * Keeps pools of different object types in one dictionary, each under a unique name. Adding checks
 * the arguments, then builds and stores the pool in one private method; the typed lookups go
 * through the untyped one and check the type. No method removes a pool, so a name stays taken as
 * long as the manager lives.
 */
namespace QVMain;

/// <summary>Pools by name; a pool without a name of its own goes under its type's full name.</summary>
public class BareObjectPoolManager
{
    private readonly Dictionary<string, IBaseBareObjectPool> m_BareObjectPools = [];

    public BareObjectPool<T> AddBareObjectPool<T>(int initCapacity, bool autoFill)
        where T : class, new() => AddBareObjectPool<T>(typeof(T).FullName!, initCapacity, autoFill);

    public BareObjectPool<T> AddBareObjectPool<T>(string name, int initCapacity, bool autoFill)
        where T : class, new()
    {
        if (string.IsNullOrEmpty(name))
            throw new ArgumentException("name is invalid.");
        if (initCapacity < 0)
            throw new ArgumentOutOfRangeException(nameof(initCapacity), "initCapacity must be non-negative.");
        // Checked before the pool is built, so a duplicate name creates no objects and the first
        // pool stays registered.
        if (m_BareObjectPools.ContainsKey(name))
            throw new ArgumentException($"There already exists a bare object pool with name '{name}'");
        return CreateAndAddBareObjectPool<T>(name, initCapacity, autoFill);
    }

    public IBaseBareObjectPool? GetBareObjectPool(string name) => m_BareObjectPools.GetValueOrDefault(name);

    public BareObjectPool<T>? GetBareObjectPool<T>()
        where T : class, new() => GetBareObjectPool<T>(typeof(T).FullName!);

    /// <summary>
    /// Null means that the name is free; a pool of another object type under it throws instead.
    /// </summary>
    public BareObjectPool<T>? GetBareObjectPool<T>(string name)
        where T : class, new() =>
        GetBareObjectPool(name) switch
        {
            null => null,
            BareObjectPool<T> pool => pool,
            _ => throw new InvalidOperationException($"Name '{name}' used for a pool of a different object type."),
        };

    /// <summary>
    /// Drops the idle objects only: the pools stay registered, and the next Acquire on each creates
    /// a new object.
    /// </summary>
    public void ClearAll()
    {
        foreach (var pool in m_BareObjectPools.Values)
            pool.Clear();
    }

    private BareObjectPool<T> CreateAndAddBareObjectPool<T>(string name, int initCapacity, bool autoFill)
        where T : class, new()
    {
        var pool = new BareObjectPool<T>(name, initCapacity, autoFill);
        m_BareObjectPools.Add(name, pool);
        return pool;
    }
}
