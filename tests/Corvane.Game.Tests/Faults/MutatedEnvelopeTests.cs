/*
 * Plays a short visit, keeps the requests that it sent as bytes, and lets Mutations damage them.
 * One test posts the damaged requests to the server over plain HTTP, past the game's own network
 * code. The other posts the good requests again and damages the replies before the game's parsers
 * read them.
 */
using Corvane.Game.Tests.Meta;

namespace Corvane.Game.Tests.Faults;

/// <summary>The seeds are the traffic of a short visit.</summary>
public sealed class MutatedEnvelopeTests : PlayerTest
{
    const int ServerFault = 23;

    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    readonly byte[][] requests;

    public MutatedEnvelopeTests()
    {
        var stamina = GameGlobal.GetModule<StrengthModule>();
        Action[] visit =
        [
            () => NetHelper.GetAccountLoginMsg().SendPacket(),
            () => Earn(ItemDefine.Diamond, 500),
            () => Earn(11102, 2),
            () => stamina.RequestStrengthAdd(ad: false),
            GameGlobal.GetModule<ChapterModule>().RequestChapterBoxInfo,
            Bag.SendSyncBagMsg,
            Ping,
        ];
        foreach (var step in visit)
        {
            step();
            // Each step settles before the next, so that a later one builds on the state that the
            // earlier ones left.
            Settle();
        }
        requests = [.. Relay.Requests.Select(Frame.WriteRequest)];
    }

    public override void Dispose()
    {
        http.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheServerAnswersEveryRequestAndNeverFails() =>
        Mutations.Feed(
            requests,
            body =>
            {
                // With a wrong length nearly all would be refused at the door.
                if (body.Length >= Frame.HeaderSize)
                    MessageUtils.writeIntToBuffer(body, body.Length, 0);
                // Even a refusal must come as a well-formed reply. Only SUCCESS counts as
                // accepted, and Feed wants at least one input accepted and one refused.
                Assert.True(Frame.TryReadReply(Post(body), out var reply));
                Assert.NotEqual(ServerFault, reply.ErrorCode);
                return reply.ErrorCode == ErrorCode.SUCCESS;
            }
        );

    /// <summary>
    /// A reply is accepted only if its frame reads and each message in it has a known id and
    /// parses. An exception from a parser is no refusal: Feed fails on it.
    /// </summary>
    [Fact]
    public void TheGameRefusesADamagedReplyCleanly() =>
        Mutations.Feed(
            [.. requests.Select(Post)],
            body =>
                Frame.TryReadReply(body, out var reply)
                && reply.MsgAll.All(entry =>
                    MessageCatalog.Find((MessageID)entry.MsgId)?.TryParse(entry.Data.Span, out _) == true
                )
        );

    byte[] Post(byte[] body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Server.Url)
        {
            Content = new ByteArrayContent(body),
        };
        using var response = http.Send(request);
        // Blocks, since Feed calls its reader synchronously. The status code is not looked at.
        return response.Content.ReadAsByteArrayAsync().Result;
    }
}
