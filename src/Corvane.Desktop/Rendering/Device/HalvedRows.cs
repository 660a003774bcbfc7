using System.Buffers;
using System.Runtime.InteropServices;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// The level at half a picture's size, row after row, as the graphics library would make it from the whole picture
/// (see <see cref="LevelFilter"/>), premultiplied. The picture's rows are read once, in order, and only the two that the
/// current row lies between are held.
/// </summary>
sealed class HalvedRows : IDisposable
{
    readonly Stream pixels;
    readonly int sourceHeight;
    readonly int[] columns;
    readonly uint[] rows;
    int upperRow = -1;
    int lowerRow = -1;
    int next;
    bool upperFirst = true;

    /// <param name="pixels">The picture's rows from its first on; it is disposed with this.</param>
    public HalvedRows(Stream pixels, int sourceWidth, int sourceHeight)
    {
        (this.pixels, SourceWidth, this.sourceHeight) = (pixels, sourceWidth, sourceHeight);
        (Width, Height) = (LevelFilter.Half(sourceWidth), LevelFilter.Half(sourceHeight));
        columns = ArrayPool<int>.Shared.Rent(2 * Width);
        LevelFilter.SampleColumns(sourceWidth, columns.AsSpan(0, 2 * Width));
        rows = ArrayPool<uint>.Shared.Rent(2 * sourceWidth);
    }

    public int SourceWidth { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Fills the level's next row.</summary>
    public void Next(Span<uint> into)
    {
        var (top, weight) = LevelFilter.Sample(next++, sourceHeight, Height);
        var bottom = Math.Min(top + 1, sourceHeight - 1);
        while (lowerRow < bottom)
        {
            upperFirst = !upperFirst;
            (upperRow, lowerRow) = (lowerRow, lowerRow + 1);
            var lower = Lower;
            pixels.ReadExactly(MemoryMarshal.AsBytes(lower));
            LevelFilter.Premultiply(lower);
        }
        var above = upperRow == top ? Upper : Lower;
        LevelFilter.Blend(above, Lower, weight, columns, into[..Width]);
    }

    Span<uint> Upper => rows.AsSpan(upperFirst ? 0 : SourceWidth, SourceWidth);
    Span<uint> Lower => rows.AsSpan(upperFirst ? SourceWidth : 0, SourceWidth);

    public void Dispose()
    {
        pixels.Dispose();
        ArrayPool<uint>.Shared.Return(rows);
        ArrayPool<int>.Shared.Return(columns);
    }
}
