namespace Corvane.Meta.Festivals;

/// <summary>The spring festival's hub: a column of attractions, and the lucky bags that its gift shop takes.</summary>
public sealed class SpringFestivalTabViewMediator : UIViewMediator
{
    readonly ViewPool<SpringFestivalTabInfoViewMediator> pool;
    SceneObject springFestivalInfo = null!;

    public SpringFestivalTabViewMediator() => pool = new(this);

    public SceneObject closeBtn { get; private set; } = null!;
    public SceneObject exchangeBtn { get; private set; } = null!;
    public SceneObject exchangeBtnRedPoint { get; private set; } = null!;
    public Label luckBagCount { get; private set; } = null!;
    public RectTransform springInfoContent { get; private set; } = null!;
    public SceneObject bg02 { get; private set; } = null!;

    public SpringFestivalTabInfoViewMediator AllocateSpringFestivalTabInfoView() =>
        pool.Take(springFestivalInfo, springInfoContent);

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
public sealed class SpringFestivalTabInfoViewMediator()
    : FestivalAttractionViewMediator<SpringFestivalTabItemViewMediator>("sprintFestivalTabItem")
{
    Label btnDes = null!;

    /// <summary>The reward views made for the row now shown.</summary>
    public List<SpringFestivalTabItemViewMediator> Items { get; } = [];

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

    public SpringFestivalTabItemViewMediator AllocateSpringFestivalTabItemView() => Allocate(last: false);

    public void RecycleItems()
    {
        foreach (var item in Items)
            item.View.ThisGameObject.SetActive(false);
        Items.Clear();
    }

    protected override void OnBind()
    {
        base.OnBind();
        btnDes = Get<Label>("btnDes");
    }
}

/// <summary>A reward that one of the spring festival's attractions offers.</summary>
public sealed class SpringFestivalTabItemViewMediator : FestivalRewardViewMediator;
