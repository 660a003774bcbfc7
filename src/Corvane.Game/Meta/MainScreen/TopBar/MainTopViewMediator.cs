/*
 * Draws the top bar from plain values that MainTopController passes in, and decides which of its
 * groups are visible. OnBind looks up the view's objects and has to run before the setters, since
 * the fields and the purses are empty until then. Visibility follows two inputs, the page shown
 * and the hard mode, which meet in ShowPeakCoins. The stamina cost and the purse pulses are tweens
 * that need their starting values put back before they play again, and Raise gives the bar a
 * canvas of its own to sort it among the dialogs.
 */
namespace Corvane.Meta.MainScreen;

public sealed class MainTopViewMediator : UIViewMediator
{
    const float CostAniEndY = -100;
    const float CostAniSeconds = 1;
    const float PulseScale = 0.85f;
    const float PulseSeconds = 0.1f;

    /// <summary>
    /// Where the cost animation starts, restored by ResetCostAni. The drop runs from y -40 to
    /// CostAniEndY, 60 units in one second, with x unchanged.
    /// </summary>
    static readonly Vector2 m_Pos = new(-39.6f, -40);

    // The pictures that the hard mode replaces.
    static readonly (string Key, string Normal, string Hard)[] Skins =
    [
        ("iconBg", "case/case_tx_bg_02", "case/case_tx_bg_04"),
        ("iconBgTop", "case/case_tx_bg_01", "case/case_tx_bg_03"),
        ("levelbg", "case/case_dj_bg_01", "case/case_dj_bg_02"),
    ];

    readonly Dictionary<int, Purse> purses = [];

    // Each purse's running pulse, and the frame of its last, so that a shower of icons pulses it every other frame.
    readonly Dictionary<int, Sequence> hitSeqDic = [];
    /// <summary>
    /// Values are long so that the subtraction in PlayHitAnim can't overflow for a purse that has
    /// not pulsed yet: frame 10 less int.MinValue is 2147483658, which as an int would wrap below
    /// zero and block the pulse.
    /// </summary>
    readonly Dictionary<int, long> lastFrameDic = [];
    /// <summary>
    /// Same order as Skins, which SetDiffEnergyState relies on to pair them by position.
    /// </summary>
    Image[] skinned = [];
    SceneObject mainTop = null!;
    SceneObject talentTop = null!;
    SceneObject normalBack = null!;
    SceneObject hardBack = null!;
    SceneObject dengjiRedPoint = null!;
    SceneObject countdown = null!;
    Label tili_value = null!;
    Label tili_time = null!;
    Label tili_cost = null!;
    Label energy_value = null!;
    Label dengji_value = null!;
    Label nameDes = null!;
    Label talentPointTxt = null!;
    Image tili_bg = null!;
    Image diffEnergyBg = null!;
    Image dengji_bg = null!;
    Image heroIcon = null!;
    RefreshUVRect heroIconUv = null!;
    RectTransform tiliAni = null!;
    CanvasGroup tiliAniGroup = null!;
    Canvas? tempCanvas;
    SimpleRayCaster? tempGraphy;

    public SceneObject goTili { get; private set; } = null!;
    public SceneObject diffEnergy { get; private set; } = null!;
    public SceneObject setting { get; private set; } = null!;
    public SceneObject dengji { get; private set; } = null!;
    public MainCollectInitArgs CollectTargets { get; private set; } = null!;

    public void SetStrengthCount(string text, float percent) => (tili_value.Text, tili_bg.FillAmount) = (text, percent);

    public void SetStrengthState(bool isFull) => countdown.SetActive(!isFull);

    public void SetStrengthNextTime(string timeStr) => tili_time.Text = timeStr;

    public void SetCoinCount(int count) => purses[ItemDefine.Coin].Show(count);

    public void SetDiamondCount(int count) => purses[ItemDefine.Diamond].Show(count);

    public void SetDfbCount(int count) => purses[ItemDefine.TopDollar].Show(count);

    /// <summary>
    /// The cast keeps the fraction, so 3 of 5 fills 0.6 instead of 0. The floor of 1 prevents a
    /// division by zero, while the text still shows the maximum as given.
    /// </summary>
    public void SetDiffEnergyCount(int count, int maxCount) =>
        (energy_value.Text, diffEnergyBg.FillAmount) = ($"{count}/{maxCount}", (float)count / Math.Max(maxCount, 1));

