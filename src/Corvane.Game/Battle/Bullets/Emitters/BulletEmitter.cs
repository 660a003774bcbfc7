/*
 * Runs a pooled emitter's life, show effect and shot interval, and leaves movement and looks to
 * overrides. The manager hands it out after InitByXData; the caller then sets owner, skill and
 * position and calls OnCreate. From then on UpdateNode steps the effect, the shooting, EXUpdate
 * and the life, in that order. When the life runs out the manager releases it, and OnRecycled
 * wipes it for its next use.
 */
namespace Corvane.Battle.Bullets;

/// <summary>Stands in the room and fires one bullet at a steady interval, for an owner and a skill.</summary>
public class BulletEmitter : Component, IPoolable, ILinkUpdaterNode<BulletEmitter>
{
    public Transform EmitPos = null!;

    /// <summary>Plays "attack" at each shot.</summary>
    public Animator? EmitAnimator;

    /// <summary>Its bullets fly the way that it faces, whatever the emit point does.</summary>
    public bool UseEmitterRotate;

    /// <summary>
    /// Also holds the owner itself: after ReleaseOwner there is none, and UpdateShooting makes no
    /// more bullets.
    /// </summary>
    readonly EntityWatch ownerDeath;
    /// <summary>
    /// The row's life at first, then what is left of it. OnCreate adds to it in place, so
    /// InitByXData must set it afresh before each OnCreate.
    /// </summary>
    float aliveTime;
    float aliveTimeAdd;
    float aliveTimeAddByQ;
    float sendBulletInterval;
    float showEffectTime;
    float curShowTime;
    ShowState effectState;
    float curInterval;
    /// <summary>
    /// Set by OnCreate. Without it UpdateNode does not count the life down, and the emitter stays
    /// until something else releases it.
    /// </summary>
    bool checkAlive;
    float effectRange;
    float attackRange;
    bool _randomPos;
    Vector3 _offset;
    bool _randomDelayUse;

    public BulletEmitter() =>
        ownerDeath = new(
            ActionMsgId.Dead,
            _ =>
            {
                OnOwnerDead();
                ReleaseOwner();
            }
        );

    enum ShowState
    {
        None,
        Appearing,
        Shown,
        Disappearing,
    }

    public int emitterId { get; set; }

    /// <summary>Its place in a row of emitters, from 1; 0 for none.</summary>
    public int posIndx { get; set; }

    /// <summary>It goes through doors with the hero.</summary>
    public bool notRelease { get; set; }
    public int BulletId { get; private set; }

    /// <summary>Line or curve bullets a shot.</summary>
    public int BulletCount { get; private set; }
    public float RandomTime { get; private set; }
    public Skill? SourceSkill { get; private set; }
    public BulletEmitter? Pre { get; set; }
    public BulletEmitter? Next { get; set; }
    public bool IsRecycled { get; set; }

    public EntityBase? Owner => ownerDeath.Entity;
    public Vector3 CheckPos => Transform.Position;
    /// <summary>
    /// An attackRange above 0 in the emitter's row takes the place of the skill's range.
    /// </summary>
    public float EffectRange => attackRange > 0 ? attackRange : effectRange;

    bool InShowEffect => effectState is ShowState.Appearing or ShowState.Disappearing;

    public void InitByXData(XData row)
    {
        var emitter = new EmitterRow(row);
        BulletId = emitter.BulletId;
        BulletCount = emitter.MaxBulletCount;
        aliveTime = emitter.AliveTime;
        aliveTimeAdd = emitter.AliveTimeAdd;
        aliveTimeAddByQ = emitter.AliveTimeAddByQuality;
        sendBulletInterval = emitter.SendBulletInterval;
        showEffectTime = emitter.ShowEffectTime;
        _randomPos = emitter.RandomPos;
        _offset = new(emitter.OffsetX, emitter.OffsetY, emitter.OffsetZ);
        _randomDelayUse = emitter.RandomDelayUse;
        RandomTime = emitter.RandomTime;
        attackRange = emitter.AttackRange;
    }

    public void SetOwner(EntityBase? owner) => ownerDeath.Watch(owner);

    public void ReleaseOwner() => ownerDeath.Clear();

    public void SetSourceSkill(Skill skill) => (SourceSkill, effectRange) = (skill, skill.EffectRange);

    /// <summary>Starts it, once its owner, skill and position are set.</summary>
    public void OnCreate()
    {
        // Level 1 adds nothing. With a life of 10, aliveTimeAdd 2 at level 3 and aliveTimeAddByQ 1
        // at quality 2, the result is 10 + 4 + 2 = 16.
        if (SourceSkill is { } skill && (aliveTimeAdd > 0 || aliveTimeAddByQ > 0))
            aliveTime += aliveTimeAdd * (skill.Level - 1) + aliveTimeAddByQ * skill.quality;
        checkAlive = aliveTime > 0;
        if (showEffectTime > 0)
            BeginShowEffect(ShowState.Appearing);
        OnInit();
    }

