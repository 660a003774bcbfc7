/*
 * Holds the bound parts of the chest road panel and exposes them for other code to drive. Two
 * caches save views from being built again: one maps a cell object to its mediator, the other is a
 * pool of item views for the bottom row, which grows to the largest box shown so far. OnBind has
 * to run first, since the other methods work on the parts it finds.
 */
namespace Corvane.Meta.Chapters;

/// <summary>The road of chapter chests, and the two layers of night that drift behind it.</summary>
public sealed class ChapterRewViewMediator : UIViewMediator
{
    readonly Dictionary<SceneObject, ChapterRewInfoViewMediator> cellViews = [];
    readonly List<ChapterRewItemViewMediator> panelItems = [];

    public SceneObject closeBtn { get; private set; } = null!;
    public SceneObject getRewBtn { get; private set; } = null!;
    public SceneObject getTwoRewBtn { get; private set; } = null!;
    public SceneObject maskBtn { get; private set; } = null!;
    public SceneObject maskBg { get; private set; } = null!;
    public RectTransform rewardRoot { get; private set; } = null!;
    public RectTransform bgImg { get; private set; } = null!;
    public Material BgMaterial { get; private set; } = null!;
    public RecyclingList chapterRewLoopSV { get; private set; } = null!;
    public RecyclingList chapterRewSvBg01 { get; private set; } = null!;
    public RecyclingList chapterRewSvBg02 { get; private set; } = null!;

    SceneObject chapterRewItemPrefab = null!;
    Label nextNeed = null!;

    /// <summary>The view of a cell object, made once for it and reused.</summary>
    public ChapterRewInfoViewMediator GetCreateMediator(SceneObject cell)
    {
        // The cell object is the key, so a recycled cell gets back the mediator made for it the
        // first time, together with the item views that mediator has already built.
        if (!cellViews.TryGetValue(cell, out var view))
            cellViews[cell] = view = CreateMediator<ChapterRewInfoViewMediator>(cell);
        return view;
    }

    /// <summary>The items of one box along the bottom of the panel.</summary>
    public void RefreshReward(ChapterModule.ChapterRewData box)
    {
        // Hiding the whole pool first means a box with fewer items than the last one leaves no old
        // items showing.
        foreach (var item in panelItems)
            item.View.ThisGameObject.SetActive(false);
        var i = 0;
        foreach (var (id, count) in box.itemDic)
        {
            // The pool has run out: with 3 views made and 5 items to show, the fourth and fifth
            // passes each add one.
            if (i == panelItems.Count)
                panelItems.Add(AllocateChapterRewItem());
            var view = panelItems[i++];
            view.View.ThisGameObject.Transform.LocalScale = Vector3.One;
            // Moving each used view to the end in turn makes the row follow the order of itemDic,
            // whatever order the views had before.
            view.View.ThisGameObject.Transform.SetAsLastSibling();
            view.View.ThisGameObject.SetActive(true);
            view.SetData(id, count);
        }
        Layouts.Rebuild(rewardRoot);
    }

    /// <summary>Offers the next box, or says what it takes to reach it.</summary>
    public void ShowNext(bool reached, string need)
    {
        getRewBtn.SetActive(reached);
        nextNeed.SceneObject.SetActive(!reached);
        nextNeed.Text = need;
    }

    protected override void OnBind()
    {
        closeBtn = Get("close");
        getRewBtn = Get("getRewBtn");
        nextNeed = Get<Label>("nextNeed");
        getTwoRewBtn = Get("getTwoRewBtn");
        rewardRoot = Get<RectTransform>("rewardRoot");
        maskBtn = Get("maskBtn");
        maskBg = Get("maskBg");
        chapterRewItemPrefab = Get("chapterRewItem");
        bgImg = Get<RectTransform>("bgImg");
        var bg = Get<Image>("bg");
        // A material set in the prefab is kept, and a new one is made only when there is none, so
        // BgMaterial can be used without a null check.
        if (bg.Material == null)
            bg.Material = new Material();
        BgMaterial = bg.Material;
        chapterRewLoopSV = Get<RecyclingList>("chapterRewLoopSV");
        chapterRewSvBg01 = Get<RecyclingList>("chapterRewSvBg01");
        chapterRewSvBg02 = Get<RecyclingList>("chapterRewSvBg02");
    }

    ChapterRewItemViewMediator AllocateChapterRewItem() =>
        CreateMediator<ChapterRewItemViewMediator>(chapterRewItemPrefab, rewardRoot);
}
