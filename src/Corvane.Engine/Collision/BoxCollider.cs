/*
 * A box set by its full edge lengths, scaled and halved whenever WorldShape is read.
 */
namespace Corvane.Engine.Collision;

public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    public override Shape WorldShape => Shape.Box(WorldCenter, Size * WorldScale / 2, Transform.Rotation);
}
