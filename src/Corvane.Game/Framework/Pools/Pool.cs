namespace XFrameWork;

public interface IPoolable
{
    bool IsRecycled { get; set; }

    /// <summary>Resets the object as it goes back to its pool.</summary>
    void OnRecycled();
}

public interface IPool
{
    void Clear();
}

/// <summary>A bounded first-in-first-out pool that refuses an object it already holds.</summary>
public sealed class Pool<T> : IPool
    where T : IPoolable, new()
{
    readonly Queue<T> _cacheQueue = new();
    int _maxCount;

    /// <param name="maxCount">The most idle objects to keep; 0 or less for no limit.</param>
    public void Init(int maxCount) => _maxCount = maxCount;

    public T Get()
    {
        var item = _cacheQueue.Count > 0 ? _cacheQueue.Dequeue() : new T();
        item.IsRecycled = false;
        return item;
    }

    /// <returns>Whether the pool kept the object.</returns>
    public bool Push(T? t)
    {
        if (t == null || t.IsRecycled)
            return false;
        if (_maxCount > 0 && _cacheQueue.Count >= _maxCount)
        {
            t.OnRecycled();
            return false;
        }
        t.IsRecycled = true;
        t.OnRecycled();
        _cacheQueue.Enqueue(t);
        return true;
    }

    public void Clear() => _cacheQueue.Clear();
}
