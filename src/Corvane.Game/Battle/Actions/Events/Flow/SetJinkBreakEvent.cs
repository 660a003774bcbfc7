namespace Corvane.Battle.Actions;

/// <summary>From now on a dodge can break the cast.</summary>
public sealed class SetJinkBreakEvent : ActionEvent<SetJinkBreakEvent>
{
    protected override void OnStart()
    {
        if (Skill is ActiveSkill skill)
            skill.canForceBreakByJink = true;
    }
}
