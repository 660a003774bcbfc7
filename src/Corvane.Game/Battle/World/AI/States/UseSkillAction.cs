/*
 * Casts by a cycle in m_State: Attack tries until the controller starts the skill, WaitAni lasts
 * while State.IsSkillBlock holds, WaitCD counts m_Tick down, and Attack follows again. Events set
 * the skill index and the flag from outside. The state gives way just in WaitCD, so a cast or a
 * pending try holds the monster here.
 */
using static Corvane.Battle.AI.AI_Define;

namespace Corvane.Battle.AI;

/// <summary>A boss casts the skill that its tree has chosen, then rests for its normal attack's cool-down.</summary>
public sealed class UseSkillAction : AIBaseAction
{
    const int Started = 0;

    EAttackStatus m_State;
    float m_Tick;
    int m_SkillIndex;

    /// <summary>The cast answers a run of hits.</summary>
    public bool _bNeedClearAllHurtTime { get; private set; }

    // A boss without a skill tree never sets an index, and must not get the last boss's.
    public override void OnReset() => (m_State, m_SkillIndex, _bNeedClearAllHurtTime) = (EAttackStatus.None, 0, false);

    public override void OnInit(AIBase entity)
    {
        base.OnInit(entity);
        entity.AddEvent(EFsmEvent.SetSkillIndex, SetSkillIndex);
        entity.AddEvent(EFsmEvent.SetNeedClearAllHurtTime, SetNeedClearAllHurtTime);
    }

    public override void OnEnter(EActionStateId state)
    {
        // Leaving keeps m_State, so a later entry can find WaitCD. If the cast is refused then, -1
        // makes the next update go to Attack without another rest.
        m_Tick = -1;
        if (m_State == EAttackStatus.None)
            m_State = EAttackStatus.Attack;
        Attacking();
    }

    public override void OnUpdate(float delta)
    {
        switch (m_State)
        {
            case EAttackStatus.Attack:
                Attacking();
                break;
            case EAttackStatus.WaitAni:
                WaitAni();
                break;
            case EAttackStatus.WaitCD:
                WaitCD(delta);
                break;
        }
    }

    public override void OnExit() => _bNeedClearAllHurtTime = false;

    public override bool CanSwitch(EActionStateId state) => m_State == EAttackStatus.WaitCD;

    void SetSkillIndex(int index) => m_SkillIndex = index;

    void SetNeedClearAllHurtTime(int flag) => _bNeedClearAllHurtTime = flag != 0;

    void Attacking()
    {
        if (Controller.TryUseSkill(m_SkillIndex) != Started)
            return;
        m_AIBaseEntity.TriggerEvent(EFsmEvent.UseSkillCallBack, m_SkillIndex);
        m_State = EAttackStatus.WaitAni;
    }

    void WaitAni()
    {
        if (State.IsSkillBlock)
            return;
        (m_State, m_Tick) = (EAttackStatus.WaitCD, Controller.GetNormalSkill().CurCD);
        Controller.TrySetIdle();
    }

    void WaitCD(float delta)
    {
        // With 1 left and a delta of 0.5, the second update sets Attack and the third tries the
        // cast; from the second on, CanSwitch refuses.
        if ((m_Tick -= delta) <= 0)
            m_State = EAttackStatus.Attack;
    }
}
