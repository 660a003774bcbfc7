namespace Corvane.Battle.Actions;

/// <summary>Lifts the owner out of the fight, or sets him down again. When the step ends, he is back in it.</summary>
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
        if (Owner == null || Owner.mState == null)
            return;
        Owner.mState.canBeSelected = true;
        // He comes down with it, rather than hang out of reach while he can be chosen.
        if (!canSelect)
        {
            Owner.CheckYPos = true;
            Owner.FallOnGround();
        }
    }
}
