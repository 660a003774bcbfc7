using System.Numerics;
using System.Runtime.InteropServices;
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

    // The texels that a frame gives the whole copies on their way, at most: about a millisecond of a software
    // renderer's copying, where a page of 2000 by 2000 with its mipmaps took over 30 at once.
    const long TexelsPerFrame = 2 << 20;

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
    readonly Dictionary<Texture, FinerSpan> finer = [];
    readonly Dictionary<Texture, DeviceTexture> comingWhole = [];
    Vector2 offset;
    int cornersWaiting;
    int pictures;
    int frames;
    int lastWorldFrame = -1;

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

    /// <summary>Whether a software renderer draws, which keeps its textures in the process's memory.</summary>
    public bool IsSoftware => isSoftware;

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
    /// first mipmap, and one that no pixel shrinks goes without mipmaps. The first draw that shrinks it makes the
    /// mipmaps. A halved copy is brought back whole only once pictures have read it more finely than halving allows for
    /// a while (<see cref="FinerSpan"/>), and from texels made ready on other threads: until then it is drawn as it is,
    /// a level at most a little coarser than the whole copy would give.
    /// </summary>
    /// <param name="density">
    /// How finely it is drawn now; with <see cref="TexelDensity.Unknown"/> it is kept whole, and brought whole at once.
    /// </param>
    public DeviceTexture Resident(Texture texture, TexelDensity density)
    {
        var halves = Halves(texture, density);
        var copy = textures.Get(texture, halves ? uploadHalved : uploadWhole);
        if (copy.IsHalved && !halves)
        {
            if (BringsWholeAtOnce || density == TexelDensity.Unknown)
                copy = BringWhole(texture, density);
            else if (IsReadFinerForLong(texture, copy, density, pictures, frames))
                MakeWholeReady(texture, Math.Max(lastWorldFrame, 0));
        }
        if (!copy.HasMipmaps && density.NeedsMipmaps(copy.Scale))
            copy.MakeMipmaps(decoder.Find(texture));
        return copy.Refreshed();
    }

    /// <summary>
    /// Whether every halved copy that a draw reads more finely than halving allows is brought whole in that draw, as
    /// when a picture is captured: it is not seen moving, and is read at its finest.
    /// </summary>
    public bool BringsWholeAtOnce { get; set; }

    bool Halves(Texture texture, TexelDensity density) =>
        isSoftware && density.AllowsHalving && DeviceTexture.CanHalve(texture);

    DeviceTexture BringWhole(Texture texture, TexelDensity density)
    {
        // A whole copy on its way takes the rest of its texels, which are ready, at once.
        if (comingWhole.Remove(texture, out var filled))
            filled.GiveNext(long.MaxValue);
        var decoded = decoder.Find(texture);
        var whole = PutWhole(texture, filled);
        if (decoded is { Levels.WithSmaller: true } || density.NeedsMipmaps(whole.Scale))
            whole.MakeMipmaps(decoded);
        return whole;
    }

    /// <summary>Puts a whole copy in place of the halved one: this one, complete, or else one made now.</summary>
    DeviceTexture PutWhole(Texture texture, DeviceTexture? whole)
    {
        textures.Free(texture);
        finer.Remove(texture);
        return whole == null ? textures.Get(texture, uploadWhole) : textures.Get(texture, _ => whole);
    }

    /// <summary>
    /// Goes on making the whole texture ready on other threads, for a halved copy that pictures have long read finer;
    /// <see cref="GoOnHandingOver"/> hands it over once it is ready, while the halved copy goes on being drawn.
    /// </summary>
    void MakeWholeReady(Texture texture, int frame)
    {
        if (!comingWhole.ContainsKey(texture) && finer[texture] is { IsReadHere: false } span)
            decoder.Awaits(texture, span.Whole, frame);
    }

    /// <summary>
    /// Lets go of the texels that the device has taken or that wait in vain; a whole copy that could not be made ready
    /// elsewhere is then read by the frame that brings it whole, rather than asked for again at every picture.
    /// </summary>
    void ForgetTexels(int frame)
    {
        foreach (var (texture, span) in finer)
            span.IsReadHere |= decoder.HasFailed(texture, span.Whole);
        decoder.Forget(holds, frame);
    }

    /// <summary>
    /// Begins on a whole copy of each halved one that pictures have long read finer, once its texels are ready, and
    /// gives those on their way a few more rows each frame, the halved copy drawn meanwhile; puts each in place of the
    /// halved copy once it has them all. Called once a frame, whether a picture is painted or not.
    /// </summary>
    /// <param name="worldFrame">
    /// The frame of the world's clock that the next picture would show: a run is as long here as where the picture's
    /// draws are measured ahead of it (<see cref="Awaits"/>), which began on the whole copy, though the picture waits.
    /// </param>
    /// <returns>
    /// Whether a copy came whole: the picture on screen, drawn from the halved copy, is then to be painted again, even
    /// if nothing in it moves.
    /// </returns>
    public bool GoOnHandingOver(int worldFrame)
    {
        var (cameWhole, tookTexels) = (false, false);
        var upcoming = frames + FramesSince(worldFrame);
        foreach (var (texture, span) in finer)
        {
            if (
                !span.IsLong(upcoming)
                || comingWhole.ContainsKey(texture)
                || textures.Find(texture) is not { IsHalved: true }
            )
                continue;
            // Read from its file here, it meets any fault of the file as a page drawn for the first time does.
            if (span.IsReadHere)
            {
                BringWhole(texture, span.Whole.WithSmaller ? TexelDensity.UnseenShrunk : TexelDensity.Unseen);
                cameWhole = true;
                continue;
            }
            if (decoder.Find(texture) is not { } ready || !ready.Levels.Cover(span.Whole))
                continue;
            if (GraphicsDriver.CanFillLevels && decoder.Take(texture) is { } texels)
                comingWhole[texture] = DeviceTexture.ToFill(texture, texels);
            else
            {
                BringWhole(texture, TexelDensity.Unseen);
                cameWhole = true;
            }
            tookTexels = true;
        }
        // The pages that waited their turn behind those texels begin now: a picture that waits for them may paint
        // nothing until they are handed over, and so end no frame that would begin them.
        if (tookTexels)
            ForgetTexels(worldFrame);
        var budget = TexelsPerFrame;
        foreach (var (texture, whole) in comingWhole)
        {
            if (budget <= 0)
                break;
            budget -= whole.GiveNext(budget);
            if (!whole.IsComplete)
                continue;
            comingWhole.Remove(texture);
            PutWhole(texture, whole);
            cameWhole = true;
        }
        return cameWhole;
    }

    /// <summary>
    /// Notes that a picture reads a halved copy more finely than halving allows, and tells whether pictures have done
    /// so for long enough to bring it whole.
    /// </summary>
    /// <param name="picture">The picture's number, of those shown.</param>
    /// <param name="frame">The game's frame that it shows, counted on across worlds.</param>
    bool IsReadFinerForLong(Texture texture, DeviceTexture halved, TexelDensity density, int picture, int frame)
    {
        var whole = new DecodedLevels(0, WithSmaller: halved.HasMipmaps || density.NeedsMipmaps(1));
        ref var span = ref CollectionsMarshal.GetValueRefOrAddDefault(finer, texture, out _);
        if (span == null || span.LastPicture < picture - 1)
            span = new FinerSpan(frame, picture, whole);
        else if (span.LastPicture == picture - 1)
            span.Continue(picture);
        if (whole.WithSmaller)
            span.Whole = whole;
        return span.IsLong(frame);
    }

    /// <summary>
    /// A run of pictures, one after another, that read a halved copy more finely than halving allows. A passing motion,
    /// as a card that pops in through a scale a tenth larger, ends before it is long; a picture painted that reads the
    /// copy only coarsely, or not at all, ends it, and one that shows the last again carries it on. It is counted both
    /// in pictures and in the game's frames, so that it outlasts such a motion as well in pictures shown 60 a second as
    /// in a few a second of a game run faster.
    /// </summary>
    sealed class FinerSpan(int firstFrame, int picture, DecodedLevels whole)
    {
        const int LeastPictures = 4;
        const int LeastFrames = Time.FramesPerSecond;

        int pictures = 1;

        public int LastPicture { get; private set; } = picture;

        /// <summary>The levels that the whole copy is to have.</summary>
        public DecodedLevels Whole { get; set; } = whole;

        /// <summary>Whether they could not be made ready on other threads, and are read by the frame instead.</summary>
        public bool IsReadHere { get; set; }

        public void Continue(int picture) => (LastPicture, pictures) = (picture, pictures + 1);

        public bool IsLong(int frame) => pictures >= LeastPictures && frame - firstFrame >= LeastFrames;
    }

    /// <summary>
    /// Whether a picture that draws a large texture so finely should wait for it: while it is being made ready on another
    /// thread for what the device lacks of it, and for a frame after handing it to the device. Begins on it, unless it
    /// has begun. A halved copy on its way back whole is drawn meanwhile, and no picture waits for it (see
    /// <see cref="GoOnHandingOver"/>).
    /// </summary>
    /// <param name="mayHandOver">
    /// Whether it may go to the device now, once ready; it is false afterwards, if it did. Each takes a frame of its own.
    /// </param>
    public bool Awaits(Texture texture, TexelDensity density, int frame, ref bool mayHandOver)
    {
        if (!PictureDecoder.IsWorthIt(texture))
            return false;
        var (picture, upcoming) = (pictures + 1, frames + FramesSince(frame));
        if (
            textures.Find(texture) is { IsHalved: true } halved
            && !Halves(texture, density)
            && IsReadFinerForLong(texture, halved, density, picture, upcoming)
        )
        {
            MakeWholeReady(texture, frame);
            return false;
        }
        if (LevelsToUpload(texture, density) is not { } levels)
            return false;
        if (decoder.Awaits(texture, levels, frame))
            return true;
        if (!mayHandOver || decoder.Find(texture) == null)
            return false;
        return HandOver(texture, density, frame, ref mayHandOver);
    }

    /// <remarks>
    /// A halved copy handed over here gets its mipmaps and stays halved: what was made ready for it are its own levels,
    /// and a draw that reads it finer brings it whole only through a long run (<see cref="GoOnHandingOver"/>).
    /// </remarks>
    bool HandOver(Texture texture, TexelDensity density, int frame, ref bool mayHandOver)
    {
        Resident(texture, density);
        mayHandOver = false;
        // Its texels go at once, not at the next picture: that picture waits for the pages that wait their turn behind
        // these texels, which would otherwise never begin.
        ForgetTexels(frame);
        return true;
    }

    /// <summary>Whether a halved copy is being read more finely than halving allows, and so measured at each picture.</summary>
    public bool WeighsDetail => finer.Count > 0;

    int FramesSince(int worldFrame) => lastWorldFrame < 0 ? 1 : Math.Max(1, worldFrame - lastWorldFrame);

    /// <summary>
    /// Whether pictures are being made ready on other threads, wait to be handed to the device, or are being handed
    /// to it.
    /// </summary>
    public bool IsMakingReady => decoder.IsBusy || IsHandingOver;

    /// <summary>Whether a whole copy is on its way to the device, given its texels a few rows a frame.</summary>
    public bool IsHandingOver => comingWhole.Count > 0;

    /// <summary>The levels that drawing the texture so would give the device, or null when it holds them already.</summary>
    /// <remarks>A halved copy read more finely stays halved until pictures have read it so for long.</remarks>
    DecodedLevels? LevelsToUpload(Texture texture, TexelDensity density)
    {
        var halves = Halves(texture, density);
        if (textures.Find(texture) is { } copy)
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

    public void Free(Texture texture)
    {
        textures.Free(texture);
        finer.Remove(texture);
        if (comingWhole.Remove(texture, out var whole))
            whole.Dispose();
    }

    /// <summary>
    /// Lets go of every copy but those of render textures, whose pixels are only on the device. The native heaps' free
    /// pages go back to the system only on <see cref="GraphicsDriver.GiveBackFreePages"/>.
    /// </summary>
    public void ForgetCopies()
    {
        textures.FreeWhere(static texture => texture is not RenderTexture);
        finer.Clear();
        foreach (var whole in comingWhole.Values)
            whole.Dispose();
        comingWhole.Clear();
        meshes.FreeWhere(static _ => true);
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
    /// <param name="paints">Whether it is painted, rather than the picture on screen shown again.</param>
    public void BeginFrame(int worldFrame, bool paints = true)
    {
        pictures++;
        // The picture on screen shown again reads what it read.
        if (!paints)
        {
            foreach (var span in finer.Values)
            {
                if (span.LastPicture == pictures - 1)
                    span.Continue(pictures);
            }
        }
        frames += FramesSince(worldFrame);
        lastWorldFrame = worldFrame;
        textures.BeginFrame(worldFrame);
        meshes.BeginFrame(worldFrame);
    }

    public void EndFrame(int worldFrame)
    {
        cornersWaiting = 0;
        ForgetTexels(worldFrame);
        // A copy that this picture did not read finely has ended its run; one that is whole needs none.
        foreach (var (texture, span) in finer)
        {
            if (span.LastPicture < pictures || textures.Find(texture) is not { IsHalved: true })
            {
                finer.Remove(texture);
                // A run that ends before its whole copy is complete leaves the page halved, as a shorter run would.
                if (comingWhole.Remove(texture, out var whole))
                    whole.Dispose();
            }
            else if (span.IsLong(frames))
                MakeWholeReady(texture, worldFrame);
        }
        textures.EndFrame();
        meshes.EndFrame();
    }
}
