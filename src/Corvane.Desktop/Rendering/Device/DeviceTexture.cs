using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Desktop.Windowing;
using Corvane.Engine.Rendering;
using Raylib_cs;

namespace Corvane.Desktop.Rendering;

/// <summary>A texture on the graphics device and, for a render texture, the frame buffer that draws into it.</summary>
sealed unsafe class DeviceTexture : IDisposable
{
    const PixelFormat Bytes = PixelFormat.UncompressedR8G8B8A8;
    const int UploadRows = 64;

    // Smaller ones save too little to be worth a second upload when they are drawn large after all.
    const int LeastHalvedArea = 256 * 256;

    readonly Texture texture;
    readonly bool isDistanceField;
    readonly DepthBuffers? depths;
    readonly bool makesOwnMipmaps;
    readonly int width;
    readonly int height;
    int version;

    // The texels still to be given to a whole copy made in pieces, and the level and row that it has come to.
    DecodedPicture? filling;
    int fillLevel;
    int fillRow;

    /// <param name="isHalved">
    /// Whether the device keeps the texture at half its size, which is its first mipmap (see
    /// <see cref="GraphicsDevice.Resident(Texture, TexelDensity)"/>).
    /// </param>
    /// <param name="withMipmaps">Whether to make the mipmaps now; else they wait for <see cref="MakeMipmaps"/>.</param>
    /// <param name="depths">Where a render texture's frame buffer finds its depth buffer.</param>
    /// <param name="decoded">The texels made ready elsewhere, if they are.</param>
    /// <param name="makesOwnMipmaps">
    /// Whether to filter the mipmaps here: a software renderer makes them by drawing each level, at several times the cost.
    /// </param>
    public DeviceTexture(
        Texture texture,
        bool isDistanceField,
        bool isHalved = false,
        bool withMipmaps = true,
        DepthBuffers? depths = null,
        DecodedPicture? decoded = null,
        bool makesOwnMipmaps = false
    )
    {
        (this.texture, this.isDistanceField, this.depths) = (texture, isDistanceField, depths);
        this.makesOwnMipmaps = makesOwnMipmaps && !isDistanceField && !texture.IsSingleChannel;
        IsHalved = isHalved && CanHalve(texture);
        if (decoded?.Version != texture.Version || isDistanceField || !decoded.Holds(TopLevel))
            decoded = null;
        HasMipmaps = withMipmaps && MayHaveMipmaps;
        (width, height) = IsHalved ? (Half(texture.Width), Half(texture.Height)) : (texture.Width, texture.Height);
        var format =
            texture is RenderTexture target && target.IsHdr ? PixelFormat.UncompressedR16G16B16A16 : UploadFormat;
        Id = Rlgl.LoadTexture(null, width, height, format, 1);
        if (texture is RenderTexture)
            FrameBuffer = CreateFrameBuffer();
        else if (decoded != null)
            UploadDecoded(decoded);
        else if (IsHalved)
            UploadHalved();
        else
            Upload(0, texture.Height);

        var wrap = texture.Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, wrap);
        SetShrinkFilter();
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
    }

    /// <summary>
    /// Makes a whole copy of a picture whose texels are ready, with no texels given yet: <see cref="GiveNext"/> gives
    /// them a few rows at a time, so that no frame pays for all of them, and it is not to be drawn until it has them all.
    /// </summary>
    /// <param name="decoded">Its levels from the full size on: the copy lets them go once it has taken them.</param>
    public static DeviceTexture ToFill(Texture texture, DecodedPicture decoded) => new(texture, decoded);

    DeviceTexture(Texture texture, DecodedPicture decoded)
    {
        (this.texture, makesOwnMipmaps, filling) = (texture, true, decoded);
        (width, height, version) = (texture.Width, texture.Height, decoded.Version);
        HasMipmaps = decoded.Holds(1);
        if (!HasMipmaps)
            Id = Rlgl.LoadTexture(null, width, height, Bytes, 1);
        else
        {
            Id = Rlgl.LoadTexture(null, 1, 1, Bytes, 1);
            DefineEveryLevel();
            Rlgl.DisableTexture();
        }
        var wrap = texture.Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, wrap);
        SetShrinkFilter();
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
    }

    /// <summary>Whether a copy made by <see cref="ToFill"/> has every texel, and can be drawn.</summary>
    public bool IsComplete => filling == null;

    /// <summary>
    /// Gives a copy made by <see cref="ToFill"/> its next rows, level after level, about so many texels of them, and
    /// lets go of the texels made ready once it has them all.
    /// </summary>
    /// <returns>How many texels it was given.</returns>
    public long GiveNext(long most)
    {
        if (filling == null)
            return 0;
        var given = 0L;
        Rlgl.EnableTexture(Id);
        while (filling != null && given < most)
        {
            var (levelWidth, levelHeight) = (width >> fillLevel, height >> fillLevel);
            (levelWidth, levelHeight) = (Math.Max(1, levelWidth), Math.Max(1, levelHeight));
            var rows = (int)Math.Clamp((most - given) / levelWidth, 1, levelHeight - fillRow);
            fixed (uint* data = filling.Level(fillLevel).Slice(fillRow * levelWidth, rows * levelWidth))
                GraphicsDriver.FillLevel(fillLevel, fillRow, levelWidth, rows, data);
            given += (long)rows * levelWidth;
            if ((fillRow += rows) < levelHeight)
                continue;
            (fillLevel, fillRow) = (fillLevel + 1, 0);
            if (!filling.Holds(fillLevel))
            {
                filling.Dispose();
                filling = null;
            }
        }
        Rlgl.DisableTexture();
        return given;
    }

    public uint Id { get; }

    /// <summary>The bytes that the device holds for the texture, its mipmaps included.</summary>
    public long DeviceBytes
    {
        get
        {
            var texel =
                texture is RenderTexture { IsHdr: true } ? 8
                : texture.IsSingleChannel ? 1
                : Texture.BytesPerPixel;
            var level = (long)width * height * texel;
            return HasMipmaps ? level * 4 / 3 : level;
        }
    }

    public uint FrameBuffer { get; }

    /// <summary>Whether the device holds the texture at half its size: only its mipmaps.</summary>
    public bool IsHalved { get; }

    /// <summary>The size that the device holds the texture at, against its own.</summary>
    public float Scale => IsHalved ? 0.5f : 1;

    /// <summary>The picture's level that the device holds as its full size: 0, or 1 for a halved copy.</summary>
    public int TopLevel => IsHalved ? 1 : 0;

    /// <summary>
    /// Whether the smaller levels are there. A texture that no pixel shrinks enough needs none: without them a filter
    /// reads the full-size level, as it does with them until a pixel covers 2 texels of a flat picture (see
    /// <see cref="TexelDensity"/>).
    /// </summary>
    public bool HasMipmaps { get; private set; }

    /// <summary>Whether the texture would have mipmaps, were it shrunk.</summary>
    public bool MayHaveMipmaps => !isDistanceField && texture is not RenderTexture;

    PixelFormat UploadFormat => texture.IsSingleChannel ? PixelFormat.UncompressedGrayscale : Bytes;

    /// <summary>
    /// Whether a texture can go to the device at half its size: a mipmapped picture that is never painted into, of a
    /// size worth halving.
    /// </summary>
    public static bool CanHalve(Texture texture) =>
        texture is not RenderTexture
        && !texture.IsSingleChannel
        && texture.Version == 0
        && texture.Width * texture.Height >= LeastHalvedArea;

    static int Half(int side) => LevelFilter.Half(side);

    /// <summary>Uploads the rows that have changed since the last time.</summary>
    public DeviceTexture Refreshed()
    {
        if (version != texture.Version)
        {
            var (first, count) = texture.RowsChangedSince(version);
            Upload(first, count);
        }
        return this;
    }

    public byte[] ReadPixels()
    {
        var data = Rlgl.ReadTexturePixels(Id, width, height, Bytes);
        var pixels = new Span<byte>(data, width * height * Texture.BytesPerPixel).ToArray();
        Raylib.MemFree(data);
        return pixels;
    }

    public void Dispose()
    {
        filling?.Dispose();
        filling = null;
        if (FrameBuffer != 0)
        {
            var active = Rlgl.GetActiveFramebuffer();
            depths?.Detach(FrameBuffer, width, height);
            Rlgl.UnloadFramebuffer(FrameBuffer);
            Rlgl.EnableFramebuffer(active == FrameBuffer ? 0 : active);
        }
        Rlgl.UnloadTexture(Id);
    }

    uint CreateFrameBuffer()
    {
        // Attaching unbinds the frame buffer being drawn into, and a texture may first be met in mid-draw.
        var active = Rlgl.GetActiveFramebuffer();
        var buffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(
            buffer,
            Id,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        depths?.Attach(buffer, texture.Width, texture.Height);
        Rlgl.EnableFramebuffer(active);
        return buffer;
    }

    void Upload(int firstRow, int rowCount)
    {
        version = texture.Version;
        using var pixels = texture.OpenRows(firstRow);
        var band = ArrayPool<uint>.Shared.Rent(UploadRows * texture.Width);
        for (var row = firstRow; row < firstRow + rowCount; row += UploadRows)
        {
            var rows = Math.Min(UploadRows, firstRow + rowCount - row);
            var source = band.AsSpan(0, rows * texture.Width);
            pixels.ReadExactly(MemoryMarshal.AsBytes(source)[..(rows * texture.BytesPerRow)]);
            if (!isDistanceField && !texture.IsSingleChannel)
                LevelFilter.Premultiply(source);
            fixed (uint* data = source)
                Rlgl.UpdateTexture(Id, 0, row, texture.Width, rows, UploadFormat, data);
        }
        ArrayPool<uint>.Shared.Return(band);

        GenerateMipmaps();
    }

    /// <summary>Hands the device the level that it keeps, and its mipmaps if it has them, as they were made ready.</summary>
    void UploadDecoded(DecodedPicture decoded)
    {
        version = texture.Version;
        fixed (uint* data = decoded.Level(TopLevel))
            Rlgl.UpdateTexture(Id, 0, 0, width, height, UploadFormat, data);
        GenerateMipmaps(decoded);
    }

    /// <summary>Makes the smaller levels from the texture as the device holds it.</summary>
    /// <param name="decoded">The texture's levels, if they were made ready elsewhere.</param>
    public void MakeMipmaps(DecodedPicture? decoded = null)
    {
        if (HasMipmaps || !MayHaveMipmaps)
            return;
        HasMipmaps = true;
        GenerateMipmaps(decoded);
        SetShrinkFilter();
    }

    void SetShrinkFilter() =>
        Rlgl.TextureParameters(
            Id,
            Rlgl.TEXTURE_MIN_FILTER,
            HasMipmaps ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR
        );

    void GenerateMipmaps(DecodedPicture? decoded = null)
    {
        var levels = 0;
        if (!HasMipmaps)
            return;
        if (makesOwnMipmaps && GraphicsDriver.CanFillLevels)
            DefineMipmaps(decoded);
        else
            Rlgl.GenTextureMipmaps(Id, width, height, Bytes, &levels);
    }

    /// <summary>
    /// Gives the device each smaller level down to a single texel, filtered as the graphics library would filter them:
    /// those made ready, or else made here from the level that the device holds.
    /// </summary>
    /// <remarks>
    /// A software renderer keeps a texture made with one level in a block of that size, and the first smaller level
    /// makes it a block for all of them, while the first block holds the full-size level until that level is given
    /// again: a page of 2024 by 1230 held 23 MB more for a moment than its copy of one level, its level twice and the
    /// level read back besides, where 15 MB are needed. So the level is read back first, the texture shrunk to a single
    /// texel, which lets the first block go, and only then laid out with every level (<see cref="DefineEveryLevel"/>)
    /// and given them, row by row.
    /// </remarks>
    void DefineMipmaps(DecodedPicture? decoded)
    {
        var first = TopLevel;
        if (decoded?.Version != texture.Version || !decoded.Holds(first) || !decoded.Holds(first + 1))
            decoded = null;
        // Made here, the levels are filtered between the device's copy and one block of a quarter of it, in turn; both
        // are native memory, given back at once rather than pooled.
        uint* above = null;
        uint* below = null;
        int[]? columns = null;
        if (decoded == null)
        {
            above = (uint*)Rlgl.ReadTexturePixels(Id, width, height, Bytes);
            below = (uint*)NativeMemory.Alloc((nuint)(Half(width) * Half(height)), sizeof(uint));
            columns = ArrayPool<int>.Shared.Rent(2 * Half(width));
        }
        var read = above;
        var made = below;
        Rlgl.EnableTexture(Id);
        GraphicsDriver.TryDefineLevel(0, 1, 1, null);
        DefineEveryLevel();
        fixed (uint* data = decoded != null ? decoded.Level(first) : new Span<uint>(read, width * height))
            GraphicsDriver.FillLevel(0, 0, width, height, data);
        var (levelWidth, levelHeight) = (width, height);
        for (var level = 1; levelWidth > 1 || levelHeight > 1; level++)
        {
            var (smallerWidth, smallerHeight) = (Half(levelWidth), Half(levelHeight));
            Span<uint> texels;
            if (decoded != null)
                texels = decoded.Level(first + level);
            else
            {
                texels = new(below, smallerWidth * smallerHeight);
                LevelFilter.Shrink(new(above, levelWidth * levelHeight), levelWidth, levelHeight, texels, columns);
                var filtered = below;
                below = above;
                above = filtered;
            }
            (levelWidth, levelHeight) = (smallerWidth, smallerHeight);
            fixed (uint* data = texels)
                GraphicsDriver.FillLevel(level, 0, levelWidth, levelHeight, data);
        }
        Rlgl.DisableTexture();
        if (decoded == null)
        {
            Raylib.MemFree(read);
            NativeMemory.Free(made);
            ArrayPool<int>.Shared.Return(columns!);
        }
    }

    /// <summary>
    /// Lays the texture out with every level of the copy's size, none of them given texels yet, and leaves it bound.
    /// </summary>
    /// <remarks>
    /// A software renderer lays a texture's memory out by its first level and its shrink filter: made at its size with
    /// a filter that reads no mipmaps, the first smaller level would move it into a block for all of them, and that
    /// level be copied there when first drawn. Defined from a single texel with a filter that reads them, each level
    /// defined at its size lives in the one block from the start.
    /// </remarks>
    void DefineEveryLevel()
    {
        // Setting a parameter unbinds the texture.
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        Rlgl.EnableTexture(Id);
        var (levelWidth, levelHeight) = (width, height);
        for (var level = 0; ; level++)
        {
            GraphicsDriver.TryDefineLevel(level, levelWidth, levelHeight, null);
            if (levelWidth == 1 && levelHeight == 1)
                break;
            (levelWidth, levelHeight) = (Half(levelWidth), Half(levelHeight));
        }
        // Defined again once the block for every level is there, the full-size level is sure to lie in it.
        GraphicsDriver.TryDefineLevel(0, width, height, null);
    }

    /// <summary>Uploads the level that the graphics library would make from the whole picture (see <see cref="HalvedRows"/>).</summary>
    void UploadHalved()
    {
        version = texture.Version;
        var band = ArrayPool<uint>.Shared.Rent(UploadRows * width);
        using (var halved = new HalvedRows(texture.OpenRows(0), texture.Width, texture.Height))
        {
            for (var first = 0; first < height; first += UploadRows)
            {
                var count = Math.Min(UploadRows, height - first);
                for (var y = 0; y < count; y++)
                    halved.Next(band.AsSpan(y * width, width));
                fixed (uint* data = band)
                    Rlgl.UpdateTexture(Id, 0, first, width, count, UploadFormat, data);
            }
        }
        ArrayPool<uint>.Shared.Return(band);
        GenerateMipmaps();
    }
}
