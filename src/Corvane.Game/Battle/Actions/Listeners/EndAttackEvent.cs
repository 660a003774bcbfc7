namespace Corvane.Battle.Actions;

/// <summary>Tells the owner's controller that his normal attack is over.</summary>
public sealed class EndAttackEvent : ListenerEvent<EndAttackEvent>
{
    public override void OnActionMsg(ActionMsg msg) =>
        Owner.logicController?.EndAttack(OwnerAction.CurStep + 1, Skill.BreakReasonForce);
}
