using System.Numerics;
using System.Runtime.InteropServices;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;

namespace Corvane.Desktop.Rendering;

/// <summary>Paints a world's frame: its cameras from the lowest depth up, each with its image effects, and its canvases.</summary>
sealed class WorldPainter
{
    readonly GraphicsDevice device = new();
    readonly RenderTexturePool pool = new();
    readonly DrawQueue queue = new();
    readonly FigurePatches figures = new();
    readonly List<Camera> cameras = [];
    readonly ScenePainter scenes;
    readonly ScreenPainter screen;
    readonly InterfacePainter canvases;
    readonly Rehearsal rehearsal;
    readonly PictureFingerprint fingerprint = new();
    readonly Action<int> keepPicture;
    RenderSystem system = null!;
    DrawQueue drawn = null!;
    bool isGathered;
    RenderTexture frame = null!;
    RenderTexture? kept;
    int keptBatches;
    bool filtersEdges;
    bool isFrameBlank;
    bool isShownOutdated;

    // Of the canvas, in canvas pixels, and as a share of it.
    const float OverMargin = 4;
    const float LargestPaintedOver = 0.6f;

    // How many frames the picture on screen may stay while a panel's large pictures are made ready, at most, however
    // many come into sight one after the other; each holds it for a few at most.
    const int MostFramesAwaited = 15;
    readonly bool awaitsPictures;
    int? awaitedSince;

    // The picture on screen, kept to be shown again or painted over; the areas of the canvas that it misses, or whether
    // it misses all of it; whether decoration has moved since; and where and how it shows the decoration.
    RenderTexture? shown;
    readonly AreaSet outdated = new();
    bool isAllOutdated;
    bool isDecorationBehind;
    readonly AreaSet changes = new();
    readonly AreaSet paintedOver = new();

    // The area of the window that was last given the picture on screen, while the window keeps what it is given; and
    // the parts of the window that the last picture changed.
    Rect? windowHolds;
    readonly List<Rect> shownParts = [];

    // Whether the decoration is painted where it is at the next picture, whatever it does meanwhile.
    bool isHoldGivenUp;
    readonly List<(Vector2 Position, Color Color)> held = [];

    /// <param name="awaitsPictures">
    /// Whether a picture may wait a few frames for pages made ready on other threads (see <see cref="AwaitsPictures"/>),
    /// rather than be painted at once.
    /// </param>
    public WorldPainter(bool awaitsPictures = false)
    {
        this.awaitsPictures = awaitsPictures;
        var flats = new FlatPainter(device);
        var meshes = new MeshPainter(device);
        scenes = new(meshes, flats);
        screen = new(device);
        canvases = new(device, flats, scenes, screen);
        rehearsal = new(device, meshes, flats, screen);
        pool.Discarded += device.Free;
        keepPicture = Keep;
    }

    public int DrawCalls => device.DrawCalls;

    /// <summary>
    /// How much of the canvas was painted for the last picture shown, in canvas pixels: all of it when painted whole,
    /// none when the picture on screen was shown again.
    /// </summary>
    public float PaintedArea { get; private set; }

    /// <summary>
    /// The parts of the window that the last picture shown changed, in its pixels from the lower left corner, or null for
    /// all of it. Only a window that keeps what it is given between pictures is given parts.
    /// </summary>
    public IReadOnlyList<Rect>? ShownParts { get; private set; }

    /// <summary>Whether the world's cameras saw at the last picture what they saw at the one before.</summary>
    public bool WorldStoodStill => fingerprint.WorldRepeats;

    public IEnumerable<DeviceCopy> TexturesOnDevice => device.TexturesOnDevice;

    /// <summary>Whether pages are being made ready on other threads, or wait to be handed to the device.</summary>
    public bool IsMakingReady => device.IsMakingReady;

    /// <summary>Has the next picture painted whole, though nothing changed, as a window's new back buffer needs.</summary>
    public void Outdate() => (isShownOutdated, isAllOutdated) = (true, true);

