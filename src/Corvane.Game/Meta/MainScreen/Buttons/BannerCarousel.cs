using System.Collections;

namespace Corvane.Meta.MainScreen;

/// <summary>
/// The banners of the chapter page: one per featured function, turning every few seconds in an endless loop, swiped by
/// a finger, and doing what the function's button does when tapped. The steps that the screen keeps by name it takes
/// through the screen, so that a replacement of one is the one that runs.
/// </summary>
public sealed class BannerCarousel(ICarouselScreen screen) : IMainScreenPart<BannerCarousel>
{
    public static BannerCarousel Create(IMainScreen screen) => new((ICarouselScreen)screen);

    const float waitTime = 2;
    const float moveTime = 1;
    const float moveSpeed = 9000;
    const float TurnPast = 0.25f;
    const float DotsDelay = 0.1f;

    MainViewMediator.CarouseAreaViewMediator carouseAreaView = null!;
    SceneObject carouselAreaBtn = null!;
    public int bannerCount { get; private set; }
    public float bannerWeight { get; private set; }
    public int curIndex { get; private set; }
    public bool isDraging { get; private set; }
    float startPos;
    float offendX;
    float offstartX;
    Tween? moveTwnner;

    /// <summary>The game time of the next automatic step; never while the banners stand still.</summary>
    float rotateAt = float.PositiveInfinity;
    readonly Dictionary<SceneObject, MainBtnModule.MainBtnBannerData> bannerGoDataDic = [];

    static MainBtnModule mainBtnModule => GameGlobal.GetModule<MainBtnModule>();

    RectTransform Strip => carouseAreaView.carouseContent;

    /// <summary>Takes the banners' views from the side buttons' view, once the panel is made.</summary>
    public void OnCreate()
    {
        carouseAreaView = screen.SideButtons.carouseAreaView;
        carouselAreaBtn = screen.SideButtons.carouselAreaBtn;
    }

    public void Register()
    {
        screen.AttachEvent(UIEvent.UE_REFRESHMAIN_BANNER);
        var view = carouseAreaView.carouseScrollView;
        view.beginDragCallBack = OnCarouselBeginDrag;
        view.endDragCallBack = OnCarouselEndDrag;
        view.ValueChanged.Add(screen.OnSvValueChange);
    }

    /// <summary>The banners are built anew only when a side button changes, so this raises nothing.</summary>
    public static void RefreshCarouseArea() => mainBtnModule.RefreshBannerData();

    public void HandleEvent(int eventId)
    {
        if (eventId == UIEvent.UE_REFRESHMAIN_BANNER)
            screen.RefreshBanner();
    }

    public void RefreshBanner()
    {
        bannerGoDataDic.Clear();
        carouseAreaView.RecycleGoList();
        var banners = mainBtnModule.showBannerList;
        bannerCount = banners.Count;
        carouselAreaBtn.SetActive(bannerCount > 0);
        carouseAreaView.carouseScrollView.Horizontal = bannerCount != 1;
        carouseAreaView.pagPointGroup.SceneObject.SetActive(bannerCount > 1);
        carouseAreaView.point.SceneObject.SetActive(bannerCount > 1);
        StopCarousel();
        // A snap that this rebuild cuts short never ends, so its drag must end here, or the rotation waits for good.
        isDraging = false;
        if (bannerCount == 0)
            return;
        SetStripX(0);
        curIndex = 0;
        foreach (var banner in banners)
        {
            AddBanner(banner);
            carouseAreaView.NewDot();
        }
        if (bannerCount > 1)
            AddBanner(banners[0]);
        bannerWeight = carouseAreaView.bannerRoot.GetComponent<RectTransform>()!.Rect.Width;
        GameGlobal.CoroutineTask.CreatCoroutineTask(screen.LayoutFitEnumerator());
        screen.PlayDoCarouseAnim();
    }

    void AddBanner(MainBtnModule.MainBtnBannerData banner)
    {
        var copy = carouseAreaView.NewBanner();
        bannerGoDataDic[copy] = banner;
        screen.RefreshBannerView(copy, banner);
        EventTriggerListener.BindClicked(copy, _ => screen.OnBannerClick(banner));
    }

