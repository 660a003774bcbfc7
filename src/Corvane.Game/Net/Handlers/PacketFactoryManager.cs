namespace Corvane.Net;

/// <summary>Takes each server message to its one receiver: the scripts if they claimed its id, else its handler.</summary>
public abstract class PacketFactoryManager
{
    readonly Dictionary<MessageID, Ipacket> m_HandlerDic = [];
    readonly HashSet<MessageID> m_LuaHandlerDic = [];

    public abstract void Init();

    /// <summary>The first handler of an id stays.</summary>
    public void AddPacketHander(MessageID id, Ipacket handler) => m_HandlerDic.TryAdd(id, handler);

    public Ipacket? GetPacketHandler(MessageID id) => m_HandlerDic.GetValueOrDefault(id);

    public void AddLuaPacketHander(int id) => m_LuaHandlerDic.Add((MessageID)id);

    public bool GetLuaPacketHandler(MessageID id) => m_LuaHandlerDic.Contains(id);

    /// <returns>False when the reply was unreadable or its receiver threw, which is logged.</returns>
    public bool DispatchReply(DProtocol reply, bool tellTutorial) =>
        Contained(() =>
        {
            if (GetLuaPacketHandler((MessageID)reply.MsgId))
                GameGlobal.Net.ReciveNetPacketLua(reply.MsgId, reply.Data.ToByteArray());
            else if (RunHandler(reply) && tellTutorial)
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideTriggerMsgRespond, reply.MsgId.ToString());
        });

    /// <summary>Messages that answer no request go to handlers only, never to scripts.</summary>
    public void DispatchPushes(IEnumerable<DProtocol> pushes)
    {
        foreach (var push in pushes)
            Contained(() => RunHandler(push));
    }

    bool RunHandler(DProtocol entry)
    {
        var id = (MessageID)entry.MsgId;
        if (
            GetPacketHandler(id) is not { } handler
            || PacketDistributed.CreatePacket(id) is not { message: not null } packet
        )
            return false;
        if (!packet.TryRead(entry.Data.Span))
            throw new InvalidDataException($"The server's {id} is unreadable.");
        handler.Execute(packet.message);
        return true;
    }

    static bool Contained(Action delivery)
    {
        try
        {
            delivery();
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }
}

public sealed class PacketFactoryManagerInstance : PacketFactoryManager
{
    const string Suffix = "Handler";

    /// <summary>Registers every handler class of the game under the id that its name gives.</summary>
    public override void Init()
    {
        var handlers = DefinedClasses
            .Load(typeof(Ipacket).Assembly, DefinedClasses.NamedEnding(Suffix))
            .Where(type => type.IsAssignableTo(typeof(Ipacket)));
        foreach (var type in handlers)
        {
            if (Enum.TryParse<MessageID>("PACKET_" + type.Name.Replace(Suffix, ""), out var id))
                AddPacketHander(id, (Ipacket)Activator.CreateInstance(type)!);
            else
                Log.Error($"{type.Name} is named after no message id.");
        }
    }
}
