namespace Corvane.Server.Accounts;

/// <summary>
/// How fast accounts are made, for each address and for all. Each is a bucket that refills on the server's clock.
/// A burst is generous, for the test players and tours that share a machine's address; a flood is cut to a trickle.
/// </summary>
internal sealed class AccountQuota(ServerOptions options)
{
    // Buckets that have filled again are forgotten once there are more than this.
    private const int RememberedClients = 1024;

    private readonly Lock gate = new();
    private readonly Bucket overall = new(options.NewAccountsOverall, options.Clock.GetUtcNow());
    private readonly Dictionary<string, Bucket> clients = [];

    /// <summary>
    /// Makes a new account of <paramref name="client"/> and counts it, or refuses it. One that could not be stored, as
    /// on a full disk, counts for nothing: the game asks again, and each try would take one more of its allowance.
    /// </summary>
    /// <param name="make">Stores the account.</param>
    public void Take(string client, Action make)
    {
        lock (gate)
        {
            var now = options.Clock.GetUtcNow();
            if (!clients.TryGetValue(client, out var own))
            {
                if (clients.Count >= RememberedClients)
                    ForgetFull(now);
                clients[client] = own = new Bucket(options.NewAccountsPerClient, now);
            }
            if (!own.HasOne(now))
                throw TooMany($"{client} has made {options.NewAccountsPerClient.Burst} accounts of late");
            if (!overall.HasOne(now))
                throw TooMany($"{options.NewAccountsOverall.Burst} accounts have been made of late");
            make();
            own.TakeOne();
            overall.TakeOne();
        }
    }

    private static Refusal TooMany(string reason) =>
        new(ErrorCode.PROTOCOL_CTS_MSG_MAX_OUT, $"no new account for now: {reason}");

    private void ForgetFull(DateTimeOffset now)
    {
        foreach (var (client, bucket) in clients)
            if (bucket.IsFull(now))
                clients.Remove(client);
    }

    private sealed class Bucket(RateLimit limit, DateTimeOffset since)
    {
        private double held = limit.Burst;

        public bool HasOne(DateTimeOffset now)
        {
            Refill(now);
            return held >= 1;
        }

        public bool IsFull(DateTimeOffset now)
        {
            Refill(now);
            return held >= limit.Burst;
        }

        public void TakeOne() => held--;

        // A clock that is set back refills nothing, and refills as it runs on from where it reads: waiting for it to
        // come back to the time that it had read would refuse an address for as long as the clock had run ahead.
        private void Refill(DateTimeOffset now)
        {
            if (now > since && limit.Every > TimeSpan.Zero)
                held = Math.Min(limit.Burst, held + (now - since) / limit.Every);
            since = now;
        }
    }
}
