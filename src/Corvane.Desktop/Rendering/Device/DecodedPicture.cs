using System.Runtime.InteropServices;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// A picture's texels as the device is given them, premultiplied, with each of its smaller levels down to a single
/// texel: what <see cref="DeviceTexture"/> would otherwise inflate, premultiply and filter in the frame that first
/// draws it.
/// </summary>
sealed class DecodedPicture
{
    DecodedPicture(int version, uint[][] levels) => (Version, Levels) = (version, levels);

    /// <summary>The texture's version that these texels are of.</summary>
    public int Version { get; }

    /// <summary>The full-size level first; each is a half of the one before, as <see cref="LevelFilter.Half"/> gives.</summary>
    public uint[][] Levels { get; }

    /// <summary>Whether it can be made on another thread: a picture that is read from its stream and never painted into.</summary>
    public static bool CanDecode(Texture texture) =>
        texture is not RenderTexture && !texture.IsSingleChannel && texture.Version == 0;

    /// <summary>Reads and filters the whole picture. Touches nothing but the texture's stream, so any thread may call it.</summary>
    public static DecodedPicture Decode(Texture texture)
    {
        var version = texture.Version;
        var (width, height) = (texture.Width, texture.Height);
        var levels = new List<uint[]> { GC.AllocateUninitializedArray<uint>(width * height) };
        using (var pixels = texture.OpenRows(0))
            pixels.ReadExactly(MemoryMarshal.AsBytes(levels[0].AsSpan()));
        LevelFilter.Premultiply(levels[0]);

        var columns = new int[2 * LevelFilter.Half(width)];
        while (width > 1 || height > 1)
        {
            var smaller = GC.AllocateUninitializedArray<uint>(LevelFilter.Half(width) * LevelFilter.Half(height));
            LevelFilter.Shrink(levels[^1], width, height, smaller, columns);
            levels.Add(smaller);
            (width, height) = (LevelFilter.Half(width), LevelFilter.Half(height));
        }
        return new(version, [.. levels]);
    }
}
