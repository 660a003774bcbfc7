namespace Corvane.Engine.Rendering;

/// <summary>
/// A picture of 8-bit RGBA pixels with straight alpha, top row first. Texture coordinates run from (0, 0) at the top
/// left to (1, 1) at the bottom right.
/// </summary>
public class Texture : Asset
{
    public const int BytesPerPixel = 4;

    readonly Lazy<byte[]> pixels;
    readonly Func<Stream>? open;
    readonly int[] rowVersions;

    /// <summary>A transparent texture, to be painted through <see cref="Pixels"/>.</summary>
    public Texture(int width, int height)
        : this(width, height, () => new byte[width * height * BytesPerPixel]) { }

    public Texture(int width, int height, byte[] pixels)
        : this(width, height, () => pixels) { }

    /// <summary>A texture whose pixels go from a stream to the graphics device, and are not kept in memory besides.</summary>
    public Texture(int width, int height, Func<Stream> open)
        : this(width, height, () => ReadAll(open, width * height * BytesPerPixel)) => this.open = open;

    /// <summary>A texture decoded on first use, which in a run without a window is never.</summary>
    public Texture(int width, int height, Func<byte[]> decode)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        rowVersions = new int[height];
        pixels = new Lazy<byte[]>(() => Checked(decode()));
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels => pixels.Value;

    /// <summary>Whether a pixel is one byte, which shaders read as red, instead of four.</summary>
    public bool IsSingleChannel { get; private init; }

    public int BytesPerRow => IsSingleChannel ? Width : Width * BytesPerPixel;

    /// <summary>Whether coordinates outside 0 to 1 tile the picture instead of stretching its edge.</summary>
    public bool Repeats { get; init; }

    /// <summary>Rises with each change of the pixels.</summary>
    public int Version { get; private set; }

    /// <summary>A black texture of one byte a pixel, to be painted through <see cref="Pixels"/>.</summary>
    public static Texture SingleChannel(int width, int height) =>
        new(width, height, () => new byte[width * height]) { IsSingleChannel = true };

    /// <summary>The bytes of <see cref="Pixels"/>, from a row on.</summary>
    public Stream OpenRows(int firstRow) =>
        open is not null && firstRow == 0 && !pixels.IsValueCreated
            ? open()
            : new MemoryStream(Pixels, writable: false) { Position = firstRow * BytesPerRow };

    public void MarkChanged() => MarkChanged(0, Height);

    public void MarkChanged(int firstRow, int rowCount) => rowVersions.AsSpan(firstRow, rowCount).Fill(++Version);

    /// <summary>The band of rows that covers every change made after <paramref name="version"/>.</summary>
    public (int First, int Count) RowsChangedSince(int version)
    {
        var first = rowVersions.IndexOfAnyExceptInRange(0, version);
        return first < 0 ? (0, 0) : (first, rowVersions.LastIndexOfAnyExceptInRange(0, version) - first + 1);
    }

    static byte[] ReadAll(Func<Stream> open, int length)
    {
        using var stream = open();
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    // The graphics driver reads the whole picture through a pointer, so a short array must never reach it.
    byte[] Checked(byte[] data) =>
        data.Length == Height * BytesPerRow
            ? data
            : throw new InvalidDataException($"A texture of {Width} by {Height} was given {data.Length} bytes.");
}
