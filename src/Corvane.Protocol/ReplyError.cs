using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Corvane.Protocol;

/// <summary>
/// Where a reply keeps its error code. Most call the field errorcode or errorCode, not always as field 1; two spell it
/// errocode; and some have none: those can only succeed, so they are never refused.
/// </summary>
public static class ReplyError
{
    private static readonly string[] Spellings = ["errorcode", "errocode"];

    public static FieldDescriptor? FieldOf(IMessage reply) =>
        MessageCatalog
            .DescriptorOf(reply)
            .Fields.InDeclarationOrder()
            .FirstOrDefault(field =>
                field.FieldType == FieldType.Int32
                && !field.IsRepeated
                && Spellings.Contains(field.Name, StringComparer.OrdinalIgnoreCase)
            );

    public static bool CanCarry(IMessage reply) => FieldOf(reply) != null;

    /// <summary>The reply's code, or null for a reply that has no error field.</summary>
    public static int? Read(IMessage reply) => FieldOf(reply) is { } field ? (int)field.Accessor.GetValue(reply) : null;

    /// <summary>Puts the code into the reply's own error field.</summary>
    /// <exception cref="InvalidOperationException">The reply has none.</exception>
    public static void Write(IMessage reply, int code)
    {
        var field =
            FieldOf(reply)
            ?? throw new InvalidOperationException($"{reply.GetType().Name} has no error field to carry code {code}.");
        field.Accessor.SetValue(reply, code);
    }

    /// <summary>The class of the reply to a request: the message whose id is one more. Null if there is none.</summary>
    public static MessageKind? ReplyKindOf(MessageID request) =>
        MessageCatalog.Find(unchecked(request + 1)) is { IsRequest: false } kind ? kind : null;
}
