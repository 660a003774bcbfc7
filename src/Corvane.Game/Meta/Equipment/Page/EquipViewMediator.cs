/*
 * Holds the widgets of the gear page and offers small operations on them; which items appear, and
 * when, is left to the caller. Cells are created from two prefabs through RecyclableGameObject,
 * registered under an item id, and handed back when they are removed or the lists are cleared.
 * Creating and registering are separate calls, so a cell that is never registered is not reached
 * by the clearing methods. Equipment and slot materials share one dictionary, while shards have
 * their own. OnBind must run first, as it fills the widget fields and slots and then brings up the
 * hero.
 */
using System.Collections;

namespace Corvane.Meta.Equipment;

/// <summary>
/// The Gear page of the main screen: the six slots, the hero with his weapon, his attack, HP and defence with a tip of
/// their changes, and the bag's equipment, materials and shards. The main screen's controller drives it.
/// </summary>
public sealed partial class EquipViewMediator : UIViewMediator
{
    const string ItemCellPath = "UI/Prefabs/EquipBagItem.prefab";
    const string ShardCellPath = "UI/Prefabs/HeroBagItem.prefab";
    const string RiseFormat = "{0} <color=#78ff01>+{1}</color>";
    const string FallFormat = "{0} <color=#ff1e00>{1}</color>";
    const float TipSeconds = 2;
    const float durtime = 0.2f;
    const float BackSpare = 1000;

    /// <summary>
    /// Indexed by the value of EquipHoleType. OnBind fills it from index 1, so index 0 holds no
    /// slot.
    /// </summary>
    readonly EquipHoleViewMediator[] holes = new EquipHoleViewMediator[(int)EquipHoleType.Max];
    /// <summary>
    /// Holds the equipment cells and the slot material cells together, so their ids must not
    /// collide: adding an id already present does not replace its cell.
    /// </summary>
    readonly Dictionary<long, EquipItemViewMediator> itemDic = [];
    readonly Dictionary<long, HeroItemViewMediator> heroItemDic = [];
    /// <summary>
    /// The cells that the running pop scales, listed when it starts; the tween's callback reads
    /// this same list on each update.
    /// </summary>
    readonly List<Transform> equipChilds = [];
    SceneObject equipItemPrefab = null!;
    SceneObject heroItemPrefab = null!;
    SceneObject goPj = null!;
    SceneObject goBw = null!;
    SceneObject jjRedPoint = null!;
    SceneObject intensifyGray = null!;
    SceneObject canIntensEffect = null!;
    SceneObject huanzhuangbeifx = null!;
    SceneObject goLine = null!;
    SceneObject lineHeroMt = null!;
    SceneObject heroLineName = null!;
    SceneObject heroMtParent = null!;
    SceneObject flyDownPos = null!;
    RectTransform ScrollContent = null!;
    RectTransform imageBackRt = null!;
    RectTransform PanelTopRt = null!;
    RectTransform equipParentRt = null!;
    RectTransform mtParentRt = null!;
    Transform attrTipLayout = null!;
    Label[] attrTexts = [];
    Label hpText = null!;
    Label atkText = null!;
    Label defText = null!;

    // The number of the latest showing of the attribute tip: only its own timer hides it. The timers are not stopped:
    // a battle's end discards them all and hands their ids out again, so a kept id could stop another's.
    int tipShows;

    /// <summary>
    /// The number of cells in the equipment pop now running, and 0 once its wait is over.
    /// </summary>
    int tn;
    ValueTween? runAnimTwe;
    /// <summary>
    /// Reused for each update of the pop. X and Y are overwritten, Z stays 1.
    /// </summary>
    Vector3 tempV3 = new(0, 0, 1);
    /// <summary>
    /// The shard cells whose pop has not completed yet; PlayAnimationChip does nothing while it is
    /// above 0.
    /// </summary>
    int chipCount;

    public RectTransform rtSelf { get; private set; } = null!;
    public SceneObject holeGrid { get; private set; } = null!;
    public SceneObject intensifyBtn { get; private set; } = null!;
    public SceneObject pxBtn { get; private set; } = null!;
    public SceneObject jjBtn { get; private set; } = null!;
    public SceneObject goNoItem { get; private set; } = null!;
    public Transform equipParent { get; private set; } = null!;
    public Transform mtParent { get; private set; } = null!;
    public SceneObject heroChangeBtn { get; private set; } = null!;
    public SceneObject youaiRedPoint { get; private set; } = null!;
    public List<Animator> arrowAniList { get; } = [];

    public EquipHoleViewMediator GetHoleVM(EquipHoleType kind) => holes[(int)kind];

    public EquipItemViewMediator? GetEquipedItem(EquipHoleType kind) => GetHoleVM(kind).equipVM;

