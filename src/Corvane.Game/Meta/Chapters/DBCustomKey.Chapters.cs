/*
 * Declares the custom-table keys of the chapters and the hard mode with the text each starts from,
 * and carries the selected chapter between the table and the server's record in both directions.
 */
namespace QVMainDB;

/// <summary>The stored keys of chapters and the hard mode.</summary>
public static partial class DBCustomKey
{
    public const string Get_Chater_Reward_Index = "Get_Chater_Reward_Index";
    public const string COSTMER_SELECT_CHAPTER = "COSTMER_SELECT_CHAPTER";
    public const string DIFF_SELECT_LAYER = "DIFF_SELECT_LAYER";
    public const string DIFF_UNLOCK_ANIM_OVER = "DIFF_UNLOCK_ANIM_OVER";

    static (string Key, string Value)[] ChaptersDefaults() =>
        [
            (Get_Chater_Reward_Index, "0"),
            (COSTMER_SELECT_CHAPTER, "-1"),
            (DIFF_SELECT_LAYER, "0"),
            (DIFF_UNLOCK_ANIM_OVER, DBCustomTable.FALSE),
        ];

    /// <summary>
    /// Only the selected chapter is taken here; ChapterModule.SetDataByServer stores the claimed
    /// box index itself.
    /// </summary>
    static void SetChaptersByServer(DBCustomTable table, DCustomInfo info)
    {
        table.SetIntValue(COSTMER_SELECT_CHAPTER, info.SelectChapter);
    }

    static void GetChaptersForServer(DBCustomTable table, DCustomInfo info)
    {
        info.SelectChapter = table.GetIntValue(COSTMER_SELECT_CHAPTER);
    }
}
