/*
 * Starts a single knock-back, opposite to the way the owner's model faces, through a static helper
 * that needs no event instance and ignores a null owner.
 */
namespace Corvane.Battle.Actions;

/// <summary>Recoil: pushes the owner backwards.</summary>
public sealed class SetHitBackEvent : ActionEvent<SetHitBackEvent>
{
    public float hitBackSpeed;
    public float hitBackTime;

    internal static void Recoil(EntityBase owner, float speed, float time)
    {
        if (owner != null)
            owner.SetHitBack(-owner.MeshTransform.Forward, speed, time, 0, Vector3.Zero, false);
    }

    protected override void OnStart() => Recoil(Owner, hitBackSpeed, hitBackTime);
}
