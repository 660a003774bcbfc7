using Corvane.Server.Accounts;
using Corvane.Server.Infrastructure.Storage;

namespace Corvane.Server.Infrastructure.Requests;

/// <summary>Answers batches, one at a time and each in one transaction.</summary>
internal sealed class GameService(ServerOptions options, Routes routes) : IDisposable
{
    private readonly Lock gate = new();
    private readonly Realm realm = new(
        options,
        routes,
        TableStore.Open(options.ContentFolder),
        options.Seed is { } seed ? new Random(seed) : new Random()
    );
    private Database? opened;

    // Opened on first use, so that the game's first frame does not wait for it.
    private Database Database =>
        opened ??= new Database(
            Path.Combine(options.DataFolder, "server.db"),
            DatabaseKey.LoadOrCreate(options.DataFolder)
        );

    public STC_Protocol_MSG Answer(CTS_Protocol_MSG batch)
    {
        try
        {
            var requests = Parse(batch);
            lock (gate)
                return Database.InTransaction(() => Answer(batch.Account, requests));
        }
        catch (Refusal refusal)
        {
            options.Log($"Refused a batch with code {refusal.Code}: {refusal.Message}.");
            return new STC_Protocol_MSG { ErrorCode = refusal.Code };
        }
        catch (Exception fault)
        {
            options.Log($"A batch failed and was undone: {fault}");
            return new STC_Protocol_MSG { ErrorCode = ErrorCode.PORTOCOL_DISPATCH_ERROR };
        }
    }

    public List<long> UserIds()
    {
        lock (gate)
            return Database.UserIds();
    }

    /// <summary>Looks at an account; changes are thrown away.</summary>
    public T? Read<T>(long userId, Func<Player, T> read)
        where T : class
    {
        lock (gate)
            return Database.HasAccount(userId) ? read(new Player(realm, new Documents(Database, userId))) : null;
    }

    public void Dispose()
    {
        lock (gate)
            opened?.Dispose();
    }

    private List<Request> Parse(CTS_Protocol_MSG batch)
    {
        if (batch.MsgAll.Count > realm.Tables.GetIntParam(Param.CTS_MSG_MAX))
            throw new Refusal(ErrorCode.PROTOCOL_CTS_MSG_MAX_OUT, $"it holds {batch.MsgAll.Count} requests");
        return [.. batch.MsgAll.Select(Parse)];
    }

    private static Request Parse(DProtocol entry)
    {
        if (MessageCatalog.Find((MessageID)entry.MsgId) is not { IsRequest: true } kind)
            return new Request(entry.MsgId, null);
        return kind.TryParse(entry.Data.Span, out var message)
            ? new Request(entry.MsgId, message)
            : throw new Refusal(ErrorCode.PROTOCOL_PARSER_ERROR, $"request {entry.MsgId} is unreadable");
    }

    private STC_Protocol_MSG Answer(DAccount sender, List<Request> requests)
    {
        var logins = requests.Select(request => request.Message).OfType<CTS_AccountLogin_MSG>().ToList();
        var userId = new Gatekeeper(realm, Database).Admit(sender, logins);

        var envelope = new STC_Protocol_MSG();
        var replies = new DProtocol[requests.Count];
        foreach (var index in AnswerOrder(requests))
            replies[index] = Answer(userId, sender, requests[index], envelope.QuickMsgAll);
        envelope.MsgAll.AddRange(replies);
        return envelope;
    }

    // The action log brings what the other requests may name, as when a wear names an item that the run has just found,
    // so it goes before them, behind the login that opens the session. The replies keep the batch's order.
    private static IEnumerable<int> AnswerOrder(List<Request> requests) =>
        Enumerable
            .Range(0, requests.Count)
            .OrderBy(index =>
                requests[index].Message switch
                {
                    CTS_AccountLogin_MSG => 0,
                    CTS_Action_MSG => 1,
                    _ => 2,
                }
            );

    private DProtocol Answer(long userId, DAccount sender, Request request, ICollection<DProtocol> pushes)
    {
        var documents = new Documents(Database, userId);
        var player = new Player(realm, documents) { Sender = sender };
        try
        {
            if (request.Message is not { } message || routes.HandlerOf(message) is not { } handler)
                throw new Refusal(ErrorCode.MSG_CLOSED, $"request {request.Id} is not served");

            var reply = player.Announce(handler(player, message));
            documents.Save();
            foreach (var push in player.Pushes)
                pushes.Add(push.ToEntry());
            return reply.ToEntry();
        }
        // Only the envelope can fail a login, or a request whose reply has no field to say so.
        catch (Refusal refusal)
            when (request.Message is not CTS_AccountLogin_MSG && ErrorReply.CanCarry(request.Id, refusal.Reply))
        {
            options.Log(
                $"Refused request {request.Id} of player {userId} with code {refusal.Code}: {refusal.Message}."
            );
            documents.Discard();
            refusal.Aftermath?.Invoke(player);
            documents.Save();
            return ErrorReply.To(request.Id, refusal.Code, refusal.Reply);
        }
    }

    /// <summary>An id that names no request has no message.</summary>
    private sealed record Request(int Id, IMessage? Message);
}
