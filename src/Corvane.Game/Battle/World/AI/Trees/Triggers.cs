/*
 * Leaves that act on the monster by raising events on m_AIBase, with a value from the table or a
 * fixed move mode. They succeed at once, so a selector stops at them and a sequence goes on.
 */
using static Corvane.Battle.AI.AI_Define;

namespace AISimpleBehavior;

/// <summary>A leaf that hands its value to the states, and succeeds.</summary>
public abstract class TriggerNode(EFsmEvent raised) : BasicNode
{
    int value;

    public override void OnSetData(params ReadOnlySpan<int> values) => value = values[0];

    public override EBehaviorStatus Tick()
    {
        m_AIBase.TriggerEvent(raised, value);
        return EBehaviorStatus.Success;
    }
}

public sealed class TriggerMoveType() : TriggerNode(EFsmEvent.SetMoveMode);

public sealed class TriggerMoveDistance() : TriggerNode(EFsmEvent.SetMoveModeDistance);

public sealed class TriggerSkill() : TriggerNode(EFsmEvent.SetSkillIndex);

public sealed class FaceToPlayerAction : BasicNode
{
    public override EBehaviorStatus Tick()
    {
        m_AIBase.TriggerEvent(EFsmEvent.SetMoveMode, (int)EMoveMode.JustFace);
        return EBehaviorStatus.Success;
    }

    /// <summary>
    /// Tick does not call this: it only sets the mode, and the turning happens here.
    /// </summary>
    public void UpdateDirection() => m_Controller.TryRotateTarget(m_Player);
}
