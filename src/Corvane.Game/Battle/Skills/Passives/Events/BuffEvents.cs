/*
 * Gives buffs when a trigger fires, either to one target through GiveBuff or to the enemy side
 * through GameLogic.Entity. Both events look up the caster from the message and give nothing
 * without one.
 */
namespace Corvane.Battle.Skills;

public sealed class AddBuffTriggerEvent : TriggerEvent<AddBuffTriggerEvent>
{
    int _buffId => new BuffEventRow(Row).BuffId;

    public override void Tick(ActionMsg msg, bool isRestore)
    {
        var (target, caster) = (Bound(msg, BuffEventColumn.Target), Bound(msg, BuffEventColumn.Caster));
        // IsDead has to count a null target as dead, for the boss test reads target.mState. That
        // test matters just for rows marked NotForBoss.
        if (EntityHelper.IsDead(target) || caster == null || new BuffEventRow(Row).NotForBoss && target.mState.IsBoss)
            return;
        GiveBuff(caster, target, _buffId);
    }

    /// <summary>A copy of the buff that the skill's owner carries rises with it.</summary>
    public override void OnAddLevel()
    {
        // The level rises even when the skill is out of play; the owner's copy needs the skill in
        // play.
        level++;
        if (sourceSkill.IsInPlay)
            sourceSkill.Owner.logicController.AddBuffLevel(_buffId);
    }
}

public sealed class AddAllMonsterBuffTriggerEvent : TriggerEvent<AddAllMonsterBuffTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        var caster = Bound(msg, AllMonsterBuffEventColumn.Caster);
        if (caster == null)
            return;
        var allMonsterBuffEvent = new AllMonsterBuffEventRow(Row);
        var (buffId, notForBoss) = (allMonsterBuffEvent.BuffId, allMonsterBuffEvent.NotForBoss);
        GameLogic.Entity.AddBuffToAllEnemy(caster, buffId, level, sourceSkill, notForBoss);
    }
}
