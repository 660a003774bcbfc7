namespace Corvane.Server.Progress;

/// <summary>The player's level and experience, by the same arithmetic as the game's.</summary>
internal static class PlayerLevel
{
    public static bool Exists(TableStore tables, int level) =>
        level == 1 || tables.Find<HeroLevelColumn>(level) != null;

    /// <summary>Rolls the gain over the level table. At the last level experience stays 0.</summary>
    public static void AddExperience(Player player, long gain)
    {
        var record = player.Record;
        Refusal.ConflictUnless(gain is >= 0 and <= int.MaxValue, $"{gain} is no gain of experience");
        record.Exp += gain;
        while (player.Tables.Find<HeroLevelColumn>(record.Level + 1) is { } next)
        {
            var needed = new HeroLevelRow(next).Exp;
            if (record.Exp < needed)
                return;
            record.Exp -= needed;
            record.Level++;
        }
        record.Exp = 0;
    }

    /// <summary>Takes the game's result, unless that would undo experience which the game had not yet heard of.</summary>
    public static void Follow(Player player, DExpChange change)
    {
        var record = player.Record;
        Refusal.ConflictUnless(
            change is { AddExp: >= 0 and <= int.MaxValue, NewExp: >= 0 and <= int.MaxValue },
            "experience is out of range"
        );
        if ((change.OldLevel, change.OldExp).CompareTo((record.Level, record.Exp)) < 0)
        {
            AddExperience(player, change.AddExp);
            return;
        }

        Refusal.ConflictUnless(
            change.NewLevel >= change.OldLevel && Exists(player.Tables, change.NewLevel),
            $"level {change.NewLevel} cannot be reached"
        );
        (record.Level, record.Exp) = (change.NewLevel, change.NewExp);
    }

    /// <summary>The total of one type of right over the levels reached.</summary>
    public static int Right(Player player, int type) =>
        player
            .Tables.Rows<HeroLevelColumn>()
            .Where(level => new HeroLevelRow(level).Level <= player.Record.Level)
            .SelectMany(level => new HeroLevelRow(level).Rights.ToArray())
            .Select(id => player.Tables.Find<HeroLevelRightsColumn>(id)!)
            .Where(right => new HeroLevelRightsRow(right).Type == type)
            .Sum(right => new HeroLevelRightsRow(right).Value);
}
