namespace Corvane.Server.Tasks;

/// <summary>The claims of one server day: tasks, activity points and boxes.</summary>
internal sealed class DailyTaskState
{
    public DateOnly Day { get; set; }

    public HashSet<int> Claimed { get; set; } = [];

    public int Points { get; set; }

    /// <summary>Bit n: box n is opened.</summary>
    public int Boxes { get; set; }

    /// <summary>Today's claims; those of an earlier day are forgotten.</summary>
    public static DailyTaskState Of(Player player)
    {
        var state = player.State<DailyTaskState>();
        if (state.Day != player.Today)
            (state.Day, state.Claimed, state.Points, state.Boxes) = (player.Today, [], 0, 0);
        return state;
    }
}
