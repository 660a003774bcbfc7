namespace Corvane.Battle.Actions;

/// <summary>Sets how hard the coming step of a combo hits, and tells the owner that it starts.</summary>
public sealed class StepHurtEvent : ActionEvent<StepHurtEvent>
{
    public int HurtAdd;
    public float HurtScale;
    public float HitBackSpeed;
    public float HitBackTime;
    public float SlowSpeed;
    public float SlowTime;
    public int SendMsgType;

    protected override void OnStart()
    {
        if (SendMsgType > ActionConfig.NoActionMSg)
            Owner.SendActionEventById(ActionMsgId.StepStart);
        if (SendMsgType == ActionConfig.OnlyActionMsg)
            return;
        var action = OwnerAction;
        action.hurtAdd = HurtAdd;
        action.HurtScale = HurtScale;
        action.HitBackSpeed = HitBackSpeed;
        action.HitBackTime = HitBackTime;
        action.SlowSpeed = SlowSpeed;
        action.SlowTime = SlowTime;
    }
}
