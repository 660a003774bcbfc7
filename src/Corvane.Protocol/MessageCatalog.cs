using Google.Protobuf;
using PAccount;

namespace Corvane.Protocol;

/// <summary>Every message that has an id, as listed in message-ids.txt.</summary>
public static partial class MessageCatalog
{
    public static IReadOnlyList<MessageKind> All { get; } = ListKinds();

    private static readonly Dictionary<MessageID, MessageKind> ById = All.ToDictionary(kind => kind.Id);
    private static readonly Dictionary<Type, MessageKind> ByType = All.ToDictionary(kind => kind.Type);

    public static MessageKind? Find(MessageID id) => ById.GetValueOrDefault(id);

    public static MessageKind KindOf(Type messageType) =>
        ByType.GetValueOrDefault(messageType)
        ?? throw new ArgumentException($"{messageType} has no message id.", nameof(messageType));

    /// <summary>The message as an entry of an envelope.</summary>
    public static DProtocol ToEntry(this IMessage message) =>
        new() { MsgId = (int)KindOf(message.GetType()).Id, Data = message.ToByteString() };

    private static partial MessageKind[] ListKinds();
}
