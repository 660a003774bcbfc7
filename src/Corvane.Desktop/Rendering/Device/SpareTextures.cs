using Raylib_cs;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// Textures that the device let go of, kept until the next picture has been painted for the next copy of the same
/// shape. A threaded software renderer paints each stretch of drawing as a batch of its own, which holds the storage
/// of every texture that its triangles read until the renderer takes that batch up again for new drawing, and a batch
/// beyond the first is taken up only when drawing comes faster than its threads paint. A texture deleted and made
/// again, as the loading curtain's pages are when the screen behind it is torn down, so left its old storage behind
/// for as long as a batch held it. Given its old texture again, the copy is painted from the same storage.
/// </summary>
/// <remarks>
/// A spare lasts no longer than the picture after the one in which it was let go of: a screen torn down lets go of
/// every page before its next picture, which takes again the pages that it still draws, and what is kept longer is
/// memory that no picture needs while the next screen's pages come. Render textures are not kept: the game's targets
/// are taken again from its pools, and are not made anew.
/// </remarks>
sealed class SpareTextures
{
    /// <summary>What makes one texture's storage serve as another's.</summary>
    /// <param name="HasLevels">Whether it is laid out with every smaller level, rather than its full size alone.</param>
    public readonly record struct Shape(int Width, int Height, PixelFormat Format, bool HasLevels);

    readonly List<(Shape Shape, uint Id, long Bytes, int LetGo)> spares = [];
    int pictures;

    /// <summary>Takes the spare of this shape that was let go of last, if there is one.</summary>
    public uint? Take(Shape shape)
    {
        for (var i = spares.Count - 1; i >= 0; i--)
        {
            if (spares[i].Shape != shape)
                continue;
            var id = spares[i].Id;
            spares.RemoveAt(i);
            return id;
        }
        return null;
    }

    /// <summary>Keeps a texture let go of.</summary>
    public void Put(Shape shape, uint id, long size) => spares.Add((shape, id, size, pictures));

    /// <summary>Each spare, with how many pictures have begun since it was let go of.</summary>
    public IEnumerable<DeviceCopy> Copies =>
        spares.Select(each => new DeviceCopy(
            "spare",
            each.Shape.Width,
            each.Shape.Height,
            each.Bytes,
            IsHalved: false,
            each.Shape.HasLevels,
            IsTarget: false,
            pictures - each.LetGo
        ));

    public void BeginFrame() => pictures++;

    /// <summary>Ends a picture: deletes the spares let go of before it began, which it did not take again.</summary>
    public void EndFrame()
    {
        for (var i = spares.Count - 1; i >= 0; i--)
        {
            if (spares[i].LetGo >= pictures)
                continue;
            Rlgl.UnloadTexture(spares[i].Id);
            spares.RemoveAt(i);
        }
    }
}
