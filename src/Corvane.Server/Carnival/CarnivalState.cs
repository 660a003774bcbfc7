namespace Corvane.Server.Carnival;

/// <summary>One carnival's counts and claims; a new carnival starts them afresh.</summary>
internal sealed class CarnivalState
{
    /// <summary>The opening of the calendar that these belong to.</summary>
    public int Opening { get; set; }

    /// <summary>What each task kind has counted while this carnival's tasks ran.</summary>
    public Dictionary<int, long> Counts { get; set; } = [];

    public HashSet<int> Claimed { get; set; } = [];

    public static CarnivalState Of(Player player, CarnivalTimes times)
    {
        var state = player.State<CarnivalState>();
        if (state.Opening != times.Opening)
            (state.Opening, state.Counts, state.Claimed) = (times.Opening, [], []);
        return state;
    }
}
