using PActivity51;

namespace Corvane.Meta.Festivals;

public sealed class STC_ACTIVITY51_DFTZ_START_MSGHandler : PacketHandler<STC_Activity51_DFTZ_Start_MSG>
{
    protected override PACKET_EXE Handle(STC_Activity51_DFTZ_Start_MSG msg)
    {
        if (ShowsError(msg.Errorcode))
        {
            // The hub's row as the server has it, where the day's flights ran out: it stops offering another.
            if (msg.Play != null)
            {
                GameGlobal.GetModule<LaborTabUIModule>().RefreshFestivalData([msg.Play]);
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_LABOR_TAB_REFRESH);
            }
            return Failed;
        }
        if (!FlyBirdUIModule.CanLayOut(msg))
        {
            Log.Error(
                $"The flying game's rules give {msg.VoidDistance.Count} bounds for the pipes, not a low and a high one."
            );
            return Failed;
        }
        GameGlobal.GetModule<FlyBirdUIModule>().DftzStartMsg = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_FlyBirdOpenBack);
        return Handled;
    }
}

public sealed class STC_ACTIVITY51_DFTZ_END_MSGHandler : PacketHandler<STC_Activity51_DFTZ_End_MSG>
{
    protected override PACKET_EXE Handle(STC_Activity51_DFTZ_End_MSG msg)
    {
        if (ShowsError(msg.Errorcode))
        {
            // A refused end leaves nothing to claim; the run is over all the same, so the game is left as any end
            // leaves it, with time running and the festival's music back.
            if (
                GameGlobal.UIController.IsOpenOrWillOpen(UIConst.FlyBirdPanel)
                && GameGlobal.UIController.GetUIController(UIConst.FlyBirdPanel) is FlyBirdController panel
            )
                panel.CloseBird();
            return Failed;
        }
        GameGlobal.GetModule<FlyBirdUIModule>().DftzEndMsg = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_FlyBirdEndBack);
        return Handled;
    }
}
