using System.Diagnostics.CodeAnalysis;
using Google.Protobuf;

namespace Corvane.Protocol;

public static class MessageParsing
{
    /// <summary>The way to read bytes from outside: unknown fields are dropped, and broken bytes give false.</summary>
    public static bool TryParse<T>(
        this MessageParser<T> parser,
        ReadOnlySpan<byte> bytes,
        [NotNullWhen(true)] out T? message
    )
        where T : class, IMessage<T>
    {
        try
        {
            // The discarding parser steps over a tag with an impossible wire type; only the keeping one refuses it.
            parser.ParseFrom(bytes);
            message = parser.WithDiscardUnknownFields(true).ParseFrom(bytes);
            return true;
        }
        catch (InvalidProtocolBufferException)
        {
            message = null;
            return false;
        }
    }
}
