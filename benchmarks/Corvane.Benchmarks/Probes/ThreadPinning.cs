using System.Runtime.InteropServices;

namespace Corvane.Benchmarks.Probes;

/// <summary>Keeps the calling thread on one processor. Only Linux is asked; elsewhere the thread stays where it is.</summary>
static class ThreadPinning
{
    /// <returns>Whether the thread now runs only on that processor.</returns>
    public static bool PinTo(int processor)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        ArgumentOutOfRangeException.ThrowIfNegative(processor);
        var mask = new ulong[processor / 64 + 1];
        mask[processor / 64] = 1UL << (processor % 64);
        // For the process id 0, the kernel sets the calling thread's own affinity, and no other thread's.
        if (sched_setaffinity(0, (nint)(mask.Length * sizeof(ulong)), mask) != 0)
            throw new InvalidOperationException(
                $"The thread could not be kept on processor {processor}: error {Marshal.GetLastPInvokeError()}."
            );
        return true;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int sched_setaffinity(int pid, nint size, ulong[] mask);
}
