namespace Corvane.Battle.Actions;

/// <summary>Lets the owner decide, after a step of his combo, whether to go on and against whom.</summary>
public sealed class CheckAutoAttackEvent : ListenerEvent<CheckAutoAttackEvent>
{
    public override void OnActionMsg(ActionMsg msg)
    {
        if (msg is not { msgId: ActionMsgId.ActionStep, msgValue: 0 } && !EntityHelper.IsDead(Owner))
            Owner.CheckAutoAttack();
    }
}
