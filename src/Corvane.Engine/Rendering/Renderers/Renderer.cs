namespace Corvane.Engine.Rendering;

/// <summary>Something drawn: by every camera that sees its layer or, when it is under a canvas, by that canvas.</summary>
public abstract class Renderer : Component
{
    /// <summary>Shared with every renderer that was given the same one; see <see cref="OwnMaterial"/>.</summary>
    public Material Material = new();

    /// <summary>Multiplies the colours of whatever is drawn.</summary>
    public Color Color = Color.White;

    /// <summary>Orders see-through things within a sorting layer. Marks on the floor take negative orders.</summary>
    public int SortingOrder;

    Material? ownMaterial;
    ShaderValues? values;
    Ancestry? ancestry;

    /// <summary>The sorting layer's id: higher layers are drawn later.</summary>
    public int SortingLayerId { get; set; } = SortingLayers.Default;

    [Authored]
    public string SortingLayer
    {
        get => Layers.SortingNames[SortingLayerId];
        set => SortingLayerId = SortingLayers.Parse(value);
    }

    /// <summary>The material, first replaced by a private copy if it is shared, so that changes stay with this renderer.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (!ReferenceEquals(ownMaterial, Material))
                ownMaterial = Material = Material.Copy();
            return Material;
        }
    }

    /// <summary>This renderer's own shader values, which take precedence over its material's.</summary>
    public ShaderValues Values => values ??= new ShaderValues();

    internal bool HasValues => values is { IsEmpty: false } || !Material.Values.IsEmpty;

    internal bool IsUnderCanvas => Ancestors.IsUnderCanvas;

    /// <summary>The figure that this is a part of, if any.</summary>
    internal FigureRenderer? Figure => Ancestors.Figure;

    /// <summary>Negative for whatever comes before order 0 of the default sorting layer.</summary>
    internal long SortKey
    {
        get
        {
            var group = Ancestors.Group;
            var (layer, order) =
                group != null && group.Enabled
                    ? (group.SortingLayerId, group.SortingOrder + SortingOrder)
                    : (SortingLayerId, SortingOrder);
            return ((long)(layer - SortingLayers.Default) << 48) + ((long)order << 16) + Material.RenderQueue;
        }
    }

    Ancestry Ancestors => ancestry ??= Ancestry.Of(Transform);

    /// <summary>Copies this renderer's own values into <paramref name="block"/>.</summary>
    public void GetValues(ShaderValues block) => block.CopyFrom(Values);

    /// <summary>Replaces this renderer's own values with a copy of <paramref name="block"/>.</summary>
    public void SetValues(ShaderValues block) => Values.CopyFrom(block);

    internal abstract void Submit(DrawQueue queue);

    internal bool TryGetValue(int id, out Vector4 value) =>
        (values is not null && values.TryGet(id, out value)) || Material.Values.TryGet(id, out value);

    internal Vector4 ValueOr(int id, Vector4 fallback) => TryGetValue(id, out var value) ? value : fallback;

    /// <summary>The largest factor by which a matrix stretches one of its axes.</summary>
    private protected static float LargestScale(in Matrix4x4 matrix) =>
        MathF.Sqrt(MathF.Max(matrix.X.LengthSquared(), MathF.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared())));

    protected override void OnEnable()
    {
        ancestry = null;
        RenderSystem.Current.Renderers.Add(this);
    }

    protected override void OnParentChanged() => ancestry = null;

    protected override void OnDisable() => RenderSystem.Current.Renderers.Remove(this);
}
