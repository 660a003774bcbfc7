namespace Corvane.Battle.Actions;

/// <summary>Shows or hides the owner's HP bar.</summary>
public sealed class ActivateHPEvent : ActionEvent<ActivateHPEvent>
{
    public bool value;

    protected override void OnStart() => Owner.ActivateHP(value);
}
