/*
 * Receives the server's pass messages and hands their contents on. The ping becomes a UI event
 * carrying its red flag; the others go to PassCheckUIModule through the info handler's Pass
 * property. The module is called whatever the error code, so refusals reach it too. Only
 * afterwards do the open, award and level purchase handlers return Failed for a code other than
 * SUCCESS.
 */
namespace Corvane.Meta.Events;

/// <summary>The red point that the server pushes when a pass reaches a level; the main screen hears it.</summary>
public sealed class STC_BATTLEPASSPING_MSGHandler : PacketHandler<STC_BattlePassPing_MSG>
{
    protected override PACKET_EXE Handle(STC_BattlePassPing_MSG msg)
    {
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_PASSCHECK_BTNREDPOINT, msg.Red);
        return Handled;
    }
}

public sealed class STC_BATTLEPASSINFO_MSGHandler : PacketHandler<STC_BattlePassInfo_MSG>
{
    protected override PACKET_EXE Handle(STC_BattlePassInfo_MSG msg)
    {
        // The error code goes to the module only; this handler reports Handled even when the code
        // tells of a failure.
        Pass.OnPassCheckInfoRespond(msg.ErrorCode, msg.ShowUI, msg.Infos);
        return Handled;
    }

    /// <summary>
    /// Shared by the other handlers here, and looked up at each use, so no handler holds a module
    /// of its own.
    /// </summary>
    internal static PassCheckUIModule Pass => GameGlobal.GetModule<PassCheckUIModule>();
}

/// <summary>Pushed with the payment's delivery of a pass's paid track.</summary>
public sealed class STC_BATTLEPASSOPEN_MSGHandler : PacketHandler<STC_BattlePassOpen_MSG>
{
    protected override PACKET_EXE Handle(STC_BattlePassOpen_MSG msg)
    {
        STC_BATTLEPASSINFO_MSGHandler.Pass.OnPassCheckOpenRespond(msg.ErrorCode, msg.Pid, msg.Info);
        return msg.ErrorCode == ErrorCode.SUCCESS ? Handled : Failed;
    }
}

public sealed class STC_BATTLEPASSAWARD_MSGHandler : PacketHandler<STC_BattlePassAward_MSG>
{
    protected override PACKET_EXE Handle(STC_BattlePassAward_MSG msg)
    {
        STC_BATTLEPASSINFO_MSGHandler.Pass.OnPassCheckAwardRespond(
            msg.ErrorCode,
            msg.Pid,
            msg.Update,
            msg.ItemSync,
            msg.Kv
        );
        return msg.ErrorCode == ErrorCode.SUCCESS ? Handled : Failed;
    }
}

public sealed class STC_BATTLEPASSAWARDONEKEY_MSGHandler : PacketHandler<STC_BattlePassAwardOneKey_MSG>
{
    protected override PACKET_EXE Handle(STC_BattlePassAwardOneKey_MSG msg)
    {
        // Differs from the single claim in carrying several level updates, with one item sync for
        // them together.
        STC_BATTLEPASSINFO_MSGHandler.Pass.OnPassCheckAwardOneKeyRespond(
            msg.ErrorCode,
            msg.Pid,
            msg.Updates,
            msg.ItemSync,
            msg.Kv
        );
        return msg.ErrorCode == ErrorCode.SUCCESS ? Handled : Failed;
    }
}

public sealed class STC_BATTLEPASSBUYEXP_MSGHandler : PacketHandler<STC_BattlePassBuyExp_MSG>
{
    protected override PACKET_EXE Handle(STC_BattlePassBuyExp_MSG msg)
    {
        STC_BATTLEPASSINFO_MSGHandler.Pass.OnPassCheckBuyExpRespond(msg.ErrorCode, msg.Pid, msg.Info, msg.ItemSync);
        return msg.ErrorCode == ErrorCode.SUCCESS ? Handled : Failed;
    }
}
