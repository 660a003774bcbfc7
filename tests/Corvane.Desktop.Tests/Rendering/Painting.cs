using System.Numerics;
using Corvane.Desktop.Rendering;
using Corvane.Desktop.Tests.Windowing;
using Corvane.Desktop.Windowing;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Tests.Rendering;

/// <summary>A window on the virtual screen with a device and a painter of flat things, for tests that draw and read
/// back what they drew.</summary>
sealed class Painting : IDisposable
{
    static readonly WindowOptions Options = new() { Title = "Corvane test", WaitsForDisplay = false };

    readonly GameWindow window;

    public GraphicsDevice Device { get; }
    public FlatPainter Flats { get; }

    Painting(VirtualScreen screen)
    {
        VirtualScreen.Select(screen.Display);
        window = GameWindow.Open(Options);
        Device = new GraphicsDevice();
        Flats = new FlatPainter(Device);
    }

    public static Painting Open(VirtualScreen screen) => new(screen);

    public void Dispose() => window.Dispose();

    /// <summary>Clears a target, draws into it with blending, and reads it back.</summary>
    public static byte[] Read(GraphicsDevice device, RenderTexture target, Action draw)
    {
        device.DrawInto(target);
        device.Clear(Engine.Color.Clear);
        GraphicsDevice.SetState(blend: true);
        draw();
        return device.Resident(target).ReadPixels();
    }

    /// <summary>Two triangles over the viewport, each corner (x and y of -1 or 1) placed and textured by the given
    /// functions.</summary>
    public static FlatVertex[] Quad(Func<float, float, Vector3> place, Func<float, float, Vector2> uv, Vector4 colour)
    {
        FlatVertex Corner(float x, float y) => new(place(x, y), uv(x, y), colour, default);
        return [Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, -1), Corner(1, 1), Corner(-1, 1)];
    }

    /// <summary>The whole texture over the viewport, its top at the top.</summary>
    public static Vector2 WholeTexture(float x, float y) => new((x + 1) / 2, (1 - y) / 2);

    /// <summary>A texture of random bytes, the same for the same seed.</summary>
    public static Texture Noise(int width, int height, int seed)
    {
        var pixels = new byte[width * height * Texture.BytesPerPixel];
        new Random(seed).NextBytes(pixels);
        return new Texture(width, height, pixels);
    }
}
