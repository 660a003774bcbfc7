/*
 * Passes the server's guide message whole to the guide module's single instance.
 */
namespace Corvane.Net;

public sealed class STC_GUIDE_MSGHandler : PacketHandler<STC_Guide_MSG>
{
    protected override PACKET_EXE Handle(STC_Guide_MSG msg)
    {
        GuideModule.Instance.OnSyncGuideNewRespond(msg);
        return Handled;
    }
}
