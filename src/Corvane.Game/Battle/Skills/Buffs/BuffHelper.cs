namespace Corvane.Battle.Skills;

/// <summary>The one way to put a buff on an entity.</summary>
public static class BuffHelper
{
    /// <param name="atkData">Stands in for a caster who is dead; without it the skill's record does.</param>
    /// <param name="exHitEffect">Shown by each tick of damage.</param>
    public static void AddBuffTo(
        EntityBase? caster,
        EntityBase? target,
        int buffId,
        int level,
        int quality,
        Skill? sourceSkill,
        AttackData? atkData = null,
        int exHitEffect = 0
    )
    {
        if (EntityHelper.IsDead(target))
            return;
        var isOrphan = EntityHelper.IsDead(caster);
        if (isOrphan && atkData == null && sourceSkill is { IsInPlay: true })
            atkData = sourceSkill.GetAttackData();
        if (isOrphan && atkData == null)
            return;

        var buff = BuffFactory.GetBuff(buffId);
        if (isOrphan)
            (buff.forceUseBackUpAtk, buff.backupAttack) = (true, atkData!.backUpAtk);
        (buff.SourceSkill, buff.level, buff.quality) = (sourceSkill, Math.Max(1, level), quality);
        if (!BuffBuilder.BuildBuff(buff) || buff.buffState > 0 && !target.logicController.CanAddState(buff.buffState))
        {
            BuffFactory.ReleaseBuff(buff);
            return;
        }
        buff.SetCaster(isOrphan ? null : caster);
        if (exHitEffect > 0)
            buff.AddHitEffect(exHitEffect);
        target.logicController.AddBuff(buff);
    }

    /// <summary>Brings back a buff that was saved with the run, as one that the owner cast on himself.</summary>
    public static void Restore(EntityBase owner, int buffId, int level, int layers)
    {
        var buff = BuffFactory.GetBuff(buffId);
        if (!BuffBuilder.BuildBuff(buff))
        {
            BuffFactory.ReleaseBuff(buff);
            return;
        }
        // Before the start, since a skill that the buff lends is built at its level.
        buff.level = Math.Max(1, level);
        buff.SetCaster(owner);
        if (owner.logicController.BuffCtrl.AddBuff(buff))
            buff.ReadFromDB(buff.level, layers);
    }

    public static void RemoveAllBuffs(EntityBase entity) => entity.logicController.RemoveAllBuffs();
}
