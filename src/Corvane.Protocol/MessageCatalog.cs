using Google.Protobuf;
using Google.Protobuf.Reflection;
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

    /// <summary>
    /// A message's descriptor. The library builds a .proto file's descriptors when one of them is first asked for, and
    /// two files built at once on two threads can break an index that all files share: each later use of those files'
    /// descriptors then throws, for as long as the process lives. So the first call builds every file, on one thread.
    /// </summary>
    public static MessageDescriptor DescriptorOf(IMessage message)
    {
        _ = Files.Value;
        return message.Descriptor;
    }

    // Each .proto file's generated class holds its descriptor, which it builds with those of the files it imports.
    private static readonly Lazy<FileDescriptor[]> Files = new(() =>
        [
            .. typeof(MessageCatalog)
                .Assembly.GetTypes()
                .Where(type =>
                    type.IsAbstract && type.IsSealed && type.Name.EndsWith("Reflection", StringComparison.Ordinal)
                )
                .Select(type => type.GetProperty("Descriptor")?.GetValue(null))
                .OfType<FileDescriptor>(),
        ]
    );

    private static partial MessageKind[] ListKinds();
}
