namespace XUI;

/// <summary>Stops an image from being drawn and hit, and leaves its state and its place in a layout alone.</summary>
public static class ImageExtension
{
    public static void QuickHide(this Image image) => image.Culled = true;

    public static void QuickShow(this Image image) => image.Culled = false;
}
