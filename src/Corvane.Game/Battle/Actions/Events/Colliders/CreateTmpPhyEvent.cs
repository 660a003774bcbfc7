namespace Corvane.Battle.Actions;

/// <summary>Places a carrier for the shapes of a strike that no weapon deals.</summary>
public sealed class CreateTmpPhyEvent : ActionEvent<CreateTmpPhyEvent>
{
    public const int BindToEntity = 0;
    public const int BindToSelectPosition = 1;
    public const int BindToEntityThenWorld = 2;
    public const int BindToWorld = 3;

    public int phyOwnerId;
    public int bindTo;
    public Vector3 offset;

    TmpPhysicalOwner? physicalOwner;

    protected override void OnStart()
    {
        physicalOwner = OwnerAction.GetPhysicalOwner(phyOwnerId) as TmpPhysicalOwner;
        if (physicalOwner == null)
            physicalOwner = TmpPhysicalManager.Instance.GeTmpPhysicalOwner();
        OwnerAction.AddPhysicalOwner(phyOwnerId, physicalOwner);
        Place(physicalOwner.Transform);
    }

    protected override void Undo()
    {
        // Steps that overlap share a carrier, and only the first to end may give it up.
        if (physicalOwner == null || !ReferenceEquals(OwnerAction.GetPhysicalOwner(phyOwnerId), physicalOwner))
            return;
        OwnerAction.RemovePhysicalOwner(phyOwnerId);
        OwnerAction.RetireCarrier(physicalOwner);
    }

    void Place(Transform carrier)
    {
        // Even a carrier in the world is set straight: it may have the turn and the scale of its last bearer.
        carrier.SetParent(bindTo is BindToEntity or BindToEntityThenWorld ? Owner.MeshTransform : null);
        carrier.LocalScale = Vector3.One;
        carrier.LocalRotation = Quaternion.Identity;
        carrier.LocalPosition = bindTo == BindToSelectPosition ? Skill.selectPos + offset : offset;
        if (bindTo == BindToEntityThenWorld)
            carrier.SetParent(null);
    }
}
