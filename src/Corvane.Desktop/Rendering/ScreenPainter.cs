using System.Numerics;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Engine.Rendering;
using Raylib_cs;
using Color = Corvane.Engine.Color;
using Material = Corvane.Engine.Rendering.Material;

namespace Corvane.Desktop.Rendering;

/// <summary>Runs the full-screen passes.</summary>
sealed class ScreenPainter(GraphicsDevice device) : IScreenPasses
{
    const int QuadVertices = 6;

    // The batches that a software renderer begins with, and keeps to unless drawing comes faster than its threads
    // paint (see TakeUpBatches), and how many copies of a small target each of the stretches that take them up makes.
    const int SoftwareBatches = 4;
    const int BatchSize = 256;
    const int PassesFirst = 8;
    const int PassesAfter = 2;

    static readonly int[] PatchLayout = [4];
    static readonly ShaderValues NoValues = new();

    readonly Dictionary<(ScreenPass, bool), ShaderProgram> programs = [];
    readonly ShaderProgram smoothPatches = new("screen", nameof(ScreenPass.AntiAlias), "PATCHES");
    readonly uint patchVertexArray = Rlgl.LoadVertexArray();
    readonly uint emptyVertexArray = Rlgl.LoadVertexArray();
    readonly RenderTexture batchSource = new(BatchSize, BatchSize);
    readonly RenderTexture batchTarget = new(BatchSize, BatchSize);
    RenderTexture? screen;
    bool drewToScreen;

    /// <summary>Runs an effect with <paramref name="result"/> standing for the screen. False if it drew nothing there.</summary>
    public bool Apply(ImageEffect effect, RenderTexture source, RenderTexture result)
    {
        (screen, drewToScreen) = (result, false);
        try
        {
            effect.OnRenderImage(this, source, null);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        return drewToScreen;
    }

    public void Blit(
        Texture source,
        RenderTexture? destination,
        ScreenPass pass = ScreenPass.Copy,
        Material? material = null
    ) => Blit(source, destination, pass, material, within: null);

    /// <summary>Copies only this area of the canvas from a picture of the same size.</summary>
    public void Blit(Texture source, RenderTexture destination, Rect within) =>
        Blit(source, destination, ScreenPass.Copy, null, within);

    void Blit(Texture source, RenderTexture? destination, ScreenPass pass, Material? material, Rect? within)
    {
        drewToScreen |= destination == null;
        var target = destination == null ? screen! : destination;
        device.DrawInto(target);
        if (within is { } area)
            device.Clip(area);
        var program = ProgramFor(pass, source.Width == target.Width && source.Height == target.Height);
        Draw(Prepare(program, source, material == null ? NoValues : material.Values), blend: false);
    }

    /// <summary>
    /// Makes <paramref name="result"/> a copy of a picture of the same size with the edges in some rectangles smoothed.
    /// A copy of the memory and a pass over the rectangles cost a software renderer less than a pass over them and another
    /// to copy them back.
    /// </summary>
    public void SmoothEdges(RenderTexture picture, RenderTexture result, ReadOnlySpan<Vector4> patches)
    {
        if (!device.TryCopy(picture, result))
            Blit(picture, result);
        GraphicsDevice.SetState(blend: false);
        Rlgl.EnableVertexArray(patchVertexArray);
        device.Stream.Feed(patches, 0, PatchLayout, perInstance: true);
        DrawPatches(smoothPatches, picture, result, patches.Length);
    }

    /// <summary>
    /// Has a software renderer take up each of its batches again, and so let go of the textures that they hold: the
    /// pages that a screen drew, which the device deleted as the screen was torn down, stay with the batches that
    /// painted them until then. Waits for the device. For a change of screen, where no frame is timed.
    /// </summary>
    /// <remarks>
    /// The renderer paints each stretch of drawing, up to a flush, as a batch of its own, which keeps every texture that
    /// its triangles read. For new drawing it takes up the first batch whose painting is done, and makes another only
    /// when all are still being painted; so with its threads idle it takes up the first, and the pictures of a screen
    /// seldom reach the others. Each stretch here is a copy between two small targets of this painter's own: the first
    /// takes the renderer's threads a while, and each after it is placed while those before it are still being painted,
    /// so that it takes up the next batch.
    /// </remarks>
    public void TakeUpBatches()
    {
        GraphicsDriver.Finish();
        for (var stretch = 0; stretch < SoftwareBatches; stretch++)
        {
            for (var pass = 0; pass < (stretch == 0 ? PassesFirst : PassesAfter); pass++)
                Blit(batchSource, batchTarget);
            GraphicsDriver.Flush();
        }
        GraphicsDriver.Finish();
    }

    /// <summary>Lays a picture over the current target.</summary>
    public void Overlay(RenderTexture layer, float opacity) =>
        Draw(Prepare(ProgramFor(ScreenPass.Copy), layer, NoValues, opacity), blend: true);

    /// <summary>
    /// Lays the part of a layer from its first row and column on over an area of the current target, in its pixels
    /// from its top row.
    /// </summary>
    /// <param name="portion">How much of the layer's width and height the area takes.</param>
    public void Overlay(RenderTexture layer, float opacity, int left, int top, int width, int height, Vector2 portion)
    {
        Rlgl.Viewport(left, top, width, height);
        Draw(Prepare(ProgramFor(ScreenPass.Copy), layer, NoValues, opacity), blend: true, portion: portion);
        Rlgl.Viewport(0, 0, (int)device.Viewport.X, (int)device.Viewport.Y);
    }

    /// <summary>Shows a finished picture in an area of the window, with black bars around it.</summary>
    /// <param name="parts">
    /// The parts of the window to draw, in its pixels from the lower left corner, where the window holds the rest of the
    /// picture already; null for all of it.
    /// </param>
    public void Present(RenderTexture picture, Rect area, IReadOnlyList<Rect>? parts = null)
    {
        var isSameSize = area.Size == new Vector2(picture.Width, picture.Height);
        var program = Prepare(ProgramFor(ScreenPass.Copy, isSameSize), picture, NoValues);
        device.DrawIntoWindow(area);
        if (parts == null)
        {
            if (area.Size != new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()))
                device.Clear(Color.Black);
            Draw(program, blend: false, upsideDown: true);
            return;
        }
        Rlgl.EnableScissorTest();
        foreach (var part in parts)
        {
            Rlgl.Scissor((int)part.X, (int)part.Y, (int)part.Width, (int)part.Height);
            Draw(program, blend: false, upsideDown: true);
        }
        Rlgl.DisableScissorTest();
    }

