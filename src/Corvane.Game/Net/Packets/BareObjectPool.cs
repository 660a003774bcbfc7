namespace QVMain;

/// <summary>A bounded queue of idle objects. It neither resets them nor tracks the ones it handed out.</summary>
public class BareObjectPool<ObjectType> : IBaseBareObjectPool
    where ObjectType : class, new()
{
    private readonly Queue<ObjectType> m_AvailableObjs;
    private int m_Capacity;

    public BareObjectPool(int initialCapacity, bool autoFill)
        : this(typeof(ObjectType).FullName!, initialCapacity, autoFill) { }

    public BareObjectPool(string name, int initialCapacity, bool autoFill)
    {
        if (string.IsNullOrEmpty(name))
            throw new ArgumentException("name is invalid.");
        Name = name;
        Capacity = initialCapacity;
        m_AvailableObjs = new Queue<ObjectType>(initialCapacity);
        if (autoFill)
            AdaptCapacity();
    }

    public string Name { get; protected set; }
    public int CreateCount { get; private set; }
    public int AcquireCount { get; private set; }
    public int ReleaseCount { get; private set; }
    public int DropCount { get; private set; }
    public int Count => m_AvailableObjs.Count;

    /// <summary>The most idle objects that releases may leave. Setting it neither fills nor trims.</summary>
    public virtual int Capacity
    {
        get => m_Capacity;
        set =>
            m_Capacity =
                value >= 0
                    ? value
                    : throw new ArgumentOutOfRangeException(nameof(value), "Capacity must be non-negative.");
    }

    public virtual ObjectType Acquire()
    {
        AcquireCount++;
        return m_AvailableObjs.TryDequeue(out var idle) ? idle : Create();
    }

    public virtual void Clear()
    {
        DropCount += Count;
        m_AvailableObjs.Clear();
    }

    public virtual void Release(ObjectType obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ReleaseAtom(obj);
    }

    /// <summary>Brings the idle objects to exactly the capacity, dropping the oldest first.</summary>
    public void AdaptCapacity()
    {
        while (Count < Capacity)
            m_AvailableObjs.Enqueue(Create());
        while (Count > Capacity)
        {
            m_AvailableObjs.Dequeue();
            DropCount++;
        }
    }

    /// <summary>True when no object is idle twice. Compares by identity, since empty messages are all equal.</summary>
    public bool Validate() => m_AvailableObjs.Distinct(ReferenceEqualityComparer.Instance).Count() == Count;

    protected void ReleaseAtom(ObjectType obj)
    {
        ReleaseCount++;
        if (Count < Capacity)
            m_AvailableObjs.Enqueue(obj);
        else
            DropCount++;
    }

    private ObjectType Create()
    {
        CreateCount++;
        return new ObjectType();
    }
}
