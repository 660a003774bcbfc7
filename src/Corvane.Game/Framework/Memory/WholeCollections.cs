using System.Runtime;

namespace OrvikFramework.Common;

/// <summary>
/// Keeps the collector's whole collections out of the frames that a fight shows. The collector collects the whole heap
/// in the game's own thread (see the build's settings), some 20 to 40 ms; a fight allocates next to nothing, but each
/// loading behind a curtain promotes objects into the oldest generation, and the first collection after it has grown
/// past its budget takes the whole heap with it, which is most often one of the young generation's, in a fight's frame.
/// While a fight is seen the collector keeps to the young generations; behind a curtain it collects as it would, and
/// the loading there gives it cause to, so that a whole collection that fell due in the fight falls behind the next one.
/// </summary>
public sealed class WholeCollections
{
    GCLatencyMode? before;

    /// <summary>Until <see cref="Allow"/>, only the young generations are collected, unless memory runs short.</summary>
    public void HoldOff()
    {
        if (before is not null)
            return;
        before = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.LowLatency;
    }

    /// <summary>Gives the collector back the mode it had before <see cref="HoldOff"/>.</summary>
    public void Allow()
    {
        if (before is not { } mode)
            return;
        GCSettings.LatencyMode = mode;
        before = null;
    }
}
