using System.Numerics;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;
using Raylib_cs;
using Color = Corvane.Engine.Color;
using Mesh = Corvane.Engine.Rendering.Mesh;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// What the painters share: the assets on the device, and the target being drawn into. Targets are drawn upside down,
/// which puts their top row first, as in every other texture; only the copy to the window turns the picture over.
/// </summary>
sealed class GraphicsDevice
{
    // Much smaller portions cost more in waking threads than they gain.
    const int CornersPerFlush = 20_000;

    // Turns y over, and stretches depth from 0..1 to the -1..1 that OpenGL clips to.
    static readonly Matrix4x4 ClipToDevice = Matrix4x4.CreateScale(1, -1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    readonly ResidentCache<Texture, DeviceTexture> textures = new();
    readonly ResidentCache<Mesh, DeviceMesh> meshes = new();
    readonly Func<Mesh, DeviceMesh> uploadMesh;
    readonly Func<Texture, DeviceTexture> uploadWhole;
    readonly Func<Texture, DeviceTexture> uploadHalved;
    readonly bool isSoftware = GraphicsDriver.IsSoftware(GraphicsDriver.DeviceName());
    readonly DepthBuffers depths = new();
    readonly PictureDecoder decoder = new();
    readonly Func<Texture, DecodedLevels, bool> holds;
    Vector2 offset;
    int cornersWaiting;

    public GraphicsDevice()
    {
        var assembler = new MeshAssembler();
        uploadMesh = mesh => new(mesh, assembler);
        // Elsewhere the device's memory is not the process's.
        var withMipmaps = !isSoftware;
        uploadWhole = each =>
            new(
                each,
                isDistanceField: false,
                withMipmaps: withMipmaps,
                depths: depths,
                decoded: decoder.Find(each),
                makesOwnMipmaps: isSoftware
            );
        uploadHalved = each =>
            new(
                each,
                isDistanceField: false,
                isHalved: true,
                withMipmaps: false,
                decoded: decoder.Find(each),
                makesOwnMipmaps: isSoftware
            );
        holds = Holds;
        // The library skips a mode that it believes set, as it is after an earlier window of the process, whose context
        // is gone: a new context would go on replacing what it draws over.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    public StreamBuffer Stream { get; } = new();
    public Texture White { get; } = new(1, 1, [255, 255, 255, 255]);
    public int DrawCalls { get; set; }

    /// <summary>The size in pixels of the picture drawn into.</summary>
    public Vector2 Viewport { get; private set; }

    public static Matrix4x4 WorldToDevice(in View view) => view.WorldToClip * ClipToDevice;

    public static void SetState(bool blend, bool testDepth = false, bool writeDepth = false, bool cull = false)
    {
        Switch(blend, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        Switch(testDepth, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        Switch(writeDepth, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(cull, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);

        static void Switch(bool on, Action enable, Action disable) => (on ? enable : disable)();
    }

    public DeviceTexture Resident(Texture texture, bool isDistanceField = false) =>
        isDistanceField
            ? textures.Get(texture, static each => new(each, isDistanceField: true)).Refreshed()
            : Resident(texture, TexelDensity.Unknown);

    /// <summary>
    /// A software renderer keeps every texture in the process's memory, and paints at most 960 pixels tall, where the
    /// canvas is 1334, so that much of the art is never read at its full size, and some never shrunk. So it is given
    /// only what is read: a texture that no pixel reads at full size goes to the device at half its size, which is its
    /// first mipmap, and one that no pixel shrinks goes without mipmaps. The first draw that reads more brings it back
    /// whole, or makes the mipmaps. The picture is the same either way.
    /// </summary>
    /// <param name="density">How finely it is drawn now; with <see cref="TexelDensity.Unknown"/> it is kept whole.</param>
    public DeviceTexture Resident(Texture texture, TexelDensity density)
    {
        var halves = isSoftware && density.AllowsHalving && DeviceTexture.CanHalve(texture);
        var copy = textures.Get(texture, halves ? uploadHalved : uploadWhole);
        if (copy.IsHalved && !halves)
        {
            textures.Free(texture);
            copy = textures.Get(texture, uploadWhole);
        }
        if (!copy.HasMipmaps && density.NeedsMipmaps(copy.Scale))
            copy.MakeMipmaps(decoder.Find(texture));
        return copy.Refreshed();
    }

    /// <summary>
    /// Whether a picture that draws a large texture so finely should wait for it: while it is being made ready on another
    /// thread for what the device lacks of it, and for a frame after handing it to the device. Begins on it, unless it
    /// has begun.
    /// </summary>
    /// <param name="mayHandOver">
    /// Whether it may go to the device now, once ready; it is false afterwards, if it did. Each takes a frame of its own.
    /// </param>
    public bool Awaits(Texture texture, TexelDensity density, int frame, ref bool mayHandOver)
    {
        if (!PictureDecoder.IsWorthIt(texture) || LevelsToUpload(texture, density) is not { } levels)
            return false;
        if (decoder.Awaits(texture, levels, frame))
            return true;
        if (!mayHandOver || decoder.Find(texture) == null)
            return false;
        Resident(texture, density);
        mayHandOver = false;
        // Its texels go at once, not at the next picture: that picture waits for the pages that wait their turn behind
        // these texels, which would otherwise never begin.
        decoder.Forget(holds, frame);
        return true;
    }

    /// <summary>Whether pictures are being made ready on other threads, or wait to be handed to the device.</summary>
    public bool IsMakingReady => decoder.IsBusy;

    /// <summary>The levels that drawing the texture so would give the device, or null when it holds them already.</summary>
    DecodedLevels? LevelsToUpload(Texture texture, TexelDensity density)
    {
        var halves = isSoftware && density.AllowsHalving && DeviceTexture.CanHalve(texture);
        if (textures.Find(texture) is { } copy && (!copy.IsHalved || halves))
            return !copy.HasMipmaps && density.NeedsMipmaps(copy.Scale) ? new(copy.TopLevel, WithSmaller: true) : null;
        // A new copy, or the whole picture in place of a halved one. A graphics card makes the mipmaps itself.
        return new(halves ? 1 : 0, WithSmaller: isSoftware && density.NeedsMipmaps(halves ? 0.5f : 1));
    }

    /// <summary>Whether the device's copy of the texture has these levels of it, or more.</summary>
    bool Holds(Texture texture, DecodedLevels levels) =>
        textures.Find(texture) is { } copy && copy.TopLevel <= levels.First && (copy.HasMipmaps || !levels.WithSmaller);

    /// <summary>Whether a draw with the texture must measure how finely it is drawn, since that may change its copy.</summary>
    public bool MayChange(Texture texture) =>
        isSoftware
        && textures.Find(texture) switch
        {
            null => true,
            var copy => copy.IsHalved || (!copy.HasMipmaps && copy.MayHaveMipmaps),
        };

    /// <summary>Directs drawing to a render texture, and copies into it the colours of another of the same size.</summary>
    /// <returns>False if the device cannot copy so: then only the drawing is directed.</returns>
    public bool TryCopy(RenderTexture from, RenderTexture to)
    {
        DrawInto(to);
        return GraphicsDriver.TryCopy(Resident(from).FrameBuffer, Resident(to).FrameBuffer, to.Width, to.Height);
    }

    public DeviceMesh Resident(Mesh mesh) => meshes.Get(mesh, uploadMesh);

    /// <summary>How many depth buffers the render textures on the device have between them.</summary>
    public int DepthBufferCount => depths.Count;

    public void Free(Texture texture) => textures.Free(texture);

    /// <summary>Lets go of every copy but those of render textures, whose pixels are only on the device.</summary>
    public void ForgetCopies()
    {
        textures.FreeWhere(static texture => texture is not RenderTexture);
        meshes.FreeWhere(static _ => true);
        GraphicsDriver.GiveBackFreePages();
    }

    public IEnumerable<DeviceCopy> TexturesOnDevice =>
        textures.Copies.Select(each => new DeviceCopy(
            each.Asset.Name,
            each.Asset.Width,
            each.Asset.Height,
            each.Copy.DeviceBytes,
            each.Copy.IsHalved,
            each.Copy.HasMipmaps,
            each.Asset is RenderTexture,
            each.Unused
        ));

    /// <summary>
    /// Counts a draw call of so many triangles' corners. A software renderer places triangles on the calling thread and
    /// leaves its other threads idle until it is flushed, so it is handed its work in portions, to fill in meanwhile.
    /// </summary>
    public void CountDraw(int corners)
    {
        DrawCalls++;
        if (!isSoftware || (cornersWaiting += corners) < CornersPerFlush)
            return;
        cornersWaiting = 0;
        GraphicsDriver.Flush();
    }

    /// <summary>Directs drawing to the whole of a texture.</summary>
    public void DrawInto(RenderTexture texture) => DrawInto(texture, 0, 0, texture.Width, texture.Height);

    /// <summary>
    /// Directs drawing to a texture that holds a part of a larger picture from its first row and column on: the
    /// picture's pixels from (<paramref name="left"/>, <paramref name="top"/>) on, its top row first.
    /// </summary>
    public void DrawInto(RenderTexture texture, int left, int top, int pictureWidth, int pictureHeight)
    {
        Rlgl.EnableFramebuffer(Resident(texture).FrameBuffer);
        Rlgl.Viewport(-left, -top, pictureWidth, pictureHeight);
        (Viewport, offset) = (new(pictureWidth, pictureHeight), new(left, top));
        Rlgl.DisableScissorTest();
    }

    /// <summary>Directs drawing to an area of the window, in pixels.</summary>
    public void DrawIntoWindow(Rect area)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        (Viewport, offset) = (area.Size, Vector2.Zero);
        Rlgl.DisableScissorTest();
    }

    /// <summary>Confines drawing to an area of the canvas, which the picture drawn into stands for.</summary>
    public void Clip(Rect area)
    {
        area = area.Intersect(new Rect(Vector2.Zero, Screen.Size));
        var size = Viewport;
        var (min, max) = (Vector2.Round(area.Min * size / Screen.Size), Vector2.Round(area.Max * size / Screen.Size));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(
            (int)(min.X - offset.X),
            (int)(size.Y - max.Y - offset.Y),
            (int)(max.X - min.X),
            (int)(max.Y - min.Y)
        );
    }

    public void Clear(Color color)
    {
        var bytes = (color * color.A).WithAlpha(color.A).Pack();
        Rlgl.ClearColor((byte)bytes, (byte)(bytes >> 8), (byte)(bytes >> 16), (byte)(bytes >> 24));
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Forgets the depths and keeps the picture.</summary>
    public void ClearDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Clear(Color.Clear);
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <param name="worldFrame">The frame of the world's clock that the picture shows.</param>
    public void BeginFrame(int worldFrame)
    {
        textures.BeginFrame(worldFrame);
        meshes.BeginFrame(worldFrame);
    }

    public void EndFrame(int worldFrame)
    {
        cornersWaiting = 0;
        decoder.Forget(holds, worldFrame);
        textures.EndFrame();
        meshes.EndFrame();
    }
}
