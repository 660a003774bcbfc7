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
    RenderSystem system = null!;
    RenderTexture frame = null!;
    RenderTexture? scene;
    bool filtersEdges;
    bool isFrameBlank;
    bool isShownOutdated;

    public WorldPainter()
    {
        var flats = new FlatPainter(device);
        var meshes = new MeshPainter(device);
        scenes = new(meshes, flats);
        screen = new(device);
        canvases = new(device, flats, scenes, screen, pool);
        rehearsal = new(device, meshes, flats, screen);
        pool.Discarded += device.Free;
    }

    public int DrawCalls => device.DrawCalls;

    /// <summary>
    /// Paints the world's picture, at most <paramref name="tallest"/> pixels tall, and shows it in this area of the window,
    /// unless it would be the picture already there.
    /// </summary>
    /// <param name="supersample">Smooths edges by drawing at twice the size, instead of by filtering them afterwards.</param>
    /// <param name="always">Paints even a picture like the last.</param>
    /// <param name="interfaceWaits">Leaves a change for later if only the canvases changed.</param>
    /// <returns>Whether it painted.</returns>
    public bool Present(World world, Rect area, int tallest, bool supersample, bool always, bool interfaceWaits)
    {
        var canvasList = world.GetSystem<CanvasSystem>().BuildDrawList();
        isShownOutdated |= !fingerprint.Repeats(world, canvasList, area, supersample);
        if (!always && (!isShownOutdated || interfaceWaits && fingerprint.WorldRepeats))
            return false;
        isShownOutdated = false;
        var scale = MathF.Min(1, tallest / area.Height);
        Paint(
            world,
            (int)MathF.Round(area.Width * scale),
            (int)MathF.Round(area.Height * scale),
            supersample,
            canvasList
        );
        screen.Present(frame, area);
        pool.Give(frame);
        foreach (var texture in system.Retired)
            device.Free(texture);
        system.Retired.Clear();
        device.EndFrame();
        return true;
    }

    /// <summary>Does a little of the work that would otherwise hold up the frame in which something is first seen.</summary>
    public void Prepare(World world)
    {
        world.GetSystem<GlyphAtlas>().PrepareNext();
        var drawCalls = device.DrawCalls;
        rehearsal.Continue();
        device.DrawCalls = drawCalls;
        system.KeptReady.RemoveWhere(static texture => texture == null);
        foreach (var texture in system.KeptReady)
            device.Resident(texture, TexelDensity.Unseen);
    }

    public Texture Capture(World world, int width, int height, bool supersample)
    {
        Paint(world, width, height, supersample);
        var picture = pool.Take(width, height, isHdr: false);
        screen.Blit(frame, picture);
        var pixels = device.Resident(picture).ReadPixels();
        pool.Give(picture);
        pool.Give(frame);
        for (var alpha = Texture.BytesPerPixel - 1; alpha < pixels.Length; alpha += Texture.BytesPerPixel)
            pixels[alpha] = byte.MaxValue;
        return new Texture(width, height, pixels);
    }

    /// <param name="canvasList">Given when the fingerprint was taken for this picture.</param>
    void Paint(World world, int width, int height, bool supersample, CanvasDrawList? canvasList = null)
    {
        Adopt(world.GetSystem<RenderSystem>());
        var smooth = system.AntiAliasing > 0;
        var scale = smooth && supersample ? 2 : 1;
        filtersEdges = smooth && !supersample;
        frame = pool.Take(width * scale, height * scale, isHdr: false);
        isFrameBlank = true;
        device.DrawCalls = 0;

        var reusesScene =
            canvasList != null
            && fingerprint.WorldRepeats
            && scene != null
            && scene.Width == frame.Width
            && scene.Height == frame.Height;
        var drewCanvases = false;
        var drewOverCanvases = false;
        foreach (var camera in SortedCameras())
        {
            if (reusesScene && !camera.ShowsCanvas)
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
                ShowScene(canvasList, reusesScene);
                DrawCanvases(world, canvasList);
                ApplyEffects(camera);
                drewCanvases = true;
            }
        }
        if (!drewCanvases)
        {
            ShowScene(canvasList, reusesScene);
            DrawCanvases(world, canvasList);
        }
        // Cameras drawn over the canvases would be left out of the kept scene.
        if (drewOverCanvases)
            ForgetScene();
    }

    /// <summary>
    /// While only the canvases change, as under a panel, the cameras' picture is kept and laid under them again. The
    /// picture is kept only when painting for the window.
    /// </summary>
    void ShowScene(CanvasDrawList? canvasList, bool reuses)
    {
        if (canvasList == null)
            return;
        if (reuses)
        {
            screen.Blit(scene!, frame);
            isFrameBlank = false;
            return;
        }
        ForgetScene();
        if (isFrameBlank)
            return;
        scene = pool.Take(frame.Width, frame.Height, isHdr: false);
        screen.Blit(frame, scene);
    }

    void ForgetScene()
    {
        if (scene != null)
            pool.Give(scene);
        scene = null;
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
        if (filtersEdges && figures.Find(queue) is { IsEmpty: false } patches)
        {
            var spare = pool.Take(frame.Width, frame.Height, isHdr: false);
            screen.SmoothEdges(frame, spare, patches);
            pool.Give(spare);
        }
    }

    void DrawScene(Camera camera, RenderTexture target, bool clears)
    {
        system.Collect(camera, queue);
        device.DrawInto(target);
        if (clears)
            device.Clear(camera.Background);
        else
            device.ClearDepth();
        scenes.Draw(queue, system.Lighting);
    }

    void DrawCanvases(World world, CanvasDrawList? list)
    {
        if (isFrameBlank)
        {
            device.DrawInto(frame);
            device.Clear(Color.Black);
            isFrameBlank = false;
        }
        canvases.Draw(
            list ?? world.GetSystem<CanvasSystem>().BuildDrawList(),
            frame,
            figureScale: filtersEdges ? 2 : 1
        );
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
