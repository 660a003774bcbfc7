using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Corvane.Engine.Assets;

internal static partial class FileHandles
{
    /// <summary>
    /// A handle of its own to the same open file, which stays open when the first is closed, and reads the same file
    /// even after another has been moved over its name. It closes when it is no longer referenced.
    /// </summary>
    /// <remarks>Only where bundles stay open, which is not Windows.</remarks>
    public static SafeFileHandle Duplicate(SafeFileHandle file)
    {
        var copy = Dup((int)file.DangerousGetHandle());
        return copy >= 0
            ? new SafeFileHandle(copy, ownsHandle: true)
            : throw new IOException($"A bundle's file could not be kept open (error {Marshal.GetLastPInvokeError()}).");
    }

    [LibraryImport("libc", EntryPoint = "dup", SetLastError = true)]
    private static partial int Dup(int file);
}
