namespace Corvane.Engine.Widgets;

/// <summary>Turns text into quads on the glyph atlas: shadows first, then outlines, then the letters.</summary>
public static class TextMesher
{
    const float Contour = 0.5f;

    // Any nearer to the end of the distance field, and the glyph's quad would show.
    const float LowestEdge = 0.06f;

    // Room for the smoothing of an edge, also when the text is shown smaller than it was set.
    const float FringeInEms = 0.06f;
    const float LeastFringe = 2;

    const float BoldInEms = 0.018f;

    // Chinese faces come in one light weight, so Chinese titles are thickened to stand as heavy as the Latin ones. A
    // title is large and outlined; ink on a button or a card is neither, and a dense character thickened there (繼, 續)
    // runs its strokes together into one dark blot, with no outline between it and what it stands on.
    const float TitleSize = 36;
    const float HeavyChineseInEms = 0.03f;
    const float ItalicSlant = 0.2f;

    // Letters and an edge this near in shade run together into one blot.
    const float LeastContrast = 2;

    /// <summary>
    /// Whether a letter is drawn without the outline or shadow of that colour: one that its text tints in about the
    /// shade of the label's edge, as a dark figure in a sentence on a light ground, would run into it, and reads on that
    /// ground bare. Letters in the label's own colour keep the edge that the label was given.
    /// </summary>
    public static bool LeavesOutTheEdge(in StyledChar letter, Color edge) =>
        letter.Color is { } tint && Color.Contrast(tint, edge) < LeastContrast;

    /// <summary>Replaces the mesh by the text. Build it again when <see cref="GlyphAtlas.Generation"/> changes.</summary>
    public static void Build(World world, string text, in TextStyle style, Rect box, WidgetMesh mesh)
    {
        var atlas = world.GetSystem<GlyphAtlas>();
        atlas.ScratchLayout.SetText(atlas, text, style);
        atlas.ScratchLayout.Fit(box.Size);
        Build(atlas, atlas.ScratchLayout, style, box, mesh);
    }

    public static void Build(GlyphAtlas atlas, TextLayout layout, in TextStyle style, Rect box, WidgetMesh mesh)
    {
        mesh.Clear();
        var outline = style.OutlineWidth * layout.FontSize / style.FontSize;
        var shadowed = style.ShadowOffset != Vector2.Zero || style.ShadowSoftness > 0;
        // A hard shadow straight below or above the outline, in its colour, is the outline's shape moved: both are drawn
        // in one layer, which spares most of the shadow's pixels. Layers of one colour over each other give the same
        // whichever lies on top, so the letters' own order of shadows and outlines does not matter.
        var drop =
            shadowed
            && outline > 0
            && style.ShadowSoftness == 0
            && style.ShadowOffset.X == 0
            && style.ShadowColor == style.OutlineColor
                ? style.ShadowOffset.Y
                : 0;
        if (shadowed && drop == 0)
            AddCoat(
                atlas,
                layout,
                style,
                box,
                mesh,
                new(style.ShadowColor, outline, style.ShadowOffset, style.ShadowSoftness)
            );
        if (outline > 0)
            AddCoat(atlas, layout, style, box, mesh, new(style.OutlineColor, outline, Drop: drop));
        mesh.BeginFace();
        AddCoat(atlas, layout, style, box, mesh, default);
    }

    static void AddCoat(
        GlyphAtlas atlas,
        TextLayout layout,
        in TextStyle style,
        Rect box,
        WidgetMesh mesh,
        in Coat coat
    )
    {
        var lines = layout.Lines;
        while (style.Truncate && lines.Length > 1 && TextLayout.BottomOf(lines[^1]) > box.Height + 0.5f)
            lines = lines[..^1];
        if (lines.IsEmpty)
            return;

        var outlined = style.OutlineWidth > 0;
        var shares = style.Alignment.Shares();
        var top = box.Max.Y - (box.Height - TextLayout.BottomOf(lines[^1])) * shares.Y;
        foreach (var line in lines)
        {
            var pen = coat.Offset + new Vector2(box.Min.X + (box.Width - line.Width) * shares.X, top - line.Baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                var letter = layout.Chars[i];
                if (coat.Color is { } edge && LeavesOutTheEdge(letter, edge))
                {
                    pen.X += layout.AdvanceOf(i);
                    continue;
                }
                var own = coat.Color ?? letter.Color;
                var color = own is { } tint ? tint.WithAlpha(tint.A * style.Color.A) : style.Color;
                var em = layout.FontSize * letter.Size;
                var heavy = outlined && em >= TitleSize && IsChinese(letter.CodePoint);
                AddGlyph(mesh, atlas.Find(letter.CodePoint), letter, pen, em, heavy, color, coat);
                pen.X += layout.AdvanceOf(i);
            }
        }
    }

