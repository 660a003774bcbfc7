namespace Corvane.Battle.Session;

/// <summary>How often, and for how long, the player has been held up by a chapter.</summary>
public static class BattleFailHelper
{
    const int FirstChapter = 1;

    static DBCustomTable Saved => GameGlobal.DB.CustomTable;

    /// <summary>Counts a lost run, unless the chapter is one that he has beaten.</summary>
    public static void SetFailCount(int chapterPId)
    {
        var count = StoredCount(chapterPId);
        if (chapterPId >= GameGlobal.GetModule<UserModule>().GetUserTopChapterId())
            Saved.SetIntValue(KeyOf(chapterPId), count + 1);
    }

    public static int GetFailCount(int userTopChapterId, int chapterPId) =>
        StoredCount(chapterPId) is var count && chapterPId < userTopChapterId ? 0 : count;

    /// <summary>The runs lost in the first chapter, where they still bear on this one.</summary>
    public static int GetFailCount_1(int userTopChapterId, int chapterPId, int newChapter, int guaranteeChapterId)
    {
        var count = StoredCount(FirstChapter);
        var applies = chapterPId >= userTopChapterId ? newChapter >= chapterPId : guaranteeChapterId < chapterPId;
        return applies ? count : 0;
    }

    /// <summary>Only the first call counts.</summary>
    public static void SetStartChapterTimeStr()
    {
        if (!Saved.Has(DBCustomKey.START_CHAPTER_TIME))
            Saved.SetStringValue(DBCustomKey.START_CHAPTER_TIME, LocalNow.ToString());
    }

    public static string GetStartChapterTimeStr()
    {
        SetStartChapterTimeStr();
        return Saved.GetStringValue(DBCustomKey.START_CHAPTER_TIME);
    }

    /// <summary>None, if the stored time cannot be read.</summary>
    public static TimeSpan GetTimeSinceStart() =>
        DateTime.TryParse(GetStartChapterTimeStr(), out var start) ? LocalNow - start : TimeSpan.Zero;

    static DateTime LocalNow => World.Current.Clock.GetLocalNow().DateTime;

    static string KeyOf(int chapterPId) => DBCustomKey.FAIL_COUNT_CHAPTER + chapterPId;

    static int StoredCount(int chapterPId)
    {
        var key = KeyOf(chapterPId);
        if (!Saved.Has(key))
            Saved.SetIntValue(key, 0);
        return Saved.GetIntValue(key);
    }
}
