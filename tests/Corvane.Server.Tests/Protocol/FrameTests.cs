/*
 * Pins the bytes that Frame writes for requests and replies, and what it does with bytes it cannot
 * accept. A refused request must give its FrameFault and a null envelope. A reply gets a yes or no
 * from the protobuf envelope after its ten header bytes, whose values do not matter. The fixed hex
 * strings hold the layout still, and the random test builds on Request to get past the header
 * checks.
 */
using Corvane.Protocol;
using CsCheck;
using PAccount;
using PDef;

namespace Corvane.Server.Tests.Protocol;

public class FrameTests
{
    // User 5 sends one ping.
    private const string Request = "00000013" + "00000000" + "270E" + "0A020805" + "120308EB07";
    /// <summary>
    /// As long as the header in Request, but filled with values that would get a request refused.
    /// </summary>
    private const string AnyHeader = "FFFFFFFFFFFFFFFFFFFF";

    [Fact]
    public void Frames_have_the_agreed_bytes()
    {
        var request = new CTS_Protocol_MSG
        {
            Account = new DAccount { UserId = 5 },
            MsgAll = { new CTS_Ping_MSG().ToEntry() },
        };

        // The header is a big-endian length that counts itself (0x13 = 19 bytes), four zero bytes,
        // then 270E for a request or 270F for a reply. EB07 is the varint 1003, the ping's id:
        // 0x6B + 7 * 128.
        Assert.Equal(Request, Convert.ToHexString(Frame.WriteRequest(request)));
        Assert.True(Frame.TryReadRequest(Convert.FromHexString(Request), out var read, out _));
        Assert.Equal(request, read);
        Assert.Equal("0000000C00000000270F080C", Convert.ToHexString(Frame.WriteReply(new() { ErrorCode = 12 })));
    }

    /// <summary>
    /// The nine-byte row states its length correctly but ends inside the ten-byte header, so
    /// TooShort wins. In the row ending 0A05, the account announces five bytes and none follow.
    /// </summary>
    [Theory]
    [InlineData("", FrameFault.TooShort)]
    [InlineData("000000090000000027", FrameFault.TooShort)]
    [InlineData(Request + "00", FrameFault.WrongLength)]
    [InlineData("FFFFFFFF00000000270E0A00", FrameFault.WrongLength)]
    [InlineData("0000000C00000001270E0A00", FrameFault.WrongHeader)]
    [InlineData("0000000C00000000270F0A00", FrameFault.WrongHeader)]
    [InlineData("0000000C00000000270E0A05", FrameFault.BrokenEnvelope)]
    [InlineData("0000000F00000000270E0A033201FF", FrameFault.BrokenEnvelope)] // a game id that is not UTF-8
    [InlineData("0000000A00000000270E", FrameFault.NoAccount)]
    public void A_bad_request_is_refused_with_its_reason(string body, FrameFault expected)
    {
        Assert.False(Frame.TryReadRequest(Convert.FromHexString(body), out var envelope, out var fault));
        Assert.Equal(expected, fault);
        Assert.Null(envelope);
    }

    [Fact]
    public void An_oversized_request_is_refused_though_well_formed()
    {
        // The device id alone fills the limit, so the header and tags push the frame past it.
        // WriteRequest still writes it; the refusal comes from the reader.
        var account = new DAccount { DeviceId = new string('x', Frame.MaxRequestSize) };

        Assert.False(Frame.TryReadRequest(Frame.WriteRequest(new() { Account = account }), out _, out var fault));
        Assert.Equal(FrameFault.TooLong, fault);
    }

    [Theory]
    [InlineData(AnyHeader, 0)]
    [InlineData(AnyHeader + "7801080C", 12)] // an unknown field first
    [InlineData("0000000000", null)]
    [InlineData(AnyHeader + "08", null)] // cut short
    [InlineData(AnyHeader + "00", null)] // field number 0
    [InlineData(AnyHeader + "0F", null)] // no such wire type
    [InlineData(AnyHeader + "0C", null)] // the end of a group that never began
    [InlineData(AnyHeader + "12FFFFFFFF0F", null)] // a negative length
    public void A_reply_is_judged_by_its_envelope_alone(string body, int? errorCode)
    {
        // A null errorCode stands for a refused reply with a null envelope. A header with nothing
        // after it is a valid empty envelope, so its error code is 0.
        Assert.Equal(errorCode != null, Frame.TryReadReply(Convert.FromHexString(body), out var envelope));
        Assert.Equal(errorCode, envelope?.ErrorCode);
    }

    [Fact]
    public void Endless_nesting_is_refused_before_the_stack_runs_out()
    {
        // Field 15 with wire type 3, so each byte after the header opens a group inside the one
        // before. .NET cannot catch a stack overflow, which would end the whole test run.
        const byte StartOfGroup = 0x7B;
        Assert.False(Frame.TryReadReply([.. Enumerable.Repeat(StartOfGroup, Frame.MaxRequestSize)], out _));
    }

    [Fact]
    public void No_bytes_make_a_reader_throw() =>
        Gen
            .Byte.Array[0, 40]
            .Sample(
                garbage =>
                {
                    byte[] body = [.. Convert.FromHexString(Request), .. garbage];
                    // The length must match the added bytes, or the request would stop at
                    // WrongLength before its envelope is parsed. Results are ignored, since only
                    // an exception fails the sample.
                    MessageUtils.writeIntToBuffer(body, body.Length, 0);
                    Frame.TryReadRequest(body, out _, out _);
                    Frame.TryReadReply(garbage, out _);
                    MessageCatalog.KindOf(typeof(STC_AccountLogin_MSG)).TryParse(garbage, out _);
                },
                iter: 5000
            );
}
