namespace Corvane.Battle.Skills;

public static class PassiveSkillTriggerFactory
{
    /// <summary>Gives the skill one more trigger, which listens to the entity.</summary>
    public static PassiveSkillTrigger CreatePassiveSkillTrigger(PassiveSkill skill, EntityBase entity)
    {
        var trigger = PoolHelper.Get<PassiveSkillTrigger>();
        trigger.Init(skill, entity);
        skill.triggers.Add(trigger);
        return trigger;
    }

    public static void ReleasePassiveSkillTrigger(PassiveSkillTrigger trigger) => PoolHelper.Push(trigger);
}
