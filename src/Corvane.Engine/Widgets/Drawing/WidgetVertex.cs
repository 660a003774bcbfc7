namespace Corvane.Engine.Widgets;

/// <summary>
/// A corner of a widget's triangle. For glyphs the texture's alpha is a distance: the shape ends where it falls to
/// <see cref="Edge"/>, blurred by <see cref="Softness"/> to either side. A softness of <see cref="WithShadow"/> stands for
/// none, and for the glyph read a second time a little up or down the texture: a shadow of the same colour in the same
/// layer, laid as a second layer over the first would be.
/// </summary>
public record struct WidgetVertex(Vector2 Position, Vector2 Uv, Color Color, float Edge = 0, float Softness = 0)
{
    /// <summary>The softness of a glyph whose shadow reads the texture <paramref name="shift"/> further up it.</summary>
    /// <remarks>A shift is a small part of the texture's height, so the softness lies near -1, where no other can.</remarks>
    public static float WithShadow(float shift) => -1 - shift;

    public static WidgetVertex Lerp(in WidgetVertex start, in WidgetVertex end, float t) =>
        start with
        {
            Position = Vector2.Lerp(start.Position, end.Position, t),
            Uv = Vector2.Lerp(start.Uv, end.Uv, t),
            Color = Color.Lerp(start.Color, end.Color, t),
        };
}
