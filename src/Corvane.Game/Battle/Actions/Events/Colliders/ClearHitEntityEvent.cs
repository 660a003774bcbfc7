namespace Corvane.Battle.Actions;

/// <summary>Lets the action's colliders hurt the same targets again.</summary>
public sealed class ClearHitEntityEvent : ActionEvent<ClearHitEntityEvent>
{
    /// <summary>The hits that follow show no hit effect.</summary>
    public bool NoHitEffect;

    /// <summary>They also count as new targets of the skill.</summary>
    public bool realClear;

    protected override void OnStart()
    {
        OwnerAction.ClearHitEntities(realClear);
        OwnerAction.NoHitEffect = NoHitEffect;
    }
}
