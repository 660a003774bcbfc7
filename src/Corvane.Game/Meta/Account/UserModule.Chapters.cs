namespace Corvane.Meta.Account;

// How far the player has come, and the chapter chosen for the next battle.
public sealed partial class UserModule
{
    public const int NoChapter = -1;

    int tempChapterPId = NoChapter;

    public int GetUserChapterPId() => userData.chapterPId;

    public int GetUserPointId() => userData.pointId;

    public int GetChapterLangth() => GameGlobal.Data.GetMaxChapterDataId();

    /// <summary>The room that completes a chapter, or -1 when there is no such chapter.</summary>
    public int GetChapterMaxFloor(int chapterpid) =>
        ChapterRow.Of(GameGlobal.Data.GetChapterData(chapterpid))?.Floor ?? -1;

    public int GetUserTopChapterId() => Math.Min(userData.chapterPId, GetChapterLangth());

    public bool IsChapterHadGetPass(int chapterpid) =>
        chapterpid < userData.chapterPId
        || (chapterpid == userData.chapterPId && userData.pointId >= GetChapterMaxFloor(chapterpid));

    public bool IsChapterUnLock(int chapterid) =>
        chapterid <= userData.chapterPId || (chapterid <= GetChapterLangth() && IsChapterHadGetPass(chapterid - 1));

    /// <summary>Does not save.</summary>
    public void SetUserPointId(int pointId) => userData.pointId = pointId;

    public void AddUserChapter() => SetUnLockChapter(userData.chapterPId + 1, userData.pointId);

    public void SetUnLockChapter(int chapterPid, int floor)
    {
        (userData.chapterPId, userData.pointId) = (chapterPid, floor);
        SaveDBUser();
    }

    /// <summary>The caller saves.</summary>
    public void CalcNewChapterPIdAndPointId(bool bPass, int battleChapterPId, int battlePointId)
    {
        if (bPass)
            UnlockNewChapterPId(battleChapterPId, bCcheckAnim: true, isSelectNew: true);
        else if (battleChapterPId >= userData.chapterPId && battlePointId > userData.pointId)
            userData.pointId = battlePointId;
    }

    /// <summary>Opens and selects the chapter after a won one. The last chapter is marked complete instead.</summary>
    public void UnlockNewChapterPId(int battleChapterPId, bool bCcheckAnim, bool isSelectNew)
    {
        if (userData.chapterPId > battleChapterPId)
            return;
        var last = GetChapterLangth();
        var next = battleChapterPId + 1;
        if (next > last)
        {
            SetUnLockChapter(last, GetChapterMaxFloor(last));
            return;
        }

        SetUnLockChapter(next, 0);
        GameGlobal.DB.CustomTable.SetIntValue(DBCustomKey.COSTMER_SELECT_CHAPTER, next);
        if (!bCcheckAnim)
            return;
        MainViewMediator.ChapterViewMediator.curUnLockChapterNeedAni = true;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_UNLOCK_NEW_CHAPTER);
    }

    public int GetTempChapterId() => tempChapterPId;

    public void SetTempChapterId(int chapterPId) => tempChapterPId = chapterPId;

    public void ResetTempChapterId() => tempChapterPId = NoChapter;

    /// <summary>The chapter of the next battle: the chosen one, or else the furthest.</summary>
    public int GetSelectChapterPId() => tempChapterPId != NoChapter ? tempChapterPId : userData.chapterPId;
}
