using System.Numerics;
using Corvane.Desktop.Input;
using Corvane.Desktop.Rendering;
using Corvane.Engine;
using Corvane.Engine.Input;
using Corvane.Engine.Rendering;
using Raylib_cs;

namespace Corvane.Desktop.Windowing;

/// <summary>The game's one window. Every call must come from the thread that opened it.</summary>
public sealed class GameWindow : IDisposable
{
    const float ShareOfScreen = 0.88f;
    const int LeastHeight = 320;

    // Below this height the smallest text of a panel is too few pixels tall to read. The window may be made no smaller,
    // where the screen has room for it.
    internal const int LeastLegibleHeight = 480;

    // From this height up the pixels are small enough for the cheaper way of smoothing edges.
    const int TallestSupersampled = 1600;

    // A software renderer's cost follows the pixels it fills: larger windows are shown its picture enlarged.
    const int TallestSoftwarePicture = 960;

    // A still picture is shown again now and then all the same, in case the system lost what was on screen. A window
    // that was minimised, or lay under another, keeps nothing of what it showed where no compositor keeps it for the
    // window: one given only the parts that changed is given the whole picture as soon as the display says so, and back
    // from a minimise for as long again. Where the display cannot be heard, it is given the whole picture as often as a
    // still one is shown again; where it can, it tells every loss, and no whole picture is given while nothing was lost:
    // enlarged and handed to the display whole, each costs the renderer's threads some 14 ms, as much as a second of a
    // still screen's pictures given a part at a time.
    const int RepaintEvery = Time.FramesPerSecond;

    // Once the player has left everything alone for a while, a software renderer shows the motions of panels, which are
    // all that can then move over a still room, at a fifth of the rate. Its every picture costs a core some 50 ms.
    const int CalmAfter = Time.FramesPerSecond;
    const int CalmInterfaceEvery = 5;

    // Left alone for longer, it stops showing decoration that only moves (a drift, a sway, a beat): the picture stands
    // until anything else changes or the player is back. A still main screen then costs nothing to show.
    const int RestAfter = 3 * Time.FramesPerSecond;

    readonly WorldPainter painter = new(awaitsPictures: true);
    readonly WindowInput input = new();
    readonly string deviceName = GraphicsDriver.DeviceName();
    readonly bool isSoftware;
    bool isFocused = true;
    int unpaintedFrames;
    int framesSinceWhole;
    int wholeFramesLeft;
    int calmFrames;
    int? lastPumped;

    // A software renderer fills every pixel of the window for each picture, and hands them all to the display: where it
    // can, it shows only the part that changed, and the back buffer, never swapped, keeps the rest.
    readonly bool showsParts;
    readonly LostPictures? lostPictures;
    (int Width, int Height) windowSize;
    int picturesAtSize;
    bool isResized;

    GameWindow()
    {
        isSoftware = GraphicsDriver.IsSoftware(deviceName);
        showsParts = isSoftware && GraphicsDriver.CanShowParts;
        lostPictures = showsParts ? LostPictures.TryStart() : null;
    }

    public bool CloseRequested { get; private set; }

    /// <summary>Whether the window covers its screen, without a frame. The canvas keeps its shape, between bars.</summary>
    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Raised when the player turns full screen on or off with F11 or Alt+Enter.</summary>
    public event Action<bool>? FullScreenToggled;
    public bool IsMinimised { get; private set; }

    /// <summary>How many pictures were painted and shown since the window opened.</summary>
    public int PicturesShown { get; private set; }

    /// <summary>How many draw calls the last picture took.</summary>
    public int DrawCalls => painter.DrawCalls;

    /// <summary>How often the display has said that the window lost part of what it showed, as heard by <see cref="Pump"/>.</summary>
    public int LossesHeard { get; private set; }

    /// <summary>Whether the last picture shown was given to the window whole, where it may be given the parts it changed.</summary>
    public bool ShownWhole => painter.ShownParts == null;

    /// <summary>The textures that the graphics device holds now.</summary>
    public IReadOnlyList<DeviceCopy> TexturesOnDevice() => [.. painter.TexturesOnDevice];