    public static void RefreshBannerView(SceneObject copy, MainBtnModule.MainBtnBannerData banner)
    {
        UIHelper.SetAtlasImageSprite(copy.GetComponent<Image>()!, banner.bannerImgStr, nativeSize: true);
        var title = copy.Transform.Find("title")!.SceneObject.GetComponent<Label>()!;
        title.Text = GameGlobal.Data.GetLan(banner.titleLanId) ?? "";
        title.OutlineColor = ColorOf(banner.titleOutlineColor);
    }

    public void RefreshAllBannerView()
    {
        foreach (var (copy, banner) in bannerGoDataDic)
            screen.RefreshBannerView(copy, banner);
    }

    static Color ColorOf(string html)
    {
        var hex = html.TrimStart('#');
        if (
            hex.Length is not (6 or 8)
            || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out var value)
        )
            return new Color(0, 0, 0, 0);
        if (hex.Length == 6)
            value = (value << 8) | 0xFF;
        return new Color(
            (value >> 24) / 255f,
            ((value >> 16) & 0xFF) / 255f,
            ((value >> 8) & 0xFF) / 255f,
            (value & 0xFF) / 255f
        );
    }

    public IEnumerator LayoutFitEnumerator()
    {
        yield return CoroutineTaskManager.Get(DotsDelay);
        Layouts.Rebuild(carouseAreaView.pagPointGroup.Transform);
        SetStripX(0);
        if (carouseAreaView.pageGoList.Count > 0)
            carouseAreaView.point.Transform.Position = carouseAreaView.pageGoList[0].Transform.Position;
    }

    /// <summary>Starts the turning anew: a pause, a step, and so on, while no finger holds the strip.</summary>
    public void PlayDoCarouseAnim() => rotateAt = bannerCount > 1 ? Time.Now + waitTime : float.PositiveInfinity;

    public void Update()
    {
        if (isDraging || Time.Now < rotateAt)
            return;
        screen.MoveToPage(curIndex + 1, moveTime);
        rotateAt = Time.Now + moveTime + waitTime;
    }

    public void MoveToPage(int index, float time)
    {
        var x = Strip.AnchoredPosition.X;
        if (index == 0 && -x > bannerWeight)
            index = bannerCount;
        // The page lies at -index × width, so that is the way left to go.
        if (time <= 0)
            time = MathF.Abs(x + index * bannerWeight) / moveSpeed;
        moveTwnner?.Kill();
        var target = index;
        moveTwnner = Strip
            .TweenAnchoredX(-target * bannerWeight, time)
            .OnComplete(() =>
            {
                if (isDraging)
                {
                    isDraging = false;
                    screen.PlayDoCarouseAnim();
                }
                screen.SetPage(target);
            });
    }

    public void SetPage(int index)
    {
        if (bannerCount == 0)
            return;
        index = ((index % bannerCount) + bannerCount) % bannerCount;
        curIndex = index;
        if (index < carouseAreaView.pageGoList.Count)
            carouseAreaView.point.Transform.Position = carouseAreaView.pageGoList[index].Transform.Position;
    }

    public void OnSvValueChange(Vector2 _)
    {
        if (bannerCount == 0 || bannerWeight <= 0)
            return;
        var loop = bannerWeight * bannerCount;
        var x = Strip.AnchoredPosition.X;
        (offendX, offstartX) = (x + loop, x - loop);
        if (offendX <= 0)
        {
            startPos += loop;
            SetStripX(x = offendX);
        }
        else if (x > 0)
        {
            startPos -= loop;
            SetStripX(x = offstartX);
        }
        if (!isDraging)
            return;
        var page = (int)(-x / bannerWeight);
        var rest = -x % bannerWeight;
        if (startPos >= x)
            page += rest >= TurnPast * bannerWeight ? 1 : 0;
        else
            page += rest > (1 - TurnPast) * bannerWeight ? 1 : 0;
        screen.SetPage(page);
    }

    void OnCarouselBeginDrag()
    {
        StopCarousel();
        startPos = Strip.AnchoredPosition.X;
        isDraging = true;
    }

    void OnCarouselEndDrag() => screen.MoveToPage(curIndex, 0);

    public static void OnBannerClick(MainBtnModule.MainBtnBannerData banner) =>
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ONCLICKMAINBTN_BANNER, banner.funType);

    void StopCarousel()
    {
        rotateAt = float.PositiveInfinity;
        moveTwnner?.Kill();
        moveTwnner = null;
    }

    void SetStripX(float x) => Strip.AnchoredPosition = Strip.AnchoredPosition with { X = x };
}
