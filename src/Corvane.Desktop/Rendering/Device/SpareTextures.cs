using Corvane.Engine;
using Raylib_cs;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// Textures that the device let go of, kept a while for the next copy of the same shape. A threaded software renderer
/// paints each stretch of drawing as a batch of its own, which holds the storage of every texture that its triangles
/// read until the renderer takes that batch up again for new drawing, and a batch beyond the first is taken up only
/// when drawing comes faster than its threads paint. A texture deleted and made again, as the loading curtain's pages
/// and the pages that a run keeps ready are at each run, so left its old storage behind for as long as a batch held
/// it: fifty runs held over 10 MB more of it than five. Given its old texture again, a copy is painted from the same
/// storage that those batches hold.
/// </summary>
/// <remarks>
/// A spare not taken again within <see cref="FramesKept"/> frames of the game's time, counted as
/// <see cref="ResidentCache{TAsset, TCopy}"/> counts them, is deleted, and so is one whose copy had gone unused that
/// long already; while all of them together hold more than <see cref="MostBytes"/>, those let go of first go first,
/// and of those the least recently used. Render textures are not kept: the game's targets are taken again from its
/// pools, and are not made anew.
/// </remarks>
sealed class SpareTextures
{
    // Longer than the way from one run's curtain into the next run, where the pages kept ready are made again.
    public const int FramesKept = 15 * Time.FramesPerSecond;

    // What a run leaves behind its curtain: the pages kept ready for its panels, some 20 MB, and a room's pages.
    public const long MostBytes = 48 << 20;

    /// <summary>What makes one texture's storage serve as another's.</summary>
    /// <param name="HasLevels">Whether it is laid out with every smaller level, rather than its full size alone.</param>
    public readonly record struct Shape(int Width, int Height, PixelFormat Format, bool HasLevels);

    readonly List<(Shape Shape, uint Id, long Bytes, int LetGo, int LastUsed)> spares = [];
    long bytes;
    int frame;
    int lastWorldFrame = -1;

    /// <summary>Takes the spare of this shape that was let go of last, if there is one.</summary>
    public uint? Take(Shape shape)
    {
        var found = -1;
        for (var i = 0; i < spares.Count; i++)
        {
            if (spares[i].Shape == shape && (found < 0 || IsOlder(spares[found], spares[i])))
                found = i;
        }
        if (found < 0)
            return null;
        var spare = spares[found];
        spares.RemoveAt(found);
        bytes -= spare.Bytes;
        return spare.Id;
    }

    /// <summary>Keeps a texture let go of, or deletes it if it has gone unused too long or alone would be too large.</summary>
    /// <param name="unusedFrames">How many frames its copy had gone unused.</param>
    public void Put(Shape shape, uint id, long size, int unusedFrames)
    {
        if (unusedFrames > FramesKept || size > MostBytes)
        {
            Rlgl.UnloadTexture(id);
            return;
        }
        spares.Add((shape, id, size, frame, frame - unusedFrames));
        bytes += size;
    }

    /// <summary>Each spare, with how many frames it has gone unused since its copy was last used.</summary>
    public IEnumerable<DeviceCopy> Copies =>
        spares.Select(each => new DeviceCopy(
            "spare",
            each.Shape.Width,
            each.Shape.Height,
            each.Bytes,
            IsHalved: false,
            each.Shape.HasLevels,
            IsTarget: false,
            frame - each.LastUsed
        ));

    /// <inheritdoc cref="ResidentCache{TAsset, TCopy}.BeginFrame"/>
    public void BeginFrame(int worldFrame)
    {
        frame += lastWorldFrame < 0 ? 1 : Math.Max(1, worldFrame - lastWorldFrame);
        lastWorldFrame = worldFrame;
    }

    /// <summary>
    /// Ends a picture: deletes the spares unused for too long, and then the least recently used while they hold too much.
    /// Within a picture they may hold more, as when a screen torn down lets go of everything and the curtain takes its
    /// pages again at once.
    /// </summary>
    public void EndFrame()
    {
        for (var i = spares.Count - 1; i >= 0; i--)
        {
            if (frame - spares[i].LetGo > FramesKept)
                Delete(i);
        }
        while (bytes > MostBytes)
        {
            var oldest = 0;
            for (var i = 1; i < spares.Count; i++)
            {
                if (IsOlder(spares[i], spares[oldest]))
                    oldest = i;
            }
            Delete(oldest);
        }
    }

    static bool IsOlder(
        (Shape, uint, long, int LetGo, int LastUsed) one,
        (Shape, uint, long, int LetGo, int LastUsed) other
    ) => one.LetGo != other.LetGo ? one.LetGo < other.LetGo : one.LastUsed < other.LastUsed;

    void Delete(int index)
    {
        var spare = spares[index];
        spares.RemoveAt(index);
        bytes -= spare.Bytes;
        Rlgl.UnloadTexture(spare.Id);
    }
}
