using System.Runtime.InteropServices;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// A picture's texels as the device is given them, premultiplied, with each of its smaller levels down to a single
/// texel: what <see cref="DeviceTexture"/> would otherwise inflate, premultiply and filter in the frame that first
/// draws it.
/// </summary>
/// <remarks>
/// The levels lie in one block of native memory, which goes back to the system as soon as it is let go: as arrays of
/// the collector's they would stay in its large objects' heap, a page's worth each, until a full collection.
/// </remarks>
sealed unsafe class DecodedPicture : IDisposable
{
    readonly int width;
    readonly int height;
    uint* texels;

    DecodedPicture(int version, int width, int height)
    {
        (Version, this.width, this.height) = (version, width, height);
        nuint length = 0;
        for (var (w, h) = (width, height); ; (w, h) = (LevelFilter.Half(w), LevelFilter.Half(h)))
        {
            length += (nuint)(w * h);
            LevelCount++;
            if (w == 1 && h == 1)
                break;
        }
        texels = (uint*)NativeMemory.Alloc(length, sizeof(uint));
    }

    ~DecodedPicture() => Free();

    /// <summary>The texture's version that these texels are of.</summary>
    public int Version { get; }

    public int LevelCount { get; }

    /// <summary>
    /// A level: the full size first; each is a half of the one before, as <see cref="LevelFilter.Half"/> gives.
    /// </summary>
    public Span<uint> Level(int index)
    {
        ObjectDisposedException.ThrowIf(texels == null, this);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, LevelCount);
        var (w, h) = (width, height);
        nuint start = 0;
        for (var level = 0; level < index; level++)
        {
            start += (nuint)(w * h);
            (w, h) = (LevelFilter.Half(w), LevelFilter.Half(h));
        }
        return new(texels + start, w * h);
    }

    /// <summary>Whether it can be made on another thread: a picture that is read from its stream and never painted into.</summary>
    public static bool CanDecode(Texture texture) =>
        texture is not RenderTexture && !texture.IsSingleChannel && texture.Version == 0;

    /// <summary>Reads and filters the whole picture. Touches nothing but the texture's stream, so any thread may call it.</summary>
    public static DecodedPicture Decode(Texture texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        var picture = new DecodedPicture(texture.Version, width, height);
        try
        {
            var full = picture.Level(0);
            using (var pixels = texture.OpenRows(0))
                pixels.ReadExactly(MemoryMarshal.AsBytes(full));
            LevelFilter.Premultiply(full);

            var columns = new int[2 * LevelFilter.Half(width)];
            for (var level = 1; level < picture.LevelCount; level++)
            {
                LevelFilter.Shrink(picture.Level(level - 1), width, height, picture.Level(level), columns);
                (width, height) = (LevelFilter.Half(width), LevelFilter.Half(height));
            }
            return picture;
        }
        catch
        {
            picture.Dispose();
            throw;
        }
    }

    /// <summary>Gives the texels back. Only the thread that draws calls it, once the device has what it needs of them.</summary>
    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    void Free()
    {
        NativeMemory.Free(texels);
        texels = null;
    }
}
