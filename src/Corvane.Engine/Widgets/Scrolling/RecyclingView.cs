namespace Corvane.Engine.Widgets;

/// <summary>
/// A scroll view over any number of entries, of which only those in sight have an item. The owner's provider takes an
/// item with <see cref="NewItem"/>, fills it for the entry and returns it.
/// </summary>
public abstract class RecyclingView : ScrollView
{
    /// <summary>The objects that items are copied from; the content's children when empty. They are kept hidden.</summary>
    public List<RectTransform> Templates = [];
    public FlowDirection Direction;
    public Insets Padding;

    /// <summary>How far beyond the viewport entries already have their items.</summary>
    public float Overscan = 60;

    readonly List<RecycledItem> shown = [];
    readonly List<RecycledItem> pool = [];
    Func<int, RecycledItem?>? provider;
    (int First, int End) provided;

    public int ItemCount { get; private set; }

    /// <summary>In the order of their entries.</summary>
    public IReadOnlyList<RecycledItem> ShownItems => shown;

    public bool IsInitialised => provider is not null;

    /// <summary>The index of the axis along which the view scrolls.</summary>
    protected int Along => (int)Direction.Axis();
    protected int Across => 1 - Along;

    protected float PaddingBefore =>
        Direction switch
        {
            FlowDirection.TopToBottom => Padding.Top,
            FlowDirection.BottomToTop => Padding.Bottom,
            FlowDirection.LeftToRight => Padding.Left,
            _ => Padding.Right,
        };

    /// <summary>The length of all entries together, without the padding.</summary>
    protected abstract float Length { get; }

    /// <summary>How far the viewport's leading edge lies from the start of the content.</summary>
    protected float Scrolled
    {
        get => -Direction.Sign() * Content!.AnchoredPosition.At(Along);
        set => ShiftContent(Vector2.Zero.With(Along, -Direction.Sign() * (value - Scrolled)));
    }

    public void Init(int itemCount, Func<int, RecycledItem?> itemProvider)
    {
        Prepare();
        provider = itemProvider;
        SetItemCount(itemCount);
    }

    /// <summary>Changes the number of entries and fills every shown item again.</summary>
    public void SetItemCount(int count, bool resetPosition = true)
    {
        Prepare();
        ItemCount = Math.Max(0, count);
        OnCountChanged();
        ShowFrom(resetPosition ? 0 : Scrolled, refill: true);
        if (resetPosition)
            StopMovement();
    }

    /// <summary>Puts an entry <paramref name="offset"/> past the viewport's leading edge, as far as the ends allow.</summary>
    public void MoveToItem(int index, float offset = 0)
    {
        StopMovement();
        if (ItemCount == 0)
            return;
        // The first pass may learn sizes that move the entry.
        for (var pass = 0; pass < 2; pass++)
            ShowFrom(StartOf(Math.Clamp(index, 0, ItemCount - 1)) - offset, refill: false);
    }

    public RecycledItem? GetShownItem(int index)
    {
        foreach (var item in shown)
            if (item.Index == index)
                return item;
        return null;
    }

    /// <summary>An idle item of the named template (the first by default), or a new copy of it.</summary>
    public RecycledItem NewItem(string? templateName = null)
    {
        var template = TemplateNamed(templateName);
        for (var i = pool.Count - 1; i >= 0; i--)
        {
            var idle = pool[i];
            if (idle.Template != template)
                continue;
            pool.RemoveAt(i);
            idle.SceneObject.SetActive(true);
            return idle;
        }

        var item = SceneObject.Instantiate(template.SceneObject, Content).GetOrAddComponent<RecycledItem>();
        item.Template = template;
        item.SceneObject.SetActive(true);
        return item;
    }

    protected virtual void OnCountChanged() { }

    /// <summary>Where an entry starts, measured from the first.</summary>
    protected abstract float StartOf(int index);

    /// <summary>The entries that reach into a stretch, measured like <see cref="StartOf"/>.</summary>
    protected abstract (int First, int End) EntriesBetween(float from, float to);

