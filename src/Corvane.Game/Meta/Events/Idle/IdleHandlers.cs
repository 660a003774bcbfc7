using PHang;

namespace Corvane.Meta.Events;

public sealed class STC_HANGINFO_MSGHandler : PacketHandler<STC_HangInfo_MSG>
{
    protected override PACKET_EXE Handle(STC_HangInfo_MSG msg)
    {
        GameGlobal.GetModule<OnHookUIModule>().HangData = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ONHOOK_SERVERBACK);
        return Handled;
    }
}

/// <summary>A refused claim pays nothing, but the state that it carries is the server's, which the panel then shows.</summary>
public sealed class STC_HANGAWARD_MSGHandler : PacketHandler<STC_HangAward_MSG>
{
    protected override PACKET_EXE Handle(STC_HangAward_MSG msg)
    {
        if (ShowsError(msg.ErrorCode))
        {
            GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
            GameGlobal.GetModule<OnHookUIModule>().TakeRefusedInfo(msg.Info);
            return Failed;
        }
        GameGlobal.GetModule<OnHookUIModule>().HangAwardData = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_OnHookAward_ServerBack);
        // A plain claim's preview has done its work; the others show what they brought.
        if (!msg.Ad && !msg.AdSecond)
            GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
        return Handled;
    }
}
