using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;

namespace Corvane.Desktop.Rendering;

/// <summary>Draws the canvases' draw list, with the figures and particles that stand among the widgets.</summary>
sealed class InterfacePainter(GraphicsDevice device, FlatPainter flats, ScenePainter scenes, ScreenPainter screen)
{
    // Figures in panels are shown much larger than in a room.
    const float OutlineScale = 1.6f;
    const float OutlineRoom = 12;

    // Of a figure's layer's sides, in pixels.
    const int LayerStep = 64;

    static readonly Matrix4x4 CanvasToDevice = GraphicsDevice.WorldToDevice(View.Canvas);

    readonly DrawQueue queue = new();
    FlatVertex[] triangles = [];
    int measuredBatches;
    RenderTexture? layer;

    /// <param name="figureScale">How many times larger than the target figures are drawn, to smooth their edges.</param>
    /// <param name="first">The first batch to draw, where the target holds those before it already.</param>
    /// <param name="keepsAfter">How many batches to draw before handing the target to <paramref name="keep"/>; -1 for none.</param>
    /// <param name="within">The area of the canvas to draw, where not all of it.</param>
    /// <param name="until">The batch before which to stop, where not at the end.</param>
    public void Draw(
        CanvasDrawList list,
        RenderTexture target,
        int figureScale,
        int first = 0,
        int keepsAfter = -1,
        Action<int>? keep = null,
        Rect? within = null,
        int until = int.MaxValue
    )
    {
        var area = within ?? new Rect(Vector2.Zero, Screen.Size);
        device.DrawInto(target);
        var batches = list.Batches;
        var last = Math.Min(until, batches.Length);
        for (var i = first; i <= last; i++)
        {
            if (i == keepsAfter && keep != null)
            {
                keep(i);
                device.DrawInto(target);
            }
            if (i == last)
                break;
            var clip = batches[i].Clip.Intersect(area);
            // Widgets whose triangles all lie outside the area draw nothing there.
            if (clip.IsEmpty || batches[i].Kind != BatchKind.Scene && !Grown(batches[i].Extent, 1).Overlaps(clip))
                continue;
            var batch = batches[i] with { Clip = clip };
            if (batch.Kind == BatchKind.Scene)
                DrawScene(list, batch, target, figureScale);
            else if (batch.IndexCount > 0)
                DrawWidgets(list, batch);
        }
    }

    /// <summary>
    /// Whether some of the list's large pictures would go to the device as they are drawn into a target of this size, and
    /// are still being made ready for that on other threads or handed to it, one a frame (see
    /// <see cref="GraphicsDevice.Awaits"/>).
    /// </summary>
    public bool AwaitsPictures(CanvasDrawList list, Vector2 viewport, int frame)
    {
        // Measuring every batch at each picture would cost a still screen more than all else: what was measured is
        // measured again only once the batches, their textures or the triangles that draw a page the device may still
        // take anew have changed, or while pages are being made ready or a halved page is read more finely for a time.
        var batches = BatchesSignature(list);
        if (batches == measuredBatches && !device.IsMakingReady && !device.WeighsDetail)
            return false;
        measuredBatches = batches;
        var (awaits, mayHandOver) = (false, true);
        foreach (ref readonly var batch in list.Batches)
        {
            var texture = batch.Texture;
            // A batch that its clip hides, as a list's cells scrolled out of sight, is not drawn.
            if (
                texture == null
                || batch.Kind != BatchKind.Sprites
                || batch.IndexCount == 0
                || batch.Clip.Intersect(new Rect(Vector2.Zero, Screen.Size)).IsEmpty
                || !device.MayChange(texture)
            )
                continue;
            var density =
                batch.Material != null && FlatPainter.Animates(batch.Material.Values)
                    ? TexelDensity.FullSizeOnly
                    : TexelDensity.Of(Triangles(list, batch), texture, CanvasToDevice, viewport);
            awaits |= device.Awaits(texture, density, frame, ref mayHandOver);
        }
        return awaits;
    }

    // A bar that fills, or a dial that swells as it comes, keeps its batch and its count of triangles while it reads its
    // page ever more finely or coarsely: where the device may yet take that page anew, the triangles' places count too.
    int BatchesSignature(CanvasDrawList list)
    {
        var signature = new HashCode();
        var vertices = list.Vertices;
        foreach (ref readonly var batch in list.Batches)
        {
            signature.Add(batch.Texture);
            signature.Add(batch.IndexCount);
            if (batch.Kind != BatchKind.Sprites || batch.Texture == null || !device.MayChange(batch.Texture))
                continue;
            foreach (var index in list.Indices.Slice(batch.FirstIndex, batch.IndexCount))
            {
                signature.Add(vertices[index].Position);
                signature.Add(vertices[index].Uv);
            }
        }
        return signature.ToHashCode();
    }

