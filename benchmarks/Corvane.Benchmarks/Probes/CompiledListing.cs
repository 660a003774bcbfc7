using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Corvane.Benchmarks.Probes;

/// <summary>
/// Lists by name what the main thread compiled, and each collection, in the frames of a take: the runtime's
/// own events, matched to the frames by their times. Only made when <see cref="Setting"/> names a file, since listening
/// costs the frames a little.
/// </summary>
sealed partial class CompiledListing : EventListener
{
    /// <summary>The environment variable that names the file to write the listing to.</summary>
    public const string Setting = "CORVANE_BENCH_COMPILED";

    const EventKeywords Collecting = (EventKeywords)0x1;
    const EventKeywords Compiling = (EventKeywords)0x10;
    const EventKeywords Interop = (EventKeywords)0x2000;

    readonly int mainThread = OperatingSystem.IsLinux() ? gettid() : 0;
    readonly ConcurrentQueue<(DateTime At, string What)> events = new();
    readonly List<(long Frame, DateTime Began, DateTime Ended)> frames = [];

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, Collecting | Compiling | Interop);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.Payload is not { } payload)
            return;
        var onMain = written.OSThreadId == mainThread;
        string? what = written.EventName switch
        {
            "MethodJittingStarted_V1" when onMain => $"{Field("MethodNamespace")}::{Field("MethodName")}",
            // The stub's own compiling is listed as above; this names the native function that it calls.
            "ILStubGenerated" =>
                $"stub for {Field("ManagedInteropMethodNamespace")}::{Field("ManagedInteropMethodName")}"
                    + (onMain ? "" : ", made by another thread"),
            // Whichever thread asks for it, a collection stops them all.
            "GCStart_V2" => $"collection of generation {Field("Depth")}, reason {Field("Reason")}"
                + (onMain ? "" : ", asked for by another thread")
                + $", {System.Runtime.GCSettings.LatencyMode}",
            _ => null,
        };
        if (what is not null)
            events.Enqueue((written.TimeStamp.ToUniversalTime(), what));

        object? Field(string name) => payload[written.PayloadNames!.IndexOf(name)];
    }

    public void Frame(long frame, DateTime began) => frames.Add((frame, began, DateTime.UtcNow));

    /// <summary>
    /// Writes each event that fell in a frame, with that frame's number, and each collection between them, with the
    /// number of the last frame before it, once the runtime has handed them over.
    /// </summary>
    public void Write(string file)
    {
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var lines = new List<string>();
        foreach (var (at, what) in events.OrderBy(e => e.At))
        {
            var index = frames.FindIndex(frame => frame.Began <= at && at <= frame.Ended);
            if (index >= 0)
                lines.Add($"{frames[index].Frame}\t{what}");
            else if (
                what.StartsWith("collection", StringComparison.Ordinal)
                || what.StartsWith("stub", StringComparison.Ordinal)
            )
                lines.Add($"after {frames.LastOrDefault(frame => frame.Ended < at).Frame}\t{what}");
        }
        File.WriteAllLines(file, lines);
    }

    [LibraryImport("libc")]
    private static partial int gettid();
}
