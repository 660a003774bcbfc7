using System.Text.Json.Serialization;
using Corvane.Server.Calendar;

namespace Corvane.Server.Carnival;

/// <summary>Each carnival's counts and claims, by the opening of the calendar; a new carnival starts them afresh.</summary>
internal sealed class CarnivalState : IJsonOnDeserialized
{
    public Dictionary<int, CarnivalOpening> Openings { get; set; } = [];

    /// <summary>The one carnival that a file of an older version kept: moved into <see cref="Openings"/> once read.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int Opening { get; set; }

    /// <inheritdoc cref="Opening"/>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Dictionary<int, long>? Counts { get; set; }

    /// <inheritdoc cref="Opening"/>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public HashSet<int>? Claimed { get; set; }

    public static CarnivalOpening Of(Player player, CarnivalTimes times) =>
        player.State<CarnivalState>().Openings.Of(times.Opening);

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (Opening != 0)
            Openings.TryAdd(Opening, new CarnivalOpening { Counts = Counts ?? [], Claimed = Claimed ?? [] });
        (Opening, Counts, Claimed) = (0, null, null);
    }
}

/// <summary>One carnival's counts and claims.</summary>
internal sealed class CarnivalOpening
{
    /// <summary>What each task kind has counted while this carnival's tasks ran.</summary>
    public Dictionary<int, long> Counts { get; set; } = [];

    public HashSet<int> Claimed { get; set; } = [];
}
