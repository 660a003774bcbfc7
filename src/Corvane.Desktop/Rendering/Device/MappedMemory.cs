using System.Runtime.InteropServices;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// Blocks of native memory mapped on their own, which go back to the system as they are freed, on whichever thread
/// made them.
/// </summary>
/// <remarks>
/// The GNU C library gives each thread that allocates a heap of its own, and keeps a block under its threshold for
/// mapping (a megabyte, see <c>GraphicsDriver</c>) in the heap of the thread that asked for it. Freed, its pages stay
/// there: the library gives back a thread's heap's free end only once that is as large as its threshold for trimming
/// (32 MB), and <c>malloc_trim</c> only the free blocks between those in use. A pool thread that once made a picture
/// of a quarter of a megabyte ready kept its pages for good, and which of some ten pool threads make which pictures
/// changes from screen to screen, so those heaps grew run after run. Elsewhere the allocator maps such blocks itself.
/// </remarks>
static unsafe partial class MappedMemory
{
    const int Read = 1;
    const int Write = 2;
    const int Private = 0x02;
    const int Anonymous = 0x20;

    /// <summary>A block of this many bytes, to give back with <see cref="Free"/> and the same size.</summary>
    public static void* Allocate(nuint bytes)
    {
        if (!OperatingSystem.IsLinux())
            return NativeMemory.Alloc(bytes);
        // A mapping of no bytes is refused; an empty picture takes one page.
        var block = Map(0, Math.Max(bytes, 1), Read | Write, Private | Anonymous, -1, 0);
        return block == -1 ? throw new OutOfMemoryException() : (void*)block;
    }

    public static void Free(void* block, nuint bytes)
    {
        if (block == null)
            return;
        if (!OperatingSystem.IsLinux())
            NativeMemory.Free(block);
        else
            _ = Unmap((nint)block, Math.Max(bytes, 1));
    }

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial nint Map(nint address, nuint length, int protection, int flags, int file, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(nint address, nuint length);
}
