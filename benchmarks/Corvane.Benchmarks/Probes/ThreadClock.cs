using System.Runtime.InteropServices;

namespace Corvane.Benchmarks.Probes;

/// <summary>
/// The processor time of the calling thread: unlike the wall clock, it leaves out the time that the thread waited while
/// others held its core. Only Linux is read; elsewhere <see cref="IsKnown"/> is false.
/// </summary>
static class ThreadClock
{
    const int ThreadCpuTime = 3;

    public static bool IsKnown { get; } = OperatingSystem.IsLinux();

    /// <summary>The calling thread's processor time in milliseconds, or 0 where it is not known.</summary>
    public static double Milliseconds()
    {
        if (!IsKnown)
            return 0;
        if (clock_gettime(ThreadCpuTime, out var time) != 0)
            throw new InvalidOperationException(
                $"The thread's clock could not be read: error {Marshal.GetLastPInvokeError()}."
            );
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int clock_gettime(int clock, out TimeSpec time);
}
