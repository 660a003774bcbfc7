/*
 * Holds the design and screen sizes as compile-time constants, while a camera's pixel size is read
 * afresh at each call.
 */
namespace Corvane.UI;

public static class ResolutionHelper
{
    public const int DesignWidth = 750;
    public const int DesignHeight = 1334;
    public const int ScreenWidth = Screen.Width;
    public const int ScreenHeight = Screen.Height;

    public static void GetScreenPixelDimensions(Camera camera, out int width, out int height) =>
        (width, height) = (camera.PixelWidth, camera.PixelHeight);
}
