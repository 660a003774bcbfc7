namespace Corvane.Engine.Widgets;

/// <summary>
/// A corner of a widget's triangle. For glyphs the texture's alpha is a distance: the shape ends where it falls to
/// <see cref="Edge"/>, blurred by <see cref="Softness"/> to either side.
/// </summary>
public record struct WidgetVertex(Vector2 Position, Vector2 Uv, Color Color, float Edge = 0, float Softness = 0)
{
    public static WidgetVertex Lerp(in WidgetVertex start, in WidgetVertex end, float t) =>
        start with
        {
            Position = Vector2.Lerp(start.Position, end.Position, t),
            Uv = Vector2.Lerp(start.Uv, end.Uv, t),
            Color = Color.Lerp(start.Color, end.Color, t),
        };
}
