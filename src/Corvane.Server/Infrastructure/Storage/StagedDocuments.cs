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

    public byte[]? ReadDocument(long userId, string name) =>
        written.GetValueOrDefault((userId, name)) ?? database.ReadDocument(userId, name);

    public IEnumerable<(long UserId, byte[] Data)> ReadDocuments(string name) =>
        database
            .ReadDocuments(name)
            .Select(stored => (stored.UserId, written.GetValueOrDefault((stored.UserId, name)) ?? stored.Data))
            .Concat(
                written
                    .Where(entry => entry.Key.Name == name && database.ReadDocument(entry.Key.UserId, name) == null)
                    .Select(entry => (entry.Key.UserId, entry.Value))
            );

    public bool HasWritten => written.Count > 0 || names.Count > 0;

    public void WriteDocument(long userId, string name, byte[] data) => written[(userId, name)] = data;

    // Checked only as the transaction is written, against what other batches have written by then.
    public void HoldName(long userId, string key) => names[userId] = key;

    public void Commit()
    {
        if (HasWritten)
            database.Write(
                written.Select(entry => (entry.Key.UserId, entry.Key.Name, entry.Value)),
                names.Select(entry => (entry.Key, entry.Value))
            );
        written.Clear();
        names.Clear();
    }
}
