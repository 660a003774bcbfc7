/*
 * Presents a fixed window of a file as a seekable, read-only stream. Reads name their place in the
 * file, so ranges over one handle each keep their own Position and do not disturb each other. The
 * constructor takes a reference on the handle, and Dispose gives it back.
 */
using Microsoft.Win32.SafeHandles;

namespace Corvane.Engine.Assets;

/// <summary>
/// A stretch of an open file, read in place. It holds the file open while it lives, so a bundle closed meanwhile is
/// truly closed only once its last range is disposed.
/// </summary>
internal sealed class FileRange : Stream
{
    private readonly SafeFileHandle file;
    private readonly long start;
    private bool holds;

    public FileRange(SafeFileHandle file, long start, long length)
    {
        (this.file, this.start, Length) = (file, start, length);
        // Throws if the handle is already closed; holds becomes true only once the reference is
        // taken.
        file.DangerousAddRef(ref holds);
    }

    public override bool CanRead => true;
    public override bool CanSeek => true;
    public override bool CanWrite => false;
    public override long Length { get; }
    public override long Position { get; set; }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        // With Length 100 and Position 90, a buffer of 32 gets at most 10 bytes. At or past the
        // end the result is 0.
        var wanted = (int)Math.Min(buffer.Length, Length - Position);
        if (wanted <= 0)
            return 0;
        var count = RandomAccess.Read(file, buffer[..wanted], start + Position);
        Position += count;
        return count;
    }

    public override long Seek(long offset, SeekOrigin origin) =>
        Position = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => Position + offset,
            _ => Length + offset,
        };

    public override void Flush() { }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // Clearing the flag makes a second Dispose release nothing.
        if (holds)
            file.DangerousRelease();
        holds = false;
        base.Dispose(disposing);
    }
}
