namespace Corvane.Net.Packets;

/// <summary>
/// A message with its id and its send options. Make a request with its typed wrapper's <c>CreatePacket</c>, fill it,
/// and leave it alone after <see cref="SendPacket"/>: it is serialised anew for each attempt.
/// </summary>
public class PacketDistributed : IPacketDistributed
{
    public const int DefaultPriority = 10;

    public MessageID packetID;
    public IMessage? message;

    /// <summary>Shows the waiting panel until the reply, and a tip if the network fails.</summary>
    public bool showWaiting = true;

    /// <summary>The request spends or grants items, so the bag must be resynchronised unless it succeeds.</summary>
    public bool syncBagOnFail;

    /// <summary>May share a batch with other packets.</summary>
    public bool mergeWithOther = true;

    /// <summary>Lower values go first within a batch.</summary>
    public int priority = DefaultPriority;

    /// <summary>A plain packet with an empty message of the id's class; an unknown id gives one without a message.</summary>
    public static PacketDistributed CreatePacket(MessageID packetID) => CreatePacket<PacketDistributed>(packetID);

    protected static TPacket CreatePacket<TPacket>(MessageID packetID)
        where TPacket : PacketDistributed, new()
    {
        var message = PacketBareObjectPoolsManager.Acquire(packetID);
        return new TPacket { packetID = packetID, message = message };
    }

    public void SendPacket() => GameGlobal.Net.SendPacket(this);

    public MessageID GetPacketID() => packetID;

    public IMessage? GetIMessage() => message;

    public virtual ByteString ByteString() => message?.ToByteString() ?? Google.Protobuf.ByteString.Empty;

    /// <summary>Reads received bytes into the message, dropping unknown fields; false if they are broken or it has none.</summary>
    public bool TryRead(ReadOnlySpan<byte> bytes) =>
        message != null && MessageCatalog.KindOf(message.GetType()).TryMerge(message, bytes);
}
