namespace Corvane.Meta.Festivals;

/// <summary>
/// A festival's slot machine: four reels, a wheel, the words that light under the reels, the prizes on show, and the
/// free and paid buttons. Each reel's strip is its first child; its symbol shows at rest and when it stops.
/// </summary>
public abstract class FestivalSlotViewMediator : UIViewMediator
{
    static readonly string[] ReelKeys = ["one", "two", "three", "four"];
    static readonly string[] SignKeys = ["oneSign", "twoSign", "threeSign", "fourSign"];
    const float RestY = -617;
    static readonly int Run = Animator.Hash("run");

    readonly List<SlotPrizeViewMediator> singleRewardViewList = [];
    SceneObject prizeTemplate = null!;
    RectTransform contentReward = null!;
    Animator lunzi = null!;
    Animator effect = null!;
    ScrollView noticeScrollView = null!;

    /// <summary>The sprite of a symbol's glyph, by symbol 0 to 3.</summary>
    protected abstract string GetIconNameById(int symbol);

    /// <summary>A prize cell of the festival's kind, bound to a copy of the template.</summary>
    protected abstract SlotPrizeViewMediator NewSingle(SceneObject template, RectTransform parent);

    public SceneObject closeButton { get; private set; } = null!;
    public SceneObject buttonFree { get; private set; } = null!;
    public SceneObject buttonRun { get; private set; } = null!;
    public SceneObject buttonNotice { get; private set; } = null!;
    public SceneObject maskNotice { get; private set; } = null!;
    public SceneObject PanelNotice { get; private set; } = null!;
    public Label notice { get; private set; } = null!;
    public Label freeTimes { get; private set; } = null!;
    public Label valueButton { get; private set; } = null!;
    public Image iconButton { get; private set; } = null!;
    public SceneObject? btnEX01 { get; private set; }
    public SceneObject? btnEX02 { get; private set; }
    public List<Animator> animList { get; } = [];
    public Image[] signImgArr { get; } = new Image[SlotCombinations.roulCount];
    public Dictionary<int, List<SceneObject>> wordEffDic { get; } = [];

    public int PrizeCount { get; private set; }

    public SlotPrizeViewMediator Prize(int index) => singleRewardViewList[index];

    public SlotPrizeViewMediator CreateSingle()
    {
        if (PrizeCount == singleRewardViewList.Count)
            singleRewardViewList.Add(NewSingle(prizeTemplate, contentReward));
        var cell = singleRewardViewList[PrizeCount++];
        cell.ActivateView(true);
        cell.View.ThisTransform.SetAsLastSibling();
        return cell;
    }

    public void RecycleBox()
    {
        foreach (var cell in singleRewardViewList)
            cell.ActivateView(false);
        PrizeCount = 0;
    }

    public void SetLunziSpeed(float speed) => lunzi.Speed = speed;

    public void ShowRunEffect(bool on) => effect.SetBool(Run, on);

    public void HideAllWordPar()
    {
        foreach (var group in wordEffDic.Values)
            group.ForEach(word => word.SetActive(false));
    }

    /// <summary>Lights the word of a symbol under a reel.</summary>
    public void ShowWordEffect(int reel, int symbol)
    {
        if (!wordEffDic.TryGetValue(reel, out var group))
            return;
        for (var i = 0; i < group.Count; i++)
            group[i].SetActive(i == symbol);
    }

    /// <summary>A reel's symbol; outside 0 to 3 the glyph is left blank.</summary>
    public void SetIcon(int reel, int symbol)
    {
        var image = signImgArr[reel];
        var known = symbol is >= 0 and < SlotCombinations.roulCount;
        image.Enabled = known;
        if (known)
            UIHelper.SetAtlasImageSprite(image, GetIconNameById(symbol));
    }

    /// <summary>The reels at rest show the symbols in order.</summary>
    public void InitSign()
    {
        for (var reel = 0; reel < SlotCombinations.roulCount; reel++)
            SetIcon(reel, reel);
    }

    /// <summary>With no free spin left the button turns grey, and a tap on it still says why.</summary>
    public void ShowFreeButton(string text, bool spinsLeft)
    {
        freeTimes.Text = text;
        foreach (var image in buttonFree.GetComponentsInChildren<Graphic>())
            image.Grey = !spinsLeft;
    }

    /// <summary>The price of a paid spin: what is held against it, and the item it costs.</summary>
    public void ShowCoinButton(string text, int itemId)
    {
        valueButton.Text = text;
        UIHelper.SetAtlasImageSprite(iconButton, "item/" + ItemHelper.GetIconName(itemId));
    }

    public void SetNotice(string text) => notice.Text = text;

    public void SetReelRunning(int reel, bool running) => animList[reel].SetBool(Run, running);

    /// <summary>
    /// Every reel still, its strip out of sight and its symbol shown. An animator switched off keeps what its clip last
    /// set, and a reel stopped in the middle of its spin had its symbol hidden.
    /// </summary>
    public void ResetReels()
    {
        for (var i = 0; i < animList.Count; i++)
        {
            var reel = animList[i];
            reel.SetBool(Run, false);
            reel.Enabled = false;
            var strip = reel.SceneObject.Transform.GetChild(0);
            strip.LocalPosition = strip.LocalPosition with { Y = RestY };
            var sign = signImgArr[i];
            sign.SceneObject.SetActive(true);
            sign.Transform.LocalScale = Vector3.One;
        }
    }

