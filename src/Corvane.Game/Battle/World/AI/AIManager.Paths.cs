namespace Corvane.Battle.AI;

// Paths to the hero, and what they depend on: his cell, and the cells of the monsters that stand and attack.
public sealed partial class AIManager
{
    /// <summary>The square of the distance that the hero must cover before paths are planned again.</summary>
    const float m_CalMinDisSqr = 0.04f;

    static readonly Vector3 m_FirstPos = new(-1);

    readonly FindPath m_FindHelper = new();
    readonly HashSet<AIBase> m_AttackingEmeny = [];
    readonly Queue<AIBase> m_WillAddAttackingEmeny = [];
    readonly Queue<AIBase> m_WillRemoveAttackingEmeny = [];
    readonly HashSet<AStarGrid> m_AttackHelpGridList = [];
    AStarGrid m_PlayerGrid = new();
    Vector3 m_LastRecordPlayerPos;
    bool m_CanPlayerMove;

    /// <summary>Paths are stale in this frame: the hero has moved, or a monster has begun or ceased to attack.</summary>
    public bool m_PlayerMove { get; private set; }

    /// <summary>Steers the monster straight away from a point.</summary>
    public static void MoveAwayPlayer(ref JoyData joy, AIBase ai, Vector3 heroPos)
    {
        joy = ai.Steer((ai.m_Entity.Position - heroPos) with { Y = 0 });
        ai.logicController.Moving(joy);
    }

    public int GetMapWidth() => m_FindHelper.gridMap.GetWidth() - 1;

    public int GetMapHeight() => m_FindHelper.gridMap.GetHeight();

    public AStarGrid GetGird(Vector3 position) => m_FindHelper.gridMap.GetPosNode(position);

    /// <summary>Has the others walk round this monster.</summary>
    public void AddObstacleEntity(AIBase ai) => m_WillAddAttackingEmeny.Enqueue(ai);

    public void RemoveObstacleEntity(AIBase ai) => m_WillRemoveAttackingEmeny.Enqueue(ai);

    public void FindingPath(Vector3 start, Vector3 target, List<Vector3> path) =>
        m_FindHelper.FindingPathShared(start, target, path, m_PlayerGrid, m_AttackHelpGridList, null);

    /// <param name="obstaclePos">A point whose cell the path must avoid too.</param>
    public void FindingPath(Vector3 start, Vector3 target, List<Vector3> path, Vector3 obstaclePos) =>
        m_FindHelper.FindingPathShared(start, target, path, m_PlayerGrid, m_AttackHelpGridList, GetGird(obstaclePos));

    public void FindingPath(
        Vector3 start,
        Vector3 target,
        List<Vector3> path,
        AStarGrid entityGrid,
        HashSet<AStarGrid> blocked
    ) => m_FindHelper.FindingPath(start, target, path, entityGrid, blocked, null);

    void CreateMap(int[,] rects)
    {
        m_FindHelper.Init(rects);
        m_LastRecordPlayerPos = m_FirstPos;
        m_CanPlayerMove = m_PlayerMove = true;
    }

    void FindUpdate(Vector3 heroPos)
    {
        if (m_CanPlayerMove)
        {
            m_PlayerMove = Ground.SqrDistance(heroPos, m_LastRecordPlayerPos) >= m_CalMinDisSqr;
            if (m_PlayerMove)
                m_LastRecordPlayerPos = heroPos;
        }
        m_PlayerMove |= m_WillAddAttackingEmeny.Count + m_WillRemoveAttackingEmeny.Count > 0;
        while (m_WillAddAttackingEmeny.TryDequeue(out var begun))
            m_AttackingEmeny.Add(begun);
        while (m_WillRemoveAttackingEmeny.TryDequeue(out var ceased))
            m_AttackingEmeny.Remove(ceased);
        if (m_PlayerMove)
            CalHelpData();
    }

    void CalHelpData()
    {
        m_FindHelper.ForgetSearches();
        if (m_Player == null)
            return;
        m_PlayerGrid = GetGird(m_Player.Position);
        m_AttackHelpGridList.Clear();
        foreach (var ai in m_AttackingEmeny)
        {
            if (ai != null)
                AStarMap.AddUnPassNode(GetGird(ai.m_Entity.Position), m_PlayerGrid, m_AttackHelpGridList);
        }
    }

    void ForgetPaths()
    {
        m_WillAddAttackingEmeny.Clear();
        m_WillRemoveAttackingEmeny.Clear();
        m_AttackHelpGridList.Clear();
        m_FindHelper.ForgetSearches();
        m_FindHelper.gridMap.CleanAll();
        (m_PlayerGrid, m_LastRecordPlayerPos) = (new(), Vector3.Zero);
    }
}
