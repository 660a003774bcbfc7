namespace Corvane.Meta.Shop;

/// <summary>
/// The shop page: a strip of tab buttons over one list of rows, grouped by tab. Buttons, titles and rows are made on
/// demand and kept; a build hides them all and shows again, in order, what the layout needs.
/// </summary>
public class ShopNewViewMediator : UIViewMediator
{
    const string TitlePath = "UI/Prefabs/Shop/shopRowTitle.prefab";
    const string TabPath = "UI/Prefabs/Shop/shopTabItem.prefab";
    const float SlideSeconds = 0.6f;
    const float FadeSeconds = 0.3f;
    const float TitleMargin = 18;
    const float EndMargin = 15;

    public RectTransform shopNewPart = null!;
    public MainSubScrollView scrollRect = null!;
    public SceneObject content = null!;
    public float contentSpace;
    public Transform middlPosTrans = null!;
    public SceneObject titleRowPrefab = null!;
    public ToggleGroup toggleGroup = null!;
    public SceneObject togglePrefab = null!;
    public readonly OrderedDictionary<int, ShopTabBtn> tabToggleDic = [];
    public readonly OrderedDictionary<int, ShopRowTitle> titleViewDic = [];
    public readonly OrderedDictionary<int, List<ShopRowViewBase>> tabViewDic = [];
    public readonly Dictionary<int, int> tabViewUsedIndexDic = [];
    public readonly int[] rowUseCount = new int[RowKinds];
    public readonly List<ShopRowViewBase>[] rowLists =
    [
        .. Enumerable.Range(0, RowKinds).Select(_ => new List<ShopRowViewBase>()),
    ];
    public bool dragFlag;
    public int suitableTabId;
    public float suitableYPos;
    public bool isFirstFlag;
    public int lastTabBtnId;
    public readonly string prefabResPathPrefex = ShopModule.prefabPrefix;
    public int lastTabId;

    const int RowKinds = 8;

    static ShopModule Shop => GameGlobal.GetModule<ShopModule>();

    RectTransform Content => content.GetComponent<RectTransform>()!;

    protected override void OnBind()
    {
        shopNewPart = Get<RectTransform>("shopNewPart");
        scrollRect = Get<MainSubScrollView>("Scroll View");
        content = Get("content");
        var column = content.GetComponent<ColumnLayout>();
        contentSpace = column != null ? column.Spacing : 0;
        middlPosTrans = Get("middlePos").Transform;
        toggleGroup = Get<ToggleGroup>("toggleGroup");
        titleRowPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(TitlePath)!;
        togglePrefab = GameGlobal.Resources.LoadAsset<SceneObject>(TabPath)!;
        scrollRect.beginDragCallBack += OnScrollBeginDrag;
        scrollRect.onDragCallBack += OnScrollDrag;
        scrollRect.endDragCallBack += OnScrollEndDrag;
        scrollRect.wheelCallBack += OnScrollWheel;
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        foreach (var title in titleViewDic.Values)
            title.RefreshForChangeLan();
        foreach (var row in tabViewDic.Values.SelectMany(rows => rows))
            row.RefreshForChangeLan();
    }

    public void ResetCount()
    {
        scrollRect.VerticalNormalizedPosition = 1;
        Content.KillTweens();
        Array.Clear(rowUseCount);
        foreach (var row in tabViewDic.Values.SelectMany(rows => rows))
        {
            row.PutOutSweepLight();
            row.ActivateView(false);
        }
        tabViewDic.Clear();
        tabViewUsedIndexDic.Clear();
        lastTabId = 0;
    }

    public void HideAllTabBtns()
    {
        foreach (var button in tabToggleDic.Values)
            button.ActivateView(false);
    }

    public void HideAllRowTitles()
    {
        foreach (var title in titleViewDic.Values)
            title.ActivateView(false);
    }

    /// <summary>Takes a row of the kind from its pool, or makes one, and places it under its tab.</summary>
    public T AddShopRow<T>(EShopPrefabRow kind, int tabId, string prefabName, out bool created)
        where T : ShopRowViewBase
    {
        var pool = rowLists[(int)kind];
        T row;
        if (rowUseCount[(int)kind] < pool.Count)
        {
            row = (T)pool[rowUseCount[(int)kind]];
            created = false;
            row.ActivateView(true);
            // A row of another tab in the last build moves to this one.
            var parent = ParentOf(tabId);
            if (row.Self.Transform.Parent != parent)
                row.Self.Transform.SetParent(parent, keepWorldPose: false);
        }
        else
        {
            row = CreateMediator<T>(CreateShopPrefabRow(tabId, prefabName));
            pool.Add(row);
            created = true;
        }
        SetPrefabSibing(tabId, row.Self.Transform);
        rowUseCount[(int)kind]++;
        Add2TabViewDic(tabId, row);
        return row;
    }

