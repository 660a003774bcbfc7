namespace Corvane.Server.Infrastructure.Requests;

/// <summary>Ends a request with an error code and undoes all that it did. The reason is logged: keep secrets out.</summary>
internal sealed class Refusal(int code, string reason) : Exception(reason)
{
    public int Code => code;

    /// <summary>The reply that is to carry the code, where an otherwise empty one will not do.</summary>
    public IMessage? Reply { get; init; }

    /// <summary>Runs once the request is undone, to store what must outlast it.</summary>
    public Action<Player>? Aftermath { get; init; }

    /// <summary>The client reports something that cannot have happened.</summary>
    public static Refusal Conflict(string reason) => new(ErrorCode.CLIENT_SERVER_CONFICT_ERROR, reason);

    public static void ConflictUnless(bool sound, string reason)
    {
        if (!sound)
            throw Conflict(reason);
    }
}
