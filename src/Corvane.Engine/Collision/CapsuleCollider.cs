namespace Corvane.Engine.Collision;

/// <summary>A capsule along its object's y axis.</summary>
public class CapsuleCollider : Collider
{
    /// <summary>It grows with the larger of the x and z scales.</summary>
    [Authored]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    public override Shape WorldShape
    {
        get
        {
            var scale = WorldScale;
            var radius = Radius * MathF.Max(scale.X, scale.Z);
            return new(WorldCenter, Transform.Rotation, new(0, MathF.Max(Height * scale.Y / 2 - radius, 0), 0), radius);
        }
    }
}
