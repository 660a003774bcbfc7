namespace Corvane.Meta.Account;

/// <summary>The last gain of experience, from which the result screens animate.</summary>
public sealed class UserLevelExpChangeData
{
    public int oldLv { get; set; }
    public int newLv { get; set; }
    public long oldExp { get; set; }

    /// <summary>Keeps the surplus of a gain that reaches the last level, which the profile drops.</summary>
    public long newExp { get; set; }
    public bool isUpLevel { get; set; }

    public void Clear() => (oldLv, newLv, oldExp, newExp, isUpLevel) = (0, 0, 0, 0, false);

    /// <summary>Rolls a gain over the level table. At the last level it is discarded.</summary>
    public void SetData(int oldlev, long oldexp, long changeexp)
    {
        (oldLv, newLv, oldExp, newExp, isUpLevel) = (oldlev, oldlev, oldexp, oldexp, false);
        if (ExpToLeave(oldlev) == null)
            return;
        newExp += changeexp;
        while (ExpToLeave(newLv) is { } needed && newExp >= needed)
        {
            newExp -= needed;
            newLv++;
            isUpLevel = true;
        }
    }

    /// <summary>The experience that the next level takes, or null at the last.</summary>
    internal static int? ExpToLeave(int level) => HeroLevelRow.Of(GameGlobal.Data.GetHeroLevelData(level + 1))?.Exp;
}
