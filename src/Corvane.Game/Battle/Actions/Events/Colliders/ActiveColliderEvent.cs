namespace Corvane.Battle.Actions;

/// <summary>Switches a hit unit on again.</summary>
public sealed class ActiveColliderEvent : ActionEvent<ActiveColliderEvent>
{
    public new int id;

    protected override void OnStart() => OwnerAction.GetPhysicalUnit(id)?.Enable = true;
}
