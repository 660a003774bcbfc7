using System.Collections.Concurrent;
using Corvane.Protocol;

namespace Corvane.Tour;

/// <summary>
/// A habit for a <see cref="Relay"/>: the server answers the first sending of each batch, and its reply is lost on the
/// way, the connection dropped before it or, every other time, cut halfway through it; the game's sending again
/// passes. A batch of pings alone passes, since pings are never sent again and a lost one would only hold the game's
/// other requests back until the next.
/// </summary>
sealed class FirstRepliesLost
{
    readonly ConcurrentDictionary<ulong, bool> seen = [];
    int lost;

    public int Lost => seen.Count(batch => batch.Value);

    public byte[]? Carry(Relay.Passage passage)
    {
        var onlyPings = passage.Request.MsgAll.All(entry => entry.MsgId == (int)MessageID.PACKET_CTS_PING_MSG);
        var batch = passage.Request.Batch;
        if (batch == 0 || onlyPings || !seen.TryAdd(batch, true))
            return Relay.Pass(passage);
        return Interlocked.Increment(ref lost) % 2 == 0 ? Relay.CutReply(passage) : Relay.LoseReply(passage);
    }
}
