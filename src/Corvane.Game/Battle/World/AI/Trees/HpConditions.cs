/*
 * Behaviour-tree conditions that compare hit points, the monster's own or the hero's, with
 * thresholds set through OnSetData. The two abstract bases supply the current hit points and turn
 * a share into a threshold, and the sealed classes add only the comparison. Monster thresholds are
 * worked out once in OnSetData, hero thresholds anew at each test.
 */
namespace AISimpleBehavior;

/// <summary>
/// Tests the monster's hit points against shares, in ten-thousandths, of the maximum that it had when its tree was built.
/// </summary>
public abstract class OwnHpCondition : ConditionNode
{
    protected int Hp => m_AIBase.State.Hp;

    /// <summary>
    /// Reads MaxHp at the moment of the call, so m_AIBase and its State must be ready before
    /// OnSetData runs.
    /// </summary>
    protected float HpAt(int share) => RowReading.FromFixed(share) * m_AIBase.State.MaxHp;
}

public sealed class CheckHpBetweenPercent : OwnHpCondition
{
    float m_LowHp;
    float m_HighHp;

    /// <summary>
    /// Both ends count, and nothing passes if the first value exceeds the second.
    /// </summary>
    protected override bool Holds => m_LowHp <= Hp && Hp <= m_HighHp;

    public override void OnSetData(params ReadOnlySpan<int> values) =>
        (m_LowHp, m_HighHp) = (HpAt(values[0]), HpAt(values[1]));
}

public sealed class CheckHpHighPercent : OwnHpCondition
{
    float m_HighHp;

    protected override bool Holds => Hp > m_HighHp;

    public override void OnSetData(params ReadOnlySpan<int> values) => m_HighHp = HpAt(values[0]);
}

public sealed class CheckHpLowPercent : OwnHpCondition
{
    float m_LowHp;

    protected override bool Holds => Hp < m_LowHp;

    public override void OnSetData(params ReadOnlySpan<int> values) => m_LowHp = HpAt(values[0]);
}

/// <summary>Tests the hero's hit points against shares, in ten-thousandths, of the maximum that he has now.</summary>
public abstract class HeroHpCondition : ConditionNode
{
    protected int Hp => m_Player.mState.Hp;

    /// <summary>
    /// The cast drops the fraction: half of 999 gives 499, so a hero with 499 is not below it,
    /// whereas a monster's threshold stays at 499.5.
    /// </summary>
    protected int HpAt(float share) => (int)(share * m_Player.mState.MaxHp);
}

public sealed class CheckPlayerHpBetween : HeroHpCondition
{
    float m_LowPercent;
    float m_HighPercent;

    protected override bool Holds => HpAt(m_LowPercent) <= Hp && Hp <= HpAt(m_HighPercent);

    public override void OnSetData(params ReadOnlySpan<int> values) =>
        (m_LowPercent, m_HighPercent) = (RowReading.FromFixed(values[0]), RowReading.FromFixed(values[1]));
}

public sealed class CheckPlayerHpHigh : HeroHpCondition
{
    float m_HighPercent;

    protected override bool Holds => Hp > HpAt(m_HighPercent);

    public override void OnSetData(params ReadOnlySpan<int> values) => m_HighPercent = RowReading.FromFixed(values[0]);
}

public sealed class CheckPlayerHpLow : HeroHpCondition
{
    float m_LowPercent;

    protected override bool Holds => Hp < HpAt(m_LowPercent);

    public override void OnSetData(params ReadOnlySpan<int> values) => m_LowPercent = RowReading.FromFixed(values[0]);
}
