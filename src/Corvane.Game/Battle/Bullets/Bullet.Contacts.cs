namespace Corvane.Battle.Bullets;

// What the bullet touches: which contacts become attacks, and what walls do to it.
public partial class Bullet
{
    string? lastWallName;
    int hitGeneration;

    /// <summary>A <see cref="ColliderCode"/>. Curve and snake rows have none, so their prefabs choose.</summary>
    [Authored]
    public int CollideType { get; set; }
    public int ColliderIndex { get; set; }
    public bool CanThroughWall { get; set; }
    public bool CheckShield { get; set; }
    public bool CheckNone { get; set; }
    public bool CanReflect { get; set; }
    public int ReflectCount { get; set; }
    public int CurReflectCount { get; set; }
    public bool HitOnce { get; set; }

    /// <summary>Hits and walls end it. Without this it passes through both.</summary>
    public bool DestroyWhenHit { get; set; }

    /// <summary>Only walls end it.</summary>
    public bool DontDestoryOnHit { get; set; }
    public int ownerHurtLayer { get; set; }

    /// <summary>It only gives its buff, to the owner's own side.</summary>
    public bool checkSelf { get; set; }
    public bool canNotHurtInOneFrame { get; set; }

    /// <summary>Its hits wait in the manager's queue, to be merged with those of the same volley.</summary>
    public bool checkHurtOnEnd { get; set; }

    /// <summary>Targets so near are not hurt.</summary>
    protected float ignoreRange { get; set; }

    /// <summary>Seconds between two hits on one target; 0 is every frame.</summary>
    protected float maxCheckTime { get; private set; }

    protected virtual bool checkMove => false;

    /// <summary>Walls end it even though hits do not.</summary>
    protected virtual bool DestroyOnWall => false;

    protected virtual LayerManager.HitLayer hitLayer =>
        CheckShield ? LayerManager.HitLayer.eShield
        : CheckNone ? LayerManager.HitLayer.eNone
        : CanThroughWall ? LayerManager.HitLayer.eOnlyOut
        : LayerManager.HitLayer.eAll;

    bool TakesContacts => inUse && !stop;

    public virtual void SetCheckInterval(float seconds) => maxCheckTime = seconds;

    public void SetPhysicalUnit(bool enable) => hitUnits.SetEnabled(enable);

    public void ReceiveActionMsg(ActionMsg msg)
    {
        if (TakesContacts && ActionMsgFactory.GetExInfo<HitInfoList>(msg) is { } contacts)
        {
            hitGeneration = Generation;
            SortHitList(contacts.hits);
            CheckHitHelper.CheckHits(contacts, HitOnce, checkHit);
        }
        ActionMsgFactory.ReleaseActionMsg(msg);
    }

    protected virtual void SortHitList(List<PhyHitInfo> hits) { }

    /// <summary>Whether this is a follower that does not count as a wall. The hero shoots through his own shields.</summary>
    protected virtual bool BeHitFollower(SceneObject touched) =>
        touched.Layer == LayerManager.Follower && owner != null && owner.Type == EntityType.Hero;

    protected virtual void CheckOnWall(string wallName, PhyHitInfo hit)
    {
        if (!CanReflect)
        {
            Destroy(timeEnd: false);
        }
        else if (wallName != lastWallName && ++CurReflectCount <= ReflectCount)
        {
            Head(Vector3.Reflect(Transform.Forward, MapHelper.GetInNormal(wallName)));
            lastWallName = wallName;
        }
    }

    protected virtual void CheckOnHit()
    {
        if (!DontDestoryOnHit)
            Destroy(timeEnd: false);
    }

    protected void Head(Vector3 direction) => Transform.Forward = MoveDir = direction;

    void InitPhysicalUnits()
    {
        var layers = LayerManager.GetHitLayer(hitLayer) | ownerHurtLayer;
        if (CollideType == ColliderCode.All)
            hitUnits.AddAll(this, layers, checkMove, checkHitPoint: true);
        else
            InitSimplePhyUnit(layers);
        if (maxCheckTime > 0)
        {
            hitUnits.AddCheckers(maxCheckTime);
            HasCheckers = true;
        }
    }

    void InitSimplePhyUnit(int layers)
    {
        // A bullet's box always makes its own query, even when its row calls it a trigger.
        var code = CollideType == ColliderCode.BoxTrigger ? ColliderCode.Box : CollideType;
        hitUnits.Add(this, GetPhysicalCollider(code, ColliderIndex), layers, checkMove, checkHitPoint: true);
    }

    void CheckHit(PhyHitInfo hit)
    {
        if (!TakesContacts || hitGeneration != Generation)
            return;
        var touched = hit.HitCollider.SceneObject;
        if ((ownerHurtLayer & 1 << touched.Layer) != 0)
            Touch(GameLogic.Entity.GetEntityByObj(touched), hit);
        else if (!BeHitFollower(touched) && (DestroyWhenHit || DestroyOnWall))
            CheckOnWall(touched.Name, hit);
    }

    void Touch(EntityBase? entity, PhyHitInfo hit)
    {
        if (entity == null)
            return;
        if (!checkSelf)
            CheckHurtTarget(entity, hit.PhyId, hit.HitPoint);
        else if (hitBuffId > 0 && CanHurt(entity, hit.PhyId))
            AddBuffTarget(entity);
    }

    bool CanHurt(EntityBase entity, int unitId)
    {
        if (hitUnits.CheckerOf(unitId) is not { } checker)
            return true;
        if (!checker.CheckHit(entity))
            return false;
        if (!canNotHurtInOneFrame)
            return true;
        if (entity.CanRejectBullet(Id))
            return false;
        entity.AddRejectBulletId(Id);
        return true;
    }

    void CheckHurtTarget(EntityBase entity, int unitId, Vector3 hitPoint)
    {
        if (!CanHurt(entity, unitId) || (ignoreRange > 0 && IsWithin(ignoreRange, entity)))
            return;
        if (checkHurtOnEnd)
            BulletManager.Instance.AddLateHurtBullet(this, entity, hitPoint);
        else
            DoAttack(entity, hitPoint, 0, out _);
    }

    /// <summary>Measured along the ground.</summary>
    protected bool IsWithin(float range, EntityBase entity) =>
        ((entity.Position - GetCurPos()) with { Y = 0 }).LengthSquared() <= range * range;

    void ResetHitSettings()
    {
        hitBackSpeed = hitBackTime = ignoreRange = HurtScale = 0;
        hitBuffId = ReflectCount = CurReflectCount = ReflectEnemyCount = ExCountHurt = _iSpeedAddOnDead = 0;
        blockHurt =
            CanReflect =
            CheckNone =
            CanReflectInEnemy =
            DestoryByOwnerDead =
            checkHurtOnEnd =
            checkSelf =
                false;
        hitRange = HitRange.Range;
        lastWallName = null;
        SetCheckInterval(0);
        Mirror();
    }
}
