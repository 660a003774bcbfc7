/*
 * Takes the server's replies on renaming and attribute upgrades. The rename handlers store the
 * message in LevelInfoUIModule, then dispatch an event that carries little or nothing, so
 * listeners read the details from the module. The upgrade handler hands its reply to the module
 * whole.
 */
namespace Corvane.Meta.Profile;

public sealed class STC_CHANGENAMEUI_MSGHandler : PacketHandler<STC_ChangeNameUI_MSG>
{
    /// <summary>
    /// The reply is stored before its error is looked at, so the module holds refusals too. An
    /// error is shown only if ShowUI is set; a quiet one fails without a message or an event.
    /// </summary>
    protected override PACKET_EXE Handle(STC_ChangeNameUI_MSG msg)
    {
        GameGlobal.GetModule<LevelInfoUIModule>().ChangNameUiMsg = msg;
        if (msg.ErrorCode != ErrorCode.SUCCESS)
        {
            if (msg.ShowUI)
                ShowsError(msg.ErrorCode);
            return Failed;
        }
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ChangeNameOpenBack, msg.ShowUI);
        return Handled;
    }
}

public sealed class STC_CHANGENAMECHECK_MSGHandler : PacketHandler<STC_ChangeNameCheck_MSG>
{
    /// <summary>
    /// A refusal is shown but doesn't stop the handler: the event goes out either way, and
    /// listeners tell the outcome from the stored message.
    /// </summary>
    protected override PACKET_EXE Handle(STC_ChangeNameCheck_MSG msg)
    {
        ShowsError(msg.ErrorCode);
        GameGlobal.GetModule<LevelInfoUIModule>().ChangNameCheckMsg = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ChangeNameCheckBack);
        return Handled;
    }
}

public sealed class STC_CHANGENAMECONFIRM_MSGHandler : PacketHandler<STC_ChangeNameConfirm_MSG>
{
    protected override PACKET_EXE Handle(STC_ChangeNameConfirm_MSG msg)
    {
        if (ShowsError(msg.ErrorCode))
            return Failed;
        // The message and the bag are brought up to date before the event, so listeners see the
        // new balance.
        GameGlobal.GetModule<LevelInfoUIModule>().ChangeNameConfirmMsg = msg;
        GameGlobal.GetModule<BagModule>().SyncItemChanged(msg.Change, LevelInfoUIModule.RenameReason);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ChangeNameConfirmBack);
        return Handled;
    }
}

// The reward goes into the bag here, whatever panel is open; the profile only shows it.
public sealed class STC_CHANGENAMEAWARD_MSGHandler : PacketHandler<STC_ChangeNameAward_MSG>
{
    protected override PACKET_EXE Handle(STC_ChangeNameAward_MSG msg)
    {
        if (ShowsError(msg.ErrorCode))
            return Failed;
        GameGlobal.GetModule<LevelInfoUIModule>().ChangeNameAwardMsg = msg;
        GameGlobal.GetModule<BagModule>().SyncItemChanged(msg.Change, LevelInfoUIModule.RenameReason);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ChangeNameAwardBack);
        return Handled;
    }
}

public sealed class STC_UPGRADEATTRIBUTEHUMAN_MSGHandler : PacketHandler<STC_UpgradeAttributeHuman_MSG>
{
    /// <summary>
    /// The error code is passed on unshown; OnUpAttrHumanRespond receives failures as well as
    /// successes.
    /// </summary>
    protected override PACKET_EXE Handle(STC_UpgradeAttributeHuman_MSG msg)
    {
        GameGlobal.GetModule<LevelInfoUIModule>().OnUpAttrHumanRespond(msg.Errorcode, msg.Type, msg.Value, msg.Change);
        return Handled;
    }
}
