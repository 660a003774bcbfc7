namespace Corvane.Server.Infrastructure.Requests;

/// <summary>Makes the reply that tells of an error, for any request id.</summary>
internal static class ErrorReply
{
    public static DProtocol To(int requestId, int code, IMessage? reply = null)
    {
        var replyId = unchecked(requestId + 1);

        // For an id without a class, any message whose first field is the code will do.
        reply ??= MessageCatalog.Find((MessageID)replyId) is { IsRequest: false } kind
            ? kind.Create()
            : new STC_Protocol_MSG();

        // The field's spelling and number vary, and a few replies have none: those go back empty.
        reply
            .Descriptor.Fields.InDeclarationOrder()
            .FirstOrDefault(field => field.Name.Equals("errorCode", StringComparison.OrdinalIgnoreCase))
            ?.Accessor.SetValue(reply, code);
        return new DProtocol { MsgId = replyId, Data = reply.ToByteString() };
    }
}
