namespace QVMain;

/// <summary>A bounded queue of idle objects. It neither resets them nor tracks the ones it handed out.</summary>
public class BareObjectPool<ObjectType> : IBaseBareObjectPool
    where ObjectType : class, new()
{
    private readonly Queue<ObjectType> m_AvailableObjs;
    private int m_Capacity;

    // They only grow: a clear adds what it lets go to the drops.
    private int m_CreateCount;
    private int m_AcquireCount;
    private int m_DropCount;
    private int m_ReleaseCount;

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
    public int CreateCount => m_CreateCount;
    public int AcquireCount => m_AcquireCount;
    public int ReleaseCount => m_ReleaseCount;
    public int DropCount => m_DropCount;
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
        m_AcquireCount++;
        return m_AvailableObjs.TryDequeue(out var idle) ? idle : Create();
    }

    public virtual void Clear()
    {
        m_DropCount += Count;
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
            m_DropCount++;
        }
    }

    /// <summary>True when no object is idle twice. Compares by identity, since empty messages are all equal.</summary>
    public bool Validate() => m_AvailableObjs.Distinct(ReferenceEqualityComparer.Instance).Count() == Count;

    protected void ReleaseAtom(ObjectType obj)
    {
        m_ReleaseCount++;
        if (Count < Capacity)
            m_AvailableObjs.Enqueue(obj);
        else
            m_DropCount++;
    }

    private ObjectType Create()
    {
        m_CreateCount++;
        return new ObjectType();
    }
}