    public void EnableReels()
    {
        foreach (var reel in animList)
            reel.Enabled = true;
    }

    /// <summary>The rules' slide, where the festival has one.</summary>
    public UiAniCurveBase? NoticeMotion { get; private set; }

    public void ShowNotice(bool shown)
    {
        PanelNotice.SetActive(shown);
        if (shown)
            noticeScrollView.VerticalNormalizedPosition = 1;
    }

    protected override void OnBind()
    {
        closeButton = Get("closeButton");
        buttonFree = Get("buttonFree");
        buttonRun = Get("buttonRun");
        buttonNotice = Get("buttonNotice");
        maskNotice = Get("maskNotice");
        PanelNotice = Get("PanelNotice");
        PanelNotice.SetActive(false);
        NoticeMotion = PanelNotice.GetComponent<UiAniCurveBase>();
        noticeScrollView = Get<ScrollView>("noticeScrollView");
        notice = Get<Label>("notice");
        freeTimes = Get<Label>("freeTimes");
        valueButton = Get<Label>("valueButton");
        iconButton = Get<Image>("iconButton");
        // The labour fair's machine marks its spins; the spring fair's has no marks, its hub marking the free spin.
        btnEX01 = View.HasKey("btnEX01") ? Get("btnEX01") : null;
        btnEX02 = View.HasKey("btnEX02") ? Get("btnEX02") : null;
        lunzi = Get<Animator>("lunzi");
        effect = Get<Animator>("Effect");
        contentReward = Get<RectTransform>("ContentReward");
        prizeTemplate = Get("laborRouleRewItem");
        prizeTemplate.SetActive(false);
        for (var i = 0; i < SlotCombinations.roulCount; i++)
        {
            animList.Add(Get<Animator>(ReelKeys[i]));
            signImgArr[i] = Get<Image>(SignKeys[i]);
        }
        var words = Get("wordEffectPar").Transform;
        for (var group = 0; group < words.ChildCount; group++)
        {
            var children = words.GetChild(group);
            wordEffDic[group] =
            [
                .. Enumerable.Range(0, children.ChildCount).Select(i => children.GetChild(i).SceneObject),
            ];
        }
    }
}

public sealed class LaborRouletteViewMediator : FestivalSlotViewMediator
{
    static readonly Dictionary<int, string> IdForIconNameDic = new()
    {
        [0] = "laborroule_new/xycj_zi_star",
        [1] = "laborroule_new/xycj_zi_key",
        [2] = "laborroule_new/xycj_zi_shield",
        [3] = "laborroule_new/xycj_zi_book",
    };

    protected override string GetIconNameById(int symbol) => IdForIconNameDic[symbol];

    protected override SlotPrizeViewMediator NewSingle(SceneObject template, RectTransform parent) =>
        CreateMediator<LuckyRouletteItemViewMediator>(template, parent);
}

public sealed class LuckyRouletteViewMediator : FestivalSlotViewMediator
{
    static readonly string[] Glyphs = ["lantern", "flame", "heart", "crown"];

    protected override string GetIconNameById(int symbol) => "luckyRoulette/khsd_zi_" + Glyphs[symbol];

    protected override SlotPrizeViewMediator NewSingle(SceneObject template, RectTransform parent) =>
        CreateMediator<LuckyRouletteSingleViewMediator>(template, parent);
}

/// <summary>One prize on show: its icon in its grade's frame, and its count.</summary>
public abstract class SlotPrizeViewMediator : UIViewMediator
{
    const string Frame = "case/case_frame_0";

    Image backQuality = null!;
    Image item = null!;
    Label textCount = null!;

    public SceneObject Target => backQuality.SceneObject;

    /// <summary>The count shows only above this.</summary>
    protected abstract long CountShownAbove { get; }

    public void Refresh(KeyNum prize)
    {
        UIHelper.SetAtlasImageSprite(item, "item/" + ItemHelper.GetIconName(prize.Key), nativeSize: true);
        var grade = ItemHelper.GetGrade(prize.Key);
        backQuality.Enabled = grade > 0;
        if (grade > 0)
            UIHelper.SetAtlasImageSprite(backQuality, Frame + Math.Min(grade, 7), nativeSize: true);
        textCount.Text = StrUtil.GetLongNumStrWithWan(prize.Num);
        textCount.SceneObject.SetActive(prize.Num > CountShownAbove);
    }

    protected override void OnBind()
    {
        backQuality = Get<Image>("backQuality");
        item = Get<Image>("item");
        textCount = Get<Label>("textCount");
    }
}

/// <summary>The labour festival's prize: its count shows even when it is one.</summary>
public sealed class LuckyRouletteItemViewMediator : SlotPrizeViewMediator
{
    protected override long CountShownAbove => 0;
}

/// <summary>The spring fair's prize: a single one shows no count.</summary>
public sealed class LuckyRouletteSingleViewMediator : SlotPrizeViewMediator
{
    protected override long CountShownAbove => 1;
}
