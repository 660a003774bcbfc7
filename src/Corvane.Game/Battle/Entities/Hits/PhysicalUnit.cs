namespace Corvane.Battle.Entities;

/// <summary>Tests one shape every frame, and sends what it touches to its receiver.</summary>
public sealed class PhysicalUnit : IPoolable, IPrefetching, IColliderWatcher
{
    readonly List<PhyHitInfo> staged = [];
    bool preTest;
    bool enabled;
    bool isFirstCheck;
    int checkedFrame;

    bool readsOwner;

    /// <summary>The unit owns its shape, and releases it when it is recycled. Its settings come first.</summary>
    public IPhysicalCollider CurCollider
    {
        get;
        set
        {
            if (field is SpherePhysicalCollider old)
            {
                Unwatch(old.CurCollider);
                old.User = null;
            }
            field = value;
            readsOwner = value?.ReadsOwner ?? false;
            if (value is SpherePhysicalCollider sphere)
                sphere.User = this;
            ForgetPlainSphere();
        }
    } = null!;
    public IPhysicalOwner Owner { get; set; } = null!;
    public IActionMsgReceiver MsgReceiver { get; set; } = null!;
    public int CheckLayer
    {
        get;
        set
        {
            field = value;
            ForgetPlainSphere();
        }
    }
    public int Id { get; set; }
    public bool OncePreFrame
    {
        get;
        set
        {
            field = value;
            ForgetPlainSphere();
        }
    }
    public bool IsRecycled { get; set; }

    /// <summary>Its place in the manager's array; -1 outside it.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Whether a test also covers the last frame's travel. The first one after a switch has none to cover.</summary>
    public bool PreTest
    {
        get => preTest && !isFirstCheck;
        set => preTest = value;
    }

    public bool Enable
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            isFirstCheck = true;
            enabled = value;
            ForgetPlainSphere();
            Owner?.OnPhysicalEnable(value);
            CurCollider.OnUnitEnable(value);
        }
    }

    /// <summary>Reading this uses up the frame's test.</summary>
    public bool CanCheckCurFrame
    {
        get
        {
            if (OncePreFrame && checkedFrame == Time.Frame)
                return false;
            checkedFrame = Time.Frame;
            return true;
        }
    }

    /// <summary>
    /// The sphere that the hit pass may test by itself, reading nothing of this unit until it touches something: an
    /// enabled unit's sphere that tests where it stands, once its first test is behind it.
    /// </summary>
    internal SphereCollider? PlainSphere =>
        enabled && !OncePreFrame && !isFirstCheck && CurCollider is SpherePhysicalCollider { CheckMove: false } shape
            ? shape.CurCollider as SphereCollider
            : null;

    /// <summary>After a change of what <see cref="PlainSphere"/> depends on, the next test is this unit's own.</summary>
    internal void ForgetPlainSphere()
    {
        if (Slot >= 0)
            PhysicalManager.Instance.ForgetPlainSphere(Slot);
    }

    // The hit pass keeps a plain sphere's radius: a change of the sphere sends the unit back to its own test, which
    // reads the sphere, and after which the pass notes it again.
    void IColliderWatcher.OnColliderChanged(Collider collider) => ForgetPlainSphere();

    /// <summary>Stops watching a sphere that it no longer tests.</summary>
    internal void Unwatch(Collider? collider)
    {
        if (!ReferenceEquals(collider, null) && ReferenceEquals(collider.Watcher, this))
            collider.Watcher = null;
    }

    void IPrefetching.Prefetch(int depth)
    {
        if (depth > 1)
        {
            CurCollider?.Prefetch(depth - 1);
            return;
        }
        Prefetcher.Load(CurCollider, Prefetcher.Small);
        if (readsOwner)
            Prefetcher.Load(Owner, Prefetcher.Large);
        Prefetcher.Load(staged, Prefetcher.Small);
    }

    public void UpdateNode(float delta)
    {
        if (!enabled || !CanCheckCurFrame)
            return;
        CurCollider.CheckCollider(staged, this, delta);
        isFirstCheck = false;
        if (staged.Count == 0)
            return;

        var msg = ActionMsgFactory.GetActionMsg(ActionMsgId.OnCollider, null);
        ActionMsgFactory.AddExInfo<HitInfoList>(msg).hits.AddRange(staged);
        staged.Clear();
        // This comes last, as the receiver may recycle the unit and another creator take it.
        SendMsg(msg);
    }

    public void SendMsg(ActionMsg msg) => MsgReceiver.ReceiveActionMsg(msg);

    public void OnRecycled()
    {
        checkedFrame = Id = 0;
        preTest = enabled = isFirstCheck = OncePreFrame = false;
        MsgReceiver = null!;
        CurCollider?.Release();
        CurCollider = null!;
        staged.Clear();
    }
}
