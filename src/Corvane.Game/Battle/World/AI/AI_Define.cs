namespace Corvane.Battle.AI;

public static class AI_Define
{
    public enum EActionStateId
    {
        None,
        FirstIdle,
        Idle,
        Move,
        Attack,
        Skill,
        Frozen,
    }

    /// <summary>What the manager asks of an AI in this frame.</summary>
    public enum ECanUseState
    {
        /// <summary>Nothing new.</summary>
        Skip,
        Idle,

        /// <summary>What its trees choose.</summary>
        Use,
    }

    /// <summary>What tree nodes and states tell each other. Each event carries one number.</summary>
    public enum EFsmEvent
    {
        /// <summary>The index of the active skill to cast.</summary>
        SetSkillIndex,

        /// <summary>The index of the skill that has just started.</summary>
        UseSkillCallBack,

        /// <summary>An <see cref="EMoveMode"/>.</summary>
        SetMoveMode,

        /// <summary>The distance to keep, in hundredths of a unit.</summary>
        SetMoveModeDistance,
        SetMoveFarData,

        /// <summary>1 when the cast answers a run of hits.</summary>
        SetNeedClearAllHurtTime,
    }
}
