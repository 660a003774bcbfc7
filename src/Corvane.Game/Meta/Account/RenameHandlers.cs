/*
 * Handles the server's four replies in the rename flow: opening the panel, checking a name,
 * confirming it, and the award. A handler that goes on past its error code dispatches a UI event
 * without a payload, so listeners learn only that the reply came. Failed is returned where an
 * error ends the handling, Handled otherwise. The handlers share no state with each other.
 */
namespace Corvane.Meta.Account;

public sealed class STC_CHANGENAMEUI_MSGHandler : PacketHandler<STC_ChangeNameUI_MSG>
{
    protected override PACKET_EXE Handle(STC_ChangeNameUI_MSG msg)
    {
        // TODO(profile): LevelInfoUIModule.ChangNameUiMsg = msg.
        if (msg.ErrorCode != ErrorCode.SUCCESS)
        {
            // Without ShowUI the failure stays silent: no message and no event, only the Failed
            // result.
            if (msg.ShowUI)
                ShowsError(msg.ErrorCode);
            return Failed;
        }
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ChangeNameOpenBack);
        return Handled;
    }
}

public sealed class STC_CHANGENAMECHECK_MSGHandler : PacketHandler<STC_ChangeNameCheck_MSG>
{
    protected override PACKET_EXE Handle(STC_ChangeNameCheck_MSG msg)
    {
        // Unlike confirm and award, the check goes on after an error, so its event is dispatched
        // for a refused name too.
        ShowsError(msg.ErrorCode);
        // TODO(profile): LevelInfoUIModule.ChangNameCheckMsg = msg.
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ChangeNameCheckBack);
        return Handled;
    }
}

public sealed class STC_CHANGENAMECONFIRM_MSGHandler : PacketHandler<STC_ChangeNameConfirm_MSG>
{
    protected override PACKET_EXE Handle(STC_ChangeNameConfirm_MSG msg)
    {
        // Returning here keeps a refused rename from touching the bag or raising the event.
        if (ShowsError(msg.ErrorCode))
            return Failed;
        // TODO(profile): LevelInfoUIModule.ChangeNameConfirmMsg = msg.
        GameGlobal.GetModule<BagModule>().SyncItemChanged(msg.Change, "改名奖励");
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ChangeNameConfirmBack);
        return Handled;
    }
}

public sealed class STC_CHANGENAMEAWARD_MSGHandler : PacketHandler<STC_ChangeNameAward_MSG>
{
    protected override PACKET_EXE Handle(STC_ChangeNameAward_MSG msg)
    {
        if (ShowsError(msg.ErrorCode))
            return Failed;
        // TODO(profile): LevelInfoUIModule.ChangeNameAwardMsg = msg.
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ChangeNameAwardBack);
        return Handled;
    }
}
