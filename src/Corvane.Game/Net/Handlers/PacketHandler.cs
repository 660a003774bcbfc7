namespace Corvane.Net;

/// <summary>How a handler ended. The dispatch goes on whatever it is.</summary>
public enum PACKET_EXE
{
    PACKET_EXE_ERROR,
    PACKET_EXE_BREAK,
    PACKET_EXE_CONTINUE,
    PACKET_EXE_NOTREMOVE,
    PACKET_EXE_NOTREMOVE_ERROR,
}

public interface Ipacket
{
    PACKET_EXE Execute(IMessage? message);
}

/// <summary>
/// The handler of one server message. A subclass is registered by its name, which is the id's without "PACKET_" and
/// with "Handler" appended. It keeps no state.
/// </summary>
[NoHotFix]
public abstract class PacketHandler<TMessage> : Ipacket
    where TMessage : IMessage
{
    protected const PACKET_EXE Handled = PACKET_EXE.PACKET_EXE_CONTINUE;
    protected const PACKET_EXE Failed = PACKET_EXE.PACKET_EXE_ERROR;

    public PACKET_EXE Execute(IMessage? message) => message is TMessage own ? Handle(own) : Failed;

    protected abstract PACKET_EXE Handle(TMessage msg);

    protected static bool ShowsError(int errorCode) => NetHelper.ShowsError(errorCode);
}
