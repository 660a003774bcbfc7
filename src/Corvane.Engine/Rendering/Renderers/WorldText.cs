using Corvane.Engine.Widgets;

namespace Corvane.Engine.Rendering;

/// <summary>Outlined text that stands in the world, in its transform's x/y plane or facing the camera.</summary>
public sealed class WorldText : Renderer
{
    // Text is set at a size that the layout's rounding suits, and scaled to the world afterwards.
    const float SetSize = 40;

    public string Text = "";

    /// <summary>The height of the type in local units.</summary>
    public float FontSize = 0.45f;

    /// <summary>The point of the text that sits on the transform's position.</summary>
    public Alignment Alignment = Alignment.Center;

    /// <summary>As a share of the font size.</summary>
    public float Outline = 0.09f;
    public Color OutlineColor = new TextStyle().OutlineColor;
    public bool FacesCamera;

    readonly WidgetMesh mesh = new();
    (string Text, TextStyle Style, int Generation)? builtFor;

    internal override void Submit(DrawQueue queue)
    {
        var atlas = World.Current.GetSystem<GlyphAtlas>();
        Build(atlas);

        var matrix = Transform.LocalToWorld;
        var (right, up) = (matrix.X.AsVector3() * (FontSize / SetSize), matrix.Y.AsVector3() * (FontSize / SetSize));
        if (FacesCamera)
            (right, up) = (queue.View.Right * right.Length(), queue.View.Up * up.Length());

        queue.Flats.Begin(this, atlas.Texture, FlatKind.Glyph, queue.View.DepthOf(matrix.Translation));
        foreach (var index in mesh.Indices)
        {
            var (at, uv, color, edge, softness) = mesh.Vertices[index];
            queue.Flats.Add(
                new(matrix.Translation + right * at.X + up * at.Y, uv, color.ToVector(), new(edge, softness))
            );
        }
    }

    /// <summary>
    /// The corners of the rectangle that its letters fill, in the world, as a view with these axes would draw them:
    /// so that what it lies over can be told.
    /// </summary>
    public void GetCorners(Span<Vector3> corners, Vector3 viewRight, Vector3 viewUp)
    {
        Build(World.Current.GetSystem<GlyphAtlas>());
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in mesh.Face)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        if (min.X > max.X)
            min = max = Vector2.Zero;
        var matrix = Transform.LocalToWorld;
        var (right, up) = (matrix.X.AsVector3() * (FontSize / SetSize), matrix.Y.AsVector3() * (FontSize / SetSize));
        if (FacesCamera)
            (right, up) = (viewRight * right.Length(), viewUp * up.Length());
        var origin = matrix.Translation;
        corners[0] = origin + right * min.X + up * min.Y;
        corners[1] = origin + right * max.X + up * min.Y;
        corners[2] = origin + right * min.X + up * max.Y;
        corners[3] = origin + right * max.X + up * max.Y;
    }

    void Build(GlyphAtlas atlas)
    {
        var style = new TextStyle
        {
            FontSize = SetSize,
            Alignment = Alignment,
            Wrap = false,
            Color = Color,
            OutlineWidth = Outline * SetSize,
            OutlineColor = OutlineColor,
        };
        if (builtFor == (Text, style, atlas.Generation))
            return;
        builtFor = (Text, style, atlas.Generation);
        TextMesher.Build(World.Current, Text, style, default, mesh);
    }
}
