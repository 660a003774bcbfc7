using static Corvane.Battle.AI.AI_Define;

namespace Corvane.Battle.AI;

/// <summary>Runs every monster's AI, in the order in which they joined, before the entities move.</summary>
public sealed partial class AIManager : Singleton<AIManager>
{
    /// <summary>The seconds for which nobody thinks after the hero has entered a room.</summary>
    const float RoomEntryWait = 1;

    readonly List<AIBase> m_EnemyList = [];

    // Joins and leaves wait for the next frame, so that the list never changes while it is walked.
    readonly Queue<AIBase> m_WillAddAI = [];
    readonly Queue<AIBase> m_WillRemoveAI = [];
    EntityBase? m_Player;
    float m_Wait;

    AIManager() { }

    public void StartUp() => GameGlobal.GameUpdater.AddUpdateAction(UpdateSlot.AI, Update);

    public void Release()
    {
        GameGlobal.GameUpdater.RemoveUpdateAction(UpdateSlot.AI);
        QuitStage();
    }

    public void QuitStage()
    {
        CleanMap();
        AIPoolTool.Clean();
        m_Player = null;
        m_CanPlayerMove = m_PlayerMove = false;
    }

    public override void Destruct()
    {
        QuitStage();
        ForgetPaths();
    }

    public void SetPlayerEntity(EntityBase hero) => m_Player = hero;

    public List<AIBase> GetAllEnemy() => m_EnemyList;

    public void AddEnemyEntity(AIBase ai)
    {
        ai.m_WillKill = false;
        m_WillAddAI.Enqueue(ai);
    }

    public void RemoveEnemyEntity(AIBase ai)
    {
        if (!m_EnemyList.Contains(ai))
            return;
        ai.m_WillKill = true;
        m_WillRemoveAI.Enqueue(ai);
    }

    public void BreakMove(AIBase ai) => ai.SwitchState(EActionStateId.Idle);

    /// <summary>Takes up the room that has just been built.</summary>
    public void GoNextRoom()
    {
        CreateMap(GameLogic.MapCreator.GetFindPathRect());
        m_Wait = RoomEntryWait;
        CalHelpData();
    }

    /// <summary>Forgets the monsters of the room that the hero is leaving.</summary>
    public void CleanMap()
    {
        m_EnemyList.Clear();
        m_WillAddAI.Clear();
        m_WillRemoveAI.Clear();
        m_AttackingEmeny.Clear();
    }

    public void Update(float delta)
    {
        if (m_Player == null)
            return;
        while (m_WillRemoveAI.TryDequeue(out var leaving))
            m_EnemyList.Remove(leaving);
        while (m_WillAddAI.TryDequeue(out var joining))
        {
            if (!m_EnemyList.Contains(joining))
                m_EnemyList.Add(joining);
        }
        if (m_Wait > 0)
        {
            m_Wait -= delta;
            return;
        }
        FindUpdate(m_Player.Position);
        TickUpdate(delta);
    }

    static void OnUpdateAIBase(AIBase ai, float delta)
    {
        if (ai == null || ai.m_WillKill || EntityHelper.IsDead(ai.m_Entity))
            return;
        switch (ai.CheckCanUseState(delta))
        {
            case ECanUseState.Use:
                SetEntityAIState(ai);
                break;
            case ECanUseState.Idle:
                ai.SwitchState(EActionStateId.Idle);
                break;
        }
        ai.OnUpdate(delta);
    }

    // Asking ticks a tree, whose nodes set the state's parameters: no question after the first yes.
    static void SetEntityAIState(AIBase ai) =>
        ai.SwitchState(
            ai.CanUseSkill() ? EActionStateId.Skill
            : ai.CanAttack() ? EActionStateId.Attack
            : ai.IsFronzen() ? EActionStateId.Frozen
            : ai.CanMove() ? EActionStateId.Move
            : EActionStateId.Idle
        );

    void TickUpdate(float delta)
    {
        foreach (var ai in m_EnemyList)
            OnUpdateAIBase(ai, delta);
    }
}
