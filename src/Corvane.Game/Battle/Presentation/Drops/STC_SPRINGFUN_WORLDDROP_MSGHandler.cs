/*
 * Hands each world-drop message straight to GameLogic.Drop, then reports it handled, keeping no
 * state itself.
 */
namespace Corvane.Battle.Presentation;

public sealed class STC_SPRINGFUN_WORLDDROP_MSGHandler : PacketHandler<STC_SpringFun_WorldDrop_MSG>
{
    protected override PACKET_EXE Handle(STC_SpringFun_WorldDrop_MSG msg)
    {
        GameLogic.Drop.OnGetWorldDropMsg(msg);
        return Handled;
    }
}
