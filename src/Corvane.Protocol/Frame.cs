using System.Diagnostics.CodeAnalysis;
using Google.Protobuf;
using PAccount;

namespace Corvane.Protocol;

/// <summary>
/// The body of a request or a reply: a big-endian header (the whole length in 4 bytes, 4 zero bytes, the envelope's id
/// in 2) and then the envelope.
/// </summary>
public static class Frame
{
    public const int HeaderSize = 10;

    /// <summary>Far above any real batch; a server should stop reading a body here.</summary>
    public const int MaxRequestSize = 1 << 20;

    /// <summary>The HTTP header that the game sets on every request.</summary>
    public const string AgentHeader = "accept_agent";
    public const string AgentValue = "tessa_playgame";

    private const int ZeroOffset = 4;
    private const int IdOffset = 8;

    public static byte[] WriteRequest(CTS_Protocol_MSG envelope) => Write(MessageID.PACKET_CTS_PROTOCOL_MSG, envelope);

    public static byte[] WriteReply(STC_Protocol_MSG envelope) => Write(MessageID.PACKET_STC_PROTOCOL_MSG, envelope);

    /// <summary>Checks the whole header. An envelope that comes out always has its account.</summary>
    public static bool TryReadRequest(
        ReadOnlySpan<byte> body,
        [NotNullWhen(true)] out CTS_Protocol_MSG? envelope,
        out FrameFault fault
    )
    {
        envelope = null;
        fault = CheckRequestHeader(body);
        if (fault != FrameFault.None)
            return false;

        if (!CTS_Protocol_MSG.Parser.TryParse(body[HeaderSize..], out var parsed))
            fault = FrameFault.BrokenEnvelope;
        else if (parsed.Account == null)
            fault = FrameFault.NoAccount;
        else
            envelope = parsed;
        return envelope != null;
    }

    /// <summary>A reply's header may hold anything, so it is skipped unread.</summary>
    public static bool TryReadReply(ReadOnlySpan<byte> body, [NotNullWhen(true)] out STC_Protocol_MSG? envelope)
    {
        envelope = null;
        return body.Length >= HeaderSize && STC_Protocol_MSG.Parser.TryParse(body[HeaderSize..], out envelope);
    }

    private static byte[] Write(MessageID id, IMessage envelope)
    {
        var frame = new byte[HeaderSize + envelope.CalculateSize()];
        MessageUtils.writeIntToBuffer(frame, frame.Length, 0);
        MessageUtils.writeShortToBuffer(frame, (int)id, IdOffset);
        envelope.WriteTo(frame.AsSpan(HeaderSize));
        return frame;
    }

    private static FrameFault CheckRequestHeader(ReadOnlySpan<byte> body)
    {
        if (body.Length < HeaderSize)
            return FrameFault.TooShort;
        if (body.Length > MaxRequestSize)
            return FrameFault.TooLong;

        var header = body[..HeaderSize].ToArray();
        if (MessageUtils.readInt32FromBuffer(header, 0) != body.Length)
            return FrameFault.WrongLength;
        var isRequest = MessageUtils.readShortFromBuffer(header, IdOffset) == (int)MessageID.PACKET_CTS_PROTOCOL_MSG;
        return isRequest && MessageUtils.readInt32FromBuffer(header, ZeroOffset) == 0
            ? FrameFault.None
            : FrameFault.WrongHeader;
    }
}
