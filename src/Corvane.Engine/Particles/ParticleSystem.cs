using System.Runtime.InteropServices;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Particles;

/// <summary>
/// Emits particles and draws them. Lengths are local units and follow the transform's scale; angles are degrees. Lists
/// named "over life" are stops spread evenly from a particle's birth to its end.
/// </summary>
public sealed partial class ParticleSystem : FlatRenderer, IAdvancingEffect
{
    /// <summary>How long one cycle of emission lasts, in seconds.</summary>
    public float Duration = 0.5f;
    public bool Loop;
    public float StartDelay;
    public bool PlayOnEnable = true;
    public float SimulationSpeed = 1;

    /// <summary>Whether it keeps running while the game is paused, as effects in panels should.</summary>
    public bool UnscaledTime;
    public SimulationSpace Space;
    public int MaxParticles = 200;

    /// <summary>Particles emitted at the start of each cycle.</summary>
    public int Burst;

    /// <summary>Particles emitted each second of a cycle.</summary>
    public float Rate;

    public EmitterShape Emitter;
    public float Radius;
    public Vector3 Box = Vector3.One;
    public float Spread = 15;

    public FloatRange Lifetime = 0.5f;
    public FloatRange Speed;
    public FloatRange Size = 0.5f;
    public FloatRange Angle;

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin;

    /// <summary>Each particle takes one of these at random.</summary>
    public Color[] Palette = [];

    /// <summary>Downward acceleration; negative makes smoke and embers rise.</summary>
    public float Gravity;

    /// <summary>How quickly the starting speed dies away: at 4 most of it is gone in half a second.</summary>
    public float Drag;

    /// <summary>Degrees a second about the emitter's vertical axis, for particles in local space.</summary>
    public float Orbit;

    readonly List<Particle> particles = [];
    EffectClock clock = null!;
    int clockSlot = -1;
    bool isEmitting;
    float delayLeft;
    float cycleTime;
    bool hasBurst;
    float owed;
    Vector3? lastPosition;

    public ParticleSystem()
    {
        Shape = EffectShape.Glow;
        Facing = Facing.Camera;
        Glow = 0.25f;
    }

    public int ParticleCount => particles.Count;

    /// <summary>Whether it is emitting, or still has living particles.</summary>
    public bool IsPlaying => isEmitting || particles.Count > 0;

    /// <summary>The longest that a particle lives.</summary>
    public float StartLifetime => Lifetime.Max;

    /// <summary>Starts emitting from the beginning, unless it is emitting already.</summary>
    public void Play()
    {
        if (isEmitting)
            return;
        isEmitting = true;
        delayLeft = StartDelay;
        cycleTime = owed = 0;
        hasBurst = false;
        lastPosition = null;
    }

    /// <summary>Stops emitting; the living particles run their course.</summary>
    public void Stop() => isEmitting = false;

    public void Clear() => particles.Clear();

    public void Restart()
    {
        Stop();
        Clear();
        Play();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        clock = EffectClock.Current;
        clock.Follow(this);
        if (PlayOnEnable)
            Restart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        clock.Follow(this);
        Stop();
        Clear();
    }

    void IPrefetching.Prefetch(int depth)
    {
        if (depth == 1)
            Prefetcher.Load(SceneObject, Prefetcher.Small);
        Prefetcher.LoadList(particles, depth);
        if (isEmitting)
            Transform.PrefetchUpwards(depth);
    }

    int IAdvancingEffect.ClockSlot
    {
        get => clockSlot;
        set => clockSlot = value;
    }

    void IHidingAware.OnHidingChanged()
    {
        if (IsActiveAndEnabled)
            clock.Follow(this);
    }

    void IAdvancingEffect.Advance()
    {
        if (!IsPlaying)
            return;
        var step = (UnscaledTime ? Time.UnscaledDelta : Time.Delta) * SimulationSpeed;
        if (step <= 0)
            return;
        Age(step);
        if (isEmitting)
            RunCycle(step);
    }

    void Age(float step)
    {
        var all = CollectionsMarshal.AsSpan(particles);
        var living = 0;
        foreach (ref var particle in all)
        {
            particle.Age += step;
            if (particle.Age < particle.Lifetime)
                all[living++] = particle;
        }
        CollectionsMarshal.SetCount(particles, living);
    }

    void RunCycle(float step)
    {
        delayLeft -= step;
        if (delayLeft > 0)
            return;

        owed += Rate * step + (hasBurst ? 0 : Burst);
        var count = (int)owed;
        owed -= count;
        Emit(count, alongPath: hasBurst);
        hasBurst = true;

        cycleTime += step;
        if (cycleTime < Duration)
            return;
        cycleTime = 0;
        hasBurst = false;
        isEmitting = Loop;
    }

    void Emit(int count, bool alongPath)
    {
        var inWorld = Space == SimulationSpace.World;
        var matrix = inWorld ? Transform.LocalToWorld : Matrix4x4.Identity;

        // A fast emitter spreads a frame's particles over the way it came, or they would fall in clumps.
        var wayBack = alongPath && lastPosition is { } last ? last - matrix.Translation : Vector3.Zero;
        lastPosition = matrix.Translation;
        var firstTurn = clock.NextFraction();
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            // Each has a slice of the circle to itself, so that a burst of a few is never lopsided.
            var (place, direction) = PickStart(firstTurn + (i + clock.NextFraction() / 2) / count);
            particles.Add(
                new Particle
                {
                    Origin = Vector3.Transform(place, matrix) + wayBack * i / count,
                    Velocity = Vector3.TransformNormal(direction * Pick(Speed), matrix),
                    Color = Palette.Length == 0 ? Vector4.One : Palette[(int)Pick(new(0, Palette.Length))].ToVector(),
                    Lifetime = Pick(Lifetime),
                    Size = Pick(Size),
                    Angle = Pick(Angle),
                    Spin = Pick(Spin),
                    Scale = matrix.X.Length(),
                }
            );
        }
    }

    (Vector3 Place, Vector3 Direction) PickStart(float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        var (flat, upright) = (new Vector3(cos, 0, sin), new Vector3(cos, sin, 0));
        var reach = Radius * MathF.Sqrt(clock.NextFraction());
        var (outward, onward) = MathF.SinCos(float.DegreesToRadians(Pick(new(0, Spread))));
        var rising = flat * outward + Vector3.UnitY * onward;
        switch (Emitter)
        {
            case EmitterShape.Ring:
                return (flat * Radius, flat);
            case EmitterShape.Halo:
                return (upright * Radius, upright);
            case EmitterShape.Disc:
                return (flat * reach, rising);
            case EmitterShape.Cone:
                return (upright * reach, upright * outward + Vector3.UnitZ * onward);
            case EmitterShape.Box:
                var across = new FloatRange(-0.5f, 0.5f);
                return (Box * new Vector3(Pick(across), Pick(across), Pick(across)), rising);
            default:
                var height = Pick(new(Emitter == EmitterShape.Dome ? 0 : -1, 1));
                var direction = flat * MathF.Sqrt(1 - height * height) + Vector3.UnitY * height;
                return (direction * reach, direction);
        }
    }

    float Pick(FloatRange range) => range.Min == range.Max ? range.Min : range.At(clock.NextFraction());
}
