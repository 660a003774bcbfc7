using Corvane.Protocol;

namespace Corvane.Tour;

/// <summary>
/// A habit for a <see cref="Relay"/>: the server answers the next batch that holds more than pings, and its reply never
/// comes, so the game gives up on it when it times out. Every batch after it passes.
/// </summary>
sealed class ReplyTimesOut
{
    int spent;

    /// <summary>Whether the batch has been answered and its reply held back.</summary>
    public bool Spent => Volatile.Read(ref spent) == 1;

    public byte[]? Carry(Relay.Passage passage)
    {
        var onlyPings = passage.Request.MsgAll.All(entry => entry.MsgId == (int)MessageID.PACKET_CTS_PING_MSG);
        if (onlyPings || Interlocked.Exchange(ref spent, 1) == 1)
            return Relay.Pass(passage);
        return Relay.LoseReplyForGood(passage);
    }
}