    // Filtering is most of what a copy costs a software renderer, and at the same size it changes nothing.
    ShaderProgram ProgramFor(ScreenPass pass, bool isSameSize = false) =>
        programs.TryGetValue((pass, isSameSize), out var program)
            ? program
            : programs[(pass, isSameSize)] = new("screen", pass.ToString(), isSameSize ? "SAME_SIZE" : "RESIZED");

    ShaderProgram Prepare(ShaderProgram program, Texture source, ShaderValues values, float opacity = 1)
    {
        var picture = device.Resident(source).Id;
        var bloom = values.GetTexture(ShaderProperty.BlurTexture);
        program.Use();
        if (bloom != null)
            program.SetTexture("bloom", device.Resident(bloom).Id, slot: 1);
        program.SetTexture("picture", picture);
        program.Set("texel", 1f / source.Width, 1f / source.Height);
        program.Set("curve", values.GetVector(ShaderProperty.ThresholdCurve));
        program.Set("offsets", values.GetVector(ShaderProperty.BlurOffsets));
        program.Set(
            "amounts",
            values.GetFloat(ShaderProperty.Threshold),
            values.GetFloat(ShaderProperty.BloomFactor),
            values.GetFloat(ShaderProperty.RadialFactor),
            opacity
        );
        return program;
    }

    void DrawPatches(ShaderProgram program, RenderTexture source, RenderTexture destination, int count)
    {
        device.DrawInto(destination);
        Prepare(program, source, NoValues);
        Rlgl.DrawVertexArrayInstanced(0, QuadVertices, count);
        device.DrawCalls++;
    }

    void Draw(ShaderProgram program, bool blend, bool upsideDown = false, Vector2? portion = null)
    {
        program.Set("upsideDown", upsideDown ? 1 : 0);
        program.Set("portion", new Vector4(portion ?? Vector2.One, 0, 0));
        GraphicsDevice.SetState(blend);
        Rlgl.EnableVertexArray(emptyVertexArray);
        Rlgl.DrawVertexArray(0, 3);
        device.DrawCalls++;
    }
}