    /// <exception cref="WindowUnavailableException">There is no display, or it cannot draw the game.</exception>
    public static GameWindow Open(WindowOptions? options = null)
    {
        options ??= new();
        GraphicsDriver.RequireDisplay();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow
                | ConfigFlags.AlwaysRunWindow
                | ConfigFlags.HiddenWindow
                | (options.WaitsForDisplay ? ConfigFlags.VSyncHint : 0)
                | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0)
        );

        // The screen can only be measured once a window exists, so it starts small and hidden.
        GraphicsDriver.CreateWindow(WidthFor(LeastHeight), LeastHeight, options.Title);
        if (OperatingSystem.IsLinux() && X11.glXGetCurrentDisplay() is not 0 and var display)
            X11.GroundWindowBlack(display);
        Raylib.SetExitKey(KeyboardKey.Null);
        FitToScreen(options.Height);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.PollInputEvents();
        return new GameWindow();
    }

    /// <summary>Hands what the player has done since the last call to the world, for its next frame.</summary>
    public void Pump(World world)
    {
        var queue = world.GetSystem<InputQueue>();
        world.GetSystem<RenderSystem>().DeviceName = deviceName;
        // A slow picture plays several frames before the next call: calm is counted in frames, not in calls.
        var frame = Time.Frame;
        var played = lastPumped is { } last ? Math.Max(1, frame - last) : 1;
        lastPumped = frame;
        calmFrames = input.Poll(queue) ? 0 : calmFrames + played;
        CloseRequested |= Raylib.WindowShouldClose();
        if (input.FullScreenToggled)
        {
            SetFullScreen(!IsFullScreen);
            FullScreenToggled?.Invoke(IsFullScreen);
        }

        if (isFocused != Raylib.IsWindowFocused())
        {
            isFocused = !isFocused;
            ShowWholeNext();
            if (!isFocused)
                queue.ReleaseAll();
            world.NotifyFocus(isFocused);
        }
        if (IsMinimised != Raylib.IsWindowMinimized())
        {
            IsMinimised = !IsMinimised;
            ShowWholeNext();
            world.NotifyPause(IsMinimised);
        }
        // Until a whole picture is shown, as one that waits for its pages is not.
        if (lostPictures?.Take() == true)
        {
            (unpaintedFrames, framesSinceWhole) = (RepaintEvery, RepaintEvery);
            LossesHeard++;
        }
    }

    /// <summary>
    /// Whether the next call of <see cref="Draw"/> will look at the world's picture, as the frame before it should know
    /// (<see cref="World.IsFrameSeen"/>).
    /// </summary>
    public bool LooksAtNextPicture => !LeavesPictureAlone(unpaintedFrames + 1);

    /// <summary>Shows the world's picture, unless it is the one on screen already.</summary>
    public void Draw(World world)
    {
        var size = (Width: Raylib.GetRenderWidth(), Height: Raylib.GetRenderHeight());
        var area = Letterbox.Fit(size.Width, size.Height);
        if (lostPictures == null)
            framesSinceWhole++;
        wholeFramesLeft = Math.Max(0, wholeFramesLeft - 1);
        if (LeavesPictureAlone(++unpaintedFrames))
        {
            painter.Prepare(world);
            return;
        }
        var always = unpaintedFrames >= RepaintEvery;
        var tallest = isSoftware ? TallestSoftwarePicture : int.MaxValue;
        var interfaceWaits = isSoftware && calmFrames >= CalmAfter && unpaintedFrames < CalmInterfaceEvery;
        var decorationWaits = isSoftware && calmFrames >= RestAfter;
        var supersample = !isSoftware && area.Height < TallestSupersampled;
        // A window that was resized has a new back buffer, which its first picture is swapped into, so that the driver
        // takes its size; the next is painted whole, though nothing changed, and given whole, and only those after it a
        // part. The picture on screen shown again in the new buffer leaves the driver at the old size, and the window
        // then shows the old picture over the new one.
        if (size != windowSize)
            (isResized, windowSize, picturesAtSize) = (windowSize != default, size, 0);
        var windowKeeps = showsParts && picturesAtSize >= 2 && wholeFramesLeft == 0 && framesSinceWhole < RepaintEvery;
        if (painter.Present(world, area, tallest, supersample, always, interfaceWaits, decorationWaits, windowKeeps))
        {
            Show(size);
            if (!showsParts || picturesAtSize == 0 || painter.ShownParts == null)
                framesSinceWhole = 0;
            unpaintedFrames = 0;
            PicturesShown++;
            picturesAtSize++;
        }
        painter.Prepare(world);
    }

    void ShowWholeNext() => (unpaintedFrames, wholeFramesLeft) = (RepaintEvery, RepaintEvery);

    // At rest over a world that stood still, looking for a change costs more than the rare change it finds: the picture
    // is looked at only as often as a calm interface is shown, and the frames between are not laid out for it. But while
    // a panel's pages are being made ready it is looked at every frame, since each goes to the device in a frame of its
    // own, and the picture waits for them only so long.
    bool LeavesPictureAlone(int unpainted) =>
        isSoftware
        && calmFrames >= RestAfter
        && painter.WorldStoodStill
        && unpainted < RepaintEvery
        && unpainted % CalmInterfaceEvery != 0
        && !painter.IsMakingReady;

    void Show((int Width, int Height) size)
    {
        if (!showsParts || picturesAtSize == 0)
        {
            Raylib.SwapScreenBuffer();
            if (isResized)
                painter.Outdate();
            isResized = false;
            return;
        }
        IReadOnlyList<Rect> parts = painter.ShownParts ?? [new Rect(0, 0, size.Width, size.Height)];
        foreach (var part in parts)
        {
            if (!part.IsEmpty && !ShowPart(part))
                picturesAtSize = -1;
        }

        static bool ShowPart(Rect part) =>
            GraphicsDriver.TryShowPart((int)part.X, (int)part.Y, (int)part.Width, (int)part.Height);
    }

    /// <summary>The world's picture at the canvas's size and at its smoothest, whatever the window and the device.</summary>
    public Texture Capture(World world) => painter.Capture(world, Screen.Width, Screen.Height, supersample: true);

    /// <summary>Saves <see cref="Capture"/> as a PNG file.</summary>
    public unsafe void Screenshot(World world, string path)
    {
        var picture = Capture(world);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Format = PixelFormat.UncompressedR8G8B8A8,
                Mipmaps = 1,
            };
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"The screenshot could not be written to {path}.");
        }
    }

    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>Gives the window the picture that the desktop shows for it.</summary>
    public unsafe void SetIcon(Sprite icon)
    {
        var (x, y, width, height) = (
            (int)icon.Region.X,
            (int)icon.Region.Y,
            (int)icon.Region.Width,
            (int)icon.Region.Height
        );
        var texture = icon.Texture;
        if (texture.IsSingleChannel || width <= 0 || height <= 0)
            return;
        var rowBytes = width * Texture.BytesPerPixel;
        var pixels = new byte[height * rowBytes];
        for (var row = 0; row < height; row++)
            texture
                .Pixels.AsSpan(((y + row) * texture.Width + x) * Texture.BytesPerPixel, rowBytes)
                .CopyTo(pixels.AsSpan(row * rowBytes));
        fixed (byte* data = pixels)
        {
            Raylib.SetWindowIcon(
                new Image
                {
                    Data = data,
                    Width = width,
                    Height = height,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                    Mipmaps = 1,
                }
            );
        }
    }

    /// <summary>Covers the screen, or goes back to the window's former size and place.</summary>
    public void SetFullScreen(bool on)
    {
        if (on == IsFullScreen)
            return;
        Raylib.ToggleBorderlessWindowed();
        ShowWholeNext();
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady())
            Raylib.CloseWindow();
    }

    static int WidthFor(int height) => (int)MathF.Round(height * Screen.Aspect);

    static void FitToScreen(int? chosenHeight)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var suited = Math.Max(LeastHeight, (int)(MathF.Min(room.Y, room.X / Screen.Aspect) * ShareOfScreen));
        var height = chosenHeight ?? suited;
        // A screen too small for a legible window still gets one that fits it, and a height asked for is let be.
        var least = Math.Min(LeastLegibleHeight, Math.Min(suited, height));
        Raylib.SetWindowMinSize(WidthFor(least), least);
        var corner =
            Raylib.GetMonitorPosition(monitor)
            + Vector2.Max(Vector2.Zero, room - new Vector2(WidthFor(height), height)) / 2;
        Raylib.SetWindowSize(WidthFor(height), height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }
}
