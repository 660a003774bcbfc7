using Corvane.Server.Infrastructure.Storage;
using PDiffBattle;

namespace Corvane.Server.HardMode;

/// <summary>
/// A player's hard mode: this season's progress, the run entered, the last result, and the daily tickets. It puts its
/// player on the season's ranking once a layer is cleared.
/// </summary>
internal sealed class HardModeState : IRanked
{
    /// <summary>The season that the rest belongs to; another one starts the ladder again.</summary>
    public int Season { get; set; }

    /// <summary>The deepest layer cleared this season.</summary>
    public int PassLayers { get; set; }

    /// <summary>The seconds of the fastest clear of that layer, for the ranking.</summary>
    public long BestCostTimes { get; set; }

    /// <summary>The hero's picture at that clear, for the ranking.</summary>
    public string Icon { get; set; } = "";

    /// <summary>The player's name as the ranking shows it, kept here so that a ranking reads no player's record.</summary>
    public string Name { get; set; } = "";

    /// <summary>The layer entered and not yet reported; 0 for none.</summary>
    public int EnteredLayer { get; set; }

    /// <summary>When that layer was entered, in milliseconds: its time is bounded by the time since.</summary>
    public long EnteredAt { get; set; }

    /// <summary>The layer of a run entered in a season that ended before it was reported; 0 for none.</summary>
    public int LapsedLayer { get; set; }

    /// <summary>The reply to the last report, which answers that report again if it is sent twice.</summary>
    public STC_DiffBattleResult_MSG? Settled { get; set; }

    public int SettledLayer { get; set; }

    /// <summary>The last day whose tickets were given.</summary>
    public DateOnly TicketDay { get; set; }

    /// <summary>The deepest layer first, then the quickest; the line shows the name, the picture, the layer and the time.</summary>
    public RankingLine? Ranked() =>
        PassLayers > 0
            ? new RankingLine(
                Season,
                PassLayers,
                BestCostTimes,
                new DDiffBattleRank
                {
                    Name = Name,
                    Icon = Icon,
                    Layers = PassLayers,
                    CostTimes = BestCostTimes,
                }.ToByteArray()
            )
            : null;
}
