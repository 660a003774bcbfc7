using System.Text.Json.Serialization;

namespace Corvane.Server.Pass;

/// <summary>Each pass's seasons as this player has had them, by pass id and then by the season's number.</summary>
internal sealed class PassState : IJsonOnDeserialized
{
    public Dictionary<int, Dictionary<int, PassProgress>> Seasons { get; set; } = [];

    /// <summary>The one season of each pass that a file of an older version kept: moved into <see cref="Seasons"/> once read.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Dictionary<int, PassProgress>? Passes { get; set; }

    void IJsonOnDeserialized.OnDeserialized()
    {
        foreach (var (pass, progress) in Passes ?? [])
        {
            if (!Seasons.TryGetValue(pass, out var seasons))
                Seasons[pass] = seasons = [];
            seasons.TryAdd(progress.Season, progress);
        }
        Passes = null;
    }
}

/// <summary>One pass in one season: its level, the experience toward the next, the paid track and the claims.</summary>
internal sealed class PassProgress
{
    /// <summary>The calendar's number of the season that this counts.</summary>
    public int Season { get; set; }

    /// <summary>When that season ends, in milliseconds; 0 in a record kept from before it was noted.</summary>
    public long End { get; set; }

    public int Level { get; set; }

    public long Exp { get; set; }

    public bool Paid { get; set; }

    /// <summary>Level rows whose free reward is claimed, or mailed once the season was over.</summary>
    public HashSet<int> Common { get; set; } = [];

    /// <summary>Level rows whose paid reward is claimed, or mailed once the season was over.</summary>
    public HashSet<int> Pay { get; set; } = [];
}
