namespace Corvane.Battle.Actions;

/// <summary>Switches a hit unit on, first making it from a shape of a weapon or a carrier. It outlasts the step.</summary>
public sealed class CreateColliderEvent : ActionEvent<CreateColliderEvent>
{
    /// <summary>The unit's id within the action.</summary>
    public new int id;
    public int colliderType;
    public int index;

    /// <summary>The index of one of the owner's weapons, or the id of a carrier.</summary>
    public int phyOwnerId;

    /// <summary>A <see cref="HitLayer"/>.</summary>
    public int layer;
    public bool oncePreFrame = true;
    public bool hasPreTest;

    /// <summary>Uses all the listed shapes in place of one.</summary>
    public bool isMix;
    public int[]? boxes;
    public int[]? capsules;
    public int[]? spheres;

    /// <summary>Sweeps the shape along its movement.</summary>
    public bool checkMove;
    public bool checkHitPoint;

    protected override void OnStart()
    {
        var unit = OwnerAction.GetPhysicalUnit(id);
        var holder = OwnerAction.GetPhysicalOwner(phyOwnerId);
        if (holder != null && (unit == null || IsOnEarlierCarrier(unit, holder)))
            unit = CreateUnit(holder);
        unit?.Enable = true;
    }

    static bool IsOnEarlierCarrier(PhysicalUnit unit, IPhysicalOwner holder) =>
        unit.Owner is TmpPhysicalOwner && holder is TmpPhysicalOwner && !ReferenceEquals(unit.Owner, holder);

    PhysicalUnit CreateUnit(IPhysicalOwner holder)
    {
        var unit = PhysicalFactory.CreatePhysicalUnit();
        unit.OncePreFrame = oncePreFrame;
        unit.PreTest = hasPreTest;
        unit.CheckLayer = LayerManager.GetHitLayer(layer) | Owner.GetCheckLayer();
        unit.MsgReceiver = OwnerAction;
        unit.Owner = holder;

        IPhysicalCollider shape = isMix
            ? holder.GetMixCollider(boxes ?? [], capsules ?? [], spheres ?? [])
            : holder.GetPhysicalCollider(colliderType, index);
        shape.CheckMove = checkMove;
        shape.CheckHitPoint = checkHitPoint;
        if (shape is BoxTriggerCollider trigger)
            trigger.checkLayer = unit.CheckLayer;
        unit.CurCollider = shape;

        OwnerAction.AddPhysicalUnit(id, unit);
        PhysicalManager.Instance.AddPhysicalUnit(unit);
        return unit;
    }
}
