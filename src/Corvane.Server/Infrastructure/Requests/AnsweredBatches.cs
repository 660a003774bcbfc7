using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text.Json;
using Corvane.Server.Infrastructure.Storage;
using Google.Protobuf.Reflection;

namespace Corvane.Server.Infrastructure.Requests;

/// <summary>
/// An account's latest answers, by the id that the game gives a batch and keeps when it sends it again. A batch whose
/// reply was lost on the way is answered with what it got the first time, so that nothing is done twice and the game
/// learns what was done. Each is kept with the batch's own changes, in their transaction: a batch is either done and
/// remembered, or neither. A batch reads only the answer that it may be, and writes only its own.
/// </summary>
internal static class AnsweredBatches
{
    /// <summary>The game has one batch in flight and sends it again at once, so a few answers are plenty.</summary>
    public const int Kept = 4;

    /// <summary>
    /// What one account's kept answers may hold together. The newest is kept whatever its size, and pushes older ones
    /// out beyond this. Without the records, which are left out, an answer is a few KiB.
    /// </summary>
    public const int MostKeptBytes = 256 * 1024;

    private const int DigestBytes = 16;

    // A digest, and whether the reply's record was left out.
    private const int RequestBytes = DigestBytes + 1;

    /// <summary>
    /// The answer that the first sending of this batch got, with the replies to the requests that are sent again; a
    /// sending again may leave out requests that the game does not repeat, such as the heartbeat. Null for a batch
    /// not seen, or for one whose id was given to other work, which is then answered afresh. However long the game took
    /// to send it again (a server out of reach for an hour, a game closed until the next day) and wherever either
    /// clock moved meanwhile, the first answer stands: done afresh, the batch would be done twice. Only the newer
    /// batches that follow it push it out. A reply that carried the whole record carries it as it stands now, from
    /// <paramref name="record"/>: the record the game takes is as good afresh, and better.
    /// </summary>
    public static STC_Protocol_MSG? Find(
        Database database,
        long userId,
        ulong id,
        IReadOnlyList<DProtocol> requests,
        Func<DUserInfo> record
    )
    {
        if (id == 0 || database.FindAnswer(userId, id) is not var (asked, data))
            return null;

        var firstAnswer = STC_Protocol_MSG.Parser.ParseFrom(data);
        var again = new STC_Protocol_MSG { QuickMsgAll = { firstAnswer.QuickMsgAll } };
        var count = asked.Length / RequestBytes;
        var next = 0;
        DUserInfo? now = null;
        foreach (var request in requests)
        {
            var digest = Digest(request);
            while (next < count && !asked.AsSpan(next * RequestBytes, DigestBytes).SequenceEqual(digest))
                next++;
            if (next == count)
                return null;
            var reply = firstAnswer.MsgAll[next];
            if (asked[next * RequestBytes + DigestBytes] != 0)
                reply = WithRecord(reply, now ??= record());
            again.MsgAll.Add(reply);
            next++;
        }
        return again;
    }

    /// <summary>Keeps the batch's answer with its changes, the records of its replies left out.</summary>
    public static void Keep(
        StagedDocuments staged,
        long userId,
        ulong id,
        IReadOnlyList<DProtocol> requests,
        STC_Protocol_MSG answer
    )
    {
        if (id == 0)
            return;
        var (asked, kept) = Stored(requests.Select(Digest), answer);
        staged.KeepAnswer(userId, id, asked, kept, Kept, MostKeptBytes);
    }

    /// <summary>
    /// Moves the answers that a file of an older version kept, all of an account's in one document, to a row each,
    /// with their records left out, and within the bounds.
    /// </summary>
    public static void MoveFromDocuments(Database database)
    {
        const string Older = "AnsweredBatches";
        foreach (var (userId, data) in database.ReadDocuments(Older))
        {
            var batches = JsonSerializer.Deserialize<OlderAnswers>(data)?.Batches ?? [];
            foreach (var batch in batches)
            {
                var (asked, kept) = Stored(
                    batch.Requests.Select(Convert.FromBase64String),
                    STC_Protocol_MSG.Parser.ParseFrom(batch.Answer)
                );
                database.KeepAnswer(userId, batch.Id, asked, kept, Kept, MostKeptBytes);
            }
        }
        database.DeleteDocuments(Older);
    }

    private static (byte[] Requests, byte[] Answer) Stored(IEnumerable<byte[]> digests, STC_Protocol_MSG answer)
    {
        var kept = answer.Clone();
        var asked = new List<byte>();
        foreach (var (digest, index) in digests.Select((digest, index) => (digest, index)))
        {
            var bare = index < kept.MsgAll.Count ? WithoutRecord(kept.MsgAll[index]) : null;
            if (bare != null)
                kept.MsgAll[index] = bare;
            asked.AddRange(digest);
            asked.Add(bare != null ? (byte)1 : (byte)0);
        }
        return ([.. asked], kept.ToByteArray());
    }

    /// <summary>The replies that may carry the whole record, the login's, the resync's and the full data's, by id.</summary>
    private static readonly Dictionary<int, (MessageDescriptor Kind, FieldDescriptor Record)> Recorded = new[]
    {
        STC_AccountLogin_MSG.Descriptor,
        STC_SyncBagAndSkill_MSG.Descriptor,
        STC_Get_All_Data_MSG.Descriptor,
    }.ToDictionary(
        kind => (int)MessageCatalog.KindOf(kind.ClrType).Id,
        kind =>
            (
                kind,
                kind.Fields.InDeclarationOrder()
                    .Single(field => field.FieldType == FieldType.Message && field.MessageType == DUserInfo.Descriptor)
            )
    );

    // Null for a reply that carries no record.
    private static DProtocol? WithoutRecord(DProtocol reply)
    {
        if (!Recorded.TryGetValue(reply.MsgId, out var recorded))
            return null;
        var message = recorded.Kind.Parser.ParseFrom(reply.Data);
        if (recorded.Record.Accessor.GetValue(message) is null)
            return null;
        recorded.Record.Accessor.Clear(message);
        return new DProtocol { MsgId = reply.MsgId, Data = message.ToByteString() };
    }

    private static DProtocol WithRecord(DProtocol reply, DUserInfo record)
    {
        var recorded = Recorded[reply.MsgId];
        var message = recorded.Kind.Parser.ParseFrom(reply.Data);
        recorded.Record.Accessor.SetValue(message, record);
        return new DProtocol { MsgId = reply.MsgId, Data = message.ToByteString() };
    }

    // A request's id and bytes, so that the same id brought with other requests is not taken for the same batch.
    internal static byte[] Digest(DProtocol request)
    {
        var data = new byte[4 + request.Data.Length];
        BinaryPrimitives.WriteInt32BigEndian(data, request.MsgId);
        request.Data.Span.CopyTo(data.AsSpan(4));
        return SHA256.HashData(data)[..DigestBytes];
    }

    /// <summary>The answers as a file of an older version kept them: one document for each account.</summary>
    private sealed class OlderAnswers
    {
        public List<OlderAnswer> Batches { get; set; } = [];
    }

    private sealed class OlderAnswer
    {
        public ulong Id { get; set; }

        /// <summary>A digest of each request, in the batch's order, in base 64.</summary>
        public List<string> Requests { get; set; } = [];

        public byte[] Answer { get; set; } = [];
    }
}
