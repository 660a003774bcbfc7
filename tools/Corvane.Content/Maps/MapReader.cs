/*
 * Parses one source of maps into drawings. Read strips the comment from each line and splits the
 * rest into words, and ReadLine picks the meaning from their pattern. Lines for letters and
 * blessings before the first map set defaults for the file, which ReadHeading hands to each new
 * drawing; after a heading they change the latest drawing only. Rows also go to the latest
 * drawing, so the order of lines matters. Whether the rows and grids suit the kind of room is left
 * to MapBuilder.
 */
using Corvane.Battle.Rooms;
using Corvane.Content.Pipeline;

namespace Corvane.Content.Maps;

/// <summary>Reads a source of maps, line by line.</summary>
internal sealed class MapReader
{
    private const int FirstEvent = 90001;

    private readonly List<MapDrawing> drawings = [];

    /// <summary>
    /// The digits follow the keyboard's order, so '1' is 90001, '9' is 90009 and '0' is 90010.
    /// ReadTile and GroupTile accept only letters, so a source cannot redefine these signs.
    /// </summary>
    private readonly Dictionary<char, int> fileKey = new(
        "1234567890".Select((digit, i) => KeyValuePair.Create(digit, FirstEvent + i))
    )
    {
        ['.'] = 0,
        ['#'] = MapHelper.StoneID + 1,
        ['@'] = MapHelper.StoneID + 2,
        ['='] = MapHelper.FenceID + 1,
        ['-'] = MapHelper.FenceID + 2,
        ['~'] = MapHelper.WaterID + 1,
        ['^'] = MapHelper.Trap,
    };

    private readonly Dictionary<char, int[]> fileGroups = [];

    private int[] fileBlessings = [];

    /// <summary>
    /// Holds for the maps that follow, until another 'chapter' line replaces it.
    /// </summary>
    private string? chapter;

    public static List<MapDrawing> Read(ContentJob job)
    {
        var reader = new MapReader();
        // Index counts from 0, while the places named in errors count lines from 1.
        foreach (var (i, line) in job.ReadText(job.Name).Split('\n').Index())
            reader.ReadLine(Words(line.Split("//")[0]), new(job.Name, i + 1));
        return reader.drawings;
    }

    /// <summary>
    /// A null separator splits at any white space, which also removes the '\r' that a Windows line
    /// ending leaves behind.
    /// </summary>
    private static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// A number too large for an int fails to parse, and is refused like a word or a negative
    /// number.
    /// </summary>
    private static int Number(string word, SourceLocation at) =>
        int.TryParse(word, out var number) && number >= 0
            ? number
            : throw new ContentException(at, $"expected a whole number, found '{word}'");

    private void ReadLine(string[] words, SourceLocation at)
    {
        switch (words)
        {
            case []:
                break;
            case ["chapter", var name]:
                chapter = name;
                break;
            case ["map", var id, .. var rule]:
                drawings.Add(ReadHeading(Number(id, at), rule, at));
                break;
            case ["blessings", .. var buffs] when buffs.Length > 0:
                int[] blessings = [.. buffs.Select(buff => Number(buff, at))];
                // A new line replaces the earlier list and does not add to it.
                if (drawings.Count > 0)
                    drawings[^1].Blessings = blessings;
                else
                    fileBlessings = blessings;
                break;
            case [[var letter], "is", "one", "of", .. var members]:
                // Key and groups must come from the same level: the key gives the letter its group
                // tile, and MapDrawing.MonstersOf goes back from that tile to the letter's
                // members.
                var (key, groups) =
                    drawings.Count > 0 ? (drawings[^1].Key, drawings[^1].Groups) : (fileKey, fileGroups);
                key[letter] = GroupTile(letter, at);
                groups[letter] = [.. members.Select(member => Member(Number(member, at), at))];
                break;
            case [[var letter], "is", var tile]:
                (drawings.Count > 0 ? drawings[^1].Key : fileKey)[letter] = ReadTile(letter, Number(tile, at), at);
                break;
            default:
                // Joining the words makes spaces in a row meaningless: '#. .|. A.' has the two
                // grids '#..' and '.A.'. A misspelt command also ends up here, and is usually
                // refused for its width.
                ReadRow(string.Concat(words).Split('|'), at);
                break;
        }
    }

    private static int ReadTile(char letter, int tile, SourceLocation at) =>
        !char.IsLetter(letter) ? throw new ContentException(at, $"'{letter}' is not a letter")
        : MapHelper.GetGoodType(tile) is EMapGoodType.Soldier or EMapGoodType.Boss or EMapGoodType.Event ? tile
        : throw new ContentException(at, $"{tile} is not a monster, a boss or somebody to meet");

    /// <summary>A room draws one monster for each of its groups, A to F, and puts it on every cell of that letter.</summary>
    private static int GroupTile(char letter, SourceLocation at) =>
        letter is >= 'A' and < (char)('A' + RoomMap.GroupCount)
            ? MapCreator.DIFFICULT_GROUP_A + letter - 'A'
            : throw new ContentException(at, $"a group's letter is A to {(char)('A' + RoomMap.GroupCount - 1)}");

    private static int Member(int tile, SourceLocation at) =>
        MapHelper.IsMonster(tile) ? tile : throw new ContentException(at, $"{tile} is not a monster or a boss");

    private MapDrawing ReadHeading(int id, string[] rule, SourceLocation at)
    {
        if (chapter == null)
            throw new ContentException(at, "a line 'chapter N' must come before the first map");
        // The key and the groups are copied, so that a map's own letters do not leak into the maps
        // after it.
        var drawing = new MapDrawing(chapter, id, at, new(fileKey))
        {
            Groups = new(fileGroups),
            Blessings = fileBlessings,
        };
        int[] Numbers(string[] words) => [.. words.Select(word => Number(word, at))];
        // Each 'with' makes a shallow copy that shares the key, the groups and the list of rows.
        // Only the returned drawing is kept, so nothing else changes them.
        return rule switch
        {
            [] => drawing,
            ["waves", .. var seconds] => drawing with
            {
                Kind = ERoomGenTaskType.WaveAndWave,
                Numbers = Numbers(seconds),
            },
            ["boss", .. var percents] => drawing with { Kind = ERoomGenTaskType.BossHP, Numbers = Numbers(percents) },
            ["survive", var seconds, "every", var every, "below", var below, "add", var add, "of", var group] =>
                drawing with
                {
                    Kind = ERoomGenTaskType.FixedTime,
                    Survival = new(Number(seconds, at), Number(every, at), Number(below, at), Number(add, at), group),
                },
            _ => throw drawing.Error(
                "expected 'waves SECONDS...', 'boss PERCENT...' or 'survive SECONDS every SECONDS below N add N of LETTERS'"
            ),
        };
    }

    private void ReadRow(string[] layers, SourceLocation at)
    {
        if (drawings.Count == 0)
            throw new ContentException(at, "expected 'chapter N', 'LETTER is ID' or 'map ID'");
        var drawing = drawings[^1];
        // LetterAt indexes rows without a check and relies on this width.
        if (Array.Find(layers, row => row.Length != MapHelper.RoomWidth) is { } ragged)
            throw new ContentException(
                at,
                $"a row has {MapHelper.RoomWidth} cells, and '{ragged}' has {ragged.Length}"
            );
        // The first row sets the number of grids. Height is tested before LayerCount, which would
        // fail without a row.
        if (drawing.Height > 0 && layers.Length != drawing.LayerCount)
            throw new ContentException(
                at,
                $"the rows above have {drawing.LayerCount} grids, and this has {layers.Length}"
            );
        drawing.Rows.Add(new(layers, at));
    }
}
