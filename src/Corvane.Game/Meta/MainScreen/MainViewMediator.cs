namespace Corvane.Meta.MainScreen;

/// <summary>The main panel's widgets: the backdrop, the strip of five pages, the tab bar and the shared input mask.</summary>
public partial class MainViewMediator : UIViewMediator
{
    public const int PART_SHOP = (int)MainScrollPanelId.Shop;
    public const int PART_EQUIP = (int)MainScrollPanelId.Equip;
    public const int PART_CHAPTER = (int)MainScrollPanelId.Chapter;
    public const int PART_SKILL = (int)MainScrollPanelId.Skill;
    public const int PART_TALENT = (int)MainScrollPanelId.Talent;

    const float SlideSeconds = 0.2f;

    static readonly string[] PageKeys = ["shopPart", "equipPart", "chapterPart", "skillNewPart", "talentPart"];

    SceneObject[] partList = [];

    // The strip's content, and where it stands for each page when the pages are moved behind the strip's back.
    SceneObject goContent = null!;
    RectTransform rtContent = null!;
    float[] slidePosX = [];
    SceneObject bottomPanel = null!;
    Image sliderImg = null!;
    Image imgBg = null!;
    int m_CurShowPanelIndex = PART_CHAPTER;

    // The page that a slide behind the strip's back is bound for.
    int tempI;

    public static SceneObject panelMask { get; private set; } = null!;
    public static MainPanelScrollRect scrollRect { get; private set; } = null!;

    // The pages of the features, each bound under its key by its feature's part, which names it by its class.
    readonly Dictionary<Type, UIViewMediator> pages = [];

    public ChapterViewMediator chapter { get; private set; } = null!;
    public BottomViewMediator bottom { get; private set; } = null!;
    public BackdropDrift drift { get; private set; } = null!;
    public SceneObject moveRoot { get; private set; } = null!;
    public SceneObject taskHand { get; private set; } = null!;

    void BindPage<T>(string key)
        where T : UIViewMediator => pages[typeof(T)] = CreateMediator<T>(key);

    T Page<T>()
        where T : UIViewMediator => (T)pages[typeof(T)];

    public void ResetPanel()
    {
        m_CurShowPanelIndex = PART_CHAPTER;
        bottom.CheckLock();
        CheckLockPart();
        // A record that takes the level back (the server's, when it refused the play that reached it) may lock the page
        // that the strip stands on, which is then not drawn: the strip turns home.
        if (bottom.IsLock(scrollRect.nowId))
            MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, PART_CHAPTER);
    }

    /// <summary>A locked page keeps its place in the strip, but is not drawn.</summary>
    public void CheckLockPart()
    {
        foreach (var (index, page) in partList.Index())
            page.Transform.LocalScale = bottom.IsLock(index) ? Vector3.Zero : Vector3.One;
    }

    /// <summary>Moves the pages behind the strip's back: no page event is raised, and its current page stays.</summary>
    public void SlideToPart(int page)
    {
        if (page == m_CurShowPanelIndex || bottom.IsLock(page))
            return;
        tempI = page;
        ContinueSlide();
    }

    void ContinueSlide()
    {
        m_CurShowPanelIndex = tempI;
        // Killing the strip's own move instead would leave it waiting for the end of that move.
        rtContent.KillTweens(complete: true);
        rtContent.TweenAnchoredX(slidePosX[tempI], SlideSeconds);
    }

    /// <summary>Opens or closes the chapter strip, which takes the tab bar's room.</summary>
    public void SetSelectChapter(bool state)
    {
        chapter.SetSelectChapterState(state);
        bottom.ActivateView(!state);
        bottomPanel.SetActive(!state);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REFRESH_DIFFICULT_BTN_STATE, !state);
    }

    public void SetInfo(int title, int curFloor, int floor, string icon, int index) =>
        chapter.info.SetInfo(title, curFloor, floor, icon, index);

    public void SetBgImage(string name) => UIHelper.SetNormalImageSprite(imgBg, name);

    public void SetPanelMaskState(bool state) => panelMask.SetActive(state);

    public void SetTabBarSkin(bool hardMode)
    {
        var skin = hardMode ? "main/kngq_hud_" : "main/hud_";
        UIHelper.SetAtlasImageSprite(bottomPanel.GetComponent<Image>()!, skin + "bg", nativeSize: true);
        UIHelper.SetAtlasImageSprite(sliderImg, skin + "icon_xuanzhong", nativeSize: true);
        foreach (var tab in bottom.parts)
        {
            UIHelper.SetAtlasImageSprite(tab.line01, skin + "line_01");
            UIHelper.SetAtlasImageSprite(tab.line02, skin + "line_01");
        }
    }

    protected override void OnBind()
    {
        chapter = CreateMediator<ChapterViewMediator>("chapterPart");
        BindEquipPage();
        BindNewSkill();
        BindTalent();
        BindShop();
        partList = Array.ConvertAll(PageKeys, Get);
        bottom = CreateMediator<BottomViewMediator>("bottom");
        bottomPanel = Get("Panel(bottom)");
        sliderImg = Get<Image>("Button(slider)");
        imgBg = Get<Image>("bg");
        moveRoot = Get("moveRoot");
        panelMask = Get("panelMask");
        scrollRect = Get<MainPanelScrollRect>("ScrollView");
        goContent = Get("content");
        rtContent = (RectTransform)goContent.Transform;
        slidePosX = Array.ConvertAll(partList, page => -page.Transform.LocalPosition.X);
        drift = new(Get<RectTransform>);
        MainPanelEvent.AddEvent(MainPanelEventId.ClickButton, SlideNewToId);
        taskHand = Get("taskHand");
        taskHand.SetActive(false);
    }

    void SlideNewToId(object? page)
    {
        if (page is PART_CHAPTER)
            chapter.PlayUiAniInOut(true);
    }
}