    /// <summary>
    /// Paints the world's picture, at most <paramref name="tallest"/> pixels tall, and shows it in this area of the window,
    /// unless it would be the picture already there. Where only some of the canvases' triangles changed, over a world that
    /// stands still, it paints only the area they cover, over the picture on screen.
    /// </summary>
    /// <param name="supersample">Smooths edges by drawing at twice the size, instead of by filtering them afterwards.</param>
    /// <param name="always">Shows a picture even if it is like the last: that one again, if nothing has changed.</param>
    /// <param name="interfaceWaits">Leaves a change for later if only the canvases changed.</param>
    /// <param name="decorationWaits">
    /// Leaves the decoration where and as the picture on screen shows it (see <see cref="Decoration"/>), and paints
    /// nothing while only decoration moves or fades.
    /// </param>
    /// <param name="windowKeeps">
    /// Whether the window still holds what it was given at the last picture: a picture painted over the last then only
    /// goes to the parts of the window that it changed (<see cref="ShownParts"/>).
    /// </param>
    /// <returns>Whether it showed a picture.</returns>
    public bool Present(
        World world,
        Rect area,
        int tallest,
        bool supersample,
        bool always,
        bool interfaceWaits,
        bool decorationWaits,
        bool windowKeeps = false
    )
    {
        LetGoIfAsked(world);
        // A page drawn from its halved copy for a while is handed over whole a few rows a frame, and shown whole once it
        // is complete, though nothing moves.
        if (device.GoOnHandingOver(Time.Frame))
            (isShownOutdated, isAllOutdated) = (true, true);
        var canvasList = world.GetSystem<CanvasSystem>().BuildDrawList();
        var repeats = fingerprint.Repeats(world, canvasList, area, supersample);
        var holdsDecoration = decorationWaits && !isHoldGivenUp && DecorationCount(canvasList) == held.Count;
        if (!repeats && holdsDecoration && fingerprint.OnlyDecorationMoved)
            isDecorationBehind = true;
        else if (!repeats)
        {
            changes.Clear();
            var bounded = fingerprint.FindChanges(canvasList, holdsDecoration, changes);
            // A change that no area bounds may be decoration that did more than move, as a text on a breathing button
            // that changed: the decoration is then painted where it is.
            isHoldGivenUp |= !bounded;
            holdsDecoration &= bounded;
            // What changed outside every clip, as decoration out of sight, leaves the picture on screen as it is.
            if (!bounded || !changes.IsEmpty)
            {
                isShownOutdated = true;
                Include(bounded ? changes : null);
            }
        }
        if (isDecorationBehind && !holdsDecoration)
            (isShownOutdated, isAllOutdated) = (true, true);
        if (!fingerprint.WorldRepeats || fingerprint.RepeatingBatches < keptBatches)
            ForgetKept();
        var scale = MathF.Min(1, tallest / area.Height);
        var (width, height) = ((int)MathF.Round(area.Width * scale), (int)MathF.Round(area.Height * scale));
        var waits = !always && (!isShownOutdated || interfaceWaits && fingerprint.WorldRepeats);
        // Pages being made ready go on in the frames of a calm interface, whose pictures wait for other reasons.
        var looks = isShownOutdated && (!waits || device.IsMakingReady);
        if (looks && AwaitsPictures(canvasList, width, height, supersample) || waits)
            return false;

        var paints = isShownOutdated || shown == null;
        device.BeginFrame(Time.Frame, paints);
        if (holdsDecoration)
            canvasList.PlaceDecoration(CollectionsMarshal.AsSpan(held));
        PaintedArea = 0;
        ShownParts = null;
        if (!paints)
            screen.Present(shown!, area);
        else if (CanPaintOver(width, height) is { } changed)
        {
            PaintOver(canvasList, changed);
            PaintedArea = changed.Area;
            if (windowKeeps && windowHolds == area)
            {
                shownParts.Clear();
                foreach (var each in changed.Rectangles)
                    shownParts.Add(WindowPart(each, area, height));
                ShownParts = shownParts;
            }
            screen.Present(shown!, area, ShownParts);
        }
        else
        {
            Paint(world, width, height, supersample, canvasList);
            PaintedArea = Screen.Size.X * Screen.Size.Y;
            screen.Present(frame, area);
            if (shown != null)
                pool.Give(shown);
            shown = frame;
        }
        if (paints)
        {
            (isShownOutdated, isDecorationBehind, isHoldGivenUp, isAllOutdated) = (false, false, false, false);
            outdated.Clear();
            held.Clear();
            canvasList.CopyDecoration(held);
        }
        windowHolds = windowKeeps ? area : null;
        foreach (var texture in system.Retired)
            device.Free(texture);
        system.Retired.Clear();
        device.EndFrame(Time.Frame);
        return true;
    }

