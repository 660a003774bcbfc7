using Corvane.Engine.Rendering;

namespace Corvane.Engine.Widgets;

/// <summary>Moves the graphics' own meshes onto the canvas and batches them.</summary>
sealed class CanvasPainter
{
    // How far outside its rectangle a graphic may draw before it is wrongly skipped: outlines, shadows, overflow.
    const float CullMargin = 400;

    // Of an opaque area, where its edge pixels are partly covered, in canvas pixels.
    const float CoverMargin = 2;

    readonly WidgetMesh placed = new();

    public CanvasDrawList DrawList { get; } = new();

    public void Paint(CanvasWalk walk)
    {
        DrawList.Clear();
        foreach (ref readonly var sheet in walk.Sheets)
        foreach (var (component, state) in walk.ItemsOf(sheet))
        {
            if (state.Alpha <= 0 || state.Clip.IsEmpty)
                continue;
            if (component is Graphic graphic)
                Paint(graphic, state);
            else
                DrawList.Add(
                    new(BatchKind.Scene, null, null, state.Grey, state.Clip) { Alpha = state.Alpha },
                    (Renderer)component
                );
        }
    }

    void Paint(Graphic graphic, in InheritedState state)
    {
        var toCanvas = graphic.RectTransform.ToCanvas * state.Distortion;
        // Decoration is listed out of sight too, where its clip draws nothing of it, and faded out: held where and as
        // the picture on screen shows it, a lantern that drifts out of the sky or a ripple that fades away and comes
        // again must not change what the list holds (see Decoration).
        var isSkippedOutside = !state.MovesAsDecoration;
        var reach = RectTransform.Bounds(graphic.RectTransform.Rect, toCanvas);
        reach = new(reach.Min - new Vector2(CullMargin), reach.Size + new Vector2(2 * CullMargin));
        if (graphic.Culled || isSkippedOutside && (graphic.Color.A <= 0 || !reach.Overlaps(state.Clip)))
            return;

        placed.Clear();
        placed.Append(graphic.Mesh);
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (ref var vertex in placed.Vertices)
        {
            vertex.Position = Vector2.Transform(vertex.Position, toCanvas);
            vertex.Color = vertex.Color.WithAlpha(vertex.Color.A * state.Alpha);
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        }
        // Shrunk to nothing, as what waits unseen is, it shows nothing: listed, it would only part the batches around it.
        var isEmpty = !(min.X < max.X && min.Y < max.Y);
        if (placed.Indices.IsEmpty || isSkippedOutside && (isEmpty || !Rect.FromMinMax(min, max).Overlaps(state.Clip)))
            return;

        if (state.Shape != null)
            state.Shape.Cut(placed);
        DrawList.Add(
            new(graphic.Kind, graphic.Texture, graphic.Material, state.Grey || graphic.Grey, state.Clip),
            placed,
            state.MovesAsDecoration
        );
        // Only an upright rectangle, unfaded and uncut, hides what lies under it.
        if (state.Alpha < 1 || state.Shape != null || toCanvas.M12 != 0 || toCanvas.M21 != 0)
            return;
        var opaque = graphic.Opaque;
        if (opaque.IsEmpty)
            return;
        var (from, to) = (Vector2.Transform(opaque.Min, toCanvas), Vector2.Transform(opaque.Max, toCanvas));
        var covered = Rect.FromMinMax(
            Vector2.Min(from, to) + new Vector2(CoverMargin),
            Vector2.Max(from, to) - new Vector2(CoverMargin)
        );
        DrawList.AddCover(covered.Intersect(state.Clip));
    }
}
