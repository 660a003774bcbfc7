using PAchievement;
using PDailyTask;

namespace Corvane.Meta.Events;

public sealed class STC_DAILYTASKOPENUI_MSGHandler : PacketHandler<STC_DailyTaskOpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_DailyTaskOpenUI_MSG msg)
    {
        GameGlobal.GetModule<DayTaskUIModule>().TaskData = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_DAYTASK_ServerBack);
        return Handled;
    }
}

/// <summary>
/// A refused claim, of a task or of a box, pays nothing; the task and the boxes that it carries are the server's, which
/// the list, the panel and the button then follow.
/// </summary>
public sealed class STC_DAILYTASKREWARD_MSGHandler : PacketHandler<STC_DailyTaskReward_MSG>
{
    internal static void TakeRefused(DDailyTask? task, DDailyTaskActivity? activity)
    {
        if (GameGlobal.GetModule<DayTaskUIModule>().TakeRefused(task, activity))
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_DAYTASK_REFUSED_Sync);
    }

    protected override PACKET_EXE Handle(STC_DailyTaskReward_MSG msg)
    {
        if (ShowsError(msg.Errorcode))
        {
            TakeRefused(msg.Data, msg.Activity);
            return Failed;
        }
        GameGlobal.GetModule<DayTaskUIModule>().TaskDataReward = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GET_DAYTASKREWARD_ServerBack);
        return Handled;
    }
}

public sealed class STC_DAILYTASKREWARDACTIVITY_MSGHandler : PacketHandler<STC_DailyTaskRewardActivity_MSG>
{
    protected override PACKET_EXE Handle(STC_DailyTaskRewardActivity_MSG msg)
    {
        if (msg.Errorcode != ErrorCode.SUCCESS)
        {
            GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
            STC_DAILYTASKREWARD_MSGHandler.TakeRefused(null, msg.Activity);
            // One code refuses a box not reached and a box opened already, as by another copy of the game on the same
            // account: the boxes that the refusal carries tell which, and a box opened is not told as points lacking.
            var module = GameGlobal.GetModule<DayTaskUIModule>();
            if (
                msg.Errorcode == ErrorCode.DAILYTASK_ACTIVTIY_ERROR
                && msg.Activity != null
                && module.IsBoxClaimed(module.clickBoxId)
            )
                SimpleTipController.OpenTip(GameGlobal.Data.GetLan(TextId.Of("task.daily.box_opened")));
            else
                ShowsError(msg.Errorcode);
            return Failed;
        }
        GameGlobal.GetModule<DayTaskUIModule>().TaskDataRewardActivityMsg = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GET_DAYTASKREWARDACTIVITY_ServerBack);
        return Handled;
    }
}

public sealed class STC_ACHIEVEINFO_MSGHandler : PacketHandler<STC_AchieveInfo_MSG>
{
    protected override PACKET_EXE Handle(STC_AchieveInfo_MSG msg)
    {
        GameGlobal.GetModule<AchieveMentUIModule>().SetAchieveData(msg);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_ACHIEVEMENT_ServerBack);
        return Handled;
    }
}

public sealed class STC_ACHIEVEPRIZE_MSGHandler : PacketHandler<STC_AchievePrize_MSG>
{
    protected override PACKET_EXE Handle(STC_AchievePrize_MSG msg)
    {
        if (!GameGlobal.GetModule<AchieveMentUIModule>().SetAchievePrizeData(msg))
            return Failed;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_ACHIEVEMENTPRIZE_ServerBack);
        return Handled;
    }
}

public sealed class STC_ACHIEVE_TIP_MSGHandler : PacketHandler<STC_Achieve_Tip_MSG>
{
    protected override PACKET_EXE Handle(STC_Achieve_Tip_MSG msg)
    {
        GameGlobal.GetModule<AchieveMentUIModule>().SetAchieveTipData(msg);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_ACHIEVEMENTTIP_ServerBack);
        if (
            GameGlobal.UIController.ReopenUI(UIConst.AchieveMentTipPanel, EUILayerType.Dialog3)
            is AchieveMentTipController tips
        )
            tips.Run();
        return Handled;
    }
}
