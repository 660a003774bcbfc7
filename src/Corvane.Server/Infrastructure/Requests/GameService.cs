using Corvane.Server.Accounts;
using Corvane.Server.Infrastructure.Storage;

namespace Corvane.Server.Infrastructure.Requests;

/// <summary>
/// Answers batches, each in one transaction. An account's batches come one at a time, and other accounts' go on beside
/// them, so that one that is slow to answer holds up nobody else.
/// </summary>
internal sealed class GameService(ServerOptions options, Routes routes) : IDisposable
{
    private readonly PlayerLocks players = new();

    // Accounts are looked up and made under this, since all players share them, and it is held only for that. So an
    // account is stored as soon as it is made; should its first batch fail, it has no documents, and its next login
    // starts it afresh.
    private readonly Lock admission = new();

    // Counts the batches under way, for Dispose to wait on.
    private readonly object flight = new();
    private readonly Realm realm = new(
        options,
        routes,
        TableStore.Open(options.ContentFolder),
        new SharedRandom(options.Seed is { } seed ? new Random(seed) : new Random()),
        new AccountQuota(options)
    );

    // Opened on first use, so that the game's first frame does not wait for it. One that could not be opened is tried
    // again at the next use: what stopped it, a full disk or a lock held by another program, passes.
    private readonly Lock opening = new();
    private Database? database;
    private int inFlight;
    private bool closed;

    private Database Database
    {
        get
        {
            if (Volatile.Read(ref database) is { } open)
                return open;
            lock (opening)
                return database ??= OpenDatabase();
        }
    }

    private Database OpenDatabase()
    {
        var opened = Database.Open(options);
        try
        {
            StoreUpgrade.Run(opened, Player.StateClasses, AnsweredBatches.MoveFromDocuments);
        }
        catch
        {
            opened.Dispose();
            throw;
        }
        return opened;
    }

    /// <summary>Opens the database now rather than at the first request, so that one which cannot be read stops the start.</summary>
    public void OpenNow()
    {
        using (Fly())
            _ = Database;
    }

    public Calendar.ServerCalendar Calendar => realm.Calendar;

