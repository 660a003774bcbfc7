/*
 * Maps a tile's id to its sprite name and footprint through a fixed table, built when the type is
 * first used. The lookups index that table directly, so an id without a row raises a
 * KeyNotFoundException. FormatId works apart from the table and accepts any id.
 */
namespace Corvane.Battle.Rooms;

/// <summary>The tiles that have art of their own: their sprites' names, and their footprints in cells.</summary>
public static class TMXConfig
{
    public const string SYMBOL_STONE = "_du_zdw_tk";
    public const string SYMBOL_WATER = "_dmzdwm_sk";

    internal const int SecondStone = 11002;
    internal const int SecondStoneVariant = 1100200;

    /// <param name="icon">{0} is the chapter's art, {1} the number of a water piece.</param>
    public readonly record struct Data(int id, string icon, int sizeX, int sizeY);

    /// <summary>
    /// Ids must differ: ToDictionary throws on a repeat, which would make the whole type unusable.
    /// An empty icon leaves a tile with a footprint but no sprite name.
    /// </summary>
    static readonly Dictionary<int, Data> dataDict = new Data[]
    {
        new(11001, "{0}" + SYMBOL_STONE + "03", 1, 1),
        new(SecondStone, "{0}" + SYMBOL_STONE + "04", 1, 1),
        new(SecondStoneVariant, "{0}" + SYMBOL_STONE + "09", 1, 1),
        new(13001, "{0}" + SYMBOL_STONE + "02", 3, 1),
        new(13002, "{0}" + SYMBOL_STONE + "01", 3, 1),
        new(MapHelper.WaterID, "{0}" + SYMBOL_WATER + "{1}", 1, 1),
        new(MapHelper.Trap, "dc_01", 1, 1),
        new(90001, "cb_bgz_01", 3, 3),
        new(90002, "cb_bgz_02", 3, 3),
        new(90003, "cb_bgz_02_1", 3, 3),
        new(90004, "", 3, 3),
        new(90005, "", 3, 3),
        new(90006, "", 3, 3),
        new(90007, "", 3, 3),
        new(MapCreator.DIFFICULT_GROUP_T, "groupT", 1, 1),
        new(MapCreator.DIFFICULT_GROUP_A, "groupA", 1, 1),
        new(MapCreator.DIFFICULT_GROUP_B, "groupB", 1, 1),
        new(MapCreator.DIFFICULT_GROUP_C, "groupC", 1, 1),
        new(MapCreator.DIFFICULT_GROUP_D, "groupD", 1, 1),
        new(MapCreator.DIFFICULT_GROUP_E, "groupE", 1, 1),
        new(MapCreator.DIFFICULT_GROUP_F, "groupF", 1, 1),
    }.ToDictionary(tile => tile.id);

    /// <summary>
    /// Returns the pattern unfilled: 11001 gives "{0}_du_zdw_tk03", whose {0} is left to the
    /// caller.
    /// </summary>
    public static string GetIcon(int id) => dataDict[id].icon;

    public static int GetSizeX(int id) => dataDict[id].sizeX;

    public static int GetSizeY(int id) => dataDict[id].sizeY;

    /// <summary>
    /// Folds 1100200 into 11002, whose row has a different icon, so the variant's own sprite must
    /// be looked up before folding.
    /// </summary>
    public static int FormatId(int id) => id == SecondStoneVariant ? SecondStone : id;
}
