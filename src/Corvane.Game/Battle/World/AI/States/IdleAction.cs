using static Corvane.Battle.AI.AI_Define;

namespace Corvane.Battle.AI;

/// <summary>Stands for at least one update, and for as long as the monster is dizzy.</summary>
public sealed class IdleAction : AIBaseAction
{
    bool m_CanSwitch;

    public override void OnEnter(EActionStateId state)
    {
        m_CanSwitch = false;
        if (!State.IsDizzy)
            Controller.TrySetIdle();
    }

    public override void OnUpdate(float delta) => m_CanSwitch = true;

    public override bool CanSwitch(EActionStateId state) => m_CanSwitch && !State.IsDizzy;
}
