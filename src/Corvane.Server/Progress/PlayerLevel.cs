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

    /// <summary>
    /// Experience that the server grants itself (an idle claim, a hard-mode result), with the rewards of each level that
    /// it brings: the game only shows them, and no run's report will name these levels again. Those levels are the
    /// latest level-up, whose second helping an advert earns.
    /// </summary>
    public static void GrantExperience(Player player, long gain)
    {
        var before = player.Record.Level;
        AddExperience(player, gain);
        var rewarded = player.State<LevelsRewarded>();
        var from = Math.Max(before, rewarded.Through);
        rewarded.GrantUnfollowed |= gain > 0;
        // A grant straight on top of the last one, with no report's levels between, extends its levels: a run that the
        // game reports afterwards may have been played before both, as before a claim and an advert's claim after it.
        if (PayAbove(player, from))
            (rewarded.GrantedFrom, rewarded.GrantedTo) = (
                rewarded.GrantedTo > 0 && rewarded.GrantedTo == from ? rewarded.GrantedFrom : from,
                player.Record.Level
            );
        // The game stands at least at the levels that its reports paid, and shows the grant's level-up from there.
        if (player.Record.Level > from)
            LevelRewardFeature.Offer(player, from, player.Record.Level);
    }

    /// <summary>Grants the rewards of the levels above <paramref name="from"/> up to the record's, and counts them as paid.</summary>
    /// <returns>Whether there were any.</returns>
    private static bool PayAbove(Player player, int from)
    {
        var rewarded = player.State<LevelsRewarded>();
        var paid = false;
        foreach (var level in player.Tables.Rows<HeroLevelColumn>())
            if (new HeroLevelRow(level).Level is var number && number > from && number <= player.Record.Level)
            {
                player.Bag.Grant(LevelRewardFeature.RewardsOf(level));
                paid = true;
            }
        rewarded.Through = Math.Max(rewarded.Through, player.Record.Level);
        return paid;
    }

    /// <summary>
    /// A run's experience, which its chapter's rooms bound: the game's gain is rolled over the record, so that a gain
    /// the game had not yet heard of is kept, and no level is taken on the game's word.
    /// </summary>
    public static void Follow(Player player, DExpChange change, int chapter, int room)
    {
        Refusal.ConflictUnless(
            change is { AddExp: >= 0 and <= int.MaxValue, NewExp: >= 0 and <= int.MaxValue },
            "experience is out of range"
        );
        var most = MostFromRun(player, chapter, room);
        Refusal.ConflictUnless(
            change.AddExp <= most,
            $"chapter {chapter} gives at most {most} experience up to room {room}, not {change.AddExp}"
        );
        Refusal.ConflictUnless(
            change.NewLevel >= change.OldLevel && Exists(player.Tables, change.NewLevel),
            $"level {change.NewLevel} cannot be reached"
        );
        var before = player.Record.Level;
        // The game reports none for a run that takes it to the last level, or that it plays there, as experience stays
        // 0 at the last level: the record takes what brings it there, as far as the run's rooms give it.
        var gain = change.AddExp;
        if (gain == 0 && IsLast(player.Tables, change.NewLevel))
            gain = Math.Min(most, ExperienceToLast(player));
        AddExperience(player, gain);

        // After experience that the server granted, the levels that the run's experience carries the record to beyond
        // those paid came with that grant, which the game counts on top of the run and shows with it (the run's report
        // paid up to the game's level, as when the grant came between the run's level-up and its end): they are paid
        // here, and they are the latest level-up. Where the grant had paid the run's levels before the report named
        // them, its level-up counts from the level that the run took the game to, and takes in the levels that the grant
        // alone brought above it.
        var rewarded = player.State<LevelsRewarded>();
        var from = Math.Max(before, rewarded.Through);
        var overtaken = rewarded.GrantOvertaken;
        var shown = overtaken && rewarded.OvertakenAt > 0 ? Math.Min(rewarded.OvertakenAt, from) : from;
        var paid = (overtaken || rewarded.GrantUnfollowed) && PayAbove(player, from);
        (rewarded.GrantOvertaken, rewarded.GrantUnfollowed) = (false, false);
        if ((paid || overtaken) && player.Record.Level > shown)
            LevelRewardFeature.Offer(player, shown, player.Record.Level);
    }

    private static bool IsLast(TableStore tables, int level) =>
        Exists(tables, level) && tables.Find<HeroLevelColumn>(level + 1) == null;

    /// <summary>The experience that takes the record to the last level.</summary>
    private static long ExperienceToLast(Player player)
    {
        var needed = -player.Record.Exp;
        for (var level = player.Record.Level + 1; player.Tables.Find<HeroLevelColumn>(level) is { } row; level++)
            needed += new HeroLevelRow(row).Exp;
        return Math.Max(needed, 0);
    }

    /// <summary>The level that the record reaches with the most that a run of that chapter could give.</summary>
    public static int MostReached(Player player, int chapter)
    {
        var (level, exp) = (player.Record.Level, player.Record.Exp + MostFromRun(player, chapter, int.MaxValue));
        while (player.Tables.Find<HeroLevelColumn>(level + 1) is { } next && exp >= new HeroLevelRow(next).Exp)
            (exp, level) = (exp - new HeroLevelRow(next).Exp, level + 1);
        return level;
    }

    /// <summary>The experience of a chapter's rooms up to that one, each at the higher of its two columns.</summary>
    private static long MostFromRun(Player player, int chapter, int room)
    {
        foreach (var row in player.Tables.Rows<PointColumn>())
            if (new PointRow(row) is { } point && point.ChapterId == chapter)
                return point
                    .Rooms.Take((int)Math.Min(room + 1L, point.Rooms.Count))
                    .Sum(at => (long)Math.Max(at.OldExp, at.NewExp));
        return 0;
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
