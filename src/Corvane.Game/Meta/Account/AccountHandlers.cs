/*
 * Passes two server replies on: the second level-up reward to its module, and the result of a code
 * exchange to listeners as an event.
 */
namespace Corvane.Meta.Account;

public sealed class STC_LEVELUPREWARD_MSGHandler : PacketHandler<STC_LevelUpReward_MSG>
{
    protected override PACKET_EXE Handle(STC_LevelUpReward_MSG msg)
    {
        // Errors are passed on too: the module reports them and returns before it touches the bag.
        GameGlobal.GetModule<LevelUpRewardUIModule>().OnLevelUpAgainGetRew(msg.Errorcode, msg.Reward, msg.Show);
        return Handled;
    }
}

public sealed class STC_CDKEYEXCHANGE_MSGHandler : PacketHandler<STC_CdkeyExchange_MSG>
{
    protected override PACKET_EXE Handle(STC_CdkeyExchange_MSG msg)
    {
        // The panel shows a refusal itself, in the server's own words.
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GET_CDKEY_INFO, msg.Errorcode, msg.Errorinfo, msg.Change, msg.Show);
        return Handled;
    }
}
