namespace Corvane.Game.Tests.Meta.MainScreen;

/// <summary>The chapter page's banners, turning by themselves and under a finger.</summary>
public sealed class CarouselTests : MainScreenTest
{
    static MainViewMediator.CarouseAreaViewMediator Area => Screen.Main.chapter.mainBtnView.carouseAreaView;
    static RectTransform Strip => Area.carouseContent;

    void ShowBanners()
    {
        Screen.SetMainBtnState(FunctionType.NewGiftBag, true);
        Screen.SetMainBtnState(FunctionType.MonthCard, true);
        Screen.SetMainBtnState(FunctionType.LegendWeapon, true);
        // The running passes have a banner of their own, which these cases leave out.
        Screen.SetMainBtnState(FunctionType.PassCheck, false);
        // The buttons may have been up already, so the banners are built afresh here, as a changed button does.
        Events.Dispatch(UIEvent.UE_REFRESHMAIN_BANNER);
        StepSeconds(0.3f);
    }

    [Fact]
    public void The_banners_turn_one_by_one_and_come_round_to_the_first_without_a_jump()
    {
        ShowBanners();
        Assert.Equal(3, Screen.bannerCount);
        Assert.Equal(4, Area.bannerGoList.Count);
        Assert.Equal(3, Area.pageGoList.Count);

        StepSeconds(3.2f);
        Assert.Equal(1, Screen.curIndex);
        Assert.Equal(-Screen.bannerWeight, Strip.AnchoredPosition.X, 1f);
        StepSeconds(6);
        Assert.Equal(0, Screen.curIndex);
        Assert.InRange(Strip.AnchoredPosition.X, -1, 1);
    }

    [Fact]
    public void A_release_on_a_banner_settles_there_at_once_and_one_short_of_it_takes_the_rest_of_the_way()
    {
        ShowBanners();
        var view = Area.carouseScrollView;
        view.beginDragCallBack!();
        Strip.AnchoredPosition = Strip.AnchoredPosition with { X = -Screen.bannerWeight };
        Screen.OnSvValueChange(Vector2.Zero);
        view.endDragCallBack!();
        StepSeconds(1f / Time.FramesPerSecond);
        Assert.False(Screen.isDraging);
        Assert.Equal(1, Screen.curIndex);

        // Let go a third of the way to the next: the snap covers the two thirds left at the strip's speed.
        view.beginDragCallBack!();
        Strip.AnchoredPosition = Strip.AnchoredPosition with { X = -4f / 3 * Screen.bannerWeight };
        Screen.OnSvValueChange(Vector2.Zero);
        view.endDragCallBack!();
        StepSeconds(0.7f * Screen.bannerWeight / 9000 + 2f / Time.FramesPerSecond);
        Assert.Equal(-2 * Screen.bannerWeight, Strip.AnchoredPosition.X, 1f);
    }

    [Fact]
    public void A_rebuild_during_the_snap_after_a_drag_lets_the_banners_turn_again()
    {
        ShowBanners();
        var view = Area.carouseScrollView;
        view.beginDragCallBack!();
        Strip.AnchoredPosition = Strip.AnchoredPosition with { X = -0.3f * Screen.bannerWeight };
        Screen.OnSvValueChange(Vector2.Zero);
        Assert.Equal(1, Screen.curIndex);
        view.endDragCallBack!();

        // A side button changes while the strip snaps: the rebuild cuts the snap short.
        Events.Dispatch(UIEvent.UE_REFRESHMAIN_BANNER);
        Assert.False(Screen.isDraging);
        StepSeconds(3.2f);
        Assert.Equal(1, Screen.curIndex);
    }
}
