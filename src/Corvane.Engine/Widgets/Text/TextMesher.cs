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

    // Chinese faces come in one light weight, so Chinese titles are thickened to stand as heavy as the Latin ones.
    const float TitleSize = 36;
    const float HeavyChineseInEms = 0.03f;
    const float ItalicSlant = 0.2f;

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
        if (style.ShadowOffset != Vector2.Zero || style.ShadowSoftness > 0)
            AddCoat(
                atlas,
                layout,
                style,
                box,
                mesh,
                new(style.ShadowColor, outline, style.ShadowOffset, style.ShadowSoftness)
            );
        if (outline > 0)
            AddCoat(atlas, layout, style, box, mesh, new(style.OutlineColor, outline));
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

        var shares = style.Alignment.Shares();
        var top = box.Max.Y - (box.Height - TextLayout.BottomOf(lines[^1])) * shares.Y;
        foreach (var line in lines)
        {
            var pen = coat.Offset + new Vector2(box.Min.X + (box.Width - line.Width) * shares.X, top - line.Baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                var letter = layout.Chars[i];
                var own = coat.Color ?? letter.Color;
                var color = own is { } tint ? tint.WithAlpha(tint.A * style.Color.A) : style.Color;
                AddGlyph(mesh, atlas.Find(letter.CodePoint), letter, pen, layout.FontSize * letter.Size, color, coat);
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
        Color color,
        in Coat coat
    )
    {
        if (glyph.Min == glyph.Max)
            return;

        var distancePerUnit = Contour / (GlyphAtlas.SpreadInEms * em);
        var softness = MathF.Min(coat.Softness * distancePerUnit, Contour - LowestEdge);
        var growth =
            coat.Growth
            + (letter.Bold ? BoldInEms * em : 0)
            + (em >= TitleSize && IsChinese(letter.CodePoint) ? HeavyChineseInEms * em : 0);
        var edge = MathF.Max(Contour - growth * distancePerUnit, LowestEdge + softness);

        // What this coat cannot reach of the glyph's margin is left out. The letters keep their height: gradients go by it.
        var reach = (Contour - edge + softness) / distancePerUnit + MathF.Max(FringeInEms * em, LeastFringe);
        var spare = MathF.Max(GlyphAtlas.SpreadInEms - reach / em, 0);
        var (min, max, uvAtMin, uvAtMax) = glyph.Inset(new(spare, coat.Color is null ? 0 : spare));
        mesh.AddQuad(new(pen + min * em, uvAtMin, color, edge, softness), pen + max * em, uvAtMax);
        if (letter.Italic)
            foreach (ref var corner in mesh.Vertices[^4..])
                corner.Position += new Vector2((corner.Position.Y - pen.Y) * ItalicSlant, 0);
    }

    static bool IsChinese(int codePoint) => codePoint is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF;

    /// <summary>One pass over the whole text. Without a colour it takes the letters' own.</summary>
    readonly record struct Coat(Color? Color, float Growth, Vector2 Offset = default, float Softness = 0);
}
