using static Corvane.Battle.AI.AI_Define;

namespace Corvane.Battle.AI;

/// <summary>An AI that also casts skills. It walks, even if its monster flies.</summary>
public class AIBossBase : AIBase
{
    /// <summary>Where a boss without a skill tree casts its first skill, in units from the hero.</summary>
    public float useSkillMinRange;
    public float useSkillMaxRange = 12;

    const float FirstWait = 1.5f;

    public override bool CanUseSkill()
    {
        if (State.IsSkillBlock)
            return false;
        if (!m_ChooseSkillSelectorNode.IsEmpty)
            return m_ChooseSkillSelectorNode.Tick() == EBehaviorStatus.Success;
        return logicController.GetActiveSkill(0) is { IsCDState: false }
            && logicController.IsTargetInRange(m_Target, useSkillMinRange, useSkillMaxRange);
    }

    protected override void OnSetFsmActions()
    {
        AddCommonActions(FirstWait);
        AddAction<MoveAction>(EActionStateId.Move);
        AddAction<UseSkillAction>(EActionStateId.Skill);
    }
}