    public void GetOnEquip(EquipItemViewMediator cell, EquipHoleType kind) => GetHoleVM(kind).GetOnEquip(cell);

    /// <summary>The cell itself is not needed: the slot knows which one it holds.</summary>
    public void GetOffEquip(EquipItemViewMediator? cell, EquipHoleType kind, bool playFly) =>
        GetHoleVM(kind).GetOffEquip(flyDownPos.Transform.Position, playFly);

    public EquipItemViewMediator CreateItem() => NewCell(equipParent);

    public EquipItemViewMediator CreateHoleCaiLiao() => NewCell(mtParent);

    /// <summary>
    /// An id already in the bag keeps its first cell, and the new cell is then not moved. Otherwise
    /// the cell joins the list with its world pose kept, so the change of parent alone does not
    /// make it jump, as when it comes from a slot.
    /// </summary>
    public void AddEquipToBag(long id, EquipItemViewMediator cell)
    {
        if (!itemDic.TryAdd(id, cell))
            return;
        cell.transform.SetParent(equipParent, keepWorldPose: true);
    }

    /// <summary>
    /// There is no change of parent, unlike AddEquipToBag, because CreateHoleCaiLiao already
    /// creates the cell under mtParent.
    /// </summary>
    public void AddHoleMtToBag(long id, EquipItemViewMediator cell)
    {
        itemDic.TryAdd(id, cell);
        CheckShowLine();
    }

    /// <summary>The cell stays where it is: a slot is taking it.</summary>
    public void RemoveFromBag(long id) => itemDic.Remove(id);

    /// <summary>
    /// The line is checked after the recycling, because CheckShowLine goes by the children still
    /// active under mtParent.
    /// </summary>
    public void RemoveFromBagMt(long id)
    {
        if (itemDic.Remove(id, out var cell))
            RecyclableGameObject.Recycle(cell.goSelf);
        CheckShowLine();
    }

    /// <summary>
    /// Gives the cell back for reuse, where RemoveFromBag merely forgets it. The materials' line is
    /// not checked again, so materials go through RemoveFromBagMt.
    /// </summary>
    public void RecycleItem(long id)
    {
        if (itemDic.Remove(id, out var cell))
            RecyclableGameObject.Recycle(cell.goSelf);
    }

    public EquipItemViewMediator? GetBagItem(long id) => itemDic.GetValueOrDefault(id);

    /// <summary>
    /// Covers equipment and materials alike, as both are in itemDic. Shards stay until
    /// ClearAllHeroItem, and the materials' line keeps its state until the next CheckShowLine.
    /// </summary>
    public void Clear()
    {
        foreach (var cell in itemDic.Values)
            RecyclableGameObject.Recycle(cell.goSelf);
        itemDic.Clear();
    }

    public void HideAllRedPoint()
    {
        foreach (var cell in itemDic.Values)
            cell.ShowRedPoint(false);
    }

    public HeroItemViewMediator CreateHeroCaiLiao()
    {
        var copy = RecyclableGameObject.Create(heroItemPrefab, heroMtParent.Transform);
        // The pops change the scale of cells, so a reused one may arrive small; it is put back to
        // full size here.
        copy.Transform.LocalScale = Vector3.One;
        return CreateMediator<HeroItemViewMediator>(copy);
    }

    /// <summary>
    /// A later cell takes over the id, unlike in AddEquipToBag, where the first one stays.
    /// </summary>
    public void AddHeroItem(long id, HeroItemViewMediator cell) => heroItemDic[id] = cell;

    public void ClearAllHeroItem()
    {
        foreach (var cell in heroItemDic.Values)
            RecyclableGameObject.Recycle(cell.View.ThisGameObject);
        heroItemDic.Clear();
    }

    public void SetJinJieRedPoint(bool show) => jjRedPoint.SetActive(show);

    public void SetIntensifyGray(bool gray) => intensifyGray.SetActive(gray);

    public void SetShowNoItem(bool show) => goNoItem.SetActive(show);

    public void OnSort(bool bySlot)
    {
        goBw.SetActive(bySlot);
        goPj.SetActive(!bySlot);
    }

    public void ShowCanInstEffect(bool show) => canIntensEffect.SetActive(show);

    public void ShowHeroLine(bool show) => lineHeroMt.SetActive(show);

    /// <summary>
    /// The line above the shards stands while the bag holds equipment, but it names them only over a list of them: it
    /// said "Shards" over nothing to a player who had none.
    /// </summary>
    public void ShowHeroMtParent(bool show)
    {
        heroMtParent.SetActive(show);
        heroLineName.SetActive(show);
    }

