namespace Corvane.Battle.Skills;

/// <summary>Passive skills that grant one more when the hero has them all.</summary>
public sealed class PassiveSkillGroup
{
    readonly HashSet<int> needSkills = [];
    bool isActive;

    public PassiveSkillGroup(XData row)
    {
        ActiveSkillID = new PassiveSkillGroupRow(row).BonusSkillId;
        for (var column = PassiveSkillGroupColumn.NeededSkills; row.GetInt(column) > 0; column++)
            needSkills.Add(row.GetInt(column));
    }

    /// <summary>The skill that it grants.</summary>
    public int ActiveSkillID { get; }

    public void SetActive(bool active) => isActive = active;

    /// <returns>True, once only, when this was the last skill needed.</returns>
    public bool OnGetSkill(int id)
    {
        if (isActive || id == ActiveSkillID)
            return false;
        needSkills.Remove(id);
        return isActive = needSkills.Count == 0;
    }
}
