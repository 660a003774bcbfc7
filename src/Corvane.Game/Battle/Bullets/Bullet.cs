using System.Reflection;

namespace Corvane.Battle.Bullets;

/// <summary>
/// A pooled object that flies, hurts what it touches, and leaves follow-ups where it ends. This part is its life and
/// movement. A prefab chooses a kind of bullet by carrying a subclass.
/// </summary>
/// <remarks>
/// <see cref="BulletHelper"/> fills a bullet in this order: its range, its attack, its show effect, <see cref="Use"/>,
/// and last <see cref="Init"/>.
/// </remarks>
public partial class Bullet : NormalPhysicalOwner, IActionMsgReceiver, IPoolable, ILinkUpdaterNode<Bullet>
{
    /// <summary>Hidden while the bullet waits for its turn.</summary>
    public SceneObject? bulletRender;

    /// <summary>Where its effects play; the bullet itself by default.</summary>
    public Transform? effectPos;

    /// <summary>Its hit shapes and re-hit timers; the walk asks for them ahead of a bullet's step.</summary>
    internal readonly HitUnitSet hitUnits;
    readonly EntityWatch ownerDeath;
    readonly Action<PhyHitInfo> checkHit;

    static readonly Dictionary<Type, bool> plainKinds = [];

    // Whether its kind steps as a plain bullet does, so that the walk may take its step from its entry alone.
    readonly bool stepsPlainly;
    NoParentFollower? noParentFollower;
    ParticleSystem[]? particleSystems;
    TrailRenderer[] trailRenderers = [];
    int stopFrame;

    /// <summary>Kept apart so that a bullet without re-hit timers never reads its set of hit units in a step.</summary>
    internal bool HasCheckers
    {
        get;
        private set
        {
            field = value;
            Mirror();
        }
    }

    public Bullet()
    {
        hitUnits = new(this);
        ownerDeath = new(ActionMsgId.Dead, OnOwnerDead);
        checkHit = CheckHit;
        stepsPlainly = StepsPlainly(GetType());
    }

    public int Id { get; set; }

    // What a step reads is also kept in the walk's entry (see BulletWalk), so each of its setters tells the walk.
    public Vector3 MoveDir
    {
        get;
        set
        {
            field = value;
            Mirror();
        }
    }

    public float Speed
    {
        get;
        set
        {
            field = value;
            Mirror();
        }
    }

    /// <summary>0 is unbounded.</summary>
    public float AliveTime
    {
        get;
        set
        {
            field = value;
            Mirror();
        }
    }

    /// <summary>The age at which it turns harmless; 0 for never.</summary>
    public float AdvanceTime
    {
        get;
        set
        {
            field = value;
            Mirror();
        }
    }
    public Vector3 bulletOffset { get; set; }
    public int HitEffect { get; set; }
    public int DestroyBulletId { get; set; }

    /// <summary>Running out of time leaves no bullet and no effect behind.</summary>
    public bool NoHitOnDie { get; set; }

    /// <summary>It goes through doors with the hero.</summary>
    public bool NotClear { get; set; }

    /// <summary>It neither moves nor ages.</summary>
    public bool BlockUpdate
    {
        get;
        set
        {
            field = value;
            Mirror();
        }
    }
    public bool IsRecycled { get; set; }
    public Bullet? Pre { get; set; }
    public Bullet? Next { get; set; }

    /// <summary>What its walk knows its place by; -1 outside one.</summary>
    internal int WalkTicket { get; private set; } = -1;

    /// <summary>The walk that holds it, if any.</summary>
    internal BulletWalk? Walk { get; private set; }

    /// <summary>
    /// Changes whenever the bullet is recycled. An attack can end a bullet and fire it again within one call, so
    /// whoever holds one across a call, or a frame, compares this and not <see cref="IsRecycled"/>.
    /// </summary>
    public int Generation { get; private set; }

    public override Vector3 PhysicalDirection => MoveDir;
    public override float PhysicalSpeed => Speed;

