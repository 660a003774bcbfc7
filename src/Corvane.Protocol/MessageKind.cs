using System.Diagnostics.CodeAnalysis;
using Google.Protobuf;

namespace Corvane.Protocol;

/// <summary>A message id with its class. Reading through a kind drops unknown fields and never throws on bad bytes.</summary>
public abstract class MessageKind(MessageID id, Type type)
{
    public MessageID Id => id;

    public Type Type => type;

    public bool IsRequest => type.Name.StartsWith("CTS_", StringComparison.Ordinal);

    public abstract IMessage Create();

    public abstract bool TryParse(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out IMessage? message);

    /// <summary>Reads into an existing message of this kind, which bad bytes leave untouched.</summary>
    public abstract bool TryMerge(IMessage target, ReadOnlySpan<byte> bytes);
}

internal sealed class MessageKind<T>(MessageID id, MessageParser<T> parser) : MessageKind(id, typeof(T))
    where T : class, IMessage<T>, new()
{
    public override IMessage Create() => new T();

    public override bool TryParse(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out IMessage? message)
    {
        message = parser.TryParse(bytes, out var parsed) ? parsed : null;
        return message != null;
    }

    public override bool TryMerge(IMessage target, ReadOnlySpan<byte> bytes)
    {
        if (!parser.TryParse(bytes, out var parsed))
            return false;
        ((T)target).MergeFrom(parsed);
        return true;
    }
}
