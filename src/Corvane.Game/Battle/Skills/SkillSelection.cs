/*
 * Picks skills of one owner as a data row tells, and adds a value to one extra attribute of each.
 * Read comes first, then Choose with the owner, and ModifySkill may then be called repeatedly
 * until Clear or the next Choose. Clear forgets the skills but takes back nothing already added.
 */
namespace Corvane.Battle.Skills;

/// <summary>The skills whose extra attribute a buff or a trigger changes.</summary>
sealed class SkillSelection
{
    /// <summary>In place of a slot: every active skill.</summary>
    public const int AllActiveSkills = 10000;

    readonly XList<Skill> found = new();
    /// <summary>
    /// Life as it was when chosen; a recycled skill has a higher one, so ModifySkill passes over it
    /// instead of changing a skill that may have a new owner.
    /// </summary>
    readonly List<(Skill Skill, int Life)> _skills = [];
    EntityBase? entity;
    bool useSkillId;
    int skillId;

    /// <summary>A <see cref="SkillDef"/>.</summary>
    public int attrType { get; private set; }
    public Leveled attrValue { get; private set; }

    public void Read(XData row)
    {
        var skillAttrChange = new SkillAttrChangeRow(row);
        useSkillId = skillAttrChange.UseSkillId;
        skillId = skillAttrChange.SkillId;
        attrType = skillAttrChange.Attr;
        attrValue = Leveled.Read(row, SkillAttrChangeColumn.Value);
    }

    public void Choose(EntityBase owner)
    {
        Clear();
        entity = owner;
        var logic = owner.logicController;
        // Without useSkillId the number is a slot, so 1 means the second active skill; with it, 1
        // is looked up as an id, among passive skills too.
        if (!useSkillId && skillId == AllActiveSkills)
            logic.FillAllActiveSkills(found);
        else if ((useSkillId ? logic.GetSkillById(skillId) : logic.GetActiveSkill(skillId)) is { } one)
            found.Add(one);
        foreach (var skill in found)
            _skills.Add((skill, skill.Life));
        found.Clear();
    }

    /// <summary>Adds to the attribute of each chosen skill that is still in use.</summary>
    public void ModifySkill(int value)
    {
        foreach (var (skill, life) in _skills)
        {
            if (skill.Life != life)
                continue;
            skill.AddExSkillAtt(attrType, value);
            if (attrType == SkillDef.AttackRange && skillId == 0)
                skill.Owner.logicController.UpdateAtkRangeObj();
            CheckEnergyCost();
        }
    }

    public void Clear()
    {
        _skills.Clear();
        entity = null;
    }

    void CheckEnergyCost()
    {
        if (attrType == SkillDef.EnergyCost && EntityHelper.IsSelf(entity))
            GameGlobal.EVDispatcher.Dispatch(UIEvent.SKILL_REFRESH_EGCOST);
    }
}
