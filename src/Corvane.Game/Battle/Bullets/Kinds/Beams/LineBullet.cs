/*
 * Redraws a line between two ends at each update and hurts the entity at the far end whenever the
 * check interval has run out. SetEnds supplies the ends, and the two death watches both hold the
 * entities and end the beam. Subclasses change the drawing through UpdatePos and what a hit adds
 * through AfterHit.
 */
namespace Corvane.Battle.Bullets;

/// <summary>A beam to one entity, which it hurts at an interval. It touches nothing, and ends when either end dies.</summary>
public class LineBullet : Bullet
{
    public LineRenderer? lRender;

    readonly EntityWatch targetDeath;
    readonly EntityWatch startDeath;
    Vector3 fixPos;
    float curCheckTime;

    public LineBullet()
    {
        targetDeath = new(ActionMsgId.Dead, OnTargetDead);
        startDeath = new(ActionMsgId.Dead, OnStartEntityDead);
    }

    protected EntityBase? target => targetDeath.Entity;
    protected EntityBase? startEntity => startDeath.Entity;
    protected Transform? startTrans { get; private set; }

    /// <summary>The beam starts at the first of the three starts that there is.</summary>
    public void SetEnds(EntityBase? fromEntity, Transform? fromTransform, Vector3 fromPoint, EntityBase? to)
    {
        targetDeath.Watch(to);
        startDeath.Watch(fromEntity);
        // The transform is dropped when there is an entity, so at most one of the two is set.
        startTrans = fromEntity == null ? fromTransform : null;
        fixPos = fromPoint;
    }

    public override void SetCheckInterval(float seconds)
    {
        base.SetCheckInterval(seconds);
        curCheckTime = 0;
    }

    public override void Init()
    {
        base.Init();
        NoHitOnDie = true;
        UpdatePos();
    }

    public override void UpdateNode(float delta)
    {
        if (IsStillDelayed(delta))
            return;
        UpdatePos();
        // Hurt can kill an end and so destroy this bullet during the call. A changed Generation
        // means that the rest of this step belongs to another life.
        var generation = Generation;
        curCheckTime += delta;
        if (curCheckTime >= maxCheckTime)
        {
            // The overshoot is dropped: with an interval of 0.5 and steps of 0.2, hits come 0.6
            // seconds apart.
            curCheckTime = 0;
            Hurt();
        }
        if (generation == Generation)
            UpdateBulletLive(delta);
    }

    public override void OnRecycled()
    {
        base.OnRecycled();
        SetEnds(null, null, Vector3.Zero, null);
    }

    protected override void OnUse() => StartLife();

    protected virtual void UpdatePos()
    {
        if (lRender == null)
            return;
        lRender.SetPosition(
            0,
            startEntity != null ? startEntity.Center
                : startTrans != null ? startTrans.Position
                : fixPos
        );
        // The fixed point also stands in for a missing target.
        lRender.SetPosition(1, target != null ? target.Center : fixPos);
    }

    protected virtual void OnStartEntityDead(ActionMsg msg) => Destroy(timeEnd: false);

    void OnTargetDead(ActionMsg msg) => Destroy(timeEnd: false);

    void Hurt()
    {
        var victim = target;
        if (victim == null)
            return;
        // A beam with blockHurt set deals no attack and adds no buff, but still has its AfterHit
        // effect.
        if (blockHurt)
        {
            AfterHit(victim);
            return;
        }
        var generation = Generation;
        if (!HitRules.Landed(GameLogic.Entity.DoAttack(victim, AtkData!, out _)) || generation != Generation)
            return;
        victim.logicController?.SetHurt(1);
        AfterHit(victim);
        AddBuffTarget(victim);
    }
}
