namespace Corvane.Battle.Session;

/// <summary>The way of the player's experience bar from before a gain to just short of its end.</summary>
public static class LevelBar
{
    const int StepsPerLevel = 20;

    /// <summary>A full bar is a level gained. The last level has no bar to fill, so the steps end there.</summary>
    public static IEnumerable<(int Level, long Exp, bool IsFull)> Steps(UserLevelExpChangeData gain)
    {
        var (level, exp) = (gain.oldLv, gain.oldExp);
        while (UserLevelExpChangeData.ExpToLeave(level) is { } need)
        {
            exp += Math.Max(need / StepsPerLevel, 1);
            if (level >= gain.newLv && exp >= gain.newExp)
                yield break;
            yield return (level, Math.Min(exp, need), exp > need);
            if (exp > need)
                (level, exp) = (level + 1, exp - need);
        }
    }
}
