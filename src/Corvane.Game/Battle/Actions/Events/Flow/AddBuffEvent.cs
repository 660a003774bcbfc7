namespace Corvane.Battle.Actions;

/// <summary>Gives the owner a buff.</summary>
public sealed class AddBuffEvent : ActionEvent<AddBuffEvent>
{
    /// <summary>Takes the buff and its chance from the skill.</summary>
    public bool useSkillSet;
    public int buffId;

    /// <summary>The chance at level 1, in fixed point.</summary>
    public int addRate;

    /// <summary>What each further level adds to the chance.</summary>
    public int addRateAdd;
    public bool removeAllBuff;

    protected override void OnStart()
    {
        var (buff, chance) = useSkillSet
            ? (Skill.addBuffId, Skill.addBuffRate)
            : (buffId, addRate + addRateAdd * (Skill.Level - 1));
        if (removeAllBuff)
            BuffHelper.RemoveAllBuffs(Owner);
        TryAdd(buff, chance, OwnerAction, Owner);
    }

    internal static void TryAdd(int buffId, int chance, SkillAction action, EntityBase target)
    {
        if (buffId < 1 || chance < 1 || MathVoq.RandomInt(0, ActionTool.FloatToFixFactor) >= chance)
            return;
        var skill = action.SourceSkill;
        BuffHelper.AddBuffTo(action.Owner, target, buffId, skill.Level, skill.quality, skill, null, 0);
    }
}
