namespace Corvane.Server.Heroes;

/// <summary>
/// The talents taken, kept in the record so that a save that is lost or set aside does not lose them. The game spends
/// its points on the device and logs the whole set after each change; the server keeps a set only while the record's
/// level gives the points that it spends, its chapter has opened its groups, and each group has room for its talents.
/// </summary>
internal sealed class TalentFeature : IFeature
{
    public void Register(Routes routes) => routes.Replay<DTalents>(EActionType.Talents, Take);

    private static void Take(Player player, DTalents taken)
    {
        if (FaultOf(player, taken) is { } fault)
            throw Refusal.Conflict(fault);
        player.Record.Talents = taken.Clone();
    }

    /// <summary>The points that the record's level has given: those of every level up to it.</summary>
    public static int PointsGiven(Player player) =>
        player
            .Tables.Rows<HeroLevelColumn>()
            .Select(HeroLevelRow.Over)
            .Where(row => row.Level <= player.Record.Level)
            .Sum(row => row.TalentPoints);

    /// <returns>Why the record cannot hold these talents; null when it can.</returns>
    private static string? FaultOf(Player player, DTalents talents)
    {
        var inGroup = new Dictionary<int, int>();
        var seen = new HashSet<int>();
        long spent = 0;
        foreach (var talent in talents.Talents)
        {
            if (!seen.Add(talent.Id))
                return $"talent {talent.Id} is taken twice";
            if (TalentRow.Of(player.Tables.Find<TalentColumn>(talent.Id)) is not { } row)
                return $"there is no talent {talent.Id}";
            if (talent.Level < 1 || talent.Level > row.MaxLevel)
                return $"talent {talent.Id} is at level {talent.Level}, not 1 to {row.MaxLevel}";
            if (TalentTeamRow.Of(player.Tables.Find<TalentTeamColumn>(row.TeamId)) is not { } group)
                return $"talent {talent.Id} has no group {row.TeamId}";
            if (group.UnlockChapter >= player.Record.ChapterId)
                return $"talent {talent.Id}'s group opens once chapter {group.UnlockChapter} is behind";
            inGroup[row.TeamId] = inGroup.GetValueOrDefault(row.TeamId) + 1;
            if (inGroup[row.TeamId] > group.MaxActive)
                return $"group {row.TeamId} holds at most {group.MaxActive} talents";
            spent += talent.Level;
        }
        var given = PointsGiven(player);
        return spent > given
            ? $"the talents spend {spent} points, and level {player.Record.Level} gives {given}"
            : null;
    }
}
