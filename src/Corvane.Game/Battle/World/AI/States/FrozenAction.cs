using static Corvane.Battle.AI.AI_Define;

namespace Corvane.Battle.AI;

/// <summary>Frozen to the spot, which does not keep a monster from attacking.</summary>
public sealed class FrozenAction : AIBaseAction
{
    public override bool CanSwitch(EActionStateId state) =>
        state is EActionStateId.Skill or EActionStateId.Attack || state == EActionStateId.Move && !State.IsFrozen;
}
