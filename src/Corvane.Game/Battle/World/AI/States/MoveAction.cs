using static Corvane.Battle.AI.AI_Define;

namespace Corvane.Battle.AI;

/// <summary>Walks along a path to the hero, or keeps away from him. It steers as the player's stick does.</summary>
public sealed partial class MoveAction : AIBaseAction
{
    /// <summary>The square of the distance at which a waypoint is reached.</summary>
    const float g_Dis = 0.02f;
    const float SamePlaceSqr = 1e-10f;
    const float FacingTheCamera = 180;

    /// <summary>Where no monster stands, so that the first update never counts as stuck.</summary>
    static readonly Vector3 g_InitPos = new(0, 100000, 0);

    readonly List<Vector3> m_Path = [];
    JoyData m_MoveData;
    Vector3 m_LastFramePos;

    public EMoveMode m_MoveType { get; private set; }

    public override void OnInit(AIBase entity)
    {
        base.OnInit(entity);
        ResetJoyData();
        m_MoveType = EMoveMode.Foward;
        entity.AddEvent(EFsmEvent.SetMoveMode, OnSetMoveType);
        entity.AddEvent(EFsmEvent.SetMoveModeDistance, OnSetMoveDistance);
        checkLen = entity.m_Entity.GetCheckLenReal();
    }

    public override void OnEnter(EActionStateId state)
    {
        AIManager.Instance.FindingPath(Position, Target.Position, m_Path);
        m_LastFramePos = g_InitPos;
    }

    public override void OnUpdate(float delta) => RealUpdate();

    public override void OnExit() => Stand();

    static bool IsNearInRange(Vector3 a, Vector3 b, float dis) => Ground.SqrDistance(a, b) <= dis;

    void OnSetMoveType(int mode) => m_MoveType = (EMoveMode)mode;

    void RealUpdate()
    {
        if (m_MoveType == EMoveMode.Away && !IsReadyToFlee())
            return;
        if (AIManager.Instance.m_PlayerMove)
            AIManager.Instance.FindingPath(Position, Target.Position, m_Path);
        switch (m_MoveType)
        {
            case EMoveMode.JustFace:
                ResetJoyData();
                MoveFace();
                break;
            case EMoveMode.Foward:
                MoveTowardPlayer();
                break;
            case EMoveMode.Away:
                MoveAwayPlayer();
                break;
        }
        if (m_MoveData.direction == Vector3.Zero)
            return;
        AIStartMove();
        AIMoving();
    }

    void MoveFace()
    {
        if (m_Path.Count > 0)
            UpdateDirection();
    }

    // At the end of the path the monster walks on as it was.
    void MoveTowardPlayer()
    {
        if (m_Path.Count == 0)
            return;
        var isStuck = Vector3.DistanceSquared(m_LastFramePos, Position) < SamePlaceSqr;
        if (isStuck)
            AIManager.Instance.FindingPath(Position, Target.Position, m_Path, obstaclePos: m_Path[0]);
        FixLastFramePos();
        if (m_Path.Count == 0)
            return;
        UpdateDirection();
        if (IsNearInRange(m_Path[0], Position, g_Dis))
            m_Path.RemoveAt(0);
    }

    void UpdateDirection() => m_MoveData = m_AIBaseEntity.Steer((m_Path[0] - Position) with { Y = 0 });

    void FixLastFramePos() => m_LastFramePos = Position;

    void ResetJoyData() => m_MoveData = new() { angle = FacingTheCamera };

    void AIStartMove()
    {
        Controller.StartMove();
        Controller.OnlyPlayRunAnim(force: false);
    }

    void AIMoving() => Controller.Moving(m_MoveData);

    // Ending the controller's move also tells the entity's state that it has stopped.
    void AIEndMove() => Controller.EndMove();

    void Stand()
    {
        ResetJoyData();
        AIEndMove();
    }
}
