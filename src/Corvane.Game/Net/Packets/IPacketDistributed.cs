namespace Corvane.Net.Packets;

/// <summary>A packet as the envelope writer sees it.</summary>
public interface IPacketDistributed
{
    MessageID GetPacketID();

    ByteString ByteString();
}
