namespace Corvane.Meta.Events;

/// <summary>The online rewards: a row for each threshold of the day, the time to the next, and the claim.</summary>
public sealed class OnLineRewardViewMediator : UIViewMediator
{
    RectTransform rows = null!;

    public SceneObject closeBtn { get; private set; } = null!;
    public SceneObject getRewBtn { get; private set; } = null!;
    public SceneObject cantGetRewBtn { get; private set; } = null!;
    public SceneObject infoContent { get; private set; } = null!;
    public Label timeTxt { get; private set; } = null!;
    public Animator getBtnTxt { get; private set; } = null!;
    public SceneObject getRed { get; private set; } = null!;
    public CellList<OnLineRewardInfoViewMediator> infoViewList { get; private set; } = null!;

    /// <summary>Back to the first row.</summary>
    public void ScrollToTop() => rows.AnchoredPosition = rows.AnchoredPosition with { Y = 0 };

    protected override void OnBind()
    {
        closeBtn = Get("closeBtn");
        getRewBtn = Get("getRewBtn");
        cantGetRewBtn = Get("cantGetRewBtn");
        infoContent = Get("infoContent");
        rows = Get<RectTransform>("infoContent");
        timeTxt = Get<Label>("timeTxt");
        getBtnTxt = Get<Animator>("getBtnTxt");
        getRed = Get("getRed");
        infoViewList = new(this, "UI/Prefabs/OnLine/OnLineRewardInfo.prefab", infoContent);
    }
}

/// <summary>One threshold: its minutes, its reward, and whether today's is claimed; the special one stands out.</summary>
public sealed class OnLineRewardInfoViewMediator : UIViewMediator
{
    const float IconScale = 0.7f;

    // The minutes rise this far to make room for the badge of a reward reached, which stands beneath them.
    const float ReadyLift = 18;

    SceneObject hadGet = null!;
    SceneObject special = null!;
    SceneObject ready = null!;
    Label desTxt = null!;
    CommonIconViewMediator icon = null!;

    public SceneObject bg { get; private set; } = null!;

    /// <param name="reached">The time online has reached the row's minutes.</param>
    public void Refresh(OnLineRewardUIModule.OnLineInfoData row, bool reached)
    {
        hadGet.SetActive(row.isHadGet);
        var isReady = reached && !row.isHadGet;
        ready.SetActive(isReady);
        var place = desTxt.RectTransform.AnchoredPosition;
        desTxt.RectTransform.AnchoredPosition = place with { Y = isReady ? ReadyLift : 0 };
        special.SetActive(row.onlineItemType == 1);
        icon.Refresh(false, row.itemId, row.itemNum);
        icon.RefreshShow(IconScale, showName: false, showGainFlag: false, showNum: row.itemNum > 1);
        desTxt.Text = StrUtil.Format(GameGlobal.Data.GetLan(TimedText.OnlineRow) ?? "", row.id);
    }

    protected override void OnBind()
    {
        hadGet = Get("hadGet");
        special = Get("special");
        ready = Get("ready");
        bg = Get("bg");
        desTxt = Get<Label>("desTxt");
        icon = CreateMediator<CommonIconViewMediator>("rewardIcon");
        icon.EnableClicked(false);
    }
}
