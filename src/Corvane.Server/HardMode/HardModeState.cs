using System.Text.Json.Serialization;
using Corvane.Server.Infrastructure.Storage;
using PDiffBattle;

namespace Corvane.Server.HardMode;

/// <summary>
/// A player's hard mode: each season's ladder, by the season's number, the run entered, and the daily tickets. It puts
/// its player on each season's ranking once a layer of it is cleared.
/// </summary>
internal sealed class HardModeState : IRanked, IJsonOnDeserialized
{
    /// <summary>
    /// Each season's ladder, kept for the seasons that may run again (<see cref="Calendar.ByOpening"/>): a clock set
    /// ahead into a later season and back finds the one it was in as it left it.
    /// </summary>
    public Dictionary<int, HardModeSeason> Seasons { get; set; } = [];

    /// <summary>The player's name as the ranking shows it, kept here so that a ranking reads no player's record.</summary>
    public string Name { get; set; } = "";

    /// <summary>The layer entered and not yet reported; 0 for none.</summary>
    public int EnteredLayer { get; set; }

    /// <summary>The season in which that layer was entered: reported in another, the run counts for neither.</summary>
    public int EnteredSeason { get; set; }

    /// <summary>When that layer was entered, in milliseconds: its time is bounded by the time since.</summary>
    public long EnteredAt { get; set; }

    /// <summary>The season whose ladder settled the latest report, which answers that report again.</summary>
    public int SettledSeason { get; set; }

    /// <summary>The last day whose tickets were given.</summary>
    public DateOnly TicketDay { get; set; }

    /// <summary>
    /// Every season up to this number counts as having had its band: those that a state lost with a record given back
    /// may have given.
    /// </summary>
    public int BandsGivenThrough { get; set; }

    /// <summary>The one season that a file of an older version kept: moved into <see cref="Seasons"/> once read.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int Season { get; set; }

    /// <inheritdoc cref="Season"/>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int PassLayers { get; set; }

    /// <inheritdoc cref="Season"/>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public long BestCostTimes { get; set; }

    /// <inheritdoc cref="Season"/>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Icon { get; set; }

    /// <inheritdoc cref="Season"/>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public STC_DiffBattleResult_MSG? Settled { get; set; }

    /// <inheritdoc cref="Season"/>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int SettledLayer { get; set; }

    /// <summary>A run that a file of an older version kept as entered in a season since ended.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int LapsedLayer { get; set; }

    /// <summary>
    /// A line on the board of each season whose ladder has a layer cleared, the deepest layer first, then the quickest;
    /// each shows the name, the picture, the layer and the time.
    /// </summary>
    public IReadOnlyList<RankingLine> Ranked() =>
        [.. Seasons.Where(season => season.Value.PassLayers > 0).Select(season => Line(season.Key, season.Value))];

    /// <summary>The player's line on that season's board; null while he has cleared no layer of it.</summary>
    public RankingLine? Ranked(int season) =>
        Seasons.TryGetValue(season, out var ladder) && ladder.PassLayers > 0 ? Line(season, ladder) : null;

    private RankingLine Line(int season, HardModeSeason ladder) =>
        new(
            season,
            ladder.PassLayers,
            ladder.BestCostTimes,
            new DDiffBattleRank
            {
                Name = Name,
                Icon = ladder.Icon,
                Layers = ladder.PassLayers,
                CostTimes = ladder.BestCostTimes,
            }.ToByteArray()
        );

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (Season != 0)
        {
            Seasons.TryAdd(
                Season,
                new HardModeSeason
                {
                    PassLayers = PassLayers,
                    BestCostTimes = BestCostTimes,
                    Icon = Icon ?? "",
                    Settled = Settled,
                    SettledLayer = SettledLayer,
                }
            );
            // The run entered was that season's; one left from a season before it counts for none that may run.
            if (EnteredLayer != 0)
                EnteredSeason = Season;
            else if (LapsedLayer != 0)
                (EnteredLayer, EnteredSeason) = (LapsedLayer, 0);
        }
        (Season, PassLayers, BestCostTimes, Icon, Settled, SettledLayer, LapsedLayer) = (0, 0, 0, null, null, 0, 0);
    }
}

/// <summary>One season's ladder: its progress and the last result reported in it.</summary>
internal sealed class HardModeSeason
{
    /// <summary>The deepest layer cleared this season.</summary>
    public int PassLayers { get; set; }

    /// <summary>The seconds of the fastest clear of that layer, for the ranking.</summary>
    public long BestCostTimes { get; set; }

    /// <summary>The hero's picture at that clear, for the ranking.</summary>
    public string Icon { get; set; } = "";

    /// <summary>The reply to the last report, which answers that report again if it is sent twice.</summary>
    public STC_DiffBattleResult_MSG? Settled { get; set; }

    public int SettledLayer { get; set; }

    /// <summary>The season's band is mailed, once the season was over; it is never given again.</summary>
    public bool BandGiven { get; set; }
}
