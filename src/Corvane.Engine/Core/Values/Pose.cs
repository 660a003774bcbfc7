/*
 * Carries local points outwards by rotating, then adding Position, with no scale; Rotation must
 * have unit length, as Maths.Rotate does not normalise it.
 */
namespace Corvane.Engine;

public readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public Vector3 Forward => Maths.Rotate(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Position + Maths.Rotate(local, Rotation);
}
