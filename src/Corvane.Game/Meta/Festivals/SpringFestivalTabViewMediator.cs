namespace Corvane.Meta.Festivals;

/// <summary>The spring festival's hub: a column of attractions, and the lucky bags that its gift shop takes.</summary>
public sealed class SpringFestivalTabViewMediator : UIViewMediator
{
    readonly List<SpringFestivalTabInfoViewMediator> pool = [];
    SceneObject springFestivalInfo = null!;

    public SceneObject closeBtn { get; private set; } = null!;
    public SceneObject exchangeBtn { get; private set; } = null!;
    public SceneObject exchangeBtnRedPoint { get; private set; } = null!;
    public Label luckBagCount { get; private set; } = null!;
    public RectTransform springInfoContent { get; private set; } = null!;
    public SceneObject bg02 { get; private set; } = null!;

    public SpringFestivalTabInfoViewMediator AllocateSpringFestivalTabInfoView()
    {
        var view = pool.Find(row => !row.View.ThisGameObject.ActiveSelf);
        if (view == null)
        {
            view = CreateMediator<SpringFestivalTabInfoViewMediator>(springFestivalInfo, springInfoContent);
            pool.Add(view);
        }
        view.View.ThisGameObject.SetActive(true);
        view.View.ThisTransform.SetAsLastSibling();
        return view;
    }

    public static void RecycleInfoView(Dictionary<ActivitiesAllFunType, SpringFestivalTabInfoViewMediator> views)
    {
        foreach (var view in views.Values)
            view.View.ThisGameObject.SetActive(false);
        views.Clear();
    }

    /// <summary>The backdrop's second layer comes a moment after the panel, so that the first is seen alone.</summary>
    public void TryLateShowBg()
    {
        if (!bg02.ActiveSelf)
            Tweens.After(0.1f, () => bg02.SetActive(true));
    }

    protected override void OnBind()
    {
        closeBtn = Get("closeBtn");
        springFestivalInfo = Get("springFestivalInfo");
        springInfoContent = Get<RectTransform>("springInfoContent");
        exchangeBtn = Get("exchangeBtn");
        exchangeBtnRedPoint = Get("exchangeBtnRedPoint");
        luckBagCount = Get<Label>("luckBagCount");
        bg02 = Get("bg02");
    }
}

/// <summary>One attraction: its title, slogan, state, time, rewards and the button that goes there.</summary>
public sealed class SpringFestivalTabInfoViewMediator : UIViewMediator
{
    readonly List<SpringFestivalTabItemViewMediator> pool = [];
    Label desTxt = null!;
    Label titleTxt = null!;
    Label btnDes = null!;
    Label timeTxt = null!;
    Label goToBtnTxt = null!;
    Image titleImg = null!;
    Image activeImg = null!;
    Image progressImg = null!;
    Label progressTxt = null!;
    Image goToBtnImg = null!;
    SceneObject redPoint = null!;
    SceneObject sprintFestivalTabItem = null!;
    RectTransform rewardGroup = null!;

    /// <summary>The reward views made for the row now shown.</summary>
    public List<SpringFestivalTabItemViewMediator> Items { get; } = [];

    public SceneObject goToBtn { get; private set; } = null!;
    public SceneObject animRoot { get; private set; } = null!;
    public SceneObject goToBtnEffect { get; private set; } = null!;

    public void RefreshInfoShow(SpringFestivalFunData row, string time)
    {
        desTxt.Text = row.sloganDes;
        titleTxt.Text = row.titleDes;
        btnDes.Color = ColorFrom(row.btnDesColor);
        RefreshTime(time);
        redPoint.SetActive(row.isRedPoint);
        UIHelper.SetAtlasImageSprite(titleImg, row.funTitleName, nativeSize: true);
        UIHelper.SetAtlasImageSprite(activeImg, row.funIconStr);
        UIHelper.SetAtlasImageSprite(progressImg, row.progressImg, nativeSize: true);
        progressTxt.Text = GameGlobal.Data.GetLan(TextId.Of(row.progressText)) ?? "";
    }

    public void RefreshGoToBtn(string caption, string sprite, string colour)
    {
        goToBtnTxt.Text = caption;
        UIHelper.SetAtlasImageSprite(goToBtnImg, sprite);
        btnDes.Color = ColorFrom(colour);
    }

    public void RefreshTime(string text) => timeTxt.Text = text;

    public SpringFestivalTabItemViewMediator AllocateSpringFestivalTabItemView()
    {
        var view = pool.Find(item => !item.View.ThisGameObject.ActiveSelf);
        if (view == null)
        {
            view = CreateMediator<SpringFestivalTabItemViewMediator>(sprintFestivalTabItem, rewardGroup);
            pool.Add(view);
        }
        view.View.ThisGameObject.SetActive(true);
        return view;
    }

    public void RecycleItems()
    {
        foreach (var item in Items)
            item.View.ThisGameObject.SetActive(false);
        Items.Clear();
    }

    public void Relayout() => Layouts.Rebuild(rewardGroup);

    protected override void OnBind()
    {
        desTxt = Get<Label>("desTxt");
        titleTxt = Get<Label>("titleTxt");
        btnDes = Get<Label>("btnDes");
        timeTxt = Get<Label>("timeTxt");
        goToBtnTxt = Get<Label>("goToBtnTxt");
        titleImg = Get<Image>("titleImg");
        activeImg = Get<Image>("activeImg");
        progressImg = Get<Image>("progressImg");
        progressTxt = Get<Label>("progressTxt");
        goToBtn = Get("goToBtn");
        goToBtnImg = Get<Image>("goToBtn");
        animRoot = Get("animRoot");
        redPoint = Get("redPoint");
        rewardGroup = Get<RectTransform>("rewardGroup");
        goToBtnEffect = Get("goToBtnEffect");
        sprintFestivalTabItem = Get("sprintFestivalTabItem");
    }

    static Color ColorFrom(string hex) => Color.Parse(hex.TrimStart('#'));
}

/// <summary>A reward that one of the spring festival's attractions offers.</summary>
public sealed class SpringFestivalTabItemViewMediator : FestivalRewardViewMediator;
