namespace Corvane.Server.Infrastructure.Storage;

/// <summary>
/// What one batch writes: it reads its own writes back, and they reach the file in one transaction once it has been
/// answered. So the file is held only for that moment, and not while a large record is worked on. Only the account's
/// own batches write its documents, one at a time, so nothing else can change what it read meanwhile.
/// </summary>
internal sealed class StagedDocuments(Database database) : IDocumentStore
{
    private readonly Dictionary<(long UserId, string Name), byte[]> written = [];
    private readonly Dictionary<long, string> names = [];
    private readonly Dictionary<(long UserId, string Board), IReadOnlyList<RankingLine>> rankings = [];
    private readonly List<(long UserId, ulong Batch, byte[] Requests, byte[] Data, int Most, int MostBytes)> answers =
    [];

    public byte[]? ReadDocument(long userId, string name) =>
        written.GetValueOrDefault((userId, name)) ?? database.ReadDocument(userId, name);

    /// <summary>Counts every write, so that a caller can tell whether a step wrote anything.</summary>
    public int Writes { get; private set; }

    public bool HasWritten => written.Count > 0 || names.Count > 0 || rankings.Count > 0 || answers.Count > 0;

    /// <summary>Keeps a batch's answer with its changes, as <see cref="Database.KeepAnswer"/> does.</summary>
    public void KeepAnswer(long userId, ulong batch, byte[] requests, byte[] data, int most, int mostBytes) =>
        answers.Add((userId, batch, requests, data, most, mostBytes));

    public void WriteDocument(long userId, string name, byte[] data)
    {
        written[(userId, name)] = data;
        Writes++;
    }

    // Checked only as the transaction is written, against what other batches have written by then.
    public void HoldName(long userId, string key)
    {
        names[userId] = key;
        Writes++;
    }

    public long? HolderOfName(string key)
    {
        if (names.FirstOrDefault(entry => entry.Value == key) is { Value: not null } mine)
            return mine.Key;
        // A name that this batch gives up is free once it is stored.
        return database.HolderOfName(key) is { } holder && (!names.TryGetValue(holder, out var now) || now == key)
            ? holder
            : null;
    }

    public void WriteRanking(long userId, string board, IReadOnlyList<RankingLine> lines)
    {
        rankings[(userId, board)] = lines;
        Writes++;
    }

    // A ranking is read by the account whose own line its request has in hand, so the others' stored lines serve.
    public List<(long UserId, RankingLine Line)> Leaders(string board, long period, int count) =>
        database.Leaders(board, period, count);

    public void Commit()
    {
        if (HasWritten)
            database.InTransaction(() =>
            {
                foreach (var ((userId, name), data) in written)
                    database.WriteDocument(userId, name, data);
                foreach (var (userId, key) in names)
                    database.HoldName(userId, key);
                foreach (var ((userId, board), lines) in rankings)
                    database.WriteRanking(userId, board, lines);
                foreach (var (userId, batch, requests, data, most, mostBytes) in answers)
                    database.KeepAnswer(userId, batch, requests, data, most, mostBytes);
            });
        written.Clear();
        names.Clear();
        rankings.Clear();
        answers.Clear();
    }
}
