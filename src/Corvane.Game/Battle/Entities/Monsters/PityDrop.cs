namespace Corvane.Battle.Entities;

/// <summary>The extra healing that monsters of the early chapters leave for a hero who is doing badly.</summary>
public static class PityDrop
{
    // For a player who has lost this chapter before, or has been at it for an hour.
    const float GenerousHpStep = 0.1f;
    const float GenerousChanceStep = 0.2f;

    /// <summary>How far the help reaches for a player who lost the first chapter more than once.</summary>
    const int ExtendedChapter = 5;

    /// <summary>The chance for one kill. It rises by a step for each step of hit points lost.</summary>
    public static float Chance(int topChapter, int chapter, float heroHpShare)
    {
        var hpStep = GameGlobal.Data.GetFixedParam(Param.GUARANTEE_HP_PER);
        var chanceStep = GameGlobal.Data.GetFixedParam(Param.GUARANTEE_DROP_PER);
        var lastChapter = GameGlobal.Data.GetIntParam(Param.GUARANTE_CHAPTER);
        if (
            BattleFailHelper.GetFailCount(topChapter, chapter) >= 1
            || chapter >= topChapter && BattleFailHelper.GetTimeSinceStart().TotalHours >= 1
        )
            (hpStep, chanceStep) = (GenerousHpStep, GenerousChanceStep);
        if (BattleFailHelper.GetFailCount_1(topChapter, chapter, ExtendedChapter, lastChapter) > 1)
            lastChapter = ExtendedChapter;
        return chapter > lastChapter ? 0 : chanceStep * MathVoq.FloorToInt((1 - heroHpShare) / hpStep);
    }
}
