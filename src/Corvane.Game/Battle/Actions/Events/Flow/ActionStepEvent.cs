namespace Corvane.Battle.Actions;

/// <summary>Closes one step of a combo: the next may hurt and count the same targets again.</summary>
public sealed class ActionStepEvent : ActionEvent<ActionStepEvent>
{
    public int stepId;

    protected override void OnStart()
    {
        SendActionMsg(StepMsg(null));
        Owner.SendActionEvent(StepMsg(Owner));
        Skill.ClearHurtCount();
        OwnerAction.ClearHitEntities(realClear: true);
        OwnerAction.ClearHitFeel();
        OwnerAction.CurStep = stepId;
    }

    ActionMsg StepMsg(EntityBase? entity)
    {
        var msg = ActionMsgFactory.GetActionMsg(ActionMsgId.ActionStep, entity);
        msg.msgValue = stepId;
        return msg;
    }
}