    /// <summary>
    /// Goes by the active children of mtParent rather than by itemDic, which also holds equipment
    /// and so could not tell whether a material is on show. The search stops at the first active
    /// child.
    /// </summary>
    public void CheckShowLine()
    {
        var any = false;
        for (var i = 0; i < mtParent.ChildCount && !any; i++)
            any = mtParent.GetChild(i).SceneObject.ActiveSelf;
        goLine.SetActive(any);
    }

    public void SetAttack(int value) => atkText.Text = Format(Language.EquipPanel01, value);

    public void SetHp(int value) => hpText.Text = Format(Language.EquipPanel02, value);

    public void SetDefense(int value) => defText.Text = Format(Language.EquipPanel03, value);

    /// <param name="pairs">An attribute, then its change, for each line.</param>
    public void ShowAttrTips(List<int> pairs)
    {
        // With nothing changed, a tip already on show keeps its lines and its timer.
        if (pairs.Count == 0)
            return;
        for (var k = 0; k < attrTexts.Length; k++)
        {
            var line = attrTexts[k].Transform.Parent!.SceneObject;
            var shown = 2 * k + 1 < pairs.Count;
            line.SetActive(shown);
            if (shown)
            {
                // RiseFormat writes the plus sign itself, while a fall brings its own minus: 50
                // gives "+50" and -3 gives "-3". A change of 0 would take the falling colour, so
                // callers should leave such pairs out, as EquipPageOrder.Changes does.
                var change = pairs[2 * k + 1];
                attrTexts[k].Text = StrUtil.Format(
                    change > 0 ? RiseFormat : FallFormat,
                    EquipHelper.GetAttrStr(pairs[2 * k]),
                    change
                );
            }
        }
        attrTipLayout.SceneObject.SetActive(true);
        // Rebuilt after the lines are switched and their texts set, so that the layout fits what
        // is now shown.
        Layouts.Rebuild(attrTipLayout);
        // Each timer keeps the number of its own showing. If showing 1 starts at 0 s and showing 2
        // at 1.5 s, the timer at 2 s finds 1 against 2 and does nothing, and the one at 3.5 s
        // hides the tip.
        var showing = ++tipShows;
        GameGlobal.TimeTask.CreateTimeTask(
            () =>
            {
                if (showing == tipShows)
                    HideAttrTips();
            },
            TipSeconds
        );
    }

    public void ShowChangeEquipEffect()
    {
        // Switching it off first makes the effect start over when it is still active from the
        // previous change; switching on an active object would do nothing.
        huanzhuangbeifx.SetActive(false);
        huanzhuangbeifx.SetActive(true);
    }

    public void ResetToTop() => ScrollContent.AnchoredPosition = Vector2.Zero;

    /// <summary>The ground reaches well below the lists, so that a fling past their end shows no gap.</summary>
    public void ResetImageBack()
    {
        // Heights of 800, 600 and 200 give 800 + 600 + 200 + 1000 = 2600, so the lower edge goes
        // to -2600 and the upper to 0, with X untouched. The sizes are read at the moment of the
        // call, so it has to be called again after the lists change height.
        var below = PanelTopRt.Size.Y + equipParentRt.Size.Y + mtParentRt.Size.Y + BackSpare;
        imageBackRt.OffsetMax = imageBackRt.OffsetMax with { Y = 0 };
        imageBackRt.OffsetMin = imageBackRt.OffsetMin with { Y = -below };
    }

    /// <summary>The cells of the equipment list grow from nothing together. A new pop takes over a running one.</summary>
    public IEnumerator PlayAnimation()
    {
        // A pop is still under way, so this one yields once before it takes over.
        if (tn > 0)
            yield return CoroutineTaskManager.Zero;
        // The list is taken afresh at the start, so a cell added during the pop is not scaled by
        // it.
        equipChilds.Clear();
        for (var i = 0; i < equipParent.ChildCount; i++)
            equipChilds.Add(equipParent.GetChild(i));
        // The old tween writes to the same list and the same vector, so it has to stop before the
        // new one starts, or both would set the scale of the same cells.
        runAnimTwe?.Kill();
        tn = equipChilds.Count;
        runAnimTwe = Tweens.Value(
            0.01f,
            1,
            durtime,
            value =>
            {
                (tempV3.X, tempV3.Y) = (value, value);
                // A cell can disappear while the tween runs, hence the test before it is scaled.
                foreach (var child in equipChilds)
                    if (child.SceneObject != null)
                        child.LocalScale = tempV3;
            }
        );
        // Waits as long as the tween lasts, so a caller that waits for this coroutine goes on when
        // the cells have their full size.
        yield return CoroutineTaskManager.Get(durtime);
        tn = 0;
    }

