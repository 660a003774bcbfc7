namespace Corvane.Battle.Entities;

/// <summary>A pooled object that belongs to an entity and moves with it. By itself it only spins and ages.</summary>
public class Follower : Component, IPoolable
{
    /// <summary>Followers of this group turn with the owner's model.</summary>
    public const int MeshGroup = 6;

    /// <summary>The part that spins.</summary>
    public Transform? rotateTrans;

    readonly EntityWatch ownerDeath;
    float curAngle;

    public Follower() => ownerDeath = new(ActionMsgId.Dead, _ => ReleaseOwner());

    public int Id { get; set; }
    public bool NeedRotate { get; set; }
    public int RotateGroup { get; set; }

    /// <summary>Degrees a second.</summary>
    public float RotateSpeed { get; set; }
    public int rotateDir { get; set; } = 1;

    /// <summary>Has it released at the end of its controller's next update.</summary>
    public bool NeedDestroy { get; set; }

    /// <summary>It stays where it is bound, instead of moving with the owner.</summary>
    public bool Detach { get; set; }
    public Vector3 BindOffset { get; set; }
    public float AliveTime { get; set; }
    public bool CheckAlive { get; set; }
    public bool IsRecycled { get; set; }
    public Skill? sourceSkill { get; private set; }

    /// <summary>None from the owner's death until it is revived.</summary>
    public EntityBase? Owner
    {
        get => ownerDeath.Entity;
        set => ownerDeath.Watch(value);
    }

    public void SetSourceSkill(Skill? skill) => sourceSkill = skill;

    public void ReleaseOwner() => ownerDeath.Clear();

    public virtual void OnOwnerRelive(EntityBase entity) => Owner = entity;

    public virtual void OnBind()
    {
        Transform.LocalPosition = BindOffset;
        if (Detach)
            Transform.SetParent(null, true);
    }

    public virtual void _Update(float delta)
    {
        UpdateRotate(delta);
        UpdateLive(delta);
    }

    /// <summary>Takes on the upgraded look; at once if a saved run is being restored.</summary>
    public virtual void ChangeEffect(bool isRestore) { }

    public virtual void OnOwnerRun() { }

    public virtual void OnOwnerEndRun() { }

    public virtual void OnEnterDoor() { }

    public virtual void OnEnterRoom() { }

    public void ResetRotate() => SpinTo(0);

    public virtual void OnRecycled()
    {
        ReleaseOwner();
        RotateGroup = 0;
        curAngle = 0;
        NeedRotate = CheckAlive = Detach = NeedDestroy = false;
        sourceSkill = null;
    }

    protected void UpdateRotate(float delta)
    {
        if (NeedRotate)
            SpinTo((curAngle + RotateSpeed * delta * rotateDir) % 360);
    }

    void SpinTo(float angle)
    {
        curAngle = angle;
        if (rotateTrans != null)
            rotateTrans.LocalRotation = Maths.Euler(0, angle, 0);
    }

    void UpdateLive(float delta)
    {
        if (!CheckAlive)
            return;
        AliveTime -= delta;
        if (AliveTime <= 0)
            (NeedDestroy, CheckAlive) = (true, false);
    }
}