    public void UpdateNode(float delta)
    {
        UpdateShowEffect(delta);
        UpdateShooting(delta);
        EXUpdate(delta);
        if (!checkAlive)
            return;
        // The life comes last because ReleaseEmitter calls OnRecycled, which clears the state that
        // the steps above work with.
        aliveTime -= delta;
        if (aliveTime <= 0)
            BulletEmitterManager.Instance.ReleaseEmitter(this, true);
    }

    public void ForceDisappear()
    {
        // Shortens the life so that the effect can still play. With showEffectTime 1 and 8 seconds
        // left, aliveTime becomes 1, and the next UpdateShowEffect finds it low enough to start
        // the vanishing. An emitter that is already vanishing is left alone, or its remaining time
        // would start over.
        if (showEffectTime <= 0)
            aliveTime = 0;
        else if (effectState != ShowState.Disappearing)
            (effectState, aliveTime) = (ShowState.Shown, showEffectTime);
    }

    public Vector3 GetEmitterPos() =>
        _randomPos
            ? EmitPos.Position + new Vector3(Scatter(_offset.X), Scatter(_offset.Y), Scatter(_offset.Z))
            : EmitPos.Position;

    public float GetRandomDelayTime() => _randomDelayUse ? MathVoq.RandomFloat(0, RandomTime) : 0;

    /// <summary>What its beams stay attached to and its lobs start from, if anything.</summary>
    public virtual Transform? GetStartTrans() => null;

    /// <summary>Gives it a point to follow.</summary>
    public virtual void SetTarget(Transform point) { }

    public virtual void OnCreateBullet(EntityBase? target, float bulletAliveTime) { }

    public virtual void OnEnterRoom() { }

    public virtual void OnEnterDoor() { }

    public virtual void OnRecycled()
    {
        // An emitter released in the middle of an effect must still undo it, or its next user
        // would get it with the altered look.
        if (InShowEffect)
            ResetShowEffect();
        // EmitterFollower tells its own drones by notRelease, so the mark must not survive into
        // the next use.
        checkAlive = notRelease = false;
        showEffectTime = curShowTime = aliveTime = curInterval = 0;
        effectState = ShowState.None;
        // The manager frees the place under posIndx before it calls this; with the number already
        // 0, the place would stay taken.
        emitterId = posIndx = 0;
        ReleaseOwner();
        SourceSkill = null;
    }

    protected virtual void OnInit() { }

    protected virtual void EnterShowEffect() { }

    protected virtual void OnUpdateShowEffect() { }

    protected virtual void ResetShowEffect() { }

    protected virtual bool CheckCreateBullet() => true;

    protected virtual void EXUpdate(float delta) { }

    protected virtual void OnOwnerDead() => ForceDisappear();

    /// <summary>How far the running show effect has come, for a figure of this extent.</summary>
    protected Reveal RevealBetween(float bottom, float top) =>
        effectState == ShowState.Appearing
            ? Reveal.Appearing(curShowTime / showEffectTime, bottom, top)
            : Reveal.Vanishing(curShowTime / showEffectTime, bottom, top);

    void BeginShowEffect(ShowState state)
    {
        (curShowTime, effectState) = (0, state);
        EnterShowEffect();
    }

    void UpdateShowEffect(float delta)
    {
        if (effectState == ShowState.Shown && aliveTime <= showEffectTime)
            BeginShowEffect(ShowState.Disappearing);
        if (!InShowEffect)
            return;
        curShowTime += delta;
        // Drawn before the end is checked, so the last step can give a share slightly above 1,
        // such as 1.02 / 1.
        OnUpdateShowEffect();
        if (curShowTime <= showEffectTime)
            return;
        effectState = effectState == ShowState.Appearing ? ShowState.Shown : ShowState.None;
        ResetShowEffect();
    }

    void UpdateShooting(float delta)
    {
        curInterval += delta;
        if (curInterval < sendBulletInterval)
            return;
        curInterval = sendBulletInterval - curInterval;
        // The interval has started again by now, so a refused shot is dropped and not retried in
        // the next step. CheckCreateBullet stands last because an override may rely on Owner, turn
        // the emitter or play a sound.
        if (Owner == null || SourceSkill == null || !CheckCreateBullet())
            return;
        if (EmitAnimator != null)
            EmitAnimator.Play(Animconfig.Attack, 0);
        BulletEmitterHelper.CreateBulletForEmitter(this);
    }

    static float Scatter(float extent) => MathVoq.RandomFloat(-extent, extent);
}
