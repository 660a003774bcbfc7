/*
 * Registers the daily task and achievement panels, tying each UIConst id to a mediator, a
 * controller and a prefab, and adds the modules that hold their data.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddDayTaskPanels() =>
        Add<DayTaskViewMediator, DayTaskController>(UIConst.DayTaskPanel, "DayTask/DayTaskPanel.prefab");

    static void AddAchieveMentPanels()
    {
        Add<AchieveMentViewMediator, AchieveMentController>(
            UIConst.AchieveMentPanel,
            "Achieve/AchieveMentPanel.prefab"
        );
        Add<AchieveRewardViewMediator, AchieveRewardController>(
            UIConst.AchieveMentRewardPanel,
            "Achieve/AchieveRewardPanel.prefab"
        );
        // STC_ACHIEVE_TIP_MSGHandler tests the reopened panel for AchieveMentTipController before
        // calling Run, so with another controller type here that call would be skipped.
        Add<AchieveMentTipViewMediator, AchieveMentTipController>(
            UIConst.AchieveMentTipPanel,
            "Achieve/AchieveMentTipPanel.prefab"
        );
    }

    static void AddDayTaskModule() => GameGlobal.GameModule.AddModule<DayTaskUIModule>();

    static void AddAchieveMentModule() => GameGlobal.GameModule.AddModule<AchieveMentUIModule>();
}
