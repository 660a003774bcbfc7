/*
 * Feeds the inner messages back through the packet factory: the replies one by one, with the
 * tutorial left untold, then the pushes together.
 */
namespace Corvane.Net;

/// <summary>Unpacks an envelope that arrives inside another.</summary>
public sealed class STC_PROTOCOL_MSGHandler : PacketHandler<STC_Protocol_MSG>
{
    protected override PACKET_EXE Handle(STC_Protocol_MSG msg)
    {
        var handlers = GameGlobal.Net.PacketFactoryManager;
        foreach (var reply in msg.MsgAll)
            handlers.DispatchReply(reply, tellTutorial: false);
        handlers.DispatchPushes(msg.QuickMsgAll);
        return Handled;
    }
}