    /// <summary>Places the shown items. True when that changed where entries lie.</summary>
    protected abstract bool Place(IReadOnlyList<RecycledItem> items);

    /// <summary>Anchors an item at the start of the content, and puts its leading edge at <paramref name="start"/>.</summary>
    protected void PlaceAlong(RectTransform item, float start)
    {
        var (size, origin) = (item.Size.At(Along), Content!.Pivot.At(Along));
        item.AnchorMin = item.AnchorMin.With(Along, origin);
        item.AnchorMax = item.AnchorMax.With(Along, origin);
        item.SetSize(Direction.Axis(), size);
        var position = Direction.Sign() * (PaddingBefore + start) + size * (item.Pivot.At(Along) - origin);
        item.AnchoredPosition = item.AnchoredPosition.With(Along, position);
    }

    protected override void OnWake() => Prepare();

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (IsInitialised)
            Refresh(refill: false);
    }

    // Owners set a list up while its panel is still hidden, before it wakes.
    void Prepare()
    {
        if (IsInitialised)
            return;
        base.OnWake();
        if (Content == null)
            Content = RectTransform.Create("content", View);
        if (Templates.Count == 0)
            Templates.AddRange(Content.Children.OfType<RectTransform>());
        // A template that is a prefab of its own is shared, and hidden anyway.
        foreach (var template in Templates)
            if (!template.SceneObject.IsTemplate)
                template.SceneObject.SetActive(false);

        (Horizontal, Vertical) = (Direction.Axis() == LayoutAxis.Horizontal, Direction.Axis() == LayoutAxis.Vertical);
        var origin = Direction.Sign() > 0 ? 0 : 1;
        Content.Stretch();
        Content.AnchorMin = Vector2.Zero.With(Along, origin);
        Content.AnchorMax = Vector2.One.With(Along, origin);
        Content.Pivot = new Vector2(0.5f).With(Along, origin);
    }

    RectTransform TemplateNamed(string? name)
    {
        foreach (var template in Templates)
            if (name is null || template.Name == name)
                return template;
        throw new InvalidOperationException($"{Transform.Path} has no item template '{name}'.");
    }

    void FitContent() => Content!.SetSize(Direction.Axis(), Length + Padding.Total(Direction.Axis()));

    void ShowFrom(float position, bool refill)
    {
        FitContent();
        Scrolled = Maths.Clamp(position, 0, MathF.Max(0, Content!.Size.At(Along) - View.Size.At(Along)));
        Refresh(refill);
    }

    void Refresh(bool refill)
    {
        // Items that prove shorter than assumed uncover more entries; a few rounds settle that.
        const int mostRounds = 8;
        for (var round = 0; round < mostRounds; round++)
        {
            FitContent();
            var from = Scrolled - PaddingBefore;
            Provide(EntriesBetween(from - Overscan, from + View.Size.At(Along) + Overscan), refill && round == 0);
            if (!Place(shown))
                break;
        }
    }

    void Provide((int First, int End) wanted, bool refill)
    {
        var had = refill ? default : provided;
        if (!refill && wanted == had)
            return;
        provided = wanted;

        // Last first, so that a refill hands each entry the item that it had.
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (!refill && shown[i].Index >= wanted.First && shown[i].Index < wanted.End)
                continue;
            shown[i].Index = -1;
            pool.Add(shown[i]);
            shown.RemoveAt(i);
        }

        for (var index = wanted.First; index < wanted.End && provider is not null; index++)
            if (index < had.First || index >= had.End)
                Adopt(provider(index), index);

        foreach (var idle in pool)
            idle.SceneObject.SetActive(false);
        foreach (var item in shown)
            item.Transform.SetAsLastSibling();
    }

    void Adopt(RecycledItem? item, int index)
    {
        if (item == null)
            return;
        item.Index = index;
        var place = shown.Count;
        while (place > 0 && shown[place - 1].Index > index)
            place--;
        shown.Insert(place, item);
        Layouts.Rebuild(item.Transform);
    }
}
