namespace Corvane.Meta.Chapters;

/// <summary>Reads a row of the chapter table. <see cref="ChapterColumn"/> says what each column means.</summary>
public static class ChapterDataHelper
{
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

    public static int GetName(XData row) => row.GetInt(ChapterColumn.Name);

    public static int GetDesc(XData row) => row.GetInt(ChapterColumn.Description);

    public static string GetIcon(XData row) => row.GetString(ChapterColumn.Icon);

    public static int GetWinDrop(XData row) => row.GetInt(ChapterColumn.WinDrop);

    public static int GetWinAdDrop(XData row) => row.GetInt(ChapterColumn.WinAdDrop);

    public static int GetLoseDrop(XData row) => row.GetInt(ChapterColumn.LoseDrop);

    public static int GetLoseAdDrop(XData row) => row.GetInt(ChapterColumn.LoseAdDrop);

    public static int GetPreId(XData row) => row.GetInt(ChapterColumn.PreId);

    public static int GetTili(XData row) => row.GetInt(ChapterColumn.Stamina);

    public static int GetSkillChooseId(XData row) => row.GetInt(ChapterColumn.SkillChooseId);

    public static int GetFloor(XData row) => row.GetInt(ChapterColumn.Floor);

    public static int[] GetSkillUnlockId(XData row) => row.GetInts(ChapterColumn.SkillUnlockIds);

    public static string GetResName(XData row) => row.GetString(ChapterColumn.ResName);

    public static string GetColName1(XData row) => row.GetString(ChapterColumn.ColName1);

    public static string GetColName2(XData row) => row.GetString(ChapterColumn.ColName2);

    public static string GetColName3(XData row) => row.GetString(ChapterColumn.ColName3);

    public static int GetExAttr(XData row) => row.GetInt(ChapterColumn.ExAttr);

    public static int GetExAttrValue(XData row) => row.GetInt(ChapterColumn.ExAttrValue);

    public static int GetExAttr1(XData row) => row.GetInt(ChapterColumn.ExAttr1);

    public static int GetExAttrValue1(XData row) => row.GetInt(ChapterColumn.ExAttrValue1);

    public static int GetQualityLimit(XData row) => row.GetInt(ChapterColumn.QualityLimit);

    public static int GetLevelUpPercent(XData row) => row.GetInt(ChapterColumn.LevelUpPercent);
}
