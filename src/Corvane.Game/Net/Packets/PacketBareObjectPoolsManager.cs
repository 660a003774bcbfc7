/// <summary>
/// One pool for each message class, as a generated property named after it (<c>CTS_Ping_MSGPool</c>). No message is
/// ever handed back, so whoever receives one may keep it.
/// </summary>
public partial class PacketBareObjectPoolsManager
{
    public static void InitPacketBareObjectPools() => InitPacketBareObjectPools(GameGlobal.Net.Pool);

    /// <summary>Replaces every pool by a new one in <paramref name="registry"/> that holds one ready message.</summary>
    public static void InitPacketBareObjectPools(BareObjectPoolManager registry) => CreatePools(registry);

    /// <summary>An empty message of the id's class, or null for an id that has none.</summary>
    internal static partial IMessage? Acquire(MessageID id);

    private static partial void CreatePools(BareObjectPoolManager registry);

    private static BareObjectPool<T> AddPool<T>(BareObjectPoolManager registry)
        where T : class, new() => registry.AddBareObjectPool<T>(initCapacity: 1, autoFill: true);

    private static IMessage AcquireFrom<T>(BareObjectPool<T>? pool)
        where T : class, IMessage, new() =>
        pool?.Acquire() ?? throw new InvalidOperationException("A packet was created before the message pools.");
}
