/*
 * Steers afresh in every update, without a path. The mode event sets m_MoveType, which picks the
 * goal; the controller then moves by the result, or ends its move for JustFace. Only the level
 * part of the way to the goal counts.
 */
using static Corvane.Battle.AI.AI_Define;

namespace Corvane.Battle.AI;

/// <summary>Flies over everything, straight at the hero or to the corner furthest from him.</summary>
public sealed class FlyMoveAction : AIBaseAction
{
    EMoveMode m_MoveType;

    public override void OnInit(AIBase entity)
    {
        base.OnInit(entity);
        // The last monster's mode would otherwise carry over from the pool.
        m_MoveType = EMoveMode.Foward;
        entity.AddEvent(EFsmEvent.SetMoveMode, OnSetMoveType);
    }

    public override void OnUpdate(float delta)
    {
        var goal =
            m_MoveType == EMoveMode.Away
                ? GameLogic.MapCreator.GetFarEmptyWorldPosition(Target.Position)
                : Target.Position;
        var moveData = m_AIBaseEntity.Steer((goal - Position) with { Y = 0 });
        if (m_MoveType == EMoveMode.JustFace)
        {
            Controller.EndMove();
            return;
        }
        Controller.StartMove();
        Controller.Moving(moveData);
    }

    public override void OnExit() => Controller.EndMove();

    void OnSetMoveType(int mode) => m_MoveType = (EMoveMode)mode;
}
