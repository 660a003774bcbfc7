using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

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
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReachDirectly } },
    };

    private readonly Dictionary<Type, (object Value, byte[] Stored)> opened = [];
    private string? heldName;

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

    /// <summary>Gives the account this name, as names are compared, once it is saved.</summary>
    public void HoldName(string key) => heldName = key;

    /// <summary>The account that holds this name, as names are compared: this one once it is saved, if it gives it.</summary>
    public long? HolderOfName(string key) =>
        heldName == key ? userId
        : database.HolderOfName(key) is { } holder && (holder != userId || heldName == null) ? holder
        : null;

    /// <summary>
    /// The first lines of the board of <typeparamref name="T"/> in that period, best first, with this account's line as
    /// this request has it.
    /// </summary>
    public List<(long UserId, RankingLine Line)> Leaders<T>(long period, int count)
        where T : class, IRanked, new()
    {
        var leaders = database
            .Leaders(typeof(T).Name, period, count + 1)
            .Where(entry => entry.UserId != userId)
            .ToList();
        leaders.AddRange(Open<T>().Ranked().Where(mine => mine.Period == period).Select(mine => (userId, mine)));
        return
        [
            .. leaders
                .OrderByDescending(entry => entry.Line.Score)
                .ThenBy(entry => entry.Line.Time)
                .ThenBy(entry => entry.UserId)
                .Take(count),
        ];
    }

    /// <summary>Writes only what has changed, so that a ping costs no write.</summary>
    public void Save()
    {
        if (heldName is { } key)
            database.HoldName(userId, key);
        heldName = null;
        foreach (var (type, (value, stored)) in opened)
            if (Write(value) is var data && !data.AsSpan().SequenceEqual(stored))
            {
                database.WriteDocument(userId, type.Name, data);
                if (value is IRanked ranked)
                    database.WriteRanking(userId, type.Name, ranked.Ranked());
            }
        opened.Clear();
    }

    public void Discard()
    {
        opened.Clear();
        heldName = null;
    }

    /// <summary>
    /// Works out, ahead of the first requests, how to read and write each of these classes, as a fresh account first
    /// stores and reads them: by reflection, some 50 ms of the first log-in otherwise.
    /// </summary>
    public static void Prepare(IEnumerable<Type> classes)
    {
        foreach (var type in classes)
            JsonSerializer.Deserialize(Write(Activator.CreateInstance(type)!), type, Format);
    }

    // The serializer would compile a method of its own, fully optimised, for each member and constructor of each class
    // that it meets: some 250 of them, on the thread that answers a player's first requests. Delegates to the members'
    // own precompiled accessors serve as well.
    private static void ReachDirectly(JsonTypeInfo info)
    {
        if (info.Kind == JsonTypeInfoKind.None || info.Type.IsValueType)
            return;
        if (info.CreateObject is not null && info.Type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var type = info.Type;
            info.CreateObject = () => Activator.CreateInstance(type)!;
        }
        foreach (var property in info.Properties)
        {
            if (property.AttributeProvider is not PropertyInfo { DeclaringType.IsValueType: false } member)
                continue;
            var accessors = (Accessors)
                Activator.CreateInstance(
                    typeof(Accessors<,>).MakeGenericType(member.DeclaringType, member.PropertyType),
                    member
                )!;
            if (property.Get is not null && accessors.Get is { } get)
                property.Get = get;
            if (property.Set is not null && accessors.Set is { } set)
                property.Set = set;
        }
    }

    private abstract class Accessors
    {
        public abstract Func<object, object?>? Get { get; }
        public abstract Action<object, object?>? Set { get; }
    }

    private sealed class Accessors<TOwner, TValue>(PropertyInfo member) : Accessors
        where TOwner : class
    {
        public override Func<object, object?>? Get =>
            member.GetMethod?.CreateDelegate<Func<TOwner, TValue>>() is { } get ? owner => get((TOwner)owner) : null;

        public override Action<object, object?>? Set =>
            member.SetMethod?.CreateDelegate<Action<TOwner, TValue>>() is { } set
                ? (owner, value) => set((TOwner)owner, (TValue)value!)
                : null;
    }

    /// <summary>A stored document, read as a request would read it.</summary>
    public static object Read(Type type, byte[] data) => JsonSerializer.Deserialize(data, type, Format)!;

    private static byte[] Write(object value) => JsonSerializer.SerializeToUtf8Bytes(value, value.GetType(), Format);
}
