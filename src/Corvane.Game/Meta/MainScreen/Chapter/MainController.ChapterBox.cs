namespace Corvane.Meta.MainScreen;

// The chest beside the start button, which holds the next box on the road through the chapters.
public sealed partial class MainController
{
    MainViewMediator.ChapterRewBtnViewMediator BoxButton => mainBtnView.chapterRewBtnView;

    /// <summary>How many boxes the player has come far enough for, claimed or not.</summary>
    public int GetCurTotalCanGetReward() => chapterModule.GetBoxRewardDataList().Count(box => box.isCanReceive);

    void RigistMainChapterRewBtnEvent()
    {
        AttachEvents([UIEvent.UE_ChapterBoxInfo, UIEvent.UE_ChapterBoxReward]);
        AttachEvent(UIEvent.UE_REFRESH_LEVEL, _ => RefreshChapterRewBtnLock());
        AddRedPoint(RedPointManager.Define.ChapterRew, BoxButton.chapterRewRedPoint);
        EventTriggerListener.BindClicked(BoxButton.chapterRewBtn, _ => OnChapterBoxRewardBtnClicked());
    }

    void OnChapterPartBtnOpen()
    {
        SetMainBtnState(FunctionType.ChapterRew, true);
        chapterModule.RefReshChapterData();
        RefreshBoxState();
        RefreshChapterRewBtnLock();
    }

    void ChapterRewBtnHandleEvent(int eventId)
    {
        if (eventId is UIEvent.UE_ChapterBoxInfo or UIEvent.UE_ChapterBoxReward)
            RefreshBoxState();
    }

    void RefreshBoxState()
    {
        var waiting = chapterModule.IsHaveCanGetRew();
        SetMainBtnRedPointState(FunctionType.ChapterRew, waiting);
        RefreshChapterBtn();
        Main.chapter.canGetBox = waiting && IsCanShowBtn(FunctionType.ChapterRew);
        Main.chapter.PlayBoxAni();
    }

    void RefreshChapterBtn()
    {
        var (chapter, stage) = chapterModule.GetBtnRootDes();
        BoxButton.RefreshDes(chapter, stage, chapterModule.GetBtnProgress());
    }

    void RefreshChapterRewBtnLock() => BoxButton.SetOpen(IsCanShowBtn(FunctionType.ChapterRew));

    void OnChapterBoxRewardBtnClicked()
    {
        if (!IsCanShowBtn(FunctionType.ChapterRew))
        {
            var level = mainBtnModule.GetFunCofData(FunctionType.ChapterRew)?.showBtnMinLv;
            SimpleTipController.OpenTip(StrUtil.Format(GameGlobal.Data.GetLan(Language.FunNeedLevel), level));
            return;
        }
        OpenChapterRewPanel();
    }

    // The chest settles back to its own look once the boxes' panel or a reward has gone.
    void OnChapterBoxRewardBtnClose() => Main.chapter.PlayBoxAni();
}
