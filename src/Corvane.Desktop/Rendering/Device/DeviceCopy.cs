namespace Corvane.Desktop.Rendering;

/// <summary>A texture's copy on the graphics device, as a measure of what the device holds.</summary>
/// <param name="Bytes">What the device holds for it, its mipmaps included.</param>
/// <param name="UnusedFrames">How many drawn frames since it was last drawn with.</param>
public readonly record struct DeviceCopy(
    string Name,
    int Width,
    int Height,
    long Bytes,
    bool IsHalved,
    bool HasMipmaps,
    bool IsTarget,
    int UnusedFrames
);
