/*
 * Relays the ping's reply as an event, from which HeartPing sets the clock.
 */
namespace Corvane.Net;

public sealed class STC_PING_MSGHandler : PacketHandler<STC_Ping_MSG>
{
    protected override PACKET_EXE Handle(STC_Ping_MSG msg)
    {
        GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_HeartPing_ServerBack, msg);
        return Handled;
    }
}
