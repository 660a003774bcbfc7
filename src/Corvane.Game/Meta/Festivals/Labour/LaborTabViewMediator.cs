/*
 * Binds the nodes of the labour festival's hub and gives its controller the operations that add
 * rows, size the list and set texts. OnBind has to run first: it fills the node fields and records
 * the list's size and position, from which SetViewport works. Each attraction is a
 * LaborTabInfoViewMediator under the list's content, with reward items of its own, while the live
 * show has a separate banner. Row and banner draw what a LaborFestivalFunData holds, and announce
 * a red point that differs from the one on screen.
 */
namespace Corvane.Meta.Festivals;

/// <summary>The labour festival's hub: its list of attractions, the live show's banner, and the exchange.</summary>
public sealed class LaborTabViewMediator : UIViewMediator
{
    SceneObject laborFestivalInfo = null!;
    RectTransform scrollView = null!;
    RectTransform laborInfoContent = null!;
    /// <summary>
    /// The scroll view's size and position as bound. SetViewport starts from these and not from the
    /// current values, so repeated calls do not add up.
    /// </summary>
    Vector2 listSize;
    Vector2 listPosition;

    public SceneObject closeBtn { get; private set; } = null!;
    public SceneObject laborOrlixLiveInfo { get; private set; } = null!;
    public SceneObject exchangeBtn { get; private set; } = null!;
    public SceneObject exchangeBtnRedPoint { get; private set; } = null!;
    public SceneObject bg02 { get; private set; } = null!;
    public SceneObject laborFestivalEnd { get; private set; } = null!;
    public Label luckBagCount { get; private set; } = null!;

    public LaborTabInfoViewMediator AllocateLaborTabInfoView()
    {
        var view = CreateMediator<LaborTabInfoViewMediator>(laborFestivalInfo, laborInfoContent);
        // Placed after its siblings, so that rows stand in the order in which they are allocated.
        view.View.ThisTransform.SetAsLastSibling();
        view.View.ThisGameObject.SetActive(true);
        return view;
    }

    public LaborTabOrlixLiveInfoViewMediator AllocateLaborTabOrlixLiveInfoView() =>
        CreateMediator<LaborTabOrlixLiveInfoViewMediator>("laborOrlixLiveInfo");

    /// <summary>
    /// Hides the items without destroying them and empties the caller's own list, so the caller
    /// must not be iterating over it.
    /// </summary>
    public static void RecycleRewItemView(List<LaborTabItemViewMediator> items)
    {
        foreach (var item in items)
            item.View.ThisGameObject.SetActive(false);
        items.Clear();
    }

    /// <summary>The list's room, less what the live banner above it takes.</summary>
    public void SetViewport(float banner)
    {
        scrollView.SizeDelta = listSize with { Y = listSize.Y - banner };
        // Half the cut, so that with a centred pivot the bottom edge stays put and only the top
        // comes down: for a banner of 200, a list 1000 high becomes 800 and moves down by 100.
        scrollView.AnchoredPosition = listPosition with { Y = listPosition.Y - banner / 2 };
    }

    public float ViewportHeight => scrollView.Rect.Height;

    public void ScrollToTop() => laborInfoContent.AnchoredPosition = laborInfoContent.AnchoredPosition with { Y = 0 };

    public void Relayout() => Layouts.Rebuild(laborInfoContent);

    /// <summary>The line under the last row, by its text, which a change of language reads again.</summary>
    public void SetFooter(int text)
    {
        var words = laborFestivalEnd.GetComponent<MutiLangText>()!;
        words.languageID = text;
        words.ForceRefresh();
    }

    /// <summary>The backdrop's second layer comes a moment after the panel, so that the first is seen alone.</summary>
    public void TryLateShowBg()
    {
        // Calls made before the delay has run out each schedule their own turn, which only sets
        // the layer active again.
        if (!bg02.ActiveSelf)
            Tweens.After(0.1f, () => bg02.SetActive(true));
    }

    protected override void OnBind()
    {
        closeBtn = Get("closeBtn");
        laborFestivalInfo = Get("laborFestivalInfo");
        laborOrlixLiveInfo = Get("laborOrlixLiveInfo");
        laborInfoContent = Get<RectTransform>("laborInfoContent");
        exchangeBtn = Get("exchangeBtn");
        exchangeBtnRedPoint = Get("exchangeBtnRedPoint");
        bg02 = Get("bg02");
        laborFestivalEnd = Get("laborFestivalEnd");
        scrollView = Get<RectTransform>("scrollView");
        luckBagCount = Get<Label>("luckBagCount");
        (listSize, listPosition) = (scrollView.SizeDelta, scrollView.AnchoredPosition);
    }
}

