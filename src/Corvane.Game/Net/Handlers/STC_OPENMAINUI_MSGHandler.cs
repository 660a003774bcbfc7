/*
 * Stores the main UI reply in its module before raising the event, so that listeners can already
 * read it there.
 */
namespace Corvane.Net;

public sealed class STC_OPENMAINUI_MSGHandler : PacketHandler<STC_OpenMainUI_MSG>
{
    protected override PACKET_EXE Handle(STC_OpenMainUI_MSG msg)
    {
        GameGlobal.GetModule<MainUiModule>().OpenMainUIData = msg;
        GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_MainUI_SERVERBACK);
        return Handled;
    }
}
