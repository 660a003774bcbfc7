namespace Corvane.Battle.Abyss;

/// <summary>The abyss fight's tuning, read again each time the parameter table loads.</summary>
public static class AbyssParam
{
    /// <summary>Seconds of the boss's vanishing before an attack phase, and of its return after one.</summary>
    public const float AbyBossPreSkillTime = 1.0f;

    /// <inheritdoc cref="AbyBossPreSkillTime"/>
    public const float AbyBossPreIdleTime = 1.0f;

    public const int AbyssGuideNone = 0;
    public const int AbyssGuideTryStart = 1;
    public const int AbyssGuideStart = 2;
    public const int AbyssGuideStarted = 3;

    public const int SelectFlagNone = 0;
    public const int SelectFlagCurFrame = 1;
    public const int SelectFlagNextFrame = 2;

    /// <summary>Seconds of an attack phase.</summary>
    public static float AbyssAtkRoundTime => Whole(Param.AbyssRoundTime);

    /// <summary>Seconds of an idle phase, the only one in which damage counts.</summary>
    public static float AbyssIdleRoundTime => Whole(Param.AbyssRoundTime2);

    /// <summary>The pause between line sets in round 1, and its decrease each later round.</summary>
    public static float AbyssWaveCDTime => Fixed(Param.AbyssWaveCD);

    /// <inheritdoc cref="AbyssWaveCDTime"/>
    public static float AbyssWaveCDChange => Fixed(Param.AbyssWaveCD2);

    /// <summary>A line's warning in round 1, its floor and its decrease each later round.</summary>
    public static float AbyssAttackDelay => Fixed(Param.AbyssAttackDelay);

    /// <inheritdoc cref="AbyssAttackDelay"/>
    public static float AbyssAttackDelayMin => Fixed(Param.AbyssAttackDelayMin);

    /// <inheritdoc cref="AbyssAttackDelay"/>
    public static float AbyssAttackDelayChange => Fixed(Param.AbyssAttackDelayChange);

    // Read from the table as it stands, so that a reloaded table counts at once.
    static float Whole(int param) => GameGlobal.Data.GetIntParam(param);

    static float Fixed(int param) => GameGlobal.Data.GetIntParam(param) * 0.0001f;
}
