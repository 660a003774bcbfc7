using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Corvane.Desktop.Hosting;
using Corvane.Desktop.Rendering;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Engine.Input;
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;
using Microsoft.Extensions.Time.Testing;

namespace Corvane.Desktop.Tests.Windowing;

[CollectionDefinition(nameof(GameWindowTests), DisableParallelization = true)]
public class AloneWithTheDisplay;

[Collection(nameof(GameWindowTests))]
public sealed class GameWindowTests : IClassFixture<VirtualScreen>, IDisposable
{
    static readonly WindowOptions Options = new() { Title = "Corvane test", WaitsForDisplay = false };

    readonly VirtualScreen screen;
    readonly World world = new();
    readonly List<string> errors = [];
    readonly RectTransform canvas = RectTransform.Create("Canvas");

    public GameWindowTests(VirtualScreen screen)
    {
        this.screen = screen;
        VirtualScreen.Select(screen.Display);
        world.Logged += (_, message) => errors.Add(message);
        canvas.SceneObject.AddComponent<Canvas>();
    }

    public void Dispose()
    {
        world.Dispose();
        Assert.Empty(errors);
    }

    [VirtualScreenFact]
    public void RealClicksAndKeysReachWidgetsInAResizedWindow()
    {
        var clicks = 0;
        var button = Widget(new(-250, 500), Color.Red).AddComponent<Button>();
        button.Clicked.Add(() => clicks++);
        button.SceneObject.AddComponent<KeyButton>().Key = Key.Escape;
        var field = Widget(new(250, -500), Color.Blue).AddComponent<TextInput>();
        using var window = GameWindow.Open(Options);
        Assert.InRange(Raylib_cs.Raylib.GetScreenHeight(), 600, 768);

        // The canvas is now at half size, with a bar of 200 pixels to either side.
        screen.Do($"search --name \"{Options.Title}\" windowmove %1 0 0 windowsize %1 775 667");
        RunUntil(window, () => Raylib_cs.Raylib.GetScreenWidth() == 775);

        screen.Do("mousemove 262 83 click 1");
        RunUntil(window, () => clicks == 1);
        screen.Do("key Escape");
        RunUntil(window, () => clicks == 2);
        screen.Do("mousemove 512 583 click 1 type Crows");
        RunUntil(window, () => field.Text == "Crows");
        screen.Do("key BackSpace");
        RunUntil(window, () => field.Text == "Crow");

        Assert.Equal(2, clicks);
        Assert.False(window.CloseRequested);
    }

    // An offer whose key closes it and opens a result in its place, where the same keys leave the result. The real
    // keyboard's tap brings its press and release in one poll; a press held over several frames brings them apart.
    // Either way one press answers the offer alone, and only the next leaves the result.
    [VirtualScreenFact]
    public void OnePressOfAKeyAnswersTheTopmostPanelOnceHoweverLongItIsHeld()
    {
        var (offer, result) = (Widget(new(0, 0), Color.Red), Widget(new(0, 0), Color.Blue));
        var (offered, left) = (0, 0);
        foreach (var panel in new[] { offer, result })
        {
            var keys = panel.AddComponent<KeyButton>();
            (keys.Key, keys.Also) = (Key.Escape, Key.Space);
            panel
                .AddComponent<Button>()
                .Clicked.Add(() =>
                {
                    if (panel != offer)
                    {
                        left++;
                        return;
                    }
                    offered++;
                    offer.SetActive(false);
                    result.SetActive(true);
                });
        }
        using var window = GameWindow.Open(Options);

        foreach (var key in new[] { "Escape", "space" })
        {
            foreach (var held in new[] { false, true })
            {
                (offered, left) = (0, 0);
                offer.SetActive(true);
                result.SetActive(false);
                RunFrames(window, 2);

                Press(window, key, held);
                RunUntil(window, () => offered == 1);
                RunFrames(window, 30);
                Assert.True(
                    (offered, left, result.ActiveSelf) == (1, 0, true),
                    $"{key}, held {held}: {offered} {left}"
                );

                Press(window, key, held);
                RunUntil(window, () => left == 1);
                Assert.Equal(1, offered);
            }
        }
    }

    void Press(GameWindow window, string key, bool held)
    {
        if (!held)
        {
            screen.Do($"key {key}");
            return;
        }
        screen.Do($"keydown {key}");
        RunFrames(window, 8);
        screen.Do($"keyup {key}");
    }

