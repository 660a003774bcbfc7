namespace Corvane.Battle.Skills;

public static class PassiveSkillBuilder
{
    /// <summary>An id without a row gives a skill that does nothing.</summary>
    public static PassiveSkill BuildSkill(int id, EntityBase owner, int level)
    {
        var skill = PoolHelper.Get<PassiveSkill>();
        skill.Init(id, owner, level);
        if (GameGlobal.Data.GetExPassiveSkillData(id) is { } row)
            skill.InitByExXData(row);
        return skill;
    }
}