    public SceneObject CreateShopPrefabRow(int tabId, string prefabName)
    {
        var template = GameGlobal.Resources.LoadAsset<SceneObject>(prefabResPathPrefex + prefabName)!;
        return CreatePrefab(template, ParentOf(tabId), Vector3.One);
    }

    /// <summary>The content for tab 1, else the title's "bg", making the title when it is not there yet.</summary>
    Transform ParentOf(int tabId)
    {
        if (tabId == 1)
            return content.Transform;
        if (!titleViewDic.TryGetValue(tabId, out var title))
        {
            TryAddShopRowTitle(PositionOf(tabId), tabId, out title);
            title.RefreshTitle(tabId, Shop.tabDatasDic.GetValueOrDefault(tabId)?.tabDesLanID ?? 0);
        }
        return title.bg;
    }

    static int PositionOf(int tabId) => Math.Max(0, Shop.tabDatasDic.Keys.ToList().IndexOf(tabId));

    public void SetPrefabSibing(int tabId, Transform row)
    {
        lastTabId = tabId;
        var used = tabViewUsedIndexDic.GetValueOrDefault(tabId) + 1;
        tabViewUsedIndexDic[tabId] = used;
        row.SiblingIndex = used - 1;
    }

    public void Add2TabViewDic(int tabId, ShopRowViewBase row)
    {
        if (!tabViewDic.TryGetValue(tabId, out var rows))
            tabViewDic[tabId] = rows = [];
        rows.Add(row);
        if (titleViewDic.TryGetValue(tabId, out var title))
            title.ActivateView(true);
    }

    public bool TryAddShopRowTitle(int position, int tabId, out ShopRowTitle title)
    {
        var created = !titleViewDic.TryGetValue(tabId, out title!);
        if (created)
        {
            title = CreateMediator<ShopRowTitle>(CreatePrefab(titleRowPrefab, content.Transform, Vector3.One));
            titleViewDic[tabId] = title;
        }
        title.ActivateView(true);
        title.View.ThisGameObject.Transform.SiblingIndex = position;
        return created;
    }

    /// <summary>
    /// Puts the content in page order: the first tab's rows, then the titles of the others in tab order, whatever
    /// the number of rows that the first tab has and whatever an earlier build left behind.
    /// </summary>
    public void ArrangeContent()
    {
        var index = 0;
        foreach (var row in tabViewDic.GetValueOrDefault(1) ?? [])
            row.Self.Transform.SiblingIndex = index++;
        foreach (var tabId in Shop.tabDatasDic.Keys)
            if (tabId != 1 && titleViewDic.TryGetValue(tabId, out var title) && title.IsViewActivate())
                title.View.ThisGameObject.Transform.SiblingIndex = index++;
    }

    public void CreateTabBtns()
    {
        isFirstFlag = true;
        var position = 0;
        foreach (var (tabId, tab) in Shop.tabDatasDic)
        {
            if (TryAddTabBtn(position++, tabId, out var button))
            {
                button.toggle.Group = toggleGroup;
                var check = button.checkBox;
                button.toggle.ValueChanged.Add(on => OnToggleValueChanged(button.View.ThisGameObject, on));
            }
            button.Refresh(tab);
        }
        // An empty layout has no button, and nothing to select.
        if (Shop.tabDatasDic.Count == 0 || !tabToggleDic.TryGetValue(Shop.tabDatasDic.Keys.First(), out var first))
            return;
        first.toggle.IsOn = false;
        first.toggle.IsOn = true;
        // In the middle of a drag the toggle slides nothing, and so leaves the flag: the next tap would only go to the top.
        isFirstFlag = false;
        Layouts.Rebuild(toggleGroup.Transform);
    }

    public bool TryAddTabBtn(int position, int tabId, out ShopTabBtn button)
    {
        var created = !tabToggleDic.TryGetValue(tabId, out button!);
        if (created)
        {
            var copy = CreatePrefab(togglePrefab, toggleGroup.Transform, Vector3.One);
            copy.Name = tabId.ToString();
            button = CreateMediator<ShopTabBtn>(copy);
            tabToggleDic[tabId] = button;
        }
        button.ActivateView(true);
        button.View.ThisGameObject.Transform.SiblingIndex = position;
        lastTabBtnId = tabId;
        return created;
    }

    public void OnToggleValueChanged(SceneObject go, bool on)
    {
        var position = go.Transform.SiblingIndex;
        if (on && !dragFlag)
            SlideToTabContent(position);
        if (!int.TryParse(go.Name, out var tabId) || !tabToggleDic.TryGetValue(tabId, out var button))
            return;
        button.fadeImage.TweenAlpha(on ? 0.5f : 0, FadeSeconds);
        button.icon.TweenAlpha(on ? 1 : 0.5f, FadeSeconds);
    }

