namespace Corvane.Battle.Actions;

/// <summary>Lifts the owner out of the fight, or sets him down again. He can be chosen again when the step ends.</summary>
public sealed class ActivateCanSelectEvent : ActionEvent<ActivateCanSelectEvent>
{
    const float OutOfReach = 100;

    public bool canSelect = true;

    protected override void OnStart()
    {
        Owner.mState.canBeSelected = canSelect;
        Owner.SetPosition(Owner.Position with { Y = canSelect ? 0 : OutOfReach });
        Owner.CheckYPos = canSelect;
    }

    protected override void Undo()
    {
        if (Owner != null && Owner.mState != null)
            Owner.mState.canBeSelected = true;
    }
}
