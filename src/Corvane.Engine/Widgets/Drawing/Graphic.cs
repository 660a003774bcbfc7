using Corvane.Engine.Rendering;

namespace Corvane.Engine.Widgets;

/// <summary>A widget that is drawn, and that may stop pointers even while it is fully transparent.</summary>
public abstract class Graphic : Widget
{
    public bool RaycastTarget = true;

    /// <summary>Widens the area that stops pointers on every side, for small buttons.</summary>
    public float HitMargin;
    public bool Grey;

    /// <summary>Neither drawn nor hit, while the layout stays as it is.</summary>
    public bool Culled;

    /// <summary>Absent for the ordinary look.</summary>
    public Material? Material;

    WidgetMesh? mesh;
    Rect? builtFor;

    [Authored]
    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public virtual Texture? Texture => null;

    /// <summary>The triangles in the widget's own space, built when first needed after a change.</summary>
    public WidgetMesh Mesh
    {
        get
        {
            mesh ??= new();
            if (builtFor != RectTransform.Rect || IsStale)
                Rebuild(mesh);
            return mesh;
        }
    }

    internal virtual BatchKind Kind => BatchKind.Sprites;

    /// <summary>
    /// The part of its rectangle, in its own space, that the graphic paints opaque at its colour's full alpha, hiding
    /// what lies under it; empty where that is not known.
    /// </summary>
    private protected virtual Rect OpaqueArea => default;

    /// <summary>The part of its rectangle that it paints opaque as it is (see <see cref="OpaqueArea"/>).</summary>
    internal Rect Opaque => Color.A < 1 ? default : SolidArea;

    /// <summary>
    /// The part of its rectangle that it would paint opaque at its colour's full alpha (see <see cref="OpaqueArea"/>),
    /// whatever its alpha now: where a nearly opaque graphic hides what lies under it to the eye.
    /// </summary>
    public Rect SolidArea
    {
        get
        {
            if (Material != null || Kind != BatchKind.Sprites)
                return default;
            // A modifier may fade or move what the graphic draws.
            var components = SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is MeshModifier { Enabled: true })
                    return default;
            return OpaqueArea;
        }
    }

    private protected virtual bool IsStale => false;

    public void InvalidateMesh() => builtFor = null;

    /// <summary>Whether a pointer at a point of the canvas is inside this graphic and passes every filter at or above it.</summary>
    public bool Raycast(Vector2 point)
    {
        var area = new Insets(-HitMargin, -HitMargin, -HitMargin, -HitMargin).Shrink(RectTransform.Rect);
        if (!RaycastTarget || Culled || !RectTransform.Covers(area, point))
            return false;

        for (var node = Transform; node != null; node = node.Parent)
        {
            var components = node.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (
                    components[i] is IRaycastFilter filter
                    && components[i].Enabled
                    && !filter.IsRaycastLocationValid(point)
                )
                    return false;
            if (node.TryGetEnabled(out Canvas? canvas) && canvas.OverrideSorting)
                break;
        }
        return true;
    }

    protected abstract void BuildMesh(WidgetMesh mesh);

    /// <summary>Stores a setting that the mesh depends on.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        InvalidateMesh();
    }

    void Rebuild(WidgetMesh target)
    {
        target.Clear();
        BuildMesh(target);
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is MeshModifier modifier && modifier.Enabled)
                modifier.Modify(target);
        builtFor = RectTransform.Rect;
    }
}
