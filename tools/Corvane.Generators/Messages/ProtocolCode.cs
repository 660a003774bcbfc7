/*
 * Writes the C# source of two enums and a list of message kinds from the same rows. For '1003
 * PAccount.CTS_Ping_MSG' the enums get PACKET_CTS_PING_MSG = 1003 and CtsPing = 1003, and the list
 * gets an entry that pairs the constant with the class's parser. The namespaces have braces
 * because one source text holds two of them.
 */
namespace Corvane.Generators.Messages;

/// <summary>What both ends need: the ids and each id's parser.</summary>
internal static class ProtocolCode
{
    public static string Write(List<MessageRow> rows) =>
        $$"""
            namespace Corvane.Protocol
            {
                /// <summary>The number that travels beside each message in an envelope.</summary>
                public enum MessageID
                {
                    PACKET_NONE = 0,
                    {{rows.Each(2, row => $"{row.Constant} = {row.Id},")}}
                }

                public static partial class MessageCatalog
                {
                    private static partial MessageKind[] ListKinds() =>
                    [
                        {{rows.Each(3, Kind)}}
                    ];
                }
            }

            namespace P
            {
                /// <summary>The numbers of <see cref="Corvane.Protocol.MessageID"/> under their short names.</summary>
                public enum Id
                {
                    Default = 0,
                    {{rows.Each(2, row => $"{row.ShortName} = {row.Id},")}}
                }
            }
            """;

    /// <summary>
    /// The closing comma may stay after the last row, as a collection expression allows it.
    /// </summary>
    private static string Kind(MessageRow row) =>
        $"new MessageKind<{row.Type}>(MessageID.{row.Constant}, {row.Type}.Parser),";
}
