namespace AISimpleBehavior;

/// <summary>Tests for any of the buffs whose ids are its values.</summary>
public abstract class BuffCondition : ConditionNode
{
    readonly List<int> m_CheckBuffId = [];

    public override void OnSetData(params ReadOnlySpan<int> values)
    {
        foreach (var id in values)
        {
            if (id != 0)
                m_CheckBuffId.Add(id);
        }
    }

    public override void OnRecycle() => m_CheckBuffId.Clear();

    protected bool HasAny(EntityLogicController bearer)
    {
        foreach (var id in m_CheckBuffId)
        {
            if (bearer.HasBuff(id))
                return true;
        }
        return false;
    }
}

/// <summary>The hero lives and has one.</summary>
public sealed class CheckPlayerBuff : BuffCondition
{
    protected override bool Holds => EntityHelper.IsTargetAlive(m_Player) && HasAny(m_Player.logicController);
}

/// <summary>The hero lives, and the monster has one.</summary>
public sealed class CheckOwnerBuff : BuffCondition
{
    protected override bool Holds => EntityHelper.IsTargetAlive(m_Player) && HasAny(m_Controller);
}

/// <summary>Despite the name: the monster has one.</summary>
public sealed class CheckPlayerHaveSkill : BuffCondition
{
    protected override bool Holds => HasAny(m_Controller);
}
