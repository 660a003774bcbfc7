namespace Corvane.Battle.Rooms;

/// <summary>Spikes in the floor: they hurt the hero when he steps on them, and again while he stays.</summary>
public sealed class TrapDici : GoodsBase
{
    /// <summary>The running time of the last hit; 0 for none.</summary>
    float trapTime;
    int trapFrame;
    int interval = 1;
    float damagePercent = 0.2f;

    public override void ChildTriggerStay(SceneObject other)
    {
        var hero = GameLogic.Hero;
        if (EntityHelper.IsDead(hero))
            return;
        var now = GameTimer.Instance.runningTime;
        var wasStopped = Time.Frame - trapFrame >= 2;
        if (now - trapTime <= interval && !wasStopped)
            return;
        trapTime = now;
        var hit = new DirectModifyHpStruct
        {
            targetEntity = hero,
            hitType = HitType.None,
            sourceType = HitSourceType.Trap,
            modifyType = DirectModifyHpStruct.Damage,
            modifyValue = Maths.FloorToInt(damagePercent * hero.mState.MaxHp),
        };
        if (EntityLifeHelper.ModifyHpDirect(hit))
            hero.logicController.SetHurt(1);
    }

    public override void ChildTriggerExit(SceneObject other) => trapTime = 0;

    protected override void OnAfterAwake()
    {
        interval = GameGlobal.Data.GetIntParam(Param.TRAP_DICI_HP_INTERNAL);
        damagePercent = GameGlobal.Data.GetFixedParam(Param.TRAP_DICI_HP_PERCENT);
    }

    protected override void UpdateProcess() => trapFrame = Time.Frame;
}
