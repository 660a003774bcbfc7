using PAccount;

namespace Corvane.Tour;

/// <summary>A habit for a <see cref="Relay"/>: a share of the requests is lost, loses its reply, or is late.</summary>
sealed class BadLink(double share, int seed)
{
    // A tour runs some fifty times as fast as a clock, so this is a few seconds of the game's.
    const int LongestDelayMilliseconds = 80;

    readonly Random random = new(seed);

    public byte[]? Carry(Func<STC_Protocol_MSG> askServer)
    {
        var (fate, delay) = Draw();
        if (fate < share / 3)
            return Relay.Drop(askServer);
        if (fate < share * 2 / 3)
            return Relay.LoseReply(askServer);

        var reply = Relay.Pass(askServer);
        if (fate < share)
            Thread.Sleep(delay);
        return reply;
    }

    (double Fate, int Delay) Draw()
    {
        lock (random)
            return (random.NextDouble(), random.Next(LongestDelayMilliseconds));
    }
}
