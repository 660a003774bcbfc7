namespace Corvane.Battle.Entities;

/// <summary>Moved by an animation, so it measures its own movement, for as long as one of its units is on.</summary>
public class UpdatablePhysicalOwner : NormalPhysicalOwner
{
    /// <summary>The point that is measured; the object itself by default.</summary>
    public Transform? physicalCenterTransform;

    int updateFlag;
    float moveTime;
    Vector3 moveDir;
    float moveSpeed;
    Vector3 lastPosition;

    public override Vector3 PhysicalDirection => moveDir;
    public override float PhysicalSpeed => moveSpeed;

    Vector3 Center => (physicalCenterTransform != null ? physicalCenterTransform : Transform).Position;

    public override void OnPhysicalEnable(bool enable)
    {
        if (enable && updateFlag == 0)
            (lastPosition, moveTime) = (Center, 0);
        updateFlag = Math.Max(0, updateFlag + (enable ? 1 : -1));
    }

    public virtual void PhyUpdate(float delta)
    {
        if (updateFlag < 1)
            return;
        moveTime += delta;
        var center = Center;
        var distance = Vector3.Distance(center, lastPosition);
        if (GameUtils.IsZero(distance) || moveTime <= 0)
            return;
        moveDir = (center - lastPosition) / distance;
        moveSpeed = distance / moveTime;
        (lastPosition, moveTime) = (center, 0);
    }
}