    void DrawWidgets(CanvasDrawList list, in CanvasBatch batch)
    {
        var material = batch.Material;
        var texture = batch.Texture != null ? batch.Texture : device.White;
        var tint = material == null ? Vector4.One : TintOf(material);
        var vertices = Triangles(list, batch);

        device.Clip(batch.Clip);
        GraphicsDevice.SetState(blend: true);
        if (batch.Kind == BatchKind.Glyphs)
            flats.Draw(vertices, texture, FlatKind.Glyph, CanvasToDevice, tint);
        else if (material != null && FlatPainter.Animates(material.Values))
            flats.DrawAnimated(vertices, texture, material.Values, CanvasToDevice, tint);
        else if (batch.Texture == null)
            flats.DrawBlank(vertices, CanvasToDevice, tint);
        else
            flats.Draw(vertices, texture, FlatKind.Picture, CanvasToDevice, tint);
    }

    static Vector4 TintOf(Material material) =>
        (material.GetFloat(ShaderProperty.Warning) > 0 ? ShaderProperty.WarningColor : material.Color).ToVector();

    ReadOnlySpan<FlatVertex> Triangles(CanvasDrawList list, in CanvasBatch batch)
    {
        var material = batch.Material;
        var glow = material != null && material.Shading == Shading.Additive ? 1 : 0;
        var grey =
            batch.Grey ? 1
            : material != null ? material.GetFloat(ShaderProperty.Grey)
            : 0;
        if (triangles.Length < batch.IndexCount)
            triangles = new FlatVertex[2 * batch.IndexCount];

        var vertices = list.Vertices;
        var indices = list.Indices.Slice(batch.FirstIndex, batch.IndexCount);
        for (var i = 0; i < indices.Length; i++)
        {
            var (position, uv, color, edge, softness) = vertices[indices[i]];
            triangles[i] =
                batch.Kind == BatchKind.Glyphs
                    ? new(new(position, 0), uv, Greyed(color, grey), new(edge, softness))
                    : new(new(position, 0), uv, color.ToVector(), new(glow, grey));
        }
        return triangles.AsSpan(0, indices.Length);
    }

    static Vector4 Greyed(Color color, float amount)
    {
        var luma = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        return Vector4.Lerp(color.ToVector(), new(luma, luma, luma, color.A), amount);
    }

    void DrawScene(CanvasDrawList list, in CanvasBatch batch, RenderTexture target, int figureScale)
    {
        queue.Collect(View.Canvas, list.RenderersOf(batch));
        if (queue.Meshes.Solid.Count + queue.Meshes.SeeThrough.Count == 0)
        {
            device.Clip(batch.Clip);
            scenes.Overlay(queue, batch.Alpha);
            return;
        }

        // On a layer of its own, a figure has its own depths and fades as one picture, not part by part. The layer
        // holds only the target's pixels that the figure covers, at the figure's scale.
        var area = Extent().Intersect(batch.Clip);
        var (left, top, width, height) = PixelsOf(area, target);
        if (width == 0 || height == 0)
            return;
        var layer = LayerOf(width * figureScale, height * figureScale);
        device.DrawInto(
            layer,
            left * figureScale,
            top * figureScale,
            target.Width * figureScale,
            target.Height * figureScale
        );
        device.Clip(Grown(area, OutlineRoom));
        device.Clear(Color.Clear);
        scenes.Draw(queue, Lighting.Stage, OutlineScale);
        device.DrawInto(target);
        device.Clip(area);
        var portion = new Vector2(width * figureScale, height * figureScale) / new Vector2(layer.Width, layer.Height);
        screen.Overlay(layer, batch.Alpha, left, top, width, height, portion);
    }

    /// <summary>The whole pixels of a target that an area of the canvas touches, from the target's top row.</summary>
    static (int Left, int Top, int Width, int Height) PixelsOf(Rect area, RenderTexture target)
    {
        var size = new Vector2(target.Width, target.Height);
        var min = Vector2.Clamp(Floor(area.Min * size / Screen.Size), Vector2.Zero, size);
        var max = Vector2.Clamp(Ceiling(area.Max * size / Screen.Size), Vector2.Zero, size);
        if (max.X <= min.X || max.Y <= min.Y)
            return default;
        // The canvas counts from its bottom row.
        return ((int)min.X, (int)(size.Y - max.Y), (int)(max.X - min.X), (int)(max.Y - min.Y));

        static Vector2 Floor(Vector2 value) => new(MathF.Floor(value.X), MathF.Floor(value.Y));

        static Vector2 Ceiling(Vector2 value) => new(MathF.Ceiling(value.X), MathF.Ceiling(value.Y));
    }

    /// <summary>
    /// A layer of at least this size. It only grows, in steps, so that a figure that moves or turns does not make a
    /// new one each time.
    /// </summary>
    RenderTexture LayerOf(int width, int height)
    {
        if (layer != null && layer.Width >= width && layer.Height >= height)
            return layer;
        if (layer != null)
        {
            (width, height) = (Math.Max(width, layer.Width), Math.Max(height, layer.Height));
            device.Free(layer);
        }
        return layer = new RenderTexture(RoundUp(width), RoundUp(height));

        static int RoundUp(int side) => (side + LayerStep - 1) / LayerStep * LayerStep;
    }

    /// <summary>An area of the canvas that holds everything in the queue.</summary>
    Rect Extent() => Grown(queue.Extent(), OutlineRoom);

    static Rect Grown(Rect area, float margin) =>
        Rect.FromMinMax(area.Min - new Vector2(margin), area.Max + new Vector2(margin));
}
