using static Corvane.Battle.AI.AI_Define;

namespace Corvane.Battle.AI;

/// <summary>The pause after appearing, which gives the player time to see the monster.</summary>
public sealed class FirstIdleAction : AIBaseAction
{
    float m_EnterTime = -1;
    float m_WaitTime = 1;

    public void SetWaitTime(float seconds) => m_WaitTime = seconds;

    public override void OnEnter(EActionStateId state)
    {
        m_EnterTime = m_WaitTime;
        Controller.TrySetIdle();
    }

    public override void OnUpdate(float delta)
    {
        if (m_EnterTime >= 0)
            m_EnterTime -= delta;
    }

    public override bool CanSwitch(EActionStateId state) => m_EnterTime < 0;
}
