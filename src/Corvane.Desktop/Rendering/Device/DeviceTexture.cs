using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Engine.Rendering;
using Raylib_cs;

namespace Corvane.Desktop.Rendering;

/// <summary>A texture on the graphics device and, for a render texture, the frame buffer that draws into it.</summary>
sealed unsafe class DeviceTexture : IDisposable
{
    const PixelFormat Bytes = PixelFormat.UncompressedR8G8B8A8;
    const int UploadRows = 64;

    readonly Texture texture;
    readonly bool isDistanceField;
    int version;

    public DeviceTexture(Texture texture, bool isDistanceField)
    {
        (this.texture, this.isDistanceField) = (texture, isDistanceField);
        var format =
            texture is RenderTexture target && target.IsHdr ? PixelFormat.UncompressedR16G16B16A16 : UploadFormat;
        Id = Rlgl.LoadTexture(null, texture.Width, texture.Height, format, 1);
        if (texture is RenderTexture)
            FrameBuffer = CreateFrameBuffer();
        else
            Upload(0, texture.Height);

        var wrap = texture.Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        var shrink = HasMipmaps ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, shrink);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
    }

    public uint Id { get; }
    public uint FrameBuffer { get; }

    PixelFormat UploadFormat => texture.IsSingleChannel ? PixelFormat.UncompressedGrayscale : Bytes;

    bool HasMipmaps => !isDistanceField && texture is not RenderTexture;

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
        var data = Rlgl.ReadTexturePixels(Id, texture.Width, texture.Height, Bytes);
        var pixels = new Span<byte>(data, texture.Width * texture.Height * Texture.BytesPerPixel).ToArray();
        Raylib.MemFree(data);
        return pixels;
    }

    public void Dispose()
    {
        if (FrameBuffer != 0)
            Rlgl.UnloadFramebuffer(FrameBuffer);
        Rlgl.UnloadTexture(Id);
    }

    uint CreateFrameBuffer()
    {
        // Attaching unbinds the frame buffer being drawn into, and a texture may first be met in mid-draw.
        var active = Rlgl.GetActiveFramebuffer();
        var buffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(texture.Width, texture.Height, true);
        Rlgl.FramebufferAttach(
            buffer,
            Id,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.FramebufferAttach(
            buffer,
            depth,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Renderbuffer,
            0
        );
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
                Premultiply(source);
            fixed (uint* data = source)
                Rlgl.UpdateTexture(Id, 0, row, texture.Width, rows, UploadFormat, data);
        }
        ArrayPool<uint>.Shared.Return(band);

        var levels = 0;
        if (HasMipmaps)
            Rlgl.GenTextureMipmaps(Id, texture.Width, texture.Height, Bytes, &levels);
    }

    // Filtering straight alpha would drag the colour of clear pixels into every edge.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Premultiply(Span<uint> pixels)
    {
        foreach (ref var pixel in pixels)
        {
            var factor = (pixel >> 24) + 1;
            var redAndBlue = (pixel & 0xFF00FF) * factor >> 8 & 0xFF00FF;
            var green = (pixel & 0xFF00) * factor >> 8 & 0xFF00;
            pixel = pixel & 0xFF000000 | redAndBlue | green;
        }
    }
}
