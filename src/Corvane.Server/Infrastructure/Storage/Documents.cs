using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Server.Infrastructure.Storage;

/// <summary>
/// The documents of one account that a request has opened. Each is a plain object, stored as JSON under its class's
/// name, and nothing of it is stored before <see cref="Save"/>.
/// </summary>
internal sealed class Documents(IDocumentStore database, long userId)
{
    private static readonly JsonSerializerOptions Format = new()
    {
        Converters = { new MessageJson() },
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
    };

    private readonly Dictionary<Type, (object Value, byte[] Stored)> opened = [];

    public long UserId => userId;

    public T Open<T>()
        where T : class, new()
    {
        if (!opened.TryGetValue(typeof(T), out var document))
        {
            var stored = database.ReadDocument(userId, typeof(T).Name) ?? Write(new T());
            opened[typeof(T)] = document = (JsonSerializer.Deserialize<T>(stored, Format)!, stored);
        }
        return (T)document.Value;
    }

    /// <summary>
    /// The documents of that class of every account, as last stored, with this account's as this request has it. The
    /// others' are copies: changes to them are never stored.
    /// </summary>
    public IEnumerable<(long UserId, T Document)> ReadEveryAccount<T>()
        where T : class, new()
    {
        var own = Open<T>();
        yield return (userId, own);
        foreach (var (other, data) in database.ReadDocuments(typeof(T).Name))
            if (other != userId)
                yield return (other, JsonSerializer.Deserialize<T>(data, Format)!);
    }

    /// <summary>Writes only what has changed, so that a ping costs no write.</summary>
    public void Save()
    {
        foreach (var (type, (value, stored)) in opened)
            if (Write(value) is var data && !data.AsSpan().SequenceEqual(stored))
                database.WriteDocument(userId, type.Name, data);
        opened.Clear();
    }

    public void Discard() => opened.Clear();

    private static byte[] Write(object value) => JsonSerializer.SerializeToUtf8Bytes(value, value.GetType(), Format);
}
