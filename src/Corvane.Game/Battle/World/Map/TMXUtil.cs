/*
 * Converts room maps between XML text and tile grids or a RoomMap. Reading goes from the root
 * element through Child, Attribute and Number, which refuse what is missing, to ParseData_Content
 * for grids and ParseData_ListInt for number lists. ToXml builds the same structure back, with
 * Rows as the inverse of ParseData_Content, so a change to the format has to be made on both
 * sides. The class keeps no state of its own: results go into the caller's RoomMap, whose size
 * must be set before its layers are read.
 */
using System.Globalization;
using System.Text;
using System.Xml.Linq;

namespace Corvane.Battle.Rooms;

/// <summary>Reads and writes the XML of room maps. A faulty file raises an exception.</summary>
public static class TMXUtil
{
    /// <summary>
    /// Reader and writer share these names. Renaming an optional section, such as this odd spelling
    /// of "surivie", would raise no error on files already written: Read_Wave would just skip the
    /// section.
    /// </summary>
    public const string NODE_MAP = "map";
    public const string NODE_DATA = "data";
    public const string NODE_ADDITION = "addition";
    public const string NODE_SURIVIE = "surivie";
    public const string NODE_DIFFICULT = "difficult";
    public const string NODE_MONSTER_GROUP_A = "monsterGroupA";
    public const string NODE_MONSTER_GROUP_B = "monsterGroupB";
    public const string NODE_MONSTER_GROUP_C = "monsterGroupC";
    public const string NODE_MONSTER_GROUP_D = "monsterGroupD";
    public const string NODE_MONSTER_GROUP_E = "monsterGroupE";
    public const string NODE_MONSTER_GROUP_F = "monsterGroupF";
    public const string NODE_BUFF_GROUP = "buffGroup";
    public const string ATTR_WIDTH = "width";
    public const string ATTR_HEIGHT = "height";
    public const string ATTR_CONDITIONTYPE = "conditionType";
    public const string ATTR_INTERVAL = "interval";
    public const string ATTR_ALL_TIME = "allTime";
    public const string ATTR_DELAY_TIME = "delayTime";
    public const string ATTR_MIN_COUNT = "minCount";
    public const string ATTR_REFRESH_COUNT = "refreshCount";

    /// <summary>The hard mode's monster groups, in the order of <see cref="RoomMap.monsterGroups"/>.</summary>
    static readonly string[] GroupNodes =
    [
        NODE_MONSTER_GROUP_A,
        NODE_MONSTER_GROUP_B,
        NODE_MONSTER_GROUP_C,
        NODE_MONSTER_GROUP_D,
        NODE_MONSTER_GROUP_E,
        NODE_MONSTER_GROUP_F,
    ];

    /// <summary>Far beyond any room, and small enough that a damaged size cannot exhaust the memory.</summary>
    const int MaxSide = 128;

    /// <summary>Appends the file's layers. What a section that it lacks would set is left as it was.</summary>
    public static void Read_Wave(string content, RoomMap map)
    {
        // The map is filled as the reading proceeds, so an exception midway leaves the new size
        // and the layers read so far in it.
        var root = Root(content);
        (map.width, map.height) = (Number(root, ATTR_WIDTH), Number(root, ATTR_HEIGHT));
        // The main layer goes first because ToXml writes the layer at index 0 outside the addition
        // element; in a map that held no layers, it gets that index.
        Read_Internal(Child(root, NODE_DATA), map);
        foreach (var layer in root.Element(NODE_ADDITION)?.Elements(NODE_DATA) ?? [])
            Read_Internal(layer, map);
        if (root.Element(NODE_SURIVIE) is { } survival)
        {
            map.bSurivie = true;
            map.allTime = Number(survival, ATTR_ALL_TIME);
            map.delayTime = Number(survival, ATTR_DELAY_TIME);
            map.minCount = Number(survival, ATTR_MIN_COUNT);
            map.refreshCount = Number(survival, ATTR_REFRESH_COUNT);
            ParseData_ListInt(map.randomGroup, survival.Value);
        }
        // The operator does not short-circuit, so the groups are read even if the flag is already
        // set, and a file without them leaves a true flag standing.
        map.bDifficult |= ReadGroups(root, map);
    }

