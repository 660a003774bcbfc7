/*
 * Turns each known key into its own UI event carrying the status, then passes key and status to
 * the modules that keep such switches.
 */
namespace Corvane.Net;

/// <summary>The server switches parts of the profile panel on or off.</summary>
public sealed class STC_PINGSYNCFUNCTION_MSGHandler : PacketHandler<STC_PingSyncFunction_MSG>
{
    protected override PACKET_EXE Handle(STC_PingSyncFunction_MSG msg)
    {
        foreach (var function in msg.Kv)
        {
            switch (function.Key)
            {
                case "ShowGiftCode":
                    GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ShowFift, function.Status);
                    break;
                case "ShowCustomer":
                    GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ShowCustomer, function.Status);
                    break;
                default:
                    // Continues the foreach, not the switch, so an unknown key raises no event and
                    // reaches no keeper either.
                    continue;
            }
            foreach (var keeper in GameGlobal.GameModule.ModulesOf<IFunctionSwitches>())
                keeper.Switch(function.Key, function.Status);
        }
        return Handled;
    }
}
