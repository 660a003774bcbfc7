using Corvane.Engine;

namespace Corvane.Tour;

/// <summary>
/// A habit for a <see cref="Relay"/>: a share of the requests is lost, loses its reply, or is late. Each request's fate
/// follows from the seed and the request's own number alone, so that the order in which requests reach the relay, or
/// how fast the machine is, cannot change it.
/// </summary>
sealed class BadLink(double share, int seed)
{
    // Some replies come in time, and some after the game has given up on them.
    const int LongestLag = 8 * Time.FramesPerSecond;

    public byte[]? Carry(Relay.Passage passage)
    {
        var draw = Mix((ulong)(uint)seed << 32 | (uint)(passage.Request.Account?.Seq ?? 0));
        var fate = (draw >> 11) * (1.0 / (1L << 53));
        if (fate < share / 3)
            return Relay.Drop(passage);
        if (fate < share * 2 / 3)
            return Relay.LoseReply(passage);
        if (fate < share)
            passage.Lag = 1 + (int)(Mix(draw) % LongestLag);
        return Relay.Pass(passage);
    }

    // SplitMix64's finaliser: neighbouring numbers get unrelated draws.
    static ulong Mix(ulong value)
    {
        var mixed = value + 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
