namespace Corvane.Meta.MainScreen;

/// <summary>
/// The chest beside the start button, which holds the next box on the road through the chapters: it shows how far the
/// player is towards it, shakes and is red while a box waits, and opens the road. Below its level it wears a padlock,
/// and answers a tap with a click and the level that opens it.
/// </summary>
public sealed class ChapterBoxButton(IChapterBoxScreen screen) : IMainScreenPart<ChapterBoxButton>
{
    public static ChapterBoxButton Create(IMainScreen screen) => new((IChapterBoxScreen)screen);

    static ChapterModule chapterModule => GameGlobal.GetModule<ChapterModule>();

    MainViewMediator.ChapterRewBtnViewMediator Button => screen.SideButtons.chapterRewBtnView;

    /// <summary>How many boxes the player has come far enough for, claimed or not.</summary>
    public static int GetCurTotalCanGetReward() => chapterModule.GetBoxRewardDataList().Count(box => box.isCanReceive);

    public void Register()
    {
        // Another button holds the screen's one handler of the level's event, so the chest hears it with the screen.
        screen.AttachEvents([UIEvent.UE_ChapterBoxInfo, UIEvent.UE_ChapterBoxReward, UIEvent.UE_REFRESH_LEVEL]);
        screen.AddRedPoint(RedPointManager.Define.ChapterRew, Button.chapterRewRedPoint);
        EventTriggerListener.BindClicked(Button.chapterRewBtn, _ => screen.OnChapterBoxRewardBtnClicked());
    }

    public void Open()
    {
        screen.SetMainBtnState(FunctionType.ChapterRew, true);
        chapterModule.RefReshChapterData();
        RefreshBoxState();
        screen.RefreshChapterRewBtnLock();
    }

    public void HandleEvent(int eventId)
    {
        if (eventId is UIEvent.UE_ChapterBoxInfo or UIEvent.UE_ChapterBoxReward)
            RefreshBoxState();
        else if (eventId == UIEvent.UE_REFRESH_LEVEL)
            screen.RefreshChapterRewBtnLock();
    }

    void RefreshBoxState()
    {
        var waiting = chapterModule.IsHaveCanGetRew();
        screen.SetMainBtnRedPointState(FunctionType.ChapterRew, waiting);
        screen.RefreshChapterBtn();
        screen.Main.chapter.canGetBox = waiting && screen.IsCanShowBtn(FunctionType.ChapterRew);
        screen.Main.chapter.PlayBoxAni();
    }

    public void RefreshChapterBtn()
    {
        var (chapter, stage) = chapterModule.GetBtnRootDes();
        Button.RefreshDes(chapter, stage, chapterModule.GetBtnProgress());
    }

    public void RefreshChapterRewBtnLock() => Button.SetOpen(screen.IsCanShowBtn(FunctionType.ChapterRew));

    public void Click()
    {
        if (!screen.IsCanShowBtn(FunctionType.ChapterRew))
        {
            screen.PlaySound(UISounds.Button);
            var level = GameGlobal.GetModule<MainBtnModule>().GetFunCofData(FunctionType.ChapterRew)?.showBtnMinLv;
            SimpleTipController.OpenTip(StrUtil.Format(GameGlobal.Data.GetLan(Language.FunNeedLevel), level));
            return;
        }
        screen.OpenChapterRewPanel();
    }

    // The chest settles back to its own look once the boxes' panel or a reward has gone.
    public void OnChapterBoxRewardBtnClose() => screen.Main.chapter.PlayBoxAni();
}
