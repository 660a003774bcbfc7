namespace Corvane.Engine.Widgets;

/// <summary>Cuts an image's mesh down to the part that its fill amount uncovers.</summary>
static class ImageFill
{
    public static void Apply(WidgetMesh mesh, Rect rect, FillMethod method, float amount, float startDegrees)
    {
        if (method is FillMethod.Clockwise or FillMethod.Anticlockwise)
        {
            var sweep = amount * MathF.Tau;
            var start = startDegrees * Maths.DegToRad - (method == FillMethod.Anticlockwise ? sweep : 0);
            KeepSector(mesh, rect, start, sweep);
            return;
        }

        var covered = rect.Size * (1 - amount);
        var kept = (
            method switch
            {
                FillMethod.FromLeft => new Insets { Right = covered.X },
                FillMethod.FromRight => new Insets { Left = covered.X },
                FillMethod.FromBottom => new Insets { Top = covered.Y },
                _ => new Insets { Bottom = covered.Y },
            }
        ).Shrink(rect);
        mesh.CutTo([kept.Min, new(kept.XMax, kept.Y), kept.Max, new(kept.X, kept.YMax)]);
    }

    // A sector is convex only up to a half turn, so it is cut as wedges of a third of its sweep.
    static void KeepSector(WidgetMesh mesh, Rect rect, float start, float sweep)
    {
        const int wedges = 3;
        Span<Vector2> outlines = stackalloc Vector2[3 * wedges];
        for (var i = 0; i < wedges; i++)
        {
            outlines[3 * i] = rect.Center;
            outlines[3 * i + 1] = FarPoint(rect, start + sweep * (i + 1) / wedges);
            outlines[3 * i + 2] = FarPoint(rect, start + sweep * i / wedges);
        }
        mesh.CutTo(outlines, cornersEach: 3);
    }

    static Vector2 FarPoint(Rect rect, float bearing) =>
        rect.Center + 2 * rect.Size * new Vector2(MathF.Sin(bearing), MathF.Cos(bearing));
}
