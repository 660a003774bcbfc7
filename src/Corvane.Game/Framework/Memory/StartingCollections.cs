using System.Runtime;

namespace OrvikFramework.Common;

/// <summary>
/// Keeps the collector out of the way to the first screen. From the title to the main screen the game allocates some
/// 70 MB and keeps most of it: the tables, the panels built beforehand, the main screen itself. With the first generation
/// collected every 4 MB (see the build's settings) that took 15 collections, four of them of the whole heap, about
/// 0.11 s of the main thread between the title and the main screen. Held off, the collector makes room once, on the
/// title, and collects once, after the title has begun to fade, where a frame's pause does not show in the fade's time.
/// </summary>
public sealed class StartingCollections
{
    /// <summary>
    /// More than a start allocates. It also bounds what a player who stays on the title keeps uncollected: past it the
    /// collector collects as it would.
    /// </summary>
    public const long MostBytes = 96L << 20;

    bool held;

    public void HoldOff()
    {
        // Asking again while another start of this process holds it would end that hold.
        if (held || GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return;
        try
        {
            held = GC.TryStartNoGCRegion(MostBytes);
        }
        // The collector cannot set that much aside.
        catch (ArgumentOutOfRangeException) { }
    }

    public void Allow()
    {
        if (!held)
            return;
        held = false;
        // The collector ends the hold itself once more than MostBytes is allocated.
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException) { }
    }
}
