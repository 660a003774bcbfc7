namespace Corvane.Server.Tasks;

/// <summary>What the server has counted for each task kind: in all, and on the server day named.</summary>
internal sealed class TaskCounts
{
    public Dictionary<int, long> Total { get; set; } = [];

    public DateOnly Day { get; set; }

    public Dictionary<int, long> OnDay { get; set; } = [];

    /// <summary>Today's count of a kind; yesterday's counts are gone once the day has turned.</summary>
    public long Today(Player player, int kind) => Day == player.Today ? OnDay.GetValueOrDefault(kind) : 0;

    public long InAll(int kind) => Total.GetValueOrDefault(kind);

    public void Add(Player player, int kind, long amount)
    {
        if (Day != player.Today)
            (Day, OnDay) = (player.Today, []);
        Total[kind] = Total.GetValueOrDefault(kind) + amount;
        OnDay[kind] = OnDay.GetValueOrDefault(kind) + amount;
    }
}