    /// <summary>
    /// The window's pixels that an area of the canvas painted over reaches, in pixels from the window's lower left
    /// corner: the picture is enlarged with filtering, which reaches a texel beyond the area.
    /// </summary>
    static Rect WindowPart(Rect changed, Rect area, int pictureHeight)
    {
        var scale = area.Size / Screen.Size;
        var texel = new Vector2(MathF.Ceiling(area.Height / pictureHeight) + 1);
        var (low, high) = (area.Min + changed.Min * scale - texel, area.Min + changed.Max * scale + texel);
        var min = Vector2.Max(new(MathF.Floor(low.X), MathF.Floor(low.Y)), area.Min);
        var max = Vector2.Min(new(MathF.Ceiling(high.X), MathF.Ceiling(high.Y)), area.Max);
        return Rect.FromMinMax(min, Vector2.Max(min, max));
    }

    /// <summary>
    /// A panel's first picture would inflate, premultiply and filter its pages, tens of milliseconds each, in one frame:
    /// other threads make them ready meanwhile, and the picture on screen stays while they do, for a few frames at most
    /// (<see cref="PictureDecoder.FramesAwaited"/> for each page, <see cref="MostFramesAwaited"/> in all).
    /// </summary>
    bool AwaitsPictures(CanvasDrawList list, int width, int height, bool supersample)
    {
        var scale = system.AntiAliasing > 0 && supersample ? 2 : 1;
        if (!awaitsPictures || !canvases.AwaitsPictures(list, new Vector2(width, height) * scale, Time.Frame))
        {
            awaitedSince = null;
            return false;
        }
        awaitedSince ??= Time.Frame;
        return Time.Frame - awaitedSince < MostFramesAwaited;
    }

    static int DecorationCount(CanvasDrawList list)
    {
        var count = 0;
        foreach (var (_, vertices) in list.DecorationVertices)
            count += vertices;
        return count;
    }

    /// <summary>Adds areas that changed to what the picture on screen misses; null for all of it.</summary>
    void Include(AreaSet? changed)
    {
        if (changed == null)
            isAllOutdated = true;
        else if (!isAllOutdated)
            outdated.Add(changed);
    }

    /// <summary>
    /// The areas of the canvas to paint over the picture on screen, when that is all that changed, and they are small
    /// enough to cost less than painting the whole. The world's picture under them comes from the one kept.
    /// </summary>
    AreaSet? CanPaintOver(int width, int height)
    {
        if (isAllOutdated || shown == null || kept == null || !fingerprint.WorldRepeats)
            return null;
        if ((shown.Width, shown.Height) != (width, height) || (kept.Width, kept.Height) != (width, height))
            return null;
        paintedOver.Clear();
        foreach (var changed in outdated.Rectangles)
        {
            // Filtering reaches a pixel or two beyond the triangles.
            var grown = new Rect(changed.Min - new Vector2(OverMargin), changed.Size + new Vector2(2 * OverMargin));
            paintedOver.Add(grown.Intersect(new Rect(Vector2.Zero, Screen.Size)));
        }
        return paintedOver.Area <= LargestPaintedOver * Screen.Size.X * Screen.Size.Y ? paintedOver : null;
    }

    /// <summary>
    /// Paints each area from the kept picture up; but where a later batch hides much of an area, that part from that
    /// batch on, since nothing under it shows.
    /// </summary>
    void PaintOver(CanvasDrawList list, AreaSet areas)
    {
        device.DrawCalls = 0;
        foreach (var area in areas.Rectangles)
            DrawUnhidden(list, shown!, area, keptBatches, MostCuts, overKept: true);
    }

    // How many times an area is cut around what hides it. A whole picture is cut once, around a panel's background,
    // which leaves a few strips beside the panel to draw whole.
    const int MostCuts = 3;
    const int WholeCuts = 1;

    /// <summary>
    /// Has the device let go of every copy, as the world asks when a screen is torn down
    /// (<see cref="RenderSystem.ForgetsCopies"/>), before anything is drawn or made ready again: the first call after
    /// the ask lets go, whether or not a picture follows, so that nothing the new screen puts on the device goes too.
    /// </summary>
    void LetGoIfAsked(World world)
    {
        Adopt(world.GetSystem<RenderSystem>());
        if (!system.ForgetsCopies)
            return;
        device.ForgetCopies();
        // A software renderer's batches still hold textures of the old screen that the device deleted, until each is
        // taken up again: the new screen's pages are not to come beside them.
        if (device.IsSoftware)
            screen.TakeUpBatches();
        GraphicsDriver.GiveBackFreePages();
        system.ForgetsCopies = false;
    }

