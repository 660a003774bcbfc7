namespace Corvane.Battle.Presentation;

/// <summary>The root of every effect: it plays the particles below it, and knows when they are over.</summary>
public class EffectEntity : Component, IPrefetching
{
    const float Never = float.PositiveInfinity;

    /// <summary>How long it shows when played once; 0 leaves that to its particles.</summary>
    public float showTime;

    ParticleSystem[] particleSystems = [];
    AreaRenderer[] areas = [];
    TrailRenderer[]? trailRenderers;
    NoParentFollower follower = null!;
    float _speed;
    float speedScale = 1;
    float playTime;
    bool bRecycleOnEnterDoor = true;
    float recycleAt = Never;
    float detachAt = Never;

    public int id { get; private set; }

    /// <summary>Changes when the effect is recycled, so that a holder can tell whether it is still the one it made.</summary>
    public int Life { get; private set; }

    public static float GetPsTime(ParticleSystem ps) =>
        ps.Loop ? 0 : ps.StartDelay + MathF.Max(ps.Duration, ps.StartLifetime);

    public void Init(int id)
    {
        this.id = id;
        EndLife();
        OnInit();
        TryGetAllTrailRenderers();
        ClearAllTrailRenderers();
    }

    public NoParentFollower GetFollower() => follower;

    void IPrefetching.Prefetch(int depth)
    {
        if (depth != 1)
            return;
        Prefetcher.Load(follower, Prefetcher.Medium);
        Prefetcher.Load(Transform, Prefetcher.Medium);
    }

    public void UpdateProgress()
    {
        follower.TryFollow();
        if (Time.Now >= detachAt)
            OnDelayDetach();
        if (Time.Now >= recycleAt)
            OnRecycle();
    }

    /// <summary>Plays from the start, until it is recycled.</summary>
    public void Play()
    {
        foreach (var system in particleSystems)
        {
            if (system != null)
                system.Restart();
        }
        foreach (var area in areas)
        {
            if (area != null)
                area.Restart();
        }
    }

    public void PlayInTime(float time)
    {
        Play();
        recycleAt = Time.Now + time;
    }

    public void PlayOnce() => PlayInTime(showTime > 0 ? showTime : GetPlayTime());

    public float GetPlayTime()
    {
        if (playTime > 0)
            return playTime;
        foreach (var system in particleSystems)
            playTime = MathF.Max(playTime, GetPsTime(system));
        foreach (var area in areas)
            playTime = MathF.Max(playTime, area.Duration);
        return playTime;
    }

    public void OnRecycle() => GameLogic.Effect.Recycle(this);

    public void SetDelayDetach(float time) => detachAt = Time.Now + time;

    public void OnDelayDetach()
    {
        detachAt = Never;
        follower.Detach();
    }

    public void SetSpeed(float speed)
    {
        if (GameUtils.IsZero(_speed - speed))
            return;
        _speed = speed;
        ApplySpeed();
    }

    /// <summary>A factor on what <see cref="SetSpeed"/> gave.</summary>
    public void SetSPeedScale(float scale)
    {
        speedScale = scale;
        ApplySpeed();
    }

    public void RestSpeedScale() => SetSPeedScale(1);

    public void SetRecycleOnEnterDoor(bool value) => bRecycleOnEnterDoor = value;

    public bool NeedRecycle() => bRecycleOnEnterDoor;

    public void RotateChildLocalZ(float z)
    {
        if (Transform.ChildCount == 0)
            return;
        var child = Transform.GetChild(0);
        child.LocalEulerAngles = child.LocalEulerAngles with { Z = z };
    }

    public void TryGetAllTrailRenderers() => trailRenderers ??= GetComponentsInChildren<TrailRenderer>(true);

    public void ClearAllTrailRenderers()
    {
        foreach (var trail in trailRenderers ?? [])
        {
            if (trail != null)
                trail.Clear();
        }
    }

    /// <summary>Fits the effect to a skill's range, in the kinds that can.</summary>
    public virtual void ScaleByRange(float range) { }

    /// <summary>What was due in this life must not happen to the next.</summary>
    internal void EndLife()
    {
        Life++;
        recycleAt = detachAt = Never;
        // A skill slows its effects for a hit-stop and gives their speed back to those still in the same life, so one
        // whose life ended in the meantime would play its next slowed.
        if (!GameUtils.IsZero(speedScale - 1))
            RestSpeedScale();
    }

    protected virtual void OnInit() { }

    protected override void OnWake()
    {
        particleSystems = GetComponentsInChildren<ParticleSystem>();
        areas = GetComponentsInChildren<AreaRenderer>();
        follower = SceneObject.GetOrAddComponent<NoParentFollower>();
    }

    void ApplySpeed()
    {
        foreach (var system in particleSystems)
        {
            if (system != null)
                system.SimulationSpeed = _speed * speedScale;
        }
        foreach (var area in areas)
        {
            if (area != null)
                area.SimulationSpeed = _speed * speedScale;
        }
    }
}