    protected bool inUse { get; set; }

    protected bool CheckAlive
    {
        get;
        set
        {
            field = value;
            Mirror();
        }
    }

    /// <summary>Its age. While it is walked, the walk's entry holds it, since a step adds to it in every frame.</summary>
    protected float aliveTimer
    {
        get => Walk is { } walk ? walk.AgeOf(WalkTicket) : field;
        set
        {
            if (Walk is { } walk)
                walk.AgeOf(WalkTicket) = value;
            else
                field = value;
        }
    }

    bool delayUse
    {
        get;
        set
        {
            field = value;
            Mirror();
        }
    }

    bool bAdvance
    {
        get;
        set
        {
            field = value;
            Mirror();
        }
    }

    bool stop
    {
        get;
        set
        {
            field = value;
            Mirror();
        }
    }

    /// <summary>What is left of the wait before it becomes active.</summary>
    protected float DelayTime { get; private set; }

    protected Transform EffectPoint => effectPos != null ? effectPos : Transform;

    /// <summary>A point of the quadratic curve from <paramref name="p0"/> to <paramref name="p2"/>.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    public Vector3 GetCurPos() => Transform.Position;

    /// <summary>What places the bullet when it is made.</summary>
    public NoParentFollower GetFollower()
    {
        if (noParentFollower == null)
        {
            // The follower takes its first pose for its origin, and a preloaded copy waits far away.
            Transform.Position = Vector3.Zero;
            noParentFollower = SceneObject.GetOrAddComponent<NoParentFollower>();
        }
        return noParentFollower;
    }

    public void Use(float delay)
    {
        SetShown(delay <= 0);
        if (delay > 0)
            (delayUse, DelayTime) = (true, delay);
        else
            RealUse();
        if (EntityHelper.IsDead(Owner))
            Orphan();
    }

    public virtual void Init()
    {
        if (particleSystems == null)
        {
            particleSystems = GetComponentsInChildren<ParticleSystem>(includeInactive: true);
            trailRenderers = GetComponentsInChildren<TrailRenderer>(includeInactive: true);
        }
        foreach (var particles in particleSystems)
            particles.Restart();
        foreach (var trail in trailRenderers)
            trail.Clear();
    }

    /// <summary>Freezes it for so many frames, after which it is destroyed.</summary>
    public void SetStop(int frames) => (stop, stopFrame) = (true, frames);

    public virtual void ModifyRange(float range) { }

    public virtual void SetIgnoreWidth(float width) { }

    public virtual void CreateShowEffect(int effectId) => CreateEffect(effectId);

    public void CreateEffect(int effectId) => PlayEffect(effectId, EffectPoint, upright: false);

    /// <summary>
    /// What a step of a bullet reads of it, past its first lines (which name its transform and its owner): its flight's
    /// numbers, flags and direction, which the runtime lays out together from <see cref="stopFrame"/> on. A bullet spans
    /// seven lines, of which a step reads four. The walk asks for them itself, since it does so for every bullet in every
    /// frame.
    /// </summary>
    internal ref int FlightStart => ref stopFrame;

    // From the stop's count of frames to past the direction, with room for the fields in between to move a little.
    internal const int FlightBytes = 96;

    void IPrefetching.Prefetch(int depth)
    {
        Transform.PrefetchDownwards(depth);
        if (HasCheckers)
            hitUnits.Prefetch(depth);
    }

    public virtual void UpdateNode(float delta)
    {
        PreUpdate(delta);
        if (stop)
        {
            if (--stopFrame <= 0)
                DoDestroy();
            return;
        }
        // The wait and the turn to harmless are tested here, not in methods of their own: every bullet takes this step
        // in every frame, and each call of a method would cost it the test of that method's hook.
        if (BlockUpdate || delayUse && IsStillDelayed(delta))
            return;

        var generation = Generation;
        UpdateBulletMove(delta);
        if (generation != Generation)
            return;
        if (!bAdvance && !(MathF.Abs(AdvanceTime) < GameUtils.FloatLimit) && !(aliveTimer < AdvanceTime))
        {
            bAdvance = true;
            ReleaseHitUnits();
        }
        if (HasCheckers)
            hitUnits.UpdateCheckers(delta);
        UpdateBulletLive(delta);
        if (generation == Generation)
            EXUpdate(delta);
    }