    /// <summary>Does a little of the work that would otherwise hold up the frame in which something is first seen.</summary>
    public void Prepare(World world)
    {
        // At rest the window leaves pictures alone for a few frames, but goes on making pages ready meanwhile.
        LetGoIfAsked(world);
        world.GetSystem<GlyphAtlas>().PrepareNext();
        var drawCalls = device.DrawCalls;
        rehearsal.Continue();
        device.DrawCalls = drawCalls;
        system.KeptReady.RemoveWhere(static texture => texture == null);
        foreach (var texture in system.KeptReady)
            device.Resident(texture, TexelDensity.UnseenShrunk);
        system.KeptWhole.RemoveWhere(static texture => texture == null);
        foreach (var texture in system.KeptWhole)
            device.Resident(texture, TexelDensity.Unknown);
    }

    public Texture Capture(World world, int width, int height, bool supersample)
    {
        device.BringsWholeAtOnce = true;
        try
        {
            Paint(world, width, height, supersample);
        }
        finally
        {
            device.BringsWholeAtOnce = false;
        }
        var picture = pool.Take(width, height, isHdr: false);
        screen.Blit(frame, picture);
        var pixels = device.Resident(picture).ReadPixels();
        pool.Give(picture);
        pool.Give(frame);
        // A capture is painted at its own size, twice the canvas's each way where edges are smoothed: several frames'
        // worth of targets that the window's pictures never take again.
        if (shown != null)
            pool.KeepOnly(shown.Width, shown.Height);
        for (var alpha = Texture.BytesPerPixel - 1; alpha < pixels.Length; alpha += Texture.BytesPerPixel)
            pixels[alpha] = byte.MaxValue;
        return new Texture(width, height, pixels);
    }

    /// <param name="canvasList">Given when the fingerprint was taken for this picture, just before.</param>
    void Paint(World world, int width, int height, bool supersample, CanvasDrawList? canvasList = null)
    {
        Adopt(world.GetSystem<RenderSystem>());
        var smooth = system.AntiAliasing > 0;
        var scale = smooth && supersample ? 2 : 1;
        filtersEdges = smooth && !supersample;
        frame = pool.Take(width * scale, height * scale, isHdr: false);
        isFrameBlank = true;
        isGathered = canvasList != null;
        device.DrawCalls = 0;

        var reusesKept = canvasList != null && kept != null && kept.Width == frame.Width && kept.Height == frame.Height;
        var drewCanvases = false;
        var drewOverCanvases = false;
        foreach (var camera in SortedCameras())
        {
            if (reusesKept && !camera.ShowsCanvas)
                continue;
            if (camera.TargetTexture != null)
                DrawScene(camera, camera.TargetTexture, camera.Clears);
            else if (!camera.ShowsCanvas)
            {
                DrawView(camera);
                drewOverCanvases |= drewCanvases;
            }
            else if (!drewCanvases)
            {
                DrawCanvases(world, canvasList, reusesKept);
                ApplyEffects(camera);
                drewCanvases = true;
            }
        }
        if (!drewCanvases)
            DrawCanvases(world, canvasList, reusesKept);
        // Cameras drawn over the canvases would be left out of the kept picture.
        if (drewOverCanvases)
            ForgetKept();
    }

    /// <summary>
    /// While only some of the canvases change, as under a panel, the cameras' picture with the canvases' first batches
    /// that stay the same (a hud, the dimming under a dialog) is kept and laid under the rest again, in one copy where
    /// those would take a pass over the screen each. The picture is kept only when painting for the window, and once
    /// the world has stood still for a picture: keeping one that changes the next moment, as in a fight, would cost a
    /// copy of the screen each time.
    /// </summary>
    void DrawCanvases(World world, CanvasDrawList? list, bool reusesKept)
    {
        if (reusesKept)
        {
            screen.Blit(kept!, frame);
            isFrameBlank = false;
        }
        else if (isFrameBlank)
        {
            device.DrawInto(frame);
            device.Clear(Color.Black);
            isFrameBlank = false;
        }
        // A kept picture grows as more of the canvases come to stand still, as when a dialog has finished opening.
        var keepsAfter = -1;
        if (list != null && reusesKept)
            keepsAfter = fingerprint.RepeatingBatches > keptBatches ? fingerprint.RepeatingBatches : -1;
        else if (list != null)
        {
            ForgetKept();
            if (fingerprint.WorldRepeats)
                keepsAfter = fingerprint.RepeatingBatches;
        }
        var first = reusesKept ? keptBatches : 0;
        list ??= world.GetSystem<CanvasSystem>().BuildDrawList();
        // What a panel's opaque background hides is not drawn, but for the batches that the kept picture holds, which
        // are drawn everywhere so that it stays the picture of those batches.
        var from = first;
        if (keepsAfter >= first)
        {
            canvases.Draw(list, frame, FigureScale, first, keepsAfter, keepPicture, until: keepsAfter);
            from = keepsAfter;
        }
        DrawUnhidden(list, frame, new Rect(Vector2.Zero, Screen.Size), from, WholeCuts, overKept: false);
    }

