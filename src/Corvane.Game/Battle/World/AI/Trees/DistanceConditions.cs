namespace AISimpleBehavior;

/// <summary>The hero is between two distances, in hundredths of a unit.</summary>
public sealed class CheckInDistance : ConditionNode
{
    float m_SkillMinRange;
    float m_SkillMaxRange = 12;

    protected override bool Holds => m_Controller.IsTargetInRange(m_Player, m_SkillMinRange, m_SkillMaxRange);

    public override void OnSetData(params ReadOnlySpan<int> values) =>
        (m_SkillMinRange, m_SkillMaxRange) = (values[0] * Ground.Hundredth, values[1] * Ground.Hundredth);
}

/// <summary>The hero is beyond a distance, in hundredths of a unit.</summary>
public sealed class CheckOutDistance : ConditionNode
{
    float m_SkillMaxRange = 12;

    protected override bool Holds => !m_Controller.IsTargetInRange(m_Player, 0, m_SkillMaxRange);

    public override void OnSetData(params ReadOnlySpan<int> values) => m_SkillMaxRange = values[0] * Ground.Hundredth;
}

public sealed class CheckNormalAttackDistance : ConditionNode
{
    protected override bool Holds => m_Controller.IsTargetInAttackRange(m_Player);
}

/// <summary>Within a radius, in ten-thousandths of a unit, stand so many monsters, this one included.</summary>
public sealed class CheckRidiusHaveAI : ConditionNode
{
    // Squared.
    float m_Radius;
    int m_Count;

    protected override bool Holds
    {
        get
        {
            var (here, found) = (m_AIBase.ThisTransform.Position, 0);
            foreach (var ai in AIManager.Instance.GetAllEnemy())
            {
                if (ai != null && Ground.SqrDistance(ai.ThisTransform.Position, here) <= m_Radius && ++found >= m_Count)
                    return true;
            }
            return false;
        }
    }

    public override void OnSetData(params ReadOnlySpan<int> values)
    {
        var radius = RowReading.FromFixed(values[0]);
        (m_Radius, m_Count) = (radius * radius, values[1]);
    }
}

/// <summary>
/// Another monster, of the given id or of any for 0, stands within a distance in ten-thousandths of a unit.
/// </summary>
public sealed class CheckSomeOneDistance : ConditionNode
{
    int monsterId;

    // Squared.
    float m_Distance;

    protected override bool Holds
    {
        get
        {
            foreach (var ai in AIManager.Instance.GetAllEnemy())
            {
                if (ai == null || ai == m_AIBase || monsterId != 0 && ai.m_Entity.classId != monsterId)
                    continue;
                if (Ground.SqrDistance(ai.ThisTransform.Position, m_AIBase.ThisTransform.Position) <= m_Distance)
                    return true;
            }
            return false;
        }
    }

    public override void OnSetData(params ReadOnlySpan<int> values)
    {
        var distance = RowReading.FromFixed(values[1]);
        (monsterId, m_Distance) = (values[0], distance * distance);
    }
}