    public void SetLevel(int level, float percent) =>
        (dengji_value.Text, dengji_bg.FillAmount) = (StrUtil.GetNumStr(level), percent);

    public void SetTalentPoint(int curPoint, int sumPoint) =>
        talentPointTxt.Text = StrUtil.Format(GameGlobal.Data.GetLan(MainScreenTexts.TalentPoints), curPoint, sumPoint);

    /// <summary>The portrait's material works in its sprite's frame, which each hero's sprite moves.</summary>
    public void SetHeroIcon(string playerImg)
    {
        // The synchronous setter puts the sprite in place before Refresh works from its frame; in
        // the other order the material would keep the last hero's frame.
        UIHelper.SetAtlasImageSpriteSync(heroIcon, playerImg);
        heroIconUv.Refresh();
    }

    /// <summary>
    /// An empty name falls back to the one kept in the player's preferences, or to an empty text
    /// when none is kept, before ShownName turns it into what is displayed.
    /// </summary>
    public void SetNameDes(string name) =>
        nameDes.Text = UserModule.ShownName(name != "" ? name : PlayerPrefsEX.GetString(PlayerPrefsExId.userName, ""));

    /// <summary>
    /// A waiting module isn't enough: the player's level must also be at or above the parameter.
    /// </summary>
    public void SetLevelRedPoint(bool isshow) =>
        dengjiRedPoint.SetActive(
            isshow
                && GameGlobal.GetModule<UserModule>().GetUserLevel()
                    >= GameGlobal.Data.GetIntParam(Param.HeadTopRedPointMinLv)
        );

    public void ShowForPage(MainScrollPanelId page)
    {
        talentTop.SetActive(page == MainScrollPanelId.Talent);
        mainTop.SetActive(page != MainScrollPanelId.Talent);
        // The energy group's own active flag stands for the hard mode, as SetDifficultPartState
        // sets it. With the hard mode on, turning to the shop brings back the gold, and returning
        // to the chapter page brings back the peak coins.
        ShowPeakCoins(page == MainScrollPanelId.Chapter && diffEnergy.ActiveSelf);
    }

    public void SetDifficultPartState(bool hardMode)
    {
        SetTopImage(normal: !hardMode);
        SetDiffEnergyState(hardMode);
        SetTiliState(!hardMode);
        ShowPeakCoins(hardMode);
    }

    public void SetTopImage(bool normal)
    {
        normalBack.SetActive(normal);
        hardBack.SetActive(!normal);
    }

    /// <summary>The portrait's frames change with it.</summary>
    public void SetDiffEnergyState(bool shown)
    {
        diffEnergy.SetActive(shown);
        foreach (var (image, skin) in skinned.Zip(Skins))
            UIHelper.SetAtlasImageSprite(image, shown ? skin.Hard : skin.Normal);
    }

    public void SetTiliState(bool shown) => goTili.SetActive(shown);

    public void SetDfbState(bool shown) => purses[ItemDefine.TopDollar].Group.SceneObject.SetActive(shown);

    public void SetJinBiState(bool shown) => purses[ItemDefine.Coin].Group.SceneObject.SetActive(shown);

    public void ResetCostAni()
    {
        // Tweens are killed first, as a running one would overwrite the position and alpha set
        // below.
        tiliAni.KillTweens();
        tiliAniGroup.KillTweens();
        tiliAni.SceneObject.SetActive(false);
        (tiliAni.AnchoredPosition, tiliAniGroup.Alpha) = (m_Pos, 1);
    }

    /// <summary>The stamina that a run has cost drops from the bar and fades.</summary>
    public void PlayCostAni(int cost)
    {
        // Needs ResetCostAni to have run since the last play: the tweens begin at the present
        // values, and a finished play leaves the group at alpha 0 and the end height.
        tili_cost.Text = $"-{cost}";
        tiliAni.SceneObject.SetActive(true);
        tiliAni.TweenAnchoredY(CostAniEndY, CostAniSeconds);
        tiliAniGroup.TweenAlpha(0, CostAniSeconds);
    }

