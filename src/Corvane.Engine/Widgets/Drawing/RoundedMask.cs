namespace Corvane.Engine.Widgets;

/// <summary>Cuts the graphics below it to a rounded rectangle or a circle. Figures and particles keep to its box.</summary>
public class RoundedMask : Mask, IRaycastFilter
{
    const int PointsPerCorner = 12;

    /// <summary>Half the shorter side or more gives a pill or a circle.</summary>
    public float Radius = 1000;

    readonly Vector2[] outline = new Vector2[4 * PointsPerCorner];

    float CornerRadius => Maths.Clamp(Radius, 0, MathF.Min(Opening.Width, Opening.Height) / 2);

    public bool IsRaycastLocationValid(Vector2 point)
    {
        var beyondCore =
            Vector2.Abs(RectTransform.CanvasToLocal(point) - Opening.Center)
            - Opening.Size / 2
            + new Vector2(CornerRadius);
        return Vector2.Max(beyondCore, Vector2.Zero).Length() <= CornerRadius;
    }

    internal override void Narrow(ref InheritedState state)
    {
        base.Narrow(ref state);
        state.Shape = this;

        var toCanvas = RectTransform.ToCanvas * state.Distortion;
        var (center, radius) = (Opening.Center, CornerRadius);
        var core = Opening.Size / 2 - new Vector2(radius);
        for (var i = 0; i < outline.Length; i++)
        {
            var (corner, step) = Math.DivRem(i, PointsPerCorner);
            // Half a step short of both ends, or the arcs of a circle would meet in edges of no length.
            var (sin, cos) = MathF.SinCos((corner + (step + 0.5f) / PointsPerCorner) * MathF.PI / 2);
            var side = new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            outline[i] = Vector2.Transform(center + side * core + radius * new Vector2(cos, sin), toCanvas);
        }
        if (toCanvas.GetDeterminant() < 0)
            outline.AsSpan().Reverse();
    }

    internal void Cut(WidgetMesh mesh) => mesh.CutTo(outline);
}
