using Corvane.Battle.Rooms;
using Corvane.Content.Pipeline;

namespace Corvane.Content.Maps;

/// <summary>One room as its source draws it.</summary>
internal sealed record MapDrawing(string Chapter, int Id, SourceLocation Location, Dictionary<char, int> Key)
{
    public ERoomGenTaskType Kind { get; init; }

    /// <summary>The seconds before each timed wave, or the boss's HP percentage for each later layer.</summary>
    public int[] Numbers { get; init; } = [];
    public Survival? Survival { get; init; }

    /// <summary>The monsters that each group's letter may stand for.</summary>
    public Dictionary<char, int[]> Groups { get; init; } = [];

    /// <summary>The buffs that an energy tower's light may bring, one of them drawn in each room.</summary>
    public int[] Blessings { get; set; } = [];

    /// <summary>The monster that a tile may stand for: itself, or any member of its group.</summary>
    public IEnumerable<int> MonstersOf(int tile) =>
        MapHelper.IsMonster(tile) ? [tile]
        : MapHelper.IsDifficult(tile)
        && Groups.GetValueOrDefault((char)('A' + tile - MapCreator.DIFFICULT_GROUP_A)) is { } members
            ? members
        : [];

    /// <summary>From the door down to the entry.</summary>
    public List<DrawnRow> Rows { get; } = [];

    public int Height => Rows.Count;
    public int LayerCount => Rows[0].Layers.Length;

    public char LetterAt(int layer, int x, int y) => RowAt(y).Layers[layer][x];

    public ContentException Error(string reason) => new(Location, $"map {Id}: {reason}");

    public ContentException Error(int layer, int x, int y, string reason) =>
        new(RowAt(y).Location, $"map {Id}, {(LayerCount > 1 ? $"grid {layer + 1}, " : "")}column {x + 1}: {reason}");

    private DrawnRow RowAt(int y) => Rows[Height - 1 - y];
}

/// <summary>One line of the source: the same row of each layer.</summary>
internal sealed record DrawnRow(string[] Layers, SourceLocation Location);

/// <param name="Group">The letters of the monsters that refills are drawn from.</param>
internal sealed record Survival(int Seconds, int Every, int Below, int Add, string Group);