    // ENOSPC, the same on Linux and macOS, and the two codes of a full disk on Windows.
    private static bool IsDiskFull(Exception fault) =>
        fault.GetBaseException()
            is SQLite.SQLiteException { Result: SQLite.SQLite3.Result.Full }
                or IOException { HResult: 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027) };

    // Another connection's lock is SQLite's busy; its "locked" is one of this connection's own statements in the way.
    private static bool IsHeldElsewhere(Exception fault) =>
        fault.GetBaseException() is SQLite.SQLiteException { Result: SQLite.SQLite3.Result.Busy };

    /// <param name="client">The sender's address, which limits how fast it may make accounts.</param>
    public async Task<STC_Protocol_MSG> Answer(CTS_Protocol_MSG batch, string client)
    {
        try
        {
            var requests = Parse(batch);
            using (await players.Enter(batch.Account.GameId).ConfigureAwait(false))
            using (Fly())
            {
                try
                {
                    return Answer(batch, client, requests);
                }
                // Another account's batch took a name that this one gives, after this one had found it free. Nothing
                // of this one is stored: answered afresh, it finds the name taken and says so.
                catch (NameHeldElsewhere)
                {
                    return Answer(batch, client, requests);
                }
            }
        }
        catch (Refusal refusal)
        {
            options.Log($"Refused a batch with code {refusal.Code}: {refusal.Message}.");
            return new STC_Protocol_MSG { ErrorCode = refusal.Code };
        }
        // The disk refuses every batch alike until it has room, and the game sends them again: one line each.
        catch (Exception fault) when (IsDiskFull(fault))
        {
            options.Log($"A batch was undone, as the disk is full: {fault.Message}");
            return new STC_Protocol_MSG { ErrorCode = ErrorCode.PROTOCOL_SERVER_DISK_FULL };
        }
        // So does a database that cannot be opened for now, until it opens.
        catch (DatabaseUnavailable fault)
        {
            options.Log($"A batch was undone: {fault.Message}");
            return new STC_Protocol_MSG { ErrorCode = ErrorCode.PORTOCOL_DISPATCH_ERROR };
        }
        // So does one that another program holds in play, as one held as it opens is, until that program lets go.
        catch (Exception fault) when (IsHeldElsewhere(fault))
        {
            options.Log($"A batch was undone, as another program holds the database: {fault.Message}");
            return new STC_Protocol_MSG { ErrorCode = ErrorCode.PORTOCOL_DISPATCH_ERROR };
        }
        catch (Exception fault)
        {
            options.Fault($"A batch failed and was undone: {fault}");
            return new STC_Protocol_MSG { ErrorCode = ErrorCode.PORTOCOL_DISPATCH_ERROR };
        }
    }

    public List<long> UserIds()
    {
        using (Fly())
            return Database.UserIds();
    }

    /// <summary>Looks at an account between its batches; changes are thrown away.</summary>
    public T? Read<T>(long userId, Func<Player, T> read)
        where T : class
    {
        using (Fly())
        {
            if (Database.FindAccount(userId) is not { } account)
                return null;
            using (players.EnterNow(account.GameId))
                return read(new Player(realm, new Documents(Database, userId)));
        }
    }

    /// <summary>Changes an account between its batches, in one transaction; false for an unknown id.</summary>
    public bool Change(long userId, Action<Player> change)
    {
        using (Fly())
        {
            if (Database.FindAccount(userId) is not { } account)
                return false;
            using (players.EnterNow(account.GameId))
            {
                var staged = new StagedDocuments(Database);
                var documents = new Documents(staged, userId);
                change(new Player(realm, documents));
                documents.Save();
                staged.Commit();
                return true;
            }
        }
    }

    /// <summary>Waits for the batches under way.</summary>
    public void Dispose()
    {
        lock (flight)
        {
            closed = true;
            while (inFlight > 0)
                Monitor.Wait(flight);
        }
        database?.Dispose();
    }

    private Landing Fly()
    {
        lock (flight)
        {
            ObjectDisposedException.ThrowIf(closed, this);
            inFlight++;
        }
        return new Landing(this);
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

    private STC_Protocol_MSG Answer(CTS_Protocol_MSG batch, string client, List<Request> requests)
    {
        var sender = batch.Account;
        var logins = requests.Select(request => request.Message).OfType<CTS_AccountLogin_MSG>().ToList();
        long userId;
        lock (admission)
            userId = new Gatekeeper(realm, Database, client).Admit(sender, logins);

        var staged = new StagedDocuments(Database);
        if (
            AnsweredBatches.Find(Database, userId, batch.Batch, batch.MsgAll, () => RecordNow(userId, staged)) is
            { } again
        )
        {
            staged.Commit();
            // Not the id, which is drawn afresh in each run: one seed prints the same lines.
            options.Log($"A batch of player {userId} came again, and has its first answer.");
            return again;
        }

        var envelope = new STC_Protocol_MSG();
        var replies = new DProtocol[requests.Count];
        var asked = new Dictionary<Type, int>();
        var worthKeeping = false;
        foreach (var index in AnswerOrder(requests))
        {
            var writes = staged.Writes;
            replies[index] = Answer(userId, sender, requests[index], envelope.QuickMsgAll, staged, asked);
            worthKeeping |= staged.Writes > writes && !routes.IsAsGoodAfresh(requests[index].Message);
        }
        envelope.MsgAll.AddRange(replies);
        if (worthKeeping && logins.Count == 0)
        {
            var changed = Announce(userId, sender, staged, new RecordChanged());
            if (changed.ChangesUnderLogin is { } count)
                envelope.ChangesUnderLogin = count;
        }
        // A batch that changed nothing is as well answered afresh, as is one whose changes are only the heartbeat's.
        if (worthKeeping)
            AnsweredBatches.Keep(staged, userId, batch.Batch, batch.MsgAll, envelope);
        staged.Commit();
        return envelope;
    }

    // News of the batch as a whole, for the features that keep something of it beside what its requests changed.
    private TNews Announce<TNews>(long userId, DAccount sender, StagedDocuments staged, TNews news)
        where TNews : class
    {
        var documents = new Documents(staged, userId);
        new Player(realm, documents) { Sender = sender }.Announce(news);
        documents.Save();
        return news;
    }

    // The record as it stands, for the replies of a batch sent again that carried it.
    private DUserInfo RecordNow(long userId, StagedDocuments staged)
    {
        var documents = new Documents(staged, userId);
        var record = new Player(realm, documents).FullRecord();
        documents.Save();
        return record;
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

    private DProtocol Answer(
        long userId,
        DAccount sender,
        Request request,
        ICollection<DProtocol> pushes,
        StagedDocuments staged,
        Dictionary<Type, int> asked
    )
    {
        var documents = new Documents(staged, userId);
        var player = new Player(realm, documents) { Sender = sender };
        try
        {
            if (request.Message is not { } message || routes.HandlerOf(message) is not { } handler)
                throw new Refusal(ErrorCode.MSG_CLOSED, $"request {request.Id} is not served");
            var times = asked[message.GetType()] = asked.GetValueOrDefault(message.GetType()) + 1;
            if (times > routes.MostPerBatch(message))
                throw new Refusal(
                    ErrorCode.PROTOCOL_CTS_MSG_MAX_OUT,
                    $"a batch may ask request {request.Id} at most {routes.MostPerBatch(message)} times"
                );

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

    private readonly struct Landing(GameService service) : IDisposable
    {
        public void Dispose()
        {
            lock (service.flight)
                if (--service.inFlight == 0)
                    Monitor.PulseAll(service.flight);
        }
    }
}