/// <summary>One attraction: its title, slogan, state, time, rewards and the button that goes there.</summary>
public sealed class LaborTabInfoViewMediator()
    : FestivalAttractionViewMediator<LaborTabItemViewMediator>("laborFestivalTabItem")
{
    Label dianFengTxt = null!;
    SceneObject adIcon = null!;

    public void RefreshInfoShow(LaborFestivalFunData row, string time)
    {
        // Hidden at every refresh, so a count shows only if SetDianFengBiCountDes is called after
        // this method.
        dianFengTxt.SceneObject.SetActive(false);
        adIcon.SetActive(row.isShowAd);
        desTxt.Text = row.sloganDes;
        titleTxt.Text = row.titleDes;
        UIHelper.SetAtlasImageSprite(activeImg, row.funIconStr);
        goToBtnTxt.Color = ColorFrom(row.btnDesColor);
        RefreshTime(time);
        // Compared before SetActive below, which makes the two equal and would hide the change.
        if (redPoint.ActiveSelf != row.isRedPoint)
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REDPOINT_SYNC);
        redPoint.SetActive(row.isRedPoint);
        UIHelper.SetAtlasImageSprite(titleImg, row.funTitleName);
        UIHelper.SetAtlasImageSprite(progressImg, row.progressImg);
        progressTxt.Text = GameGlobal.Data.GetLan(StateText(row.funState)) ?? "";
    }

    public void SetDianFengBiCountDes(string text)
    {
        // An empty text leaves the label as it is, which after RefreshInfoShow is hidden.
        if (text.Length == 0)
            return;
        dianFengTxt.Text = text;
        dianFengTxt.SceneObject.SetActive(true);
    }

    /// <summary>
    /// The colour replaces the one that RefreshInfoShow takes from the row, so this has to be
    /// called after it to last.
    /// </summary>
    public void RefreshGoToBtn(string caption, string sprite, string colour)
    {
        goToBtnTxt.Text = caption;
        UIHelper.SetAtlasImageSprite(goToBtnImg, sprite);
        goToBtnTxt.Color = ColorFrom(colour);
    }

    /// <summary>
    /// An unchanged text is not set again, so a countdown may call this more often than its words
    /// change.
    /// </summary>
    public void RefreshTime(string text)
    {
        if (timeTxt.Text != text)
            timeTxt.Text = text;
    }

    public LaborTabItemViewMediator AllocateLaborTabItemView() => Allocate(last: true);

    protected override void OnBind()
    {
        base.OnBind();
        dianFengTxt = Get<Label>("dianFengTxt");
        adIcon = Get("adIcon");
    }

    /// <summary>
    /// Any state but open and over, NoOpen among them, reads as coming soon.
    /// </summary>
    static int StateText(FestivalFunState state) =>
        state switch
        {
            FestivalFunState.Open => TextId.Of("spring.state.open"),
            FestivalFunState.Over => TextId.Of("spring.state.over"),
            _ => TextId.Of("spring.state.soon"),
        };
}

/// <summary>A reward that one of the labour festival's attractions offers.</summary>
public sealed class LaborTabItemViewMediator : FestivalRewardViewMediator;

/// <summary>The live show's banner: two lines of invitation and a way in.</summary>
public sealed class LaborTabOrlixLiveInfoViewMediator : UIViewMediator
{
    Label tipTxt01 = null!;
    Label tipTxt02 = null!;

    public SceneObject goToBtn { get; private set; } = null!;
    public SceneObject redPoint { get; private set; } = null!;

    /// <summary>
    /// Takes only the red point from the row; the two lines of text come separately, through
    /// RefreshOrlixTipDes.
    /// </summary>
    public void RefreshShowPanel(LaborFestivalFunData row)
    {
        if (redPoint.ActiveSelf != row.isRedPoint)
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REDPOINT_SYNC);
        redPoint.SetActive(row.isRedPoint);
    }

    public void RefreshOrlixTipDes(string tip1, string tip2) => (tipTxt01.Text, tipTxt02.Text) = (tip1, tip2);

    protected override void OnBind()
    {
        tipTxt01 = Get<Label>("tipTxt01");
        tipTxt02 = Get<Label>("tipTxt02");
        goToBtn = Get("goToBtn");
        redPoint = Get("redPoint");
    }
}
