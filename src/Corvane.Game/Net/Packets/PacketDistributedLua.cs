namespace Corvane.Net.Packets;

/// <summary>A script's request: bytes that the script encoded itself, and no message object.</summary>
public class PacketDistributedLua : PacketDistributed
{
    public byte[] byteString;

    public PacketDistributedLua(int packetID, byte[] bytes)
    {
        this.packetID = (MessageID)packetID;
        byteString = bytes;
    }

    public override ByteString ByteString() => UnsafeByteOperations.UnsafeWrap(byteString);
}
