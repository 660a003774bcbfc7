namespace Corvane.Engine.Particles;

/// <summary>
/// A particle as it was born. Where it is later follows from its age, so the simulation does no work on it and a
/// particle that nobody sees costs nothing.
/// </summary>
struct Particle
{
    public Vector3 Origin;
    public Vector3 Velocity;
    public Vector4 Color;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;

    /// <summary>The emitter's scale at birth for a particle in world space; else 1.</summary>
    public float Scale;

    public readonly (Vector3 Position, Vector3 Velocity) Fly(float drag, float gravity)
    {
        var remaining = drag > 0 ? MathF.Exp(-drag * Age) : 1;
        var coasted = drag > 0 ? (1 - remaining) / drag : Age;
        var fall = new Vector3(0, -gravity * Scale * Age, 0);
        return (Origin + Velocity * coasted + fall * (Age / 2), Velocity * remaining + fall);
    }
}