    /// <summary>What the walk's step of a plain bullet does once it turns harmless: the same as its own step.</summary>
    internal void TurnHarmless()
    {
        bAdvance = true;
        ReleaseHitUnits();
    }

    /// <summary>The rest of a step that the walk began, for a bullet that was ended, or ended and fired again, in it.</summary>
    internal void EndStep(float delta, bool checkers)
    {
        if (checkers && HasCheckers)
            hitUnits.UpdateCheckers(delta);
        UpdateBulletLive(delta);
    }

    /// <summary>What the walk's step of a plain bullet does at the end of its time: the same as its own step.</summary>
    internal void EndLife()
    {
        Destroy(timeEnd: true);
        aliveTimer = 0;
        CheckAlive = false;
    }

    /// <summary>Writes what a step reads into the walk's entry.</summary>
    internal void WriteStep(ref BulletWalk.Entry entry)
    {
        entry.Owner = owner;
        entry.SpeedAddOnDead = _iSpeedAddOnDead;
        entry.MoveDir = MoveDir;
        entry.Speed = Speed;
        entry.AliveTime = AliveTime;
        entry.AdvanceTime = AdvanceTime;
        entry.Plain = stepsPlainly && !stop && !delayUse && !BlockUpdate;
        entry.Advanced = bAdvance;
        entry.HasCheckers = HasCheckers;
        entry.CheckAlive = CheckAlive;
    }

    /// <summary>Puts it in a walk's place: from now on the walk's entry holds its age.</summary>
    internal void EnterWalk(BulletWalk walk, int ticket)
    {
        var age = aliveTimer;
        (Walk, WalkTicket) = (walk, ticket);
        walk.AgeOf(ticket) = age;
        Mirror();
    }

    /// <summary>Takes it out of its walk, and its age back from the entry.</summary>
    internal void LeaveWalk()
    {
        var age = aliveTimer;
        (Walk, WalkTicket) = (null, -1);
        aliveTimer = age;
    }

    /// <summary>Ends a live bullet; any other is left alone.</summary>
    public virtual void Destroy(bool timeEnd)
    {
        if (delayUse || inUse || stop)
            _Destroy(timeEnd);
    }

    /// <summary>Ends it as a hit would, whatever its state.</summary>
    public void DoDestroy() => _Destroy(timeEnd: false);

    public virtual void OnRecycled()
    {
        Generation++;
        ReleaseAttack();
        ResetHitSettings();
        AliveTime = aliveTimer = DelayTime = AdvanceTime = 0;
        HitEffect = DestroyBulletId = 0;
        inUse = CheckAlive = delayUse = bAdvance = stop = NoHitOnDie = NotClear = BlockUpdate = false;
        foreach (var particles in particleSystems.AsSpan())
        {
            particles.Stop();
            particles.Clear();
        }
    }

    protected virtual void RealUse() => OnUse();

    protected virtual void OnUse()
    {
        StartLife();
        InitPhysicalUnits();
    }

    protected void StartLife()
    {
        inUse = true;
        CheckAlive = AliveTime > 0;
    }

    /// <summary>Runs first in every step, even while the bullet waits or is frozen.</summary>
    protected virtual void PreUpdate(float delta) { }

    /// <summary>Runs last in every step of an active bullet.</summary>
    protected virtual void EXUpdate(float delta) { }