    static void AddGlyph(
        WidgetMesh mesh,
        in AtlasGlyph glyph,
        in StyledChar letter,
        Vector2 pen,
        float em,
        bool heavy,
        Color color,
        in Coat coat
    )
    {
        if (glyph.Min == glyph.Max)
            return;

        var distancePerUnit = Contour / (GlyphAtlas.SpreadInEms * em);
        var softness = MathF.Min(coat.Softness * distancePerUnit, Contour - LowestEdge);
        var thickening = (letter.Bold ? BoldInEms : 0) + (heavy ? HeavyChineseInEms : 0);
        var growth = coat.Growth + MathF.Min(thickening, glyph.Room) * em;
        var edge = MathF.Max(Contour - growth * distancePerUnit, LowestEdge + softness);

        // What this coat cannot reach of the glyph's margin is left out. The letters keep their height: gradients go by it.
        var reach = (Contour - edge + softness) / distancePerUnit + MathF.Max(FringeInEms * em, LeastFringe);
        var spare = MathF.Max(GlyphAtlas.SpreadInEms - reach / em, 0);
        var (min, max, uvAtMin, uvAtMax, _) = glyph.Inset(new(spare, coat.Color is null ? 0 : spare));
        var (low, high) = (pen + min * em, pen + max * em);
        if (coat.Drop == 0)
            AddQuad(mesh, new(low, uvAtMin, color, edge, softness), high, uvAtMax, letter.Italic, pen);
        else if (letter.Italic || MathF.Abs(coat.Drop) > spare * em)
        {
            // The quad, grown by the drop, would reach past the glyph's margin into its neighbours on the page.
            AddQuad(mesh, new(low, uvAtMin, color, edge), high, uvAtMax, letter.Italic, pen);
            var moved = pen + new Vector2(0, coat.Drop);
            AddQuad(mesh, new(moved + min * em, uvAtMin, color, edge), moved + max * em, uvAtMax, letter.Italic, moved);
        }
        else
        {
            var uvPerUnit = (uvAtMax.Y - uvAtMin.Y) / (high.Y - low.Y);
            if (coat.Drop < 0)
                (low.Y, uvAtMin.Y) = (low.Y + coat.Drop, uvAtMin.Y + coat.Drop * uvPerUnit);
            else
                (high.Y, uvAtMax.Y) = (high.Y + coat.Drop, uvAtMax.Y + coat.Drop * uvPerUnit);
            // The shadow at a point shows what the outline shows the drop away from it.
            var shadow = WidgetVertex.WithShadow(-coat.Drop * uvPerUnit);
            AddQuad(mesh, new(low, uvAtMin, color, edge, shadow), high, uvAtMax, italic: false, pen);
        }
    }

    static void AddQuad(WidgetMesh mesh, in WidgetVertex min, Vector2 max, Vector2 uvAtMax, bool italic, Vector2 pen)
    {
        mesh.AddQuad(min, max, uvAtMax);
        if (italic)
            foreach (ref var corner in mesh.Vertices[^4..])
                corner.Position += new Vector2((corner.Position.Y - pen.Y) * ItalicSlant, 0);
    }

    static bool IsChinese(int codePoint) => codePoint is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF;

    /// <summary>
    /// One pass over the whole text. Without a colour it takes the letters' own. <see cref="Drop"/> is how far up a
    /// hard shadow of the same colour lies, drawn in the same pass.
    /// </summary>
    readonly record struct Coat(
        Color? Color,
        float Growth,
        Vector2 Offset = default,
        float Softness = 0,
        float Drop = 0
    );
}