    void RunFrames(GameWindow window, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            window.Pump(world);
            world.Step();
            window.Draw(world);
        }
    }

    [VirtualScreenFact]
    public void F11AndAltEnterTurnFullScreenOnAndOffKeepTheChoiceAndNeverReachTheGame()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var preferences = new Corvane.Framework.PreferenceStore(folder);
        preferences.SetInt(FullScreenChoice.Key, 1);
        world.Provide(preferences);
        List<Key> heard = [];
        world.GetSystem<InputQueue>().Received += given =>
        {
            if (given.Kind == InputKind.KeyDown)
                heard.Add(given.Key);
        };
        using var window = GameWindow.Open(Options);
        var windowed = Raylib_cs.Raylib.GetScreenHeight();

        // The choice kept from the last time covers the screen from the start.
        FullScreenChoice.Keep(world, window);
        RunUntil(window, () => Raylib_cs.Raylib.GetScreenHeight() == 768);
        Assert.True(window.IsFullScreen);

        screen.Do("mousemove 500 400 key F11");
        RunUntil(window, () => !window.IsFullScreen && Raylib_cs.Raylib.GetScreenHeight() == windowed);
        Assert.Equal(0, new Corvane.Framework.PreferenceStore(folder).GetInt(FullScreenChoice.Key, -1));

        screen.Do($"search --name \"{Options.Title}\" mousemove --window %1 20 20 key alt+Return");
        RunUntil(window, () => window.IsFullScreen && Raylib_cs.Raylib.GetScreenHeight() == 768);
        Assert.Equal(1, new Corvane.Framework.PreferenceStore(folder).GetInt(FullScreenChoice.Key));

        Assert.DoesNotContain(Key.F11, heard);
        Assert.DoesNotContain(Key.Enter, heard);
        Directory.Delete(folder, recursive: true);
    }

    // A window dragged as small as it goes keeps a panel's smallest text legible, and its shape.
    [VirtualScreenFact]
    public void TheWindowMadeAsSmallAsItGoesStaysLegible()
    {
        using var manager = screen.ManageWindows();
        using var window = GameWindow.Open(Options);
        var opened = Raylib_cs.Raylib.GetScreenHeight();
        screen.Do($"search --name \"{Options.Title}\" windowsize %1 60 60");
        RunUntil(window, () => Raylib_cs.Raylib.GetScreenHeight() != opened);

        Assert.Equal(GameWindow.LeastLegibleHeight, Raylib_cs.Raylib.GetScreenHeight());
        Assert.Equal(
            (int)MathF.Round(GameWindow.LeastLegibleHeight * Screen.Aspect),
            Raylib_cs.Raylib.GetScreenWidth()
        );
    }

    [VirtualScreenFact]
    public void ThePictureHasXToTheRightZUpAndPanelsWithTheirFiguresOnTop()
    {
        var camera = CameraFromAbove();
        Tile(new(3, 0, 0), Color.Red);
        Tile(new(0, 0, 6), Color.Green);
        Tile(new(0, -1, 6), Color.White);
        var panel = Widget(new(0, -400), Color.Blue);
        panel.AddComponent<RectMask>();
        var figure = Tile(new(100, 0, 0), Color.Red, panel.Transform).Transform;
        (figure.LocalEulerAngles, figure.LocalScale) = (new(-90, 0, 0), new(60));
        using var window = GameWindow.Open(Options);
        world.Step();

        var picture = window.Capture(world);

        Assert.Equal(Color.Red, PixelAt(picture, camera.WorldToScreenPoint(new(3, 0, 0))));
        Assert.Equal(Color.Green, PixelAt(picture, camera.WorldToScreenPoint(new(0, 0, 6))));
        Assert.Equal(
            [Color.Blue, Color.Red, Color.Black],
            new[] { 375, 450, 500 }.Select(x => PixelAt(picture, new(x, 267, 0)))
        );
    }

    [VirtualScreenFact]
    public void EveryScreenPassAndKindOfMeshDrawsAndOnlyWhatIsBrighterThanWhiteBlooms()
    {
        var camera = CameraFromAbove();
        var effect = camera.SceneObject.AddComponent<Bloom>();
        Tile(new(-3, 0, 0), Color.White);
        Tile(new(3, 0, 0), Color.White).Material.Emission = 4;
        foreach (var shading in Enum.GetValues<Shading>())
        foreach (var variant in Enumerable.Range(0, 4))
        {
            var material = Tile(new(0, 0, 8), Color.Grey).Material;
            (material.Shading, material.Texture) = (shading, variant < 2 ? null : EffectAtlas.Texture);
            material.SetFloat(ShaderProperty.DitherAlpha, variant % 2);
        }
        using var window = GameWindow.Open(Options);

        var picture = window.Capture(world);

        Assert.Equal(Color.Black, PixelAt(picture, camera.WorldToScreenPoint(new(-4.05f, 0, 0))));
        Assert.True(PixelAt(picture, camera.WorldToScreenPoint(new(4.05f, 0, 0))).R > 0.1f);
        foreach (var pass in Enum.GetValues<ScreenPass>())
        {
            effect.LastPass = pass;
            Assert.True(PixelAt(window.Capture(world), camera.WorldToScreenPoint(new(3, 0, 0))).R > 0.5f, $"{pass}");
        }
    }

    [VirtualScreenFact]
    public void A_whole_picture_draws_nothing_that_an_opaque_panel_hides_and_is_the_same()
    {
        Tile(Vector3.Zero, Color.Red);
        CameraFromAbove();
        // A picture above the panel; another, a batch apart, which the panel hides whole; a band that runs out beside
        // the panel.
        Widget(new(0, 600), Color.White).GetComponent<Image>()!.Sprite = new Sprite(
            Rendering.Painting.Noise(64, 64, 4)
        );
        var under = Widget(new(0, 100), Color.White);
        under.GetComponent<Image>()!.Sprite = new Sprite(Rendering.Painting.Noise(64, 64, seed: 5));
        var band = Widget(new(0, 300), Color.Green).GetComponent<RectTransform>()!;
        band.SizeDelta = new(740, 60);
        Widget(Vector2.Zero, Color.Blue).GetComponent<RectTransform>()!.SizeDelta = new(650, 1000);
        Widget(new(0, -100), Color.White);
        using var window = GameWindow.Open(Options);
        var (width, height) = (Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());

        var (withIt, without) = (new WorldPainter(), new WorldPainter());
        world.Step();
        Paint(withIt);
        var picture = ReadWindow(width, height);
        under.SetActive(false);
        world.Step();
        Paint(without);

        Assert.Equal(ReadWindow(width, height), picture);
        Assert.Equal(without.DrawCalls, withIt.DrawCalls);

        void Paint(WorldPainter painter) =>
            painter.Present(world, new(0, 0, width, height), height, supersample: false, always: true, false, false);
    }

    [VirtualScreenFact]
    public void A_screen_let_go_of_leaves_the_device_the_next_pictures_pages_alone_and_that_picture_as_it_would_be()
    {
        Tile(Vector3.Zero, Color.Red);
        CameraFromAbove();
        var image = Widget(new(0, 300), Color.White).GetComponent<Image>()!;
        var (old, next) = (Rendering.Painting.Noise(64, 64, seed: 6), Rendering.Painting.Noise(48, 48, seed: 7));
        using var window = GameWindow.Open(Options);
        var (width, height) = (Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        var (lettingGo, keeping) = (new WorldPainter(), new WorldPainter());
        image.Sprite = new Sprite(old);
        world.Step();
        Paint(lettingGo);
        Paint(keeping);

        // The old screen's page goes, and on a software renderer what its batches held of it, before the next picture.
        image.Sprite = new Sprite(next);
        world.Step();
        world.GetSystem<RenderSystem>().ForgetsCopies = true;
        Paint(lettingGo);
        var picture = ReadWindow(width, height);
        Paint(keeping);

        Assert.False(world.GetSystem<RenderSystem>().ForgetsCopies);
        Assert.Equal(ReadWindow(width, height), picture);
        Assert.DoesNotContain(lettingGo.TexturesOnDevice, copy => copy.Width == old.Width);
        Assert.Contains(lettingGo.TexturesOnDevice, copy => copy.Width == next.Width);
        Assert.Contains(keeping.TexturesOnDevice, copy => copy.Width == old.Width);

        void Paint(WorldPainter painter) =>
            painter.Present(world, new(0, 0, width, height), height, supersample: false, always: true, false, false);
    }

    [VirtualScreenFact]
    public void A_screen_let_go_of_between_pictures_goes_before_the_next_screens_pages_kept_ready_and_leaves_them()
    {
        Tile(Vector3.Zero, Color.Red);
        CameraFromAbove();
        var image = Widget(new(0, 300), Color.White).GetComponent<Image>()!;
        var (old, ready) = (Rendering.Painting.Noise(64, 64, seed: 6), Rendering.Painting.Noise(48, 48, seed: 7));
        using var window = GameWindow.Open(Options);
        var (width, height) = (Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        var painter = new WorldPainter();
        var render = world.GetSystem<RenderSystem>();
        image.Sprite = new Sprite(old);
        world.Step();
        painter.Present(world, new(0, 0, width, height), height, supersample: false, always: true, false, false);

        // A window at rest leaves its pictures alone for a few frames, and only makes ready what is kept ready: the
        // old screen goes before those pages come, and they stay through the next picture.
        image.SceneObject.SetActive(false);
        render.ForgetsCopies = true;
        render.KeptReady.Add(ready);
        world.Step();
        painter.Prepare(world);
        Assert.False(render.ForgetsCopies);
        Assert.DoesNotContain(painter.TexturesOnDevice, copy => copy.Width == old.Width);
        Assert.Contains(painter.TexturesOnDevice, copy => copy.Width == ready.Width);
        painter.Present(world, new(0, 0, width, height), height, supersample: false, always: true, false, false);
        Assert.Contains(painter.TexturesOnDevice, copy => copy.Width == ready.Width);
    }

    [VirtualScreenFact]
    public void A_still_picture_is_shown_once_and_each_change_at_once()
    {
        var tile = Tile(Vector3.Zero, Color.Red);
        CameraFromAbove();
        var panel = Widget(new(0, -400), Color.Blue);
        using var window = GameWindow.Open(Options);
        var shown = new List<int>();

        foreach (
            var change in new Action[]
            {
                () => { },
                () => tile.Transform.Position += Vector3.UnitX,
                () => panel.Transform.LocalPosition += Vector3.UnitX,
            }
        )
        {
            change();
            for (var i = 0; i < 5; i++)
            {
                world.Step();
                window.Draw(world);
            }
            shown.Add(window.PicturesShown);
        }

        Assert.Equal([1, 2, 3], shown);
    }

    [VirtualScreenFact]
    public unsafe void A_picture_laid_over_what_was_kept_of_the_last_is_the_one_painted_whole()
    {
        Tile(Vector3.Zero, Color.Red);
        CameraFromAbove();
        var under = Widget(new(0, -400), Color.Blue).GetComponent<Image>()!;
        under.Sprite = new Sprite(new Texture(1, 1, [255, 255, 255, 255]));
        var over = Widget(new(0, -300), Color.Green).Transform;
        using var window = GameWindow.Open(Options);
        var (keeping, whole) = (new WorldPainter(), new WorldPainter());
        var (width, height) = (Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());

        // The room and the lower panel stand still while the upper one moves.
        for (var i = 0; i < 3; i++)
        {
            over.LocalPosition += Vector3.UnitX;
            world.Step();
            Paint(keeping);
        }
        var kept = ReadWindow();
        Paint(whole);

        Assert.Equal(ReadWindow(), kept);
        Assert.True(keeping.DrawCalls < whole.DrawCalls, $"{keeping.DrawCalls} draw calls, against {whole.DrawCalls}");

        void Paint(WorldPainter painter) =>
            painter.Present(world, new(0, 0, width, height), height, supersample: false, always: true, false, false);

        byte[] ReadWindow() => GameWindowTests.ReadWindow(width, height);
    }

    [VirtualScreenFact]
    public void A_picture_given_to_the_window_only_where_it_changed_is_the_one_given_whole()
    {
        Tile(Vector3.Zero, Color.Red);
        CameraFromAbove();
        Widget(new(0, -400), Color.Blue);
        // Two changes far apart, as a banner's slide and a clock's digits, are given as two parts.
        var (over, far) = (Widget(new(0, -300), Color.Green).Transform, Widget(new(0, 500), Color.Red).Transform);
        using var window = GameWindow.Open(Options);
        var (parts, whole) = (new WorldPainter(), new WorldPainter());
        var (width, height) = (Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        var shownParts = new List<IReadOnlyList<Rect>?>();

        // Painted smaller than the window, as for a software renderer, and enlarged with filtering.
        for (var i = 0; i < 4; i++)
        {
            over.LocalPosition += new Vector3(3, 1, 0);
            far.LocalPosition -= new Vector3(2, 1, 0);
            world.Step();
            parts.Present(
                world,
                new(0, 0, width, height),
                height * 2 / 3,
                false,
                true,
                false,
                false,
                windowKeeps: true
            );
            shownParts.Add(parts.ShownParts?.ToList());
        }
        var picture = ReadWindow(width, height);
        whole.Present(world, new(0, 0, width, height), height * 2 / 3, false, true, false, false);

        Assert.Equal(ReadWindow(width, height), picture);
        Assert.Null(shownParts[0]);
        Assert.All(
            shownParts.Skip(2),
            each =>
            {
                Assert.Equal(2, each!.Count);
                Assert.InRange(each.Sum(part => part.Width * part.Height), 1, width * height / 4f);
            }
        );
    }

    [VirtualScreenFact]
    public void At_rest_decoration_stands_where_and_as_it_was_shown_and_a_change_is_painted_over_the_picture_alone()
    {
        Tile(Vector3.Zero, Color.Red);
        CameraFromAbove();
        var drift = Widget(new(0, 300), Color.Green);
        drift.AddComponent<Decoration>();
        var glow = drift.GetComponent<Image>()!;
        var panel = Widget(new(0, -300), Color.Blue).Transform;
        using var window = GameWindow.Open(Options);
        var (resting, whole) = (new WorldPainter(), new WorldPainter());
        var (width, height) = (Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        world.Step();
        Assert.True(Show(resting, always: false));

        // It drifts and fades, away at last, as a ripple that grows and fades does. The second time, the world's picture
        // is kept, and the panel is painted over the picture on screen.
        for (var i = 0; i < 2; i++)
        {
            drift.Transform.LocalPosition += new Vector3(0, 40, 0);
            glow.Color = glow.Color with { A = 0.6f - 0.6f * i };
            world.Step();
            Assert.False(Show(resting, always: false));
            panel.LocalPosition += new Vector3(30, 0, 0);
            world.Step();
            Assert.True(Show(resting, always: false));
        }
        var shown = ReadWindow(width, height);
        var drawCalls = resting.DrawCalls;

        drift.Transform.LocalPosition -= new Vector3(0, 80, 0);
        glow.Color = glow.Color with { A = 1 };
        world.Step();
        Show(whole, always: true, rests: false);
        Assert.Equal(ReadWindow(width, height), shown);
        Assert.True(drawCalls < whole.DrawCalls, $"{drawCalls} draw calls, against {whole.DrawCalls}");

        bool Show(WorldPainter painter, bool always, bool rests = true) =>
            painter.Present(world, new(0, 0, width, height), height, supersample: false, always, false, rests);
    }

    [VirtualScreenFact]
    public void Decoration_out_of_sight_changes_nothing_shown_and_at_rest_stands_where_it_was_shown()
    {
        Tile(Vector3.Zero, Color.Red);
        CameraFromAbove();
        var drift = Widget(new(0, 300), Color.Green).Transform;
        drift.SceneObject.AddComponent<Decoration>();
        var panel = Widget(new(0, -300), Color.Blue).Transform;
        using var window = GameWindow.Open(Options);
        var (painter, whole) = (new WorldPainter(), new WorldPainter());
        var (width, height) = (Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        world.Step();
        Assert.True(Show(painter, rests: false));

        // Out of the sky, its moves show nothing; at rest, a lantern that leaves the sky or comes back into it is held.
        var shown = new List<bool>();
        foreach (
            var (y, rests) in new[] { (2000f, false), (2100f, false), (-2000f, true), (200f, true), (2000f, true) }
        )
        {
            drift.LocalPosition = new Vector3(0, y, 0);
            world.Step();
            shown.Add(Show(painter, rests));
        }
        Assert.Equal([true, false, false, false, false], shown);

        panel.LocalPosition += new Vector3(30, 0, 0);
        world.Step();
        Assert.True(Show(painter, rests: true));
        var (picture, drawCalls) = (ReadWindow(width, height), painter.DrawCalls);

        drift.LocalPosition = new Vector3(0, 2000, 0);
        world.Step();
        Show(whole, rests: false);
        Assert.Equal(ReadWindow(width, height), picture);
        Assert.True(drawCalls < whole.DrawCalls, $"{drawCalls} draw calls, against {whole.DrawCalls}");

        bool Show(WorldPainter each, bool rests) =>
            each.Present(world, new(0, 0, width, height), height, supersample: false, false, false, rests);
    }

    [VirtualScreenFact]
    public void Rest_comes_after_its_frames_however_few_pictures_showed_them()
    {
        CameraFromAbove();
        var drift = Widget(new(0, 300), Color.Green).Transform;
        drift.SceneObject.AddComponent<Decoration>();
        using var window = GameWindow.Open(Options);
        window.Pump(world);
        // A slow machine plays the frames of several seconds between two pictures.
        for (var i = 0; i < 4 * Time.FramesPerSecond; i++)
            world.Step();
        window.Pump(world);
        world.Step();
        window.Draw(world);
        var shown = window.PicturesShown;

        for (var i = 0; i < 10; i++)
        {
            drift.LocalPosition += new Vector3(0, 10, 0);
            world.Step();
            window.Draw(world);
        }
        Assert.Equal(shown, window.PicturesShown);
    }

    [VirtualScreenFact]
    public void A_window_resized_at_rest_over_a_screen_that_stands_still_shows_the_new_sizes_picture_whole()
    {
        Tile(Vector3.Zero, Color.Red);
        CameraFromAbove();
        Widget(new(0, -400), Color.Blue);
        Widget(new(0, 400), Color.Green);
        using var window = GameWindow.Open(Options);
        Resize(540, 960);
        // Nothing moves, and the player leaves mouse and keys alone, as over a paused run.
        Frames(4 * Time.FramesPerSecond);

        Resize(360, 640);
        Frames(2 * Time.FramesPerSecond);
        var shown = ReadScreen(360, 640);
        var whole = new WorldPainter();
        whole.Present(world, new(0, 0, 360, 640), 640, supersample: false, always: true, false, false);
        var painted = ReadWindow(360, 640);

        var unlike = 0;
        for (var y = 0; y < 640; y++)
        for (var x = 0; x < 360; x++)
        {
            var (at, from) = ((y * 360 + x) * 3, (y * 360 + x) * Texture.BytesPerPixel);
            for (var channel = 0; channel < 3; channel++)
                unlike += Math.Abs(shown[at + channel] - painted[from + channel]) > 8 ? 1 : 0;
        }
        Assert.InRange(unlike, 0, 360 * 640 / 100);

        void Resize(int width, int height)
        {
            screen.Do($"search --name \"{Options.Title}\" windowmove %1 0 0 windowsize %1 {width} {height}");
            RunUntil(window, () => Raylib_cs.Raylib.GetRenderHeight() == height);
        }

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                window.Pump(world);
                world.Step();
                window.Draw(world);
            }
        }
    }

    // A window that the player makes larger shows its new part before the game has painted a picture of the new size:
    // it is the black of the bars from the first, never the frame's white or what lay there on the screen.
    [VirtualScreenFact]
    public void A_window_made_larger_shows_the_bars_black_before_its_next_picture()
    {
        using var manager = screen.ManageWindows();
        Widget(new(0, 0), Color.Red);
        using var window = GameWindow.Open(Options);
        screen.Do($"search --name \"{Options.Title}\" windowmove --sync %1 0 0 windowsize --sync %1 360 640");
        RunUntil(window, () => Raylib_cs.Raylib.GetRenderHeight() == 640);
        for (var i = 0; i < 4; i++)
            RunUntil(window, () => true);

        // The tall window grows wide and taller; nothing is painted meanwhile.
        screen.Do($"search --name \"{Options.Title}\" windowsize --sync %1 1000 700");
        var shown = ReadScreen(1000, 700);
        var unlike = 0;
        for (var y = 100; y < 680; y += 4)
        for (var x = 420; x < 990; x += 4)
        {
            var at = (y * 1000 + x) * 3;
            unlike += shown[at] > 16 || shown[at + 1] > 16 || shown[at + 2] > 16 ? 1 : 0;
        }
        Assert.Equal(0, unlike);
    }

    // Without a compositor a window keeps nothing of what it showed once it was minimised, or where another lay over it.
    // While a clock's digits change, each picture is given to the window only where it changed, and the rest stayed
    // black for good; the window is given its whole picture once the display says it lost it. The display tells it in
    // its own time, which on a busy machine may be long after the loss: the picture must be back within a few frames
    // of the window hearing it, well before the whole picture that the window is given once a second in any case.
    [VirtualScreenFact]
    public void A_window_that_lost_what_it_showed_gets_the_whole_picture_back_while_a_part_of_it_changes()
    {
        using var manager = screen.ManageWindows();
        Widget(new(0, -300), Color.Red);
        var clock = Widget(new(0, 400), Color.Green).Transform;
        using var window = GameWindow.Open(Options);
        var find = $"search --name \"{Options.Title}\"";
        screen.Do($"{find} windowmove --sync %1 0 0 windowsize --sync %1 360 640");
        RunUntil(window, () => Raylib_cs.Raylib.GetRenderHeight() == 640);
        // The frames since the window last heard the display say anything: a loss, a minimise or the focus.
        var (ticks, heard, sinceHeard) = (0, (Minimised: false, Focused: true, Losses: 0), 0);
        Turns(10);
        var red = RedOnScreen();
        Assert.InRange(red, 2000, 360 * 640);

        foreach (
            var lose in new Action[]
            {
                (
                    () =>
                    {
                        screen.Do($"{find} windowminimize --sync %1");
                        RunUntil(window, () => window.IsMinimised);
                        Turns(10);
                        screen.Do($"{find} windowactivate --sync %1");
                    }
                ),
                // As the display does where another window lay over it: it paints the ground there, and says so.
                () => XClearArea(X11.glXGetCurrentDisplay(), WindowId(), 0, 0, 0, 0, exposures: 1),
            }
        )
        {
            // Each picture is given to the window only where the clock changed, and once the display has said nothing
            // for a while, none is given whole while nothing is lost, which costs the renderer's threads as much as a
            // second of parts. Should it speak meanwhile, the wait starts over.
            var quiet = 2 * Time.FramesPerSecond;
            for (var tries = 0; ; tries++)
            {
                Assert.True(tries < 20, "The display never fell silent.");
                while (sinceHeard < quiet)
                    Turns(1);
                var given = Turns(quiet);
                if (sinceHeard < 2 * quiet)
                    continue;
                Assert.Equal(0, given);
                break;
            }

            var losses = window.LossesHeard;
            lose();
            var (waited, whole) = (Stopwatch.StartNew(), 0);
            while (window.LossesHeard == losses || window.IsMinimised)
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), "The display never said what was lost.");
                whole += Turns(1);
                Thread.Sleep(1);
            }
            var (frames, shown) = (0, 0);
            while (true)
            {
                // What the window was given reaches the display before its screen is read.
                X11.XSync(X11.glXGetCurrentDisplay(), discard: 0);
                shown = RedOnScreen();
                if (shown >= red * 0.95 || ++frames > 3)
                    break;
                whole += Turns(1);
            }
            Assert.InRange(shown, red * 0.95, red * 1.05);
            Assert.NotEqual(0, whole);
        }

        // As the desktop's loop plays: a minimised window stands still and draws nothing. The pictures given whole.
        int Turns(int count)
        {
            var whole = 0;
            for (var i = 0; i < count; i++)
            {
                window.Pump(world);
                var now = (window.IsMinimised, Raylib_cs.Raylib.IsWindowFocused(), window.LossesHeard);
                sinceHeard = now == heard ? sinceHeard + 1 : 0;
                heard = now;
                if (window.IsMinimised)
                    continue;
                // The clock goes to and fro, and stays in sight however long the display takes.
                clock.LocalPosition += new Vector3(ticks++ / 100 % 2 == 0 ? 1 : -1, 0, 0);
                world.Step();
                var pictures = window.PicturesShown;
                window.Draw(world);
                whole += window.PicturesShown > pictures && window.ShownWhole ? 1 : 0;
            }
            return whole;
        }

        static nint WindowId()
        {
            using var search = Process.Start(
                new ProcessStartInfo("xdotool", $"search --name \"{Options.Title}\"") { RedirectStandardOutput = true }
            )!;
            return nint.Parse(search.StandardOutput.ReadLine()!);
        }

        static int RedOnScreen()
        {
            var (pixels, count) = (ReadScreen(1024, 768), 0);
            for (var at = 0; at < pixels.Length; at += 3)
                count += pixels[at] > 200 && pixels[at + 1] < 60 && pixels[at + 2] < 60 ? 1 : 0;
            return count;
        }
    }

    /// <summary>The virtual screen's pixels from its upper left corner, as the display shows them: red, green, blue.</summary>
    static byte[] ReadScreen(int width, int height)
    {
        var display = XOpenDisplay(0);
        Assert.NotEqual(0, display);
        try
        {
            const int zPixmap = 2;
            var image = XGetImage(display, XDefaultRootWindow(display), 0, 0, (uint)width, (uint)height, ~0UL, zPixmap);
            Assert.NotEqual(0, image);
            var pixels = new byte[width * height * 3];
            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // The virtual screen's visual is true colour of 24 bits: red, green and blue a byte each, red highest.
                var pixel = XGetPixel(image, x, y);
                var at = (y * width + x) * 3;
                (pixels[at], pixels[at + 1], pixels[at + 2]) = ((byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel);
            }
            XDestroyImage(image);
            return pixels;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    const string Xlib = "libX11.so.6";

    [DllImport(Xlib)]
    static extern nint XOpenDisplay(nint name);

    [DllImport(Xlib)]
    static extern int XCloseDisplay(nint display);

    [DllImport(Xlib)]
    static extern nint XDefaultRootWindow(nint display);

    [DllImport(Xlib)]
    static extern nint XGetImage(
        nint display,
        nint drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planes,
        int format
    );

    [DllImport(Xlib)]
    static extern nuint XGetPixel(nint image, int x, int y);

    [DllImport(Xlib)]
    static extern int XDestroyImage(nint image);

    [DllImport(Xlib)]
    static extern int XClearArea(nint display, nint window, int x, int y, uint width, uint height, int exposures);

    [VirtualScreenFact]
    public void At_rest_the_frames_whose_pictures_are_left_alone_are_neither_laid_out_nor_posed_and_lose_no_time()
    {
        Tile(Vector3.Zero, Color.Red);
        CameraFromAbove();
        var column = Widget(new(0, -300), Color.Blue).AddComponent<ColumnLayout>();
        var (grows, below) = (Within(column.Transform, "grows"), Within(column.Transform, "below"));
        var sway = Widget(new(0, 300), Color.White);
        var leaf = Within(sway.Transform, "leaf");
        sway.AddComponent<Corvane.Engine.Animation.Animator>().Graph = Sway("leaf");
        using var window = GameWindow.Open(Options);
        window.Pump(world);
        world.Step();
        window.Draw(world);
        var began = Time.Frame;
        // Left alone for longer than rest takes, played quickly.
        for (var i = 0; i < 4 * Time.FramesPerSecond; i++)
            world.Step();
        window.Pump(world);

        var (played, laidOut, posed) = (0, 0, 0);
        // Real time moves by one frame a turn, as on a machine that keeps up: a busy one would play several frames in
        // a turn, and look at none but the last.
        var clock = new FakeTimeProvider();
        var loop = new FrameLoop(world, window, clock);
        while (played < 60)
        {
            clock.Advance(TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond));
            loop.Turn(() =>
            {
                var (placed, pose) = (below.CanvasRect, leaf.LocalPosition.X);
                grows.SizeDelta = grows.SizeDelta with { Y = 100 + played % 2 * 20 };
                world.Step();
                played++;
                laidOut += below.CanvasRect != placed ? 1 : 0;
                if (leaf.LocalPosition.X == pose)
                    return;
                posed++;
                Assert.Equal((Time.Frame - began + 1) % Time.FramesPerSecond, leaf.LocalPosition.X, 0.01f);
            });
        }

        // The window looks at one picture in five, once it has seen the world stand still.
        Assert.InRange(laidOut, 8, 20);
        Assert.InRange(posed, 8, 20);
    }

    static RectTransform Within(Transform parent, string name)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = new(100, 100);
        rect.SceneObject.AddComponent<Image>().Color = Color.Green;
        return rect;
    }

    static Corvane.Engine.Animation.AnimationGraph Sway(string path) =>
        new()
        {
            States =
            [
                new()
                {
                    Name = "sway",
                    Clip = new()
                    {
                        Loop = true,
                        Tracks =
                        [
                            new()
                            {
                                Path = path,
                                Property = "position.x",
                                Curve = Curve.Linear(new(0, 0), new(1, Time.FramesPerSecond)),
                            },
                        ],
                    },
                },
            ],
        };

    [VirtualScreenFact]
    public void A_picture_that_comes_to_read_its_page_whole_for_a_while_gets_the_page_made_ready_elsewhere()
    {
        CameraFromAbove();
        var picture = Widget(Vector2.Zero, Color.White);
        picture.GetComponent<Image>()!.Sprite = new Sprite(Rendering.Painting.Noise(400, 400, seed: 3));
        var rect = (RectTransform)picture.Transform;
        rect.SizeDelta = new(100, 100);
        using var window = GameWindow.Open(Options);
        var painter = new WorldPainter(awaitsPictures: true);
        var (width, height) = (Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());

        // Drawn small, the page goes to the device halved once made ready; then the picture settles.
        ShowWithinSeconds(10);
        for (var i = 0; i < 3; i++)
            Assert.True(Show());

        // Grown as a bar that fills or a dial that swells, it is the same batch of as many triangles. It is shown from
        // the halved page at once, and on a screen that then stands still, the whole page is made ready meanwhile and
        // handed over while pictures go on being shown; the picture is then painted again from it.
        rect.SizeDelta = new(750, 750);
        var shown = 0;
        var watch = Stopwatch.StartNew();
        byte[]? fromHalved = null;
        while (painter.TexturesOnDevice.Any(copy => copy.Width == 400 && copy.IsHalved))
        {
            fromHalved = ReadWindow(width, height);
            Assert.True(Show(), $"Picture {shown} waited.");
            shown++;
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "The page never came whole.");
            Thread.Sleep(1);
        }
        Assert.True(shown >= Time.FramesPerSecond, $"The page came whole after {shown} pictures.");
        Assert.NotEqual(fromHalved, ReadWindow(width, height));

        bool Show()
        {
            world.Step();
            return painter.Present(
                world,
                new(0, 0, width, height),
                height,
                supersample: false,
                always: true,
                false,
                false
            );
        }

        // The page is read and filtered on the thread pool meanwhile, as fast as it can be.
        void ShowWithinSeconds(int seconds)
        {
            var watch = Stopwatch.StartNew();
            while (!Show())
            {
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(seconds), "The picture never came.");
                Thread.Sleep(5);
            }
        }
    }

    [VirtualScreenFact]
    public void A_list_scrolled_in_an_opaque_panel_over_a_moving_screen_is_painted_over_as_it_would_be_whole()
    {
        Tile(Vector3.Zero, Color.Red);
        CameraFromAbove();
        // A screen whose band moves under the panel and out beside it, and a panel with a list in it.
        var band = Widget(new(0, 200), Color.Green).GetComponent<RectTransform>()!;
        band.SizeDelta = new(740, 60);
        var panel = Widget(Vector2.Zero, Color.Blue).GetComponent<Image>()!;
        panel.RectTransform.SizeDelta = new(650, 1200);
        panel.Sprite = new Sprite(new Texture(8, 8, [.. Enumerable.Repeat((byte)255, 8 * 8 * 4)]))
        {
            Border = new(2, 2, 2, 2),
            Opaque = new(0.1f, 0.1f, 0.8f, 0.8f),
        };
        var view = RectTransform.Create("view", panel.RectTransform);
        (view.AnchoredPosition, view.SizeDelta) = (new(0, -300), new(500, 400));
        view.SceneObject.AddComponent<RectMask>();
        var rows = RectTransform.Create("rows", view);
        rows.SizeDelta = new(400, 900);
        for (var i = 0; i < 6; i++)
        {
            var row = RectTransform.Create("row", rows);
            (row.AnchoredPosition, row.SizeDelta) = (new(0, 400 - 150 * i), new(400, 100));
            row.SceneObject.AddComponent<Image>().Color = i % 2 == 0 ? new Color(1, 0.8f, 0) : Color.White;
        }
        using var window = GameWindow.Open(Options);
        var (keeping, whole) = (new WorldPainter(), new WorldPainter());
        var (width, height) = (Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());

        for (var i = 0; i < 4; i++)
        {
            band.AnchoredPosition += new Vector2(0, 25);
            rows.AnchoredPosition += new Vector2(0, 35);
            world.Step();
            Paint(keeping);
        }
        var kept = ReadWindow(width, height);
        Paint(whole);

        Assert.Equal(ReadWindow(width, height), kept);
        // The list and the band's ends beside the panel.
        Assert.InRange(keeping.PaintedArea, 1, 0.3f * whole.PaintedArea);

        void Paint(WorldPainter painter) =>
            painter.Present(world, new(0, 0, width, height), height, supersample: false, always: true, false, false);
    }

    [VirtualScreenFact]
    public void WithoutADisplayOpeningFailsInOneLine()
    {
        foreach (var (display, reason) in new[] { (null, "no display"), (":64000", "does not answer") })
        {
            VirtualScreen.Select(display);
            Assert.Matches(
                $"^.*{reason}.*$",
                Assert.Throws<WindowUnavailableException>(() => GameWindow.Open()).Message
            );
        }
    }

    static Color PixelAt(Texture picture, Vector3 point)
    {
        var at = ((picture.Height - 1 - (int)point.Y) * picture.Width + (int)point.X) * Texture.BytesPerPixel;
        return Color.FromBytes(picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2]);
    }

    static unsafe byte[] ReadWindow(int width, int height)
    {
        var pixels = Raylib_cs.Rlgl.ReadScreenPixels(width, height);
        var copy = new Span<byte>(pixels, width * height * Texture.BytesPerPixel).ToArray();
        Raylib_cs.Raylib.MemFree(pixels);
        return copy;
    }

    static Camera CameraFromAbove()
    {
        var camera = new SceneObject().AddComponent<Camera>();
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new(0, 20, 0), new(90, 0, 0));
        camera.Background = Color.Black;
        return camera;
    }

    /// <summary>An unlit square of two by two that faces up.</summary>
    static MeshRenderer Tile(Vector3 position, Color color, Transform? parent = null)
    {
        var tile = new SceneObject("Tile", parent).AddComponent<MeshRenderer>();
        Vector3[] corners = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)];
        tile.Mesh = new(
            corners,
            [.. corners.Select(_ => Vector3.UnitY)],
            [color, color, color, color],
            [0, 1, 2, 0, 2, 3]
        );
        (tile.Transform.LocalPosition, tile.Material.Shading) = (position, Shading.Unlit);
        return tile;
    }

    SceneObject Widget(Vector2 position, Color color)
    {
        var rect = RectTransform.Create("Widget", canvas);
        (rect.AnchoredPosition, rect.SizeDelta) = (position, new(200, 100));
        rect.SceneObject.AddComponent<Image>().Color = color;
        return rect.SceneObject;
    }

    void RunUntil(GameWindow window, Func<bool> isDone)
    {
        var watch = Stopwatch.StartNew();
        do
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "The input never arrived.");
            window.Pump(world);
            world.Step();
            window.Draw(world);
        } while (!isDone());
    }

    sealed class Bloom : ImageEffect
    {
        public ScreenPass LastPass = ScreenPass.Combine;

        public override void OnRenderImage(IScreenPasses passes, RenderTexture source, RenderTexture? destination)
        {
            var glow = RenderTexture.GetTemporary(source.Width / 16, source.Height / 16, source.IsHdr);
            Material.SetFloat(ShaderProperty.Threshold, 1);
            Material.SetFloat(ShaderProperty.BloomFactor, 1);
            Material.SetTexture(ShaderProperty.BlurTexture, glow);
            passes.Blit(source, glow, ScreenPass.SoftThreshold, Material);
            passes.Blit(source, destination, LastPass, Material);
            RenderTexture.ReleaseTemporary(glow);
            RenderTexture.ReleaseTemporary(source);
        }
    }
}
