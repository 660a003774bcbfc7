using NLua;

namespace QVMain;

/// <summary>The game's link to its server: packets go in here, and replies come out at their handlers.</summary>
public sealed class ClientNetManager : IHighUpdater
{
    LuaFunction? onReceivePack;

    public BareObjectPoolManager Pool { get; private set; } = null!;
    public PacketFactoryManagerInstance PacketFactoryManager { get; private set; } = null!;
    public ClientNetSender netSender { get; private set; } = null!;

    public void Init()
    {
        Pool = new();
        PacketBareObjectPoolsManager.InitPacketBareObjectPools();
        PacketFactoryManager = new();
        PacketFactoryManager.Init();
        netSender = new();
        DevideUpdate.AddUpdateListener(this);
    }

    public void SendPacket(PacketDistributed packet) => netSender.Send(NetHelper.MakePackets(packet));

    /// <summary>Whether the packet is still to be answered: waiting to leave, or in the batch on its way.</summary>
    public bool Holds(PacketDistributed packet) => netSender.Holds(packet);

    public void SendPacketLua(PacketDistributedLua? packet)
    {
        if (packet is { packetID: > MessageID.PACKET_NONE })
            SendPacket(packet);
    }

    // The sender reads the saved game's flags, which a save that could not be opened again (on a change of account or
    // server) leaves unloaded: it waits for them, as the player is told what happened.
    public void FrameUpdate(float deltaTime)
    {
        if (GameGlobal.DB.SQL.IsOpen)
            netSender.OnUpdate();
    }

    /// <summary>Hands a message to the scripts' <c>ReceivePack</c>, if they have one.</summary>
    /// <returns>-1 for an impossible message, else 0.</returns>
    public int ReciveNetPacketLua(int messageID, byte[]? luaPBBuff)
    {
        if (messageID < 1 || luaPBBuff == null)
            return -1;
        onReceivePack ??= GameGlobal.HotFix.luaEnv["ReceivePack"] as LuaFunction;
        onReceivePack?.Call(messageID, luaPBBuff);
        return 0;
    }
}
