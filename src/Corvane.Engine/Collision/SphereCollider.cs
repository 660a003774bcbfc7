namespace Corvane.Engine.Collision;

public sealed class SphereCollider : Collider
{
    /// <summary>It grows with the largest of the three scales.</summary>
    [Authored]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    public override Shape WorldShape
    {
        get
        {
            var scale = WorldScale;
            return Shape.Sphere(WorldCenter, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }
}
