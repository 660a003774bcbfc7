namespace Corvane.Battle.Actions;

/// <summary>Names the owner, or his target, to the action's listeners.</summary>
public sealed class SelectTargetEvent : ActionEvent<SelectTargetEvent>
{
    public int targetType;

    protected override void OnStart()
    {
        var msg = ActionMsgFactory.GetActionMsg(ActionMsgId.SelectTarget);
        var target = targetType == ActionConfig.TargetSelf ? Owner : Owner.mState.OwnerTarget;
        ActionMsgFactory.AddExInfo<EntityListInfo>(msg).AddEntity(target!);
        SendActionMsg(msg);
    }
}
