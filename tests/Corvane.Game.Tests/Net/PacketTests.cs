/*
 * Checks how packets are made, read and framed, with no server behind them. Packets come from
 * PacketDistributed or a typed factory, take in bytes through TryRead, and leave in a batch
 * through EncodeTool, whose output is parsed back here to see what was written. Replies are
 * decoded the other way, from hex bodies.
 */
using Corvane.Net.Packets;
using Corvane.Protocol;
using PAccount;
using QVMain;

namespace Corvane.Game.Tests.Net;

public class PacketTests : GameTest
{
    /// <summary>
    /// xUnit builds the class anew for each test, so the pools are set up again before every one.
    /// </summary>
    public PacketTests() => PacketBareObjectPoolsManager.InitPacketBareObjectPools(new BareObjectPoolManager());

    [Fact]
    public void Every_id_gives_packets_with_a_message_of_their_own() =>
        Assert.All(
            MessageCatalog.All,
            kind =>
            {
                var first = PacketDistributed.CreatePacket(kind.Id).message;
                Assert.IsType(kind.Type, first);
                Assert.NotSame(first, PacketDistributed.CreatePacket(kind.Id).message);
            }
        );

    [Fact]
    public void A_received_packet_reads_only_sound_bytes_of_a_known_id()
    {
        var known = PacketDistributed.CreatePacket(MessageID.PACKET_STC_SETTING_MSG);
        var unknown = PacketDistributed.CreatePacket((MessageID)2057);

        Assert.True(known.TryRead([8, 2]));
        // The last 8 is a tag with no value after it. The read fails whole: GameQuality stays 2
        // from the read before, not the 3 that came ahead of the break.
        Assert.False(known.TryRead([8, 3, 8]));
        Assert.Equal(new STC_Setting_MSG { GameQuality = 2 }, known.message);
        Assert.Null(unknown.message);
        Assert.False(unknown.TryRead([]));
    }

    [Fact]
    public void A_batch_holds_every_packet_in_order_as_it_is_when_framed()
    {
        var typed = CTS_SETTING_MSG_PF.CreatePacket();
        IPacketDistributed[] batch = [typed, new PacketDistributedLua(2043, [8, 9]), CTS_PING_MSG_PF.CreatePacket()];
        EncodeTool.SerializeCommands(batch, 1);
        // Changed after the first framing, yet the second carries it as 0802, so a message is
        // turned into bytes at each framing and not kept.
        typed.GetMessage().GameQuality = 2;

        Assert.True(Frame.TryReadRequest(EncodeTool.SerializeCommands(batch, 2), out var envelope, out _));
        Assert.Equal(2, envelope.Account.Seq);
        Assert.Equal(
            [(2043, "0802"), (2043, "0809"), (1003, "")],
            envelope.MsgAll.Select(entry => (entry.MsgId, Convert.ToHexString(entry.Data.Span)))
        );
    }

    /// <summary>
    /// An empty body and a good reply share one outcome, so only the null packet tells them apart.
    /// In the last row, 080C is field 1 holding 12.
    /// </summary>
    [Theory]
    [InlineData("", EncodeTool.ReadOrEmpty, null)]
    [InlineData("0000000000", EncodeTool.Unreadable, null)]
    [InlineData("00000000000000000000080C", EncodeTool.ReadOrEmpty, 12)]
    public void A_reply_is_absent_unreadable_or_read(string body, int outcome, int? errorCode)
    {
        var packet = EncodeTool.DeserializeResponse(Convert.FromHexString(body), out var actual);

        Assert.Equal(outcome, actual);
        Assert.Equal(errorCode, packet?.GetMessage().ErrorCode);
    }
}
