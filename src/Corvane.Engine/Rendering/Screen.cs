namespace Corvane.Engine.Rendering;

/// <summary>
/// The screen as the game sees it. It is always the canvas's size, origin at the bottom left, whatever the window's:
/// the window scales the picture, so nothing in the game depends on it.
/// </summary>
public static class Screen
{
    public const int Width = 750;
    public const int Height = 1334;
    public const float Aspect = (float)Width / Height;

    public static Vector2 Size => new(Width, Height);
}
