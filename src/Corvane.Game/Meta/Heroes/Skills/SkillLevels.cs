namespace Corvane.Meta.Heroes;

/// <summary>What the skill panels share about a skill's levels: the player's cap, the experience ladder and the cooldown.</summary>
public static class SkillLevels
{
    /// <summary>"Lv.{0}/{1}": the level and the cap.</summary>
    public const int LevelText = 700053;

    /// <summary>"{0}s".</summary>
    public const int SecondsText = 700008;

    /// <summary>The grade that descriptions outside the upgrade panel are read at.</summary>
    public const int PlainGrade = 2;

    /// <summary>The highest skill level that the player's own level allows.</summary>
    public static int Cap() =>
        HeroLevelRow
            .Of(GameGlobal.Data.GetHeroLevelData(GameGlobal.GetModule<UserModule>().GetUserLevel()))
            ?.MaxSkillLevel
        ?? 1;

    /// <summary>"{0} · Lv.{1} at player Lv.{2}": the count, a skill level above the cap and the player level that allows it.</summary>
    public static readonly int OpensText = TextId.Of("skills.grade.opens");

    /// <summary>The lowest player level whose cap allows <paramref name="skillLevel"/>; none when no level does.</summary>
    public static int? PlayerLevelFor(int skillLevel)
    {
        for (var level = GameGlobal.GetModule<UserModule>().GetUserLevel(); ; level++)
        {
            if (HeroLevelRow.Of(GameGlobal.Data.GetHeroLevelData(level)) is not { } row)
                return null;
            if (row.MaxSkillLevel >= skillLevel)
                return level;
        }
    }

    /// <summary>The experience of the levels above <paramref name="currentLv"/> up to <paramref name="upLv"/>.</summary>
    public static int NeedUpdateExp(int currentLv, int upLv)
    {
        var sum = 0;
        for (var level = currentLv + 1; level <= upLv; level++)
            sum += SkillPosLevelupRow.Of(GameGlobal.Data.GetSkillPosLevelupData(level))?.Exp ?? 0;
        return sum;
    }

    /// <summary>The experience needed to reach a level from the one below it; none past the table's end.</summary>
    public static int? StepExp(int level) => SkillPosLevelupRow.Of(GameGlobal.Data.GetSkillPosLevelupData(level))?.Exp;

    /// <summary>Seconds between casts at a level: the base, less a step for each level above the first.</summary>
    public static float Cooldown(XData row, int level) =>
        new ActiveSkillRow(row).Cooldown - new ActiveSkillRow(row).CooldownReduce * (level - 1);
}