    int FigureScale => filtersEdges ? 2 : 1;

    /// <summary>
    /// Draws the batches from this one on within an area of the target, over the kept picture there if asked; but where
    /// a later batch hides much of the area, that part from that batch on, since nothing under it shows.
    /// </summary>
    void DrawUnhidden(CanvasDrawList list, RenderTexture target, Rect area, int from, int cuts, bool overKept)
    {
        if (area.IsEmpty)
            return;
        if ((cuts > 0 ? list.HidingMuchOf(area, from) : null) is not var (hider, hidden))
        {
            if (overKept)
                screen.Blit(kept!, target, area);
            canvases.Draw(list, target, FigureScale, from, within: area);
            return;
        }
        canvases.Draw(list, target, FigureScale, hider, within: hidden);
        // What lies below and above the hidden part, and beside it between those.
        cuts--;
        DrawUnhidden(list, target, Rect.FromMinMax(area.Min, new(area.XMax, hidden.Y)), from, cuts, overKept);
        DrawUnhidden(list, target, Rect.FromMinMax(new(area.X, hidden.YMax), area.Max), from, cuts, overKept);
        var (left, right) = (new Vector2(area.X, hidden.Y), new Vector2(area.XMax, hidden.YMax));
        DrawUnhidden(list, target, Rect.FromMinMax(left, new(hidden.X, hidden.YMax)), from, cuts, overKept);
        DrawUnhidden(list, target, Rect.FromMinMax(new(hidden.XMax, hidden.Y), right), from, cuts, overKept);
    }

    /// <summary>Keeps the frame as it is now, with so many of the canvases' batches drawn.</summary>
    void Keep(int batches)
    {
        if (kept == null)
            kept = pool.Take(frame.Width, frame.Height, isHdr: false);
        keptBatches = batches;
        screen.Blit(frame, kept);
    }

    void ForgetKept()
    {
        if (kept != null)
            pool.Give(kept);
        (kept, keptBatches) = (null, 0);
    }

    void Adopt(RenderSystem current)
    {
        if (system != current)
            (system = current).Temporaries.Discarded += device.Free;
    }

    /// <summary>Cameras that draw into textures come first, since the others may show those.</summary>
    List<Camera> SortedCameras()
    {
        cameras.Clear();
        cameras.AddRange(system.Cameras);
        cameras.Sort(static (a, b) => Rank(a).CompareTo(Rank(b)));
        return cameras;

        static (bool, float, bool) Rank(Camera camera) =>
            (camera.TargetTexture == null, camera.Depth, camera.ShowsCanvas);
    }

    void DrawView(Camera camera)
    {
        var clears = camera.Clears || isFrameBlank;
        if (clears && camera.AllowHdr && HasEffect(camera))
            Replace(pool.Take(frame.Width, frame.Height, isHdr: true));
        DrawScene(camera, frame, clears);
        isFrameBlank = false;
        ApplyEffects(camera);

        if (frame.IsHdr)
        {
            var result = pool.Take(frame.Width, frame.Height, isHdr: false);
            screen.Blit(frame, result);
            Replace(result);
        }
        if (filtersEdges && figures.Find(drawn) is { IsEmpty: false } patches)
        {
            var smoothed = pool.Take(frame.Width, frame.Height, isHdr: false);
            screen.SmoothEdges(frame, smoothed, patches);
            Replace(smoothed);
        }
    }

    void DrawScene(Camera camera, RenderTexture target, bool clears)
    {
        // A picture painted for the window comes straight after its fingerprint, which gathered the same.
        drawn = isGathered ? fingerprint.GatheredFor(camera) ?? queue : queue;
        if (drawn == queue)
            system.Collect(camera, queue);
        device.DrawInto(target);
        if (clears)
            device.Clear(camera.Background);
        else
            device.ClearDepth();
        scenes.Draw(drawn, system.Lighting);
    }

    static bool HasEffect(Camera camera)
    {
        var components = camera.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ImageEffect effect && effect.IsActiveAndEnabled)
                return true;
        }
        return false;
    }

    void ApplyEffects(Camera camera)
    {
        var components = camera.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ImageEffect effect || !effect.IsActiveAndEnabled)
                continue;
            var result = pool.Take(frame.Width, frame.Height, isHdr: false);
            if (screen.Apply(effect, frame, result))
                Replace(result);
            else
                pool.Give(result);
        }
    }

    void Replace(RenderTexture next)
    {
        pool.Give(frame);
        frame = next;
    }
}