    /// <summary>Waits for the last pop of the shards to end before it starts another.</summary>
    public void PlayAnimationChip()
    {
        if (chipCount > 0)
            return;
        var cells = heroMtParent.Transform;
        // Set to the full number before the tweens start, and each one that completes takes one
        // off: with five cells, calls are ignored until the fifth is done. An empty list leaves it
        // at 0 and blocks nothing.
        chipCount = cells.ChildCount;
        for (var i = 0; i < cells.ChildCount; i++)
        {
            var cell = cells.GetChild(i);
            cell.LocalScale = new Vector3(0.01f);
            cell.TweenScale(1, durtime).OnComplete(() => chipCount--);
        }
    }

    /// <summary>
    /// Widgets are looked up first, since the calls at the end depend on them: HideAttrTips needs
    /// attrTexts, CheckShowLine needs mtParent and goLine, and InitShowModel needs showModelParent
    /// and a _showHero that is already true, or the hero would start hidden.
    /// </summary>
    protected override void OnBind()
    {
        rtSelf = (RectTransform)View.ThisTransform;
        holeGrid = Get("holeGrid");
        intensifyBtn = Get("intensifyBtn");
        intensifyGray = Get("grayBg");
        pxBtn = Get("pxBtn");
        goPj = Get("pj");
        goBw = Get("bw");
        jjBtn = Get("jjBtn");
        jjRedPoint = Get("redPoint");
        goNoItem = Get("noItem");
        equipParent = Get("equipParent").Transform;
        mtParent = Get("mtParent").Transform;
        goLine = Get("line");
        flyDownPos = Get("flyDownPos");
        showModelParent = Get("playerParent").Transform;
        ScrollContent = Get<RectTransform>("Content");
        hpText = Get<Label>("hpText");
        atkText = Get<Label>("atkText");
        defText = Get<Label>("defText");
        heroChangeBtn = Get("heroChangeBtn");
        canIntensEffect = Get("canIntensEffect");
        youaiRedPoint = Get("youaiRedPoint");
        huanzhuangbeifx = Get("huanzhuangbeifx");
        imageBackRt = Get<RectTransform>("ImageBack");
        PanelTopRt = Get<RectTransform>("PanelTop");
        equipParentRt = Get<RectTransform>("equipParent");
        mtParentRt = Get<RectTransform>("mtParent");
        lineHeroMt = Get("lineHeroMt");
        heroLineName = lineHeroMt.Transform.Find("name")!.SceneObject;
        heroMtParent = Get("heroMtParent");
        attrTipLayout = Get("attrTipLayout").Transform;
        // Inactive labels are included, so lines hidden in the prefab are found too. Their order
        // here is the order in which ShowAttrTips fills them.
        attrTexts = attrTipLayout.SceneObject.GetComponentsInChildren<Label>(includeInactive: true);
        equipItemPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(ItemCellPath)!;
        heroItemPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(ShardCellPath)!;

        var grid = holeGrid.Transform;
        // Child 0 of the grid becomes slot 1, child 1 slot 2 and so on, so the children must stand
        // in the order of EquipHoleType. Children beyond the last slot are ignored.
        for (var i = 0; i < grid.ChildCount && i + 1 < holes.Length; i++)
        {
            var hole = holes[i + 1] = CreateMediator<EquipHoleViewMediator>(grid.GetChild(i).SceneObject);
            hole.SetLv(1);
            hole.SetShowArrow(false);
        }
        HideAttrTips();
        jjRedPoint.SetActive(false);
        CheckShowLine();
        SetIntensifyGray(false);
        _showHero = true;
        InitShowModel(false);
        InitArrowAni();
    }

    /// <summary>
    /// The text found under the language id is itself the format string that the value goes into.
    /// </summary>
    static string Format(int text, int value) => StrUtil.Format(GameGlobal.Data.GetLan(text), value);

    EquipItemViewMediator NewCell(Transform parent)
    {
        var copy = RecyclableGameObject.Create(equipItemPrefab, parent);
        copy.Transform.LocalScale = Vector3.One;
        return CreateMediator<EquipItemViewMediator>(copy);
    }

    void HideAttrTips()
    {
        foreach (var text in attrTexts)
            text.Transform.Parent!.SceneObject.SetActive(false);
        attrTipLayout.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Slots without an "arrow" child or an Animator on it are skipped, so a position in
    /// arrowAniList need not match the slot's number.
    /// </summary>
    void InitArrowAni()
    {
        var grid = holeGrid.Transform;
        for (var i = 0; i < grid.ChildCount; i++)
        {
            var arrow = grid.GetChild(i).Find("arrow");
            var animator = arrow != null ? arrow.SceneObject.GetComponent<Animator>() : null;
            if (animator != null)
                arrowAniList.Add(animator);
        }
    }
}
