using System.Runtime.InteropServices;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Particles;

public sealed partial class ParticleSystem
{
    public Facing Facing;

    /// <summary>A particle's height in local units, when it is not as tall as it is wide.</summary>
    public float Height;

    /// <summary>Lengthens a particle that faces its heading by the way it covers in this many seconds.</summary>
    public float Stretch;

    /// <summary>The point of the picture that sits on the particle: (0.5, 0) makes a beam reach out from it.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    public float[] SizeOverLife = [];
    public float[] AlphaOverLife = [1, 1, 0];
    public Color[] ColorOverLife = [];

    internal override void Submit(DrawQueue queue)
    {
        if (particles.Count == 0)
            return;
        var matrix = Transform.LocalToWorld;
        if (!Begin(queue, matrix.Translation, out var uv))
            return;
        var tint = Tint;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
            Submit(queue, particle, matrix, uv, tint);
    }

    void Submit(DrawQueue queue, in Particle particle, in Matrix4x4 matrix, Rect uv, Vector4 tint)
    {
        var life = particle.Age / particle.Lifetime;
        var (position, velocity) = Locate(particle, matrix);
        var (right, up) = Axes(particle, velocity, matrix, queue.View);
        var growth = SizeOverLife.At(life);
        var stretch = Facing == Facing.Heading ? Stretch * velocity.Length() / MathF.Max(up.Length(), 1e-6f) : 0;
        right *= particle.Size * growth;
        up *= (Height > 0 ? Height : particle.Size) * growth + stretch;
        if (!queue.View.Sees(position, right.Length() + up.Length()))
            return;

        if (Facing is Facing.Camera or Facing.Heading)
            position -= queue.View.Forward * (right.Length() / 2); // Keeps its lower edge out of the floor.
        var color = tint * particle.Color * ColorOverLife.At(life);
        color.W *= AlphaOverLife.At(life);
        queue.Flats.AddQuad(position - right * Pivot.X - up * Pivot.Y, right, up, uv, color);
    }

    (Vector3 Position, Vector3 Velocity) Locate(in Particle particle, in Matrix4x4 matrix)
    {
        var (position, velocity) = particle.Fly(Drag, Gravity);
        if (Space == SimulationSpace.World)
            return (position, velocity);
        var toWorld =
            Orbit == 0 ? matrix : Matrix4x4.CreateRotationY(float.DegreesToRadians(Orbit * particle.Age)) * matrix;
        return (Vector3.Transform(position, toWorld), Vector3.TransformNormal(velocity, toWorld));
    }

    /// <summary>The world vectors that one local unit of the picture's width and height span.</summary>
    (Vector3 Right, Vector3 Up) Axes(in Particle particle, Vector3 velocity, in Matrix4x4 matrix, in View view)
    {
        var (x, y, z) = (matrix.X.AsVector3(), matrix.Y.AsVector3(), matrix.Z.AsVector3());
        var scale = Space == SimulationSpace.World ? particle.Scale : x.Length();
        if (Facing == Facing.Heading)
        {
            var (across, along) = Along(velocity == Vector3.Zero ? z : velocity, view);
            return (across * scale, along * scale);
        }

        var (right, up) = Facing switch
        {
            Facing.Upright => (x, y),
            Facing.Ground => (x, z),
            _ => (view.Right * scale, view.Up * scale),
        };
        var angle = particle.Angle + particle.Spin * particle.Age;
        if (angle == 0)
            return (right, up);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return (right * cos - up * sin, right * sin + up * cos);
    }
}
