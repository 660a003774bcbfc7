using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Corvane.Server.Infrastructure.Requests;

/// <summary>
/// An account's latest answers, by the id that the game gives a batch and keeps when it sends it again. A batch whose
/// reply was lost on the way is answered with what it got the first time, so that nothing is done twice and the game
/// learns what was done. It is stored with the batch's own changes, in their transaction: a batch is either done and
/// remembered, or neither.
/// </summary>
internal sealed class AnsweredBatches
{
    /// <summary>The game has one batch in flight and sends it again at once, so a few answers are plenty.</summary>
    public const int Kept = 4;

    /// <summary>Only the record of a vast bag is larger: kept, it would be written again with each of the next batches.</summary>
    public const int LargestKept = 1024 * 1024;

    public List<AnsweredBatch> Batches { get; set; } = [];

    /// <summary>
    /// The answer that the first sending of this batch got, with the replies to the requests that are sent again; a
    /// sending again may leave out requests that the game does not repeat, such as the heartbeat. Null for a batch
    /// not seen, or for one whose id was given to other work, which is then answered afresh. However long the game took
    /// to send it again (a server out of reach for an hour, a game closed until the next day) and wherever either
    /// clock moved meanwhile, the first answer stands: done afresh, the batch would be done twice. Only the newer
    /// batches that follow it push it out.
    /// </summary>
    public STC_Protocol_MSG? Find(ulong id, IReadOnlyList<DProtocol> requests)
    {
        if (id == 0 || Batches.Find(batch => batch.Id == id) is not { } first)
            return null;

        var firstAnswer = STC_Protocol_MSG.Parser.ParseFrom(first.Answer);
        var again = new STC_Protocol_MSG { QuickMsgAll = { firstAnswer.QuickMsgAll } };
        var next = 0;
        foreach (var request in requests)
        {
            var digest = Digest(request);
            while (next < first.Requests.Count && first.Requests[next] != digest)
                next++;
            if (next == first.Requests.Count)
                return null;
            again.MsgAll.Add(firstAnswer.MsgAll[next++]);
        }
        return again;
    }

    public void Keep(ulong id, IReadOnlyList<DProtocol> requests, STC_Protocol_MSG answer, long now)
    {
        Batches.RemoveAll(batch => batch.Id == id);
        if (id == 0 || answer.CalculateSize() > LargestKept)
            return;
        Batches.Add(
            new AnsweredBatch
            {
                Id = id,
                At = now,
                Requests = [.. requests.Select(Digest)],
                Answer = answer.ToByteArray(),
            }
        );
        if (Batches.Count > Kept)
            Batches.RemoveRange(0, Batches.Count - Kept);
    }

    // A request's id and bytes, so that the same id brought with other requests is not taken for the same batch.
    private static string Digest(DProtocol request)
    {
        var data = new byte[4 + request.Data.Length];
        BinaryPrimitives.WriteInt32BigEndian(data, request.MsgId);
        request.Data.Span.CopyTo(data.AsSpan(4));
        return Convert.ToBase64String(SHA256.HashData(data), 0, 16);
    }
}

/// <summary>One batch's answer, as its first sending got it.</summary>
internal sealed class AnsweredBatch
{
    public ulong Id { get; set; }

    /// <summary>Server milliseconds when it was first answered; for reading the document, not for forgetting it.</summary>
    public long At { get; set; }

    /// <summary>A digest of each request, in the batch's order.</summary>
    public List<string> Requests { get; set; } = [];

    public byte[] Answer { get; set; } = [];
}
