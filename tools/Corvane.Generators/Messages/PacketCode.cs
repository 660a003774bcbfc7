/*
 * Writes the C# source that gives each message row a pool, a case in the lookup by id, and a typed
 * packet class. Write holds the fixed frame of that source, and RowText.Each fills its gaps with
 * one piece per row. Every piece takes its names from the same MessageRow, which keeps pool,
 * constant and wrapper in step.
 */
namespace Corvane.Generators.Messages;

/// <summary>What only the game needs: a typed packet and a pool for each message.</summary>
internal static class PacketCode
{
    /// <summary>
    /// The number given to Each is the gap's depth in steps of four spaces; it indents all lines
    /// but the first, which the template itself places.
    /// </summary>
    public static string Write(List<MessageRow> rows) =>
        $$"""
            using Corvane.Protocol;
            using QVMain;

            public partial class PacketBareObjectPoolsManager
            {
                {{rows.Each(1, PoolProperty)}}

                private static partial void CreatePools(BareObjectPoolManager registry)
                {
                    {{rows.Each(2, row => $"{row.Pool} = AddPool<{row.Type}>(registry);")}}
                }

                internal static partial Google.Protobuf.IMessage? Acquire(MessageID id) => id switch
                {
                    {{rows.Each(2, row => $"MessageID.{row.Constant} => AcquireFrom({row.Pool}),")}}
                    _ => null,
                };
            }

            namespace Corvane.Net.Packets
            {
                {{rows.Each(1, Wrapper)}}
            }
            """;

    /// <summary>
    /// Null until CreatePools has run.
    /// </summary>
    private static string PoolProperty(MessageRow row) =>
        $$"""public static BareObjectPool<{{row.Type}}>? {{row.Pool}} { get; private set; }""";

    private static string Wrapper(MessageRow row) =>
        $$"""
            public sealed class {{row.Wrapper}} : PacketDistributed
            {
                public static {{row.Wrapper}} CreatePacket() => CreatePacket<{{row.Wrapper}}>(MessageID.{{row.Constant}});

                public {{row.Type}} GetMessage() => ({{row.Type}})message!;
            }
            """;
}
