namespace Corvane.Engine.Widgets;

/// <summary>Shades a label or image from top to bottom. Outline and shadow keep their colours.</summary>
public class GradientTint : MeshModifier
{
    [Authored]
    public Color Top
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    [Authored]
    public Color Bottom
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    /// <summary>Whether the graphic's own colour is multiplied in. Without, only its alpha is.</summary>
    [Authored]
    public bool Multiply
    {
        get;
        set => Change(ref field, value);
    } = true;

    public override void Modify(WidgetMesh mesh)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (ref var vertex in mesh.Face)
            (low, high) = (MathF.Min(low, vertex.Position.Y), MathF.Max(high, vertex.Position.Y));

        // Glyph quads have a wide empty margin, which would otherwise swallow both ends of the gradient.
        var margin = Graphic is Label label ? label.DrawnFontSize * GlyphAtlas.SpreadInEms : 0;
        (low, high) = (low + margin, high - margin);
        if (high <= low)
            return;

        foreach (ref var vertex in mesh.Face)
        {
            var t = (vertex.Position.Y - low) / (high - low);
            var shade = new Color(
                float.Lerp(Bottom.R, Top.R, t),
                float.Lerp(Bottom.G, Top.G, t),
                float.Lerp(Bottom.B, Top.B, t),
                float.Lerp(Bottom.A, Top.A, t)
            );
            vertex.Color = Multiply ? vertex.Color * shade : shade.WithAlpha(shade.A * vertex.Color.A);
        }
    }
}