    protected virtual void UpdateBulletMove(float delta)
    {
        if (Speed <= 0)
            return;
        // The owner's bonus to bullet speed, which its bullets keep after its death; read here, as the attribute
        // itself, since every bullet moves in every frame.
        var speedAdd =
            owner != null && owner.mState != null ? owner.mState.GetIntAttr(AttrDef.BulletSpeedAdd) : _iSpeedAddOnDead;
        Transform.Position += MoveDir * ((1 + speedAdd * ActionTool.FixToFloatFactor) * Speed * delta);
    }

    protected virtual void UpdateBulletLive(float delta)
    {
        if (!CheckAlive)
            return;
        aliveTimer += delta;
        if (aliveTimer < AliveTime)
            return;
        Destroy(timeEnd: true);
        aliveTimer = 0;
        CheckAlive = false;
    }

    /// <summary>Counts down the wait, and makes the bullet active at its end.</summary>
    protected bool IsStillDelayed(float delta)
    {
        if (!delayUse)
            return false;
        DelayTime -= delta;
        if (DelayTime > 0)
            return true;
        delayUse = false;
        SetShown(true);
        RealUse();
        return IsRecycled;
    }

    /// <summary>Whether this end leaves the follow-up bullet and the hit effect behind.</summary>
    protected virtual bool NeedCreateSome(bool timeEnd) => !timeEnd || !NoHitOnDie;

    protected virtual bool ForceNoDestroyEffect => false;
    protected virtual bool TimeEndNoDestroyEffect => false;

    protected virtual void ShowHitEffect() => CreateEffect(HitEffect);

    protected virtual void CreateDestroyBullet()
    {
        if (DestroyBulletId > 0)
            CreateOnGround(DestroyBulletId);
    }

    protected virtual void OnTimeEndDestroy() => BulletManager.Instance.ReleaseBullet(this, true);

    protected virtual void OnHitDestroy() => BulletManager.Instance.ReleaseBullet(this, true);

    /// <summary>A kind's last act. The kind itself decides when it is due.</summary>
    protected virtual void OnTimeOver() { }

    protected void _Destroy(bool timeEnd)
    {
        inUse = delayUse = stop = false;
        if (NeedCreateSome(timeEnd))
        {
            CreateDestroyBullet();
            if (!ForceNoDestroyEffect && !(timeEnd && TimeEndNoDestroyEffect))
                ShowHitEffect();
        }
        ReleaseAttack();
        if (timeEnd)
            OnTimeEndDestroy();
        else
            OnHitDestroy();
    }

    /// <summary>Switching an object off and on starts its animations and particles over.</summary>
    protected static void Restart(SceneObject target)
    {
        target.SetActive(false);
        target.SetActive(true);
    }

    protected static void PlayEffect(int effectId, Transform at, bool upright, float scale = 0)
    {
        if (effectId > 0)
            GameLogic.Effect.CreateAsyncDetachAndPlayOnce(effectId, at, upright, scale);
    }

    // Whether the kind leaves every part of the step as it is here; asked once a kind, as pools make copies by the
    // thousand.
    static bool StepsPlainly(Type kind)
    {
        if (!plainKinds.TryGetValue(kind, out var plain))
            plainKinds[kind] = plain = LeavesTheStep(kind);
        return plain;
    }

    static bool LeavesTheStep(Type kind)
    {
        const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (
            var name in (string[])
                [
                    nameof(UpdateNode),
                    nameof(PreUpdate),
                    nameof(UpdateBulletMove),
                    nameof(UpdateBulletLive),
                    nameof(EXUpdate),
                ]
        )
        {
            if (kind.GetMethod(name, Instance, [typeof(float)])?.DeclaringType != typeof(Bullet))
                return false;
        }
        return true;
    }

    /// <summary>Tells the walk of a change of what a step reads.</summary>
    void Mirror()
    {
        if (Walk is { } walk)
            WriteStep(ref walk.EntryOf(WalkTicket));
    }

    void ReleaseHitUnits()
    {
        hitUnits.Release();
        HasCheckers = false;
    }

    void SetShown(bool shown)
    {
        if (bulletRender != null)
            bulletRender.SetActive(shown);
    }
}
