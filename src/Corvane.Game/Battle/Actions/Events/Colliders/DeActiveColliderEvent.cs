/*
 * Looks the unit up by id in the action and clears its Enable flag, or does nothing when no unit
 * has that id.
 */
namespace Corvane.Battle.Actions;

/// <summary>Switches a hit unit off.</summary>
public sealed class DeActiveColliderEvent : ActionEvent<DeActiveColliderEvent>
{
    public new int id;

    protected override void OnStart() => OwnerAction.GetPhysicalUnit(id)?.Enable = false;
}
