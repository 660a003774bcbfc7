namespace Corvane.Battle.Skills;

public static class ActiveSkillBuilder
{
    /// <param name="id">0 gives a skill that does nothing, for an entity without a normal attack.</param>
    public static ActiveSkill BuildSkill(int id, EntityBase owner, int level)
    {
        var skill = PoolHelper.Get<ActiveSkill>();
        skill.Renew();
        skill.Init(id, owner, level);
        if (GameGlobal.Data.GetActiveSkillData(id) is { } row)
            skill.InitByXData(row);
        else if (id != 0)
            Log.Error("no active skill data:" + id);
        return skill;
    }
}
