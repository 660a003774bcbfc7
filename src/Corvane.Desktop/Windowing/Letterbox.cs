using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Windowing;

/// <summary>Where the canvas lies in a window: as large as fits, centred, on whole pixels.</summary>
static class Letterbox
{
    public static Rect Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        var size = Vector2.Max(Vector2.One, Vector2.Round(Screen.Size * scale));
        return new Rect(Vector2.Truncate((new Vector2(windowWidth, windowHeight) - size) / 2), size);
    }

    /// <summary>Turns a window position, measured from the top left, into a canvas position.</summary>
    public static Vector2 ToCanvas(Vector2 position, Rect area)
    {
        var fraction = (position - area.Min) / area.Size;
        return new Vector2(fraction.X, 1 - fraction.Y) * Screen.Size;
    }
}
