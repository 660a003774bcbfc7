namespace Corvane.Battle.Presentation;

/// <summary>
/// A dropped item. It hops to its place and lies there; once touched, or when the doors open, it waits, jumps up and homes
/// in on the hero.
/// </summary>
public class DropBase : PauseObject, ITriggerHandler
{
    protected const float flyDelayTime = 0.3f;
    protected const string Looks = "child/rotate";

    const float flyTime = 0.17f;
    const float HopHeight = 1.7f;
    const float Acceleration = 2.5f;
    const float MaxStep = 1;
    const float Reach = 0.7f;

    /// <summary>The height of the jump before it flies, over its course.</summary>
    public Curve? curve;

    protected ItemDropData data = null!;
    protected float flySpeed = 1;
    protected float flyStartDelayTime;
    protected bool bFlyRotate = true;
    protected bool bEat;

    /// <summary>Seconds since the hero began to draw it in.</summary>
    protected float absorbTime;

    DropAnim? m_GoodsDrop;
    Transform? trail;
    TrailRenderer[]? trailRenderers;
    EntityHero? AbsorbEntity;
    bool bStartAbsorb;
    float startscalez;

    // The jump's progress, and where it is during the jump.
    float flypercent;
    Vector3 tempVec;

    // While it homes in: its heading, the way to the hero and this frame's step, and how far it was from him.
    float foodAngle;
    Vector3 mflydir;
    Vector3 mflyspeed;
    float tempdis;

    /// <summary>Whether it is back in the pool.</summary>
    public bool bRecycled { get; private set; }

    protected Vector3 EndPosition { get; set; }

    public virtual void Init(ItemDropData data)
    {
        this.data = data;
        bStartAbsorb = bRecycled = bEat = false;
        ShowTrail(false);
    }

    public void SetPos(Vector3 position, float height)
    {
        Transform.Position = position with { Y = height };
        Transform.LocalScale = Vector3.One;
    }

    public void ClearTrailRenderers()
    {
        foreach (var renderer in trailRenderers ??= GetComponentsInChildren<TrailRenderer>(true))
            renderer.Clear();
    }

    public void SetDelayTime(float seconds) => flyStartDelayTime = seconds;

    public virtual void SetEndPosition(Vector3 start, Vector3 end)
    {
        EndPosition = end;
        m_GoodsDrop!.DropInitLast(start, end);
    }

    public Vector3 GetEndPosition() => EndPosition;

    /// <param name="force">The doors have opened; the hero has not touched it.</param>
    public virtual void BeAbsorb(EntityHero? hero, bool force)
    {
        if (bStartAbsorb || hero == null)
            return;
        (AbsorbEntity, bStartAbsorb, absorbTime) = (hero, true, 0);
        SetTrailLength(0);
    }

    /// <param name="force">The hero is leaving the room without it.</param>
    public virtual void EatFood(bool force)
    {
        if (bEat && !force)
            return;
        bEat = true;
        if (GameLogic.Hero != null)
            OnEaten(GameLogic.Hero);
    }

    public void AbsorbEnd()
    {
        if (bRecycled)
            return;
        bRecycled = true;
        if (m_GoodsDrop != null)
            m_GoodsDrop.Stop();
        OnRemoved();
        RecyclableObject.Recycle(data);
        RecyclableGameObject.Recycle(SceneObject);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!bRecycled && other.SceneObject.Layer == LayerManager.Player)
            BeAbsorb(GameLogic.Hero, force: false);
    }

    protected static void GiveBuff(EntityHero hero, int buffId) =>
        BuffHelper.AddBuffTo(hero, hero, buffId, 1, 2, null, null, 0);

    protected override void OnWake()
    {
        DropAnimAwake();
        RotateAwake();
        trail = Transform.Find("child/trail");
    }

    protected override void UpdateProcess()
    {
        if (bStartAbsorb && !bRecycled && AbsorbEntity != null && !EntityHelper.IsDead(AbsorbEntity))
            Fly(AbsorbEntity);
    }

    protected virtual void DropAnimAwake()
    {
        m_GoodsDrop = SceneObject.AddComponent<DropAnim>();
        m_GoodsDrop.mDropEndAction = OnDropEnd;
    }

    /// <summary>Turns each copy its own way, so that a heap does not spin in step.</summary>
    protected virtual void RotateAwake()
    {
        var looks = Transform.Find(Looks);
        if (looks != null)
            looks.LocalEulerAngles = new(0, Rng.Range(0f, 360), 0);
    }

    protected virtual void Fly(EntityHero hero)
    {
        var wasWaiting = absorbTime <= flyStartDelayTime;
        absorbTime += Time.Delta;
        var sinceWait = absorbTime - flyStartDelayTime;
        if (sinceWait <= 0)
            return;
        if (wasWaiting)
            OnStartAbsorb();
        if (sinceWait < flyTime && curve != null)
        {
            flypercent = sinceWait / flyTime;
            tempVec = Transform.Position with { Y = curve.Evaluate(flypercent) * HopHeight };
            Transform.Position = tempVec;
        }
        else if (sinceWait > flyDelayTime)
            HomeIn(hero.Position, sinceWait - flyDelayTime);
    }

    protected virtual void OnEaten(EntityHero hero)
    {
        if (data.pid == ItemDefine.Coin)
        {
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REFRESH_GOLD);
        }
        else if (ItemHelper.CanRecoverHp(data.pid, out var rate))
        {
            // In decimals: as floats, a fifth of 1000 comes out a hair over 200 and rounds up.
            EntityLifeHelper.AddHp(hero, (int)Math.Ceiling(rate / 10000m * hero.mState.MaxHp));
            GameLogic.Effect.CreateAsyncPlayOnce(EffectDefine.HuiXue, hero.MeshTransform);
        }
    }

    /// <summary>The landing hop is nearly over.</summary>
    protected virtual void OnDropEnd() { }

    /// <summary>It leaves the floor.</summary>
    protected virtual void OnStartAbsorb() { }

    /// <summary>It goes back to the pool.</summary>
    protected virtual void OnRemoved() { }

    void HomeIn(Vector3 goal, float seconds)
    {
        ShowTrail(true);
        mflydir = goal - Transform.Position;
        foodAngle = GameUtils.getAngle(mflydir.X, mflydir.Z);
        if (bFlyRotate)
            Transform.EulerAngles = new(0, foodAngle, 0);

        // A step for each frame, whatever its length.
        var step = MathF.Min(seconds * Acceleration * flySpeed, MaxStep);
        mflyspeed = mflydir.Normalized() * step;
        SetTrailLength(startscalez + step / 2);
        Transform.Position += mflyspeed;
        tempdis = Vector3.Distance(goal, Transform.Position);
        if (tempdis > Reach)
            return;
        Transform.Position = goal;
        ShowTrail(false);
        EatFood(force: false);
        AbsorbEnd();
    }

    void ShowTrail(bool show)
    {
        if (trail != null)
            trail.SceneObject.SetActive(show);
    }

    void SetTrailLength(float length)
    {
        startscalez = length;
        if (trail != null)
            trail.LocalScale = trail.LocalScale with { Z = Maths.Clamp01(length) };
    }
}
