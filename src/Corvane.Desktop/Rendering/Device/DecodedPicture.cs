using System.Runtime.InteropServices;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// A picture's texels as the device is given them, premultiplied: the level that the device keeps (the full size, or
/// half of it) and, where the device needs them, each smaller level down to a single texel. It is what
/// <see cref="DeviceTexture"/> would otherwise inflate, premultiply and filter in the frame that first draws it.
/// </summary>
/// <remarks>
/// Only the levels asked for are held: a page that goes to the device halved takes a quarter of its full size, and
/// its full-size rows are read and let go two at a time. The levels lie in one block of native memory mapped on its own
/// (<see cref="MappedMemory"/>), which goes back to the system as soon as it is let go, whichever thread made it: as
/// arrays of the collector's they would stay in its large objects' heap, a page's worth each, until a full collection.
/// </remarks>
sealed unsafe class DecodedPicture : IDisposable
{
    readonly int width;
    readonly int height;
    readonly nuint bytes;
    uint* texels;

    DecodedPicture(int version, int width, int height, DecodedLevels levels)
    {
        (Version, this.width, this.height, Levels) = (version, width, height, levels);
        bytes = (nuint)BytesOf(width, height, levels);
        texels = (uint*)MappedMemory.Allocate(bytes);
    }

    ~DecodedPicture() => Free();

    /// <summary>The texture's version that these texels are of.</summary>
    public int Version { get; }

    /// <summary>Which of the picture's levels are held.</summary>
    public DecodedLevels Levels { get; }

    /// <summary>Whether this level is held.</summary>
    public bool Holds(int level) => Levels.Holds(level) && level <= Levels.Last(width, height);

    /// <summary>
    /// A level: 0 is the full size, and each is a half of the one before, as <see cref="LevelFilter.Half"/> gives.
    /// </summary>
    public Span<uint> Level(int index)
    {
        ObjectDisposedException.ThrowIf(texels == null, this);
        if (!Holds(index))
            throw new ArgumentOutOfRangeException(nameof(index), index, "That level was not made ready.");
        var (w, h) = (width, height);
        nuint start = 0;
        for (var level = 0; level < index; level++)
        {
            if (Levels.Holds(level))
                start += (nuint)(w * h);
            (w, h) = (LevelFilter.Half(w), LevelFilter.Half(h));
        }
        return new(texels + start, w * h);
    }

    /// <summary>How many bytes these levels of a picture of this size take.</summary>
    public static long BytesOf(int width, int height, DecodedLevels levels)
    {
        var texels = 0L;
        var (w, h) = (width, height);
        for (var level = 0; level <= levels.Last(width, height); level++)
        {
            if (levels.Holds(level))
                texels += (long)w * h;
            (w, h) = (LevelFilter.Half(w), LevelFilter.Half(h));
        }
        return texels * sizeof(uint);
    }

    /// <summary>Whether it can be made on another thread: a picture that is read from its stream and never painted into.</summary>
    public static bool CanDecode(Texture texture) =>
        texture is not RenderTexture && !texture.IsSingleChannel && texture.Version == 0;

    /// <summary>Reads and filters the levels of the picture asked for. Touches nothing but the texture's stream, so any
    /// thread may call it.</summary>
    /// <param name="isCancelled">Asked between rows: once it is true, nothing waits for the picture any more.</param>
    /// <exception cref="OperationCanceledException">When it was cancelled.</exception>
    public static DecodedPicture Decode(Texture texture, DecodedLevels levels, Func<bool>? isCancelled = null)
    {
        var (width, height) = (texture.Width, texture.Height);
        var picture = new DecodedPicture(texture.Version, width, height, levels);
        try
        {
            var first = picture.Level(levels.First);
            if (levels.First == 0)
            {
                using var pixels = texture.OpenRows(0);
                for (var row = 0; row < height; row++)
                {
                    StopIf(isCancelled);
                    var texels = first.Slice(row * width, width);
                    pixels.ReadExactly(MemoryMarshal.AsBytes(texels));
                    LevelFilter.Premultiply(texels);
                }
            }
            else
            {
                using var halved = new HalvedRows(texture.OpenRows(0), width, height);
                (width, height) = (halved.Width, halved.Height);
                for (var row = 0; row < height; row++)
                {
                    StopIf(isCancelled);
                    halved.Next(first.Slice(row * width, width));
                }
            }

            var columns = new int[2 * LevelFilter.Half(width)];
            for (var level = levels.First + 1; picture.Holds(level); level++)
            {
                StopIf(isCancelled);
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

    static void StopIf(Func<bool>? isCancelled)
    {
        if (isCancelled?.Invoke() == true)
            throw new OperationCanceledException();
    }

    /// <summary>Gives the texels back. Only the thread that draws calls it, once the device has what it needs of them.</summary>
    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    void Free()
    {
        MappedMemory.Free(texels, bytes);
        texels = null;
    }
}

/// <summary>The levels of a picture that the device is to be given: the one that it keeps, and perhaps those below.</summary>
/// <param name="First">0 for the full size, 1 for a copy kept at half of it.</param>
/// <param name="WithSmaller">Whether each smaller level down to a single texel comes too.</param>
readonly record struct DecodedLevels(int First, bool WithSmaller)
{
    public bool Holds(int level) => level == First || WithSmaller && level > First;

    /// <summary>The last level held, of a picture of this size.</summary>
    public int Last(int width, int height)
    {
        if (!WithSmaller)
            return First;
        var levels = 0;
        for (var side = Math.Max(width, height); side > 1; side /= 2)
            levels++;
        return levels;
    }

    /// <summary>Whether these levels give the device all that those would.</summary>
    public bool Cover(DecodedLevels needed) => First == needed.First && (WithSmaller || !needed.WithSmaller);
}