    /// <summary>Slides the list to the tab at this place of the strip: its first row, or its title.</summary>
    public void SlideToTabContent(int position)
    {
        if (position >= Shop.tabDatasDic.Count)
            return;
        var tabId = Shop.tabDatasDic.Keys.ElementAt(position);
        Layouts.Rebuild(content.Transform);
        var offset = OffsetOf(tabId);
        if (position != 0)
            offset -= TitleMargin;
        offset = Math.Clamp(offset, 0, Math.Max(0, GetContentMaxYPos()));
        Content.KillTweens();
        if (isFirstFlag)
        {
            isFirstFlag = false;
            Content.AnchoredPosition = Vector2.Zero;
            return;
        }
        Content.TweenAnchoredY(offset, SlideSeconds).WithEase(Ease.OutQuint).OnComplete(() => ShowTabViewLight(tabId));
    }

    /// <summary>How far down the content the tab begins: the heights of the shown children before it.</summary>
    float OffsetOf(int tabId)
    {
        var first =
            tabId == 1 ? tabViewDic.GetValueOrDefault(1)?.FirstOrDefault()?.Self.Transform
            : titleViewDic.TryGetValue(tabId, out var title) ? title.View.ThisGameObject.Transform
            : null;
        if (first == null)
            return 0;
        var offset = 0f;
        foreach (var child in content.Transform.Children)
        {
            if (child == first)
                break;
            if (child.SceneObject.ActiveSelf)
                offset += child.GetComponent<RectTransform>()!.Rect.Height + contentSpace;
        }
        return offset;
    }

    public float GetContentMaxYPos()
    {
        var shown = content.Transform.Children.Where(child => child.SceneObject.ActiveSelf).ToList();
        var heights = shown.Sum(child => child.GetComponent<RectTransform>()!.Rect.Height);
        var view = scrollRect.GetComponent<RectTransform>()!.Rect.Height;
        return heights + contentSpace * shown.Count - view + EndMargin;
    }

    public void ShowTabViewLight(int tabId)
    {
        foreach (var row in tabViewDic.GetValueOrDefault(tabId) ?? [])
            row.ShowSweepLight();
    }

    public void OnScrollBeginDrag() => (dragFlag, suitableTabId, suitableYPos) = (true, 0, 0);

    public void OnScrollEndDrag() => (dragFlag, suitableTabId, suitableYPos) = (false, 0, 0);

    public void OnScrollDrag()
    {
        var position = scrollRect.VerticalNormalizedPosition;
        if (position >= 1)
        {
            TurnOn(Shop.tabDatasDic.Count > 0 ? Shop.tabDatasDic.Keys.First() : 1);
            return;
        }
        if (position <= 0)
        {
            TurnOn(lastTabBtnId);
            return;
        }
        (suitableTabId, suitableYPos) = (0, 0);
        var marker = middlPosTrans.Position.Y;
        foreach (var (tabId, title) in titleViewDic)
        {
            if (!title.IsViewActivate())
                continue;
            var y = title.View.ThisGameObject.Transform.Position.Y;
            if (y > marker && (suitableTabId == 0 || y < suitableYPos))
                (suitableTabId, suitableYPos) = (tabId, y);
        }
        if (suitableTabId != 0)
            TurnOn(suitableTabId);
    }

    /// <summary>
    /// The wheel moves the list as a drag does, and lights the tab in view as a drag does, without sliding the list to it;
    /// while a tapped tab's slide holds the list, the tab lit is the tapped one.
    /// </summary>
    public void OnScrollWheel()
    {
        if (Tweens.IsTweening(Content))
            return;
        var dragging = dragFlag;
        dragFlag = true;
        OnScrollDrag();
        dragFlag = dragging;
    }

    void TurnOn(int tabId)
    {
        if (tabToggleDic.TryGetValue(tabId, out var button) && button.IsViewActivate() && !button.toggle.IsOn)
            button.toggle.IsOn = true;
    }

    public void OnJump2TabEvent(EShopTabJumpId jumpId)
    {
        foreach (var (tabId, tab) in Shop.tabDatasDic)
            if (tab.jumpId == (int)jumpId)
                TurnOn(tabId);
    }

    /// <summary>The row placed at this index of the tab in the current build, or none.</summary>
    public ShopRowViewBase? RowOf(int tabId, int index) =>
        tabViewDic.TryGetValue(tabId, out var rows) && index < rows.Count ? rows[index] : null;

    public void UpdateOneSecond()
    {
        foreach (var row in tabViewDic.Values.SelectMany(rows => rows))
            row.UpdateOneSecond();
    }
}
