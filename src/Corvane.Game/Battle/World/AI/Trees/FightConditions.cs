using static Corvane.Battle.AI.AI_Define;

namespace AISimpleBehavior;

public sealed class CheckCanNormalAttack : ConditionNode
{
    protected override bool Holds => m_Controller.CanDoAttack();
}

public sealed class CheckNormalAttackInCd : ConditionNode
{
    protected override bool Holds => !m_Controller.CanDoAttack();
}

public sealed class CheckAllAttackInCd : ConditionNode
{
    protected override bool Holds => !m_Controller.CanAnyAttack();
}

/// <summary>An active skill is ready. From the table, where it takes no values, that is the first.</summary>
public sealed class CheckSkillCd : ConditionNode
{
    int m_Index;

    protected override bool Holds => m_Controller.GetActiveSkill(m_Index) is { IsCDState: false };

    public void SetIndex(int index) => m_Index = index;

    public override void OnRecycle() => m_Index = 0;
}

/// <summary>Allows so many casts of the skill with that index.</summary>
public sealed class CheckUseCount : ConditionNode
{
    int m_MaxCount;
    int m_SkillIndex;

    protected override bool Holds => m_MaxCount >= 1;

    public override void OnSetData(params ReadOnlySpan<int> values)
    {
        (m_MaxCount, m_SkillIndex) = (values[0], values[1]);
        m_AIBase.AddEvent(EFsmEvent.UseSkillCallBack, OnSetDelMax);
    }

    void OnSetDelMax(int skillIndex)
    {
        if (skillIndex == m_SkillIndex)
            m_MaxCount--;
    }
}

/// <summary>Within a time, in ten-thousandths of a second, the boss was hurt so often.</summary>
public sealed class CheckHurtCountInTime : BasicNode
{
    float _time;
    int _count;

    public override void OnSetData(params ReadOnlySpan<int> values) =>
        (_time, _count) = (RowReading.FromFixed(values[0]), values[1]);

    public override EBehaviorStatus Tick()
    {
        if (!m_AIBase.m_Entity.CheckHurtCountInTime(_count, _time))
            return EBehaviorStatus.Fail;
        m_AIBase.TriggerEvent(EFsmEvent.SetNeedClearAllHurtTime, 1);
        return EBehaviorStatus.Success;
    }
}

/// <summary>The hero's combo count is a multiple of three, or none.</summary>
public sealed class CheckPlayerThreeAttack : ConditionNode
{
    BattleModule m_Module = null!;

    protected override bool Holds => m_Module.GetBatter() % 3 == 0;

    public override void OnInit() => m_Module = GameGlobal.GetModule<BattleModule>();
}

/// <summary>A switch in the table: 1 is yes.</summary>
public sealed class CheckYesNo : ConditionNode
{
    bool m_Value;

    protected override bool Holds => m_Value;

    public override void OnInit() => m_Value = false;

    public override void OnSetData(params ReadOnlySpan<int> values) => m_Value = values[0] == 1;
}