    /// <summary>Pulses a counter, at most every other frame.</summary>
    public void PlayHitAnim(int id)
    {
        // Ids without a purse, such as the energy's, are skipped. A pulse in frame 100 blocks 101,
        // where the difference is 1, and lets 102 through.
        if (
            !purses.TryGetValue(id, out var purse)
            || Time.Frame - lastFrameDic.GetValueOrDefault(id, int.MinValue) <= 1
        )
            return;
        lastFrameDic[id] = Time.Frame;
        // A pulse cut short can leave the purse at a size between 0.85 and 1, so the scale is put
        // back before the new sequence starts from it.
        hitSeqDic.GetValueOrDefault(id)?.Kill();
        purse.Group.LocalScale = Vector3.One;
        hitSeqDic[id] = new Sequence(purse.Group)
            .Append(purse.Group.TweenScale(PulseScale, PulseSeconds))
            .Append(purse.Group.TweenScale(1, PulseSeconds));
    }

    public void Raise(bool raise)
    {
        // A non-null tempCanvas marks the bar as raised, so raising twice, or lowering a bar that
        // is not raised, does nothing.
        if (raise && tempCanvas == null)
        {
            tempCanvas = View.ThisGameObject.AddComponent<Canvas>();
            (tempCanvas.OverrideSorting, tempCanvas.SortingLayer) = (true, "UI-DialogLayer");
            tempGraphy = View.ThisGameObject.AddComponent<SimpleRayCaster>();
        }
        else if (!raise && tempCanvas != null)
        {
            tempGraphy!.DestroyComponent();
            tempCanvas.DestroyComponent();
            (tempCanvas, tempGraphy) = (null, null);
        }
    }

    protected override void OnBind()
    {
        mainTop = Get("mainTop");
        talentTop = Get("talentTop");
        normalBack = Get("Image");
        hardBack = Get("Image2");
        skinned = Array.ConvertAll(Skins, skin => Get<Image>(skin.Key));
        setting = Get("setting");

        goTili = Get("tili");
        tili_value = Get<Label>("tili_value");
        tili_bg = Get<Image>("tili_bg");
        countdown = Get("countdown");
        tili_time = Get<Label>("tili_time");
        tili_cost = Get<Label>("tili_cost");
        tiliAni = Get<RectTransform>("tiliAni");
        tiliAniGroup = Get<CanvasGroup>("tiliAni");
        diffEnergy = Get("diffEnergy");
        energy_value = Get<Label>("energy_value");
        diffEnergyBg = Get<Image>("diffEnergyBg");

        dengji = Get("dengji");
        dengji_value = Get<Label>("dengji_value");
        dengji_bg = Get<Image>("dengji_bg");
        dengjiRedPoint = Get("dengjiRedPoint");
        (heroIcon, heroIconUv) = (Get<Image>("heroIcon"), Get<RefreshUVRect>("heroIcon"));
        nameDes = Get<Label>("nameDes");
        talentPointTxt = Get<Label>("talentPointTxt");

        purses[ItemDefine.Coin] = new(Get<RectTransform>("jinbi"), Get<Label>("jinbi_value"));
        purses[ItemDefine.Diamond] = new(Get<RectTransform>("zuanshi"), Get<Label>("zuanshi_value"));
        purses[ItemDefine.TopDollar] = new(Get<RectTransform>("dianFengBi"), Get<Label>("dfb_value"));
        // The first three are where flights end, their positions read as each icon is launched;
        // the last is the parent under which the icons are created.
        CollectTargets = new(
            Get<RectTransform>("jinBiIcon"),
            Get<RectTransform>("zuanShiIcon"),
            Get<RectTransform>("dfbIcon"),
            Get<RectTransform>("collectParent")
        );
    }

    // They share a place with the gold.
    void ShowPeakCoins(bool shown)
    {
        // Both change together, so that one of the two purses is active and the other hidden after
        // each call.
        SetDfbState(shown);
        SetJinBiState(!shown);
    }

    sealed record Purse(Transform Group, Label Count)
    {
        public void Show(int count) => Count.Text = StrUtil.GetNumStrWithWan(count);
    }
}
