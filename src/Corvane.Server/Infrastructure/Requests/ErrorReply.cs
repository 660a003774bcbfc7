namespace Corvane.Server.Infrastructure.Requests;

/// <summary>Makes the reply that tells of an error, for any request id.</summary>
internal static class ErrorReply
{
    public static DProtocol To(int requestId, int code, IMessage? reply = null)
    {
        reply ??= EmptyReplyTo(requestId);
        ReplyError.Write(reply, code);
        return new DProtocol { MsgId = unchecked(requestId + 1), Data = reply.ToByteString() };
    }

    /// <summary>Whether the reply to this request has a field for a code. One that has none can only succeed.</summary>
    public static bool CanCarry(int requestId, IMessage? reply = null) =>
        ReplyError.CanCarry(reply ?? EmptyReplyTo(requestId));

    // For an id without a class, any message whose first field is the code will do.
    private static IMessage EmptyReplyTo(int requestId) =>
        ReplyError.ReplyKindOf((MessageID)requestId)?.Create() ?? new STC_Protocol_MSG();
}
