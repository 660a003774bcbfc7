namespace Corvane.Server.Infrastructure.Requests;

/// <summary>
/// Lets in one batch of each account at a time, and any number of accounts at once. A batch that waits its turn holds
/// no thread, so that one account's flood cannot starve the pool that every other player's requests need.
/// </summary>
internal sealed class PlayerLocks
{
    private readonly Dictionary<string, Turn> turns = [];

    public async Task<IDisposable> Enter(string gameId)
    {
        var turn = Join(gameId);
        await turn.Gate.WaitAsync().ConfigureAwait(false);
        return turn;
    }

    /// <summary>For callers outside a request, which may block.</summary>
    public IDisposable EnterNow(string gameId)
    {
        var turn = Join(gameId);
        turn.Gate.Wait();
        return turn;
    }

    private Turn Join(string gameId)
    {
        lock (turns)
        {
            if (!turns.TryGetValue(gameId, out var turn))
                turns[gameId] = turn = new Turn(this, gameId);
            turn.Holders++;
            return turn;
        }
    }

    /// <summary>An account's turn, kept while anyone holds or awaits it.</summary>
    private sealed class Turn(PlayerLocks owner, string gameId) : IDisposable
    {
        public SemaphoreSlim Gate { get; } = new(1, 1);

        public int Holders { get; set; }

        public void Dispose()
        {
            Gate.Release();
            lock (owner.turns)
                if (--Holders == 0)
                    owner.turns.Remove(gameId);
        }
    }
}
