/*
 * Gives static access to the chapter table for callers that hold a raw row. Nearly all the getters
 * wrap the row in a new ChapterRow and return one of its properties, so nothing is kept between
 * calls. The constants carry the same columns as plain integers, cast from ChapterColumn, so the
 * enum alone decides their values.
 */
namespace Corvane.Meta.Chapters;

/// <summary>Reads a row of the chapter table. <see cref="ChapterColumn"/> says what each column means.</summary>
public static class ChapterDataHelper
{
    /// <summary>
    /// These are compile-time constants: code in another assembly that uses them keeps the old
    /// numbers until it is rebuilt, should ChapterColumn change.
    /// </summary>
    public const int NAME = (int)ChapterColumn.Name;
    public const int DESC = (int)ChapterColumn.Description;
    public const int ICON = (int)ChapterColumn.Icon;
    public const int WINDROP = (int)ChapterColumn.WinDrop;
    public const int WINADDROP = (int)ChapterColumn.WinAdDrop;
    public const int LOSEDROP = (int)ChapterColumn.LoseDrop;
    public const int LOSEADDROP = (int)ChapterColumn.LoseAdDrop;
    public const int PREID = (int)ChapterColumn.PreId;
    public const int TILI = (int)ChapterColumn.Stamina;
    public const int SKILLCHOOSEID = (int)ChapterColumn.SkillChooseId;
    public const int FLOOR = (int)ChapterColumn.Floor;
    public const int SKILLUNLOCKID = (int)ChapterColumn.SkillUnlockIds;
    public const int RESNAME = (int)ChapterColumn.ResName;
    public const int COLNAME1 = (int)ChapterColumn.ColName1;
    public const int COLNAME2 = (int)ChapterColumn.ColName2;
    public const int COLNAME3 = (int)ChapterColumn.ColName3;
    public const int EXATTR = (int)ChapterColumn.ExAttr;
    public const int EXATTRVALUE = (int)ChapterColumn.ExAttrValue;
    public const int EXATTR1 = (int)ChapterColumn.ExAttr1;
    public const int EXATTRVALUE1 = (int)ChapterColumn.ExAttrValue1;
    public const int QUALITYLIMIT = (int)ChapterColumn.QualityLimit;
    public const int LEVELUPPERCENT = (int)ChapterColumn.LevelUpPercent;

    /// <summary>
    /// Returns a number and not the words themselves, as GetDesc does too, while the icon, resource
    /// and column names come back as strings.
    /// </summary>
    public static int GetName(XData row) => new ChapterRow(row).Name;

    public static int GetDesc(XData row) => new ChapterRow(row).Description;

    public static string GetIcon(XData row) => new ChapterRow(row).Icon;

    public static int GetWinDrop(XData row) => new ChapterRow(row).WinDrop;

    public static int GetWinAdDrop(XData row) => new ChapterRow(row).WinAdDrop;

    public static int GetLoseDrop(XData row) => new ChapterRow(row).LoseDrop;

    public static int GetLoseAdDrop(XData row) => new ChapterRow(row).LoseAdDrop;

    public static int GetPreId(XData row) => new ChapterRow(row).PreId;

    /// <summary>
    /// Reads the Stamina column; the method and the TILI constant share a name that differs from
    /// the column's.
    /// </summary>
    public static int GetTili(XData row) => new ChapterRow(row).Stamina;

    public static int GetSkillChooseId(XData row) => new ChapterRow(row).SkillChooseId;

    public static int GetFloor(XData row) => new ChapterRow(row).Floor;

    /// <summary>
    /// Builds a new array at each call, so a caller that loops over it should fetch it once.
    /// </summary>
    public static int[] GetSkillUnlockId(XData row) => new ChapterRow(row).SkillUnlockIds.ToArray();

    public static string GetResName(XData row) => new ChapterRow(row).ResName;

    public static string GetColName1(XData row) => new ChapterRow(row).ColName1;

    public static string GetColName2(XData row) => new ChapterRow(row).ColName2;

    public static string GetColName3(XData row) => new ChapterRow(row).ColName3;

    public static int GetExAttr(XData row) => new ChapterRow(row).ExAttr;

    public static int GetExAttrValue(XData row) => new ChapterRow(row).ExAttrValue;

    public static int GetExAttr1(XData row) => new ChapterRow(row).ExAttr1;

    public static int GetExAttrValue1(XData row) => new ChapterRow(row).ExAttrValue1;

    public static int GetQualityLimit(XData row) => new ChapterRow(row).QualityLimit;

    /// <summary>
    /// Reads the column straight from the row by its enum value, without going through ChapterRow
    /// as the other getters do.
    /// </summary>
    public static int GetLevelUpPercent(XData row) => row.GetInt(ChapterColumn.LevelUpPercent);
}