    /// <summary>The main layer alone.</summary>
    public static int[,] Read(string content)
    {
        var root = Root(content);
        return ParseData_Content(Number(root, ATTR_WIDTH), Number(root, ATTR_HEIGHT), Child(root, NODE_DATA).Value);
    }

    /// <summary>The hard mode's groups alone.</summary>
    public static void Read_Difficult(string content, RoomMap map) => ReadGroups(Root(content), map);

    public static int GetRoomHeight(string content) => Number(Root(content), ATTR_HEIGHT);

    /// <summary>The interval of a later layer, counted from 1.</summary>
    public static float GetRoomWaveInternal(string content, int waveId) =>
        (float)Attribute(Child(Root(content), NODE_ADDITION).Elements(NODE_DATA).ElementAt(waveId - 1), ATTR_INTERVAL);

    /// <summary>
    /// The rows stand between line feeds, the farthest first: a line feed, then each row followed by one. What stands
    /// before the first line feed or after the last is never a row, so text there, or a row too few, would shift or lose
    /// rows unseen: such a layer is refused, as a row too many or too short is.
    /// </summary>
    public static int[,] ParseData_Content(int width, int height, string innerText)
    {
        // Checked before the allocation, since both numbers come straight from the file's
        // attributes.
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide)
            throw new FormatException($"A map cannot be {width} by {height}.");
        var data = new int[width, height];
        // For a height of 2, "\n1,2,\n3,4,\n" splits into four pieces: an empty one, the two rows,
        // and an empty one. Hence the two extra pieces in the check below.
        var pieces = innerText.Split('\n');
        if (
            pieces.Length - 2 != height
            || !string.IsNullOrWhiteSpace(pieces[0])
            || !string.IsNullOrWhiteSpace(pieces[^1])
        )
            throw new FormatException(
                $"A layer of {width} by {height} must be a line feed and then {height} rows, each followed by a line feed."
            );
        // Piece i lands at y = height - i. With a height of 2, piece 2 is the near row, y = 0, and
        // piece 1 the far row, y = 1.
        for (var i = pieces.Length - 2; i >= 1; i--)
        {
            var fields = pieces[i].Split(',');
            // Fields beyond the width are ignored, which admits the comma that Rows puts after
            // each tile. For a width of 3, "1,2," has three fields and passes here, but its empty
            // last field then fails in Parse.
            if (fields.Length < width)
                throw new FormatException($"Row {i} does not fit a map of {width} by {height}.");
            for (var x = 0; x < width; x++)
                data[x, height - i] = Parse(fields[x]);
        }
        return data;
    }

    /// <summary>
    /// Replaces the list's contents. Empty text gives an empty list and "1,,2" gives 1 and 2, but a
    /// piece of blanks alone is not dropped and fails in Parse.
    /// </summary>
    public static void ParseData_ListInt(List<int> list, string innerText)
    {
        // Cleared before the parsing, so a bad number costs the list its old contents.
        list.Clear();
        list.AddRange(innerText.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Parse));
    }

    /// <summary>Writes a file of one layer.</summary>
    public static void Write(string path, int[,] data) =>
        File.WriteAllText(
            path,
            Document(MapElement(data.GetLength(0), data.GetLength(1), new XElement(NODE_DATA, Rows(data))))
        );

    public static void Write_Wave(string path, RoomMap map) => File.WriteAllText(path, ToXml(map));

    public static string ToXml(RoomMap map)
    {
        // Both attributes are written even when they are 0, so that Read_Internal meets its case
        // of two. The three lists are read at the same index and must be equally long.
        var layers = map
            .waveList.Select(
                (data, i) =>
                    new XElement(
                        NODE_DATA,
                        new XAttribute(ATTR_CONDITIONTYPE, map.conditionTypeList[i]),
                        new XAttribute(ATTR_INTERVAL, map.argList[i]),
                        Rows(data)
                    )
            )
            .ToList();
        // A map needs at least one layer; without one this index throws.
        var root = MapElement(map.width, map.height, layers[0]);
        if (layers.Count > 1)
            root.Add(new XElement(NODE_ADDITION, layers.Skip(1)));
        if (map.bSurivie)
            root.Add(
                new XElement(
                    NODE_SURIVIE,
                    new XAttribute(ATTR_ALL_TIME, map.allTime),
                    new XAttribute(ATTR_DELAY_TIME, map.delayTime),
                    new XAttribute(ATTR_MIN_COUNT, map.minCount),
                    new XAttribute(ATTR_REFRESH_COUNT, map.refreshCount),
                    string.Join(',', map.randomGroup)
                )
            );
        // Each group gets its element even when empty, because ReadGroups refuses a section that
        // lacks one.
        if (map.bDifficult)
            root.Add(
                new XElement(
                    NODE_DIFFICULT,
                    map.monsterGroups.Select((group, i) => new XElement(GroupNodes[i], string.Join(',', group))),
                    new XElement(NODE_BUFF_GROUP, string.Join(',', map.buffGroup))
                )
            );
        return Document(root);
    }

    /// <summary>
    /// Takes the size from the map, so width and height must already be those of this file.
    /// </summary>
    static void Read_Internal(XElement layer, RoomMap map)
    {
        // The number of attributes decides, not their names. A lone interval of 5 gives (0, 5),
        // and a lone attribute of another name raises an exception. A layer with none, as Write
        // produces, or with more than two gets (0, 0).
        var (conditionType, arg) = layer.Attributes().Count() switch
        {
            1 => (0, Number(layer, ATTR_INTERVAL)),
            2 => (Number(layer, ATTR_CONDITIONTYPE), Number(layer, ATTR_INTERVAL)),
            _ => (0, 0),
        };
        map.AddLayer(ParseData_Content(map.width, map.height, layer.Value), conditionType, arg);
    }

    /// <summary>
    /// Returns whether the section exists; if it does not, the groups keep their contents. The
    /// caller decides what that means for bDifficult.
    /// </summary>
    static bool ReadGroups(XElement root, RoomMap map)
    {
        if (root.Element(NODE_DIFFICULT) is not { } groups)
            return false;
        for (var i = 0; i < RoomMap.GroupCount; i++)
            ParseData_ListInt(map.monsterGroups[i], Child(groups, GroupNodes[i]).Value);
        ParseData_ListInt(map.buffGroup, Child(groups, NODE_BUFF_GROUP).Value);
        return true;
    }

    /// <summary>
    /// A grid of 2 by 2 with 3, 4 at y = 0 and 1, 2 at y = 1 becomes "\n1,2,\n3,4,\n".
    /// </summary>
    static string Rows(int[,] data)
    {
        // The opening line feed makes the empty first piece that ParseData_Content demands.
        var text = new StringBuilder("\n");
        for (var y = data.GetLength(1) - 1; y >= 0; y--)
        {
            for (var x = 0; x < data.GetLength(0); x++)
                text.Append(data[x, y]).Append(',');
            text.Append('\n');
        }
        return text.ToString();
    }

    static XElement MapElement(int width, int height, XElement mainLayer) =>
        new(NODE_MAP, new XAttribute(ATTR_WIDTH, width), new XAttribute(ATTR_HEIGHT, height), mainLayer);

    /// <summary>
    /// The declaration is put in by hand because an XElement's text does not include one. UTF-8
    /// matches what File.WriteAllText writes by default.
    /// </summary>
    static string Document(XElement root) => $"{new XDeclaration("1.0", "UTF-8", null)}\n{root}";

    static XElement Root(string content) => Child(XDocument.Parse(content), NODE_MAP);

    /// <summary>
    /// Looks only at direct children and takes the first of that name. An XContainer may be the
    /// document or an element, so Root can use it too.
    /// </summary>
    static XElement Child(XContainer parent, string name) =>
        parent.Element(name) ?? throw new FormatException($"The map lacks the element \"{name}\".");

    static XAttribute Attribute(XElement element, string name) =>
        element.Attribute(name) ?? throw new FormatException($"\"{element.Name}\" lacks the attribute \"{name}\".");

    static int Number(XElement element, string attribute) => Parse(Attribute(element, attribute).Value);

    /// <summary>
    /// The invariant culture keeps the reading of signs independent of the device's language.
    /// </summary>
    static int Parse(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
