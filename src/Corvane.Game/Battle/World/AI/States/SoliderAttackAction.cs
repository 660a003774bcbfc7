/*
 * Runs a cycle kept in m_State, one step per update: RotateIng, Attack, WaitAni, WaitCD and back
 * to RotateIng. The ends of the turn and of the strike are polled from the controller and the
 * entity's state; the cool-down is counted here in m_Tick. From OnEnter to OnExit the monster is
 * registered as an obstacle.
 */
using static Corvane.Battle.AI.AI_Define;

namespace Corvane.Battle.AI;

/// <summary>The normal attack, round and round: turn to the hero, strike, wait for the cool-down.</summary>
public sealed class SoliderAttackAction : AIBaseAction
{
    EAttackStatus m_State;
    float m_Tick;

    /// <summary>The manager has the others walk round this monster.</summary>
    bool m_IsImpede;

    public override void OnReset() => OnExit();

    public override void OnInit(AIBase entity)
    {
        base.OnInit(entity);
        (m_State, m_IsImpede, m_Tick) = (EAttackStatus.None, false, -1);
    }

    public override void OnEnter(EActionStateId state)
    {
        (m_State, m_IsImpede) = (EAttackStatus.RotateIng, true);
        AIManager.Instance.AddObstacleEntity(m_AIBaseEntity);
    }

    public override void OnUpdate(float delta)
    {
        switch (m_State)
        {
            case EAttackStatus.RotateIng:
                RotateIng();
                break;
            case EAttackStatus.Attack:
                AttackIng();
                break;
            case EAttackStatus.WaitAni:
                WaitAni();
                break;
            case EAttackStatus.WaitCD:
                WaitCD(delta);
                break;
        }
    }

    public override void OnExit()
    {
        // OnReset comes here too, so the flag keeps a monster that has already left the state from
        // being removed twice.
        if (m_IsImpede)
            AIManager.Instance.RemoveObstacleEntity(m_AIBaseEntity);
        m_IsImpede = false;
    }

    /// <summary>
    /// Leaving during the cool-down drops the rest of it, as OnEnter starts again at the turn.
    /// </summary>
    public override bool CanSwitch(EActionStateId state) => m_State != EAttackStatus.WaitAni;

    void RotateIng()
    {
        if (!m_AIBaseEntity.CanAttack())
            return;
        if (Controller.RotateOver())
            m_State = EAttackStatus.Attack;
        // Runs in the update that ends the turn as well, so OwnerTarget is set before the strike
        // in the next one.
        SetRotateTarget();
    }

    void AttackIng()
    {
        Controller.DoAttack(forRush: false);
        m_State = EAttackStatus.WaitAni;
    }

    void WaitAni()
    {
        if (State.attacking)
            return;
        (m_State, m_Tick) = (EAttackStatus.WaitCD, Controller.GetNormalSkill().CurCD);
        Controller.TrySetIdle();
    }

    void WaitCD(float delta)
    {
        if ((m_Tick -= delta) > 0)
            return;
        m_State = EAttackStatus.RotateIng;
        SetRotateTarget();
    }

    void SetRotateTarget()
    {
        State.OwnerTarget = Target;
        Controller.TryRotateTarget(Target);
    }
}
