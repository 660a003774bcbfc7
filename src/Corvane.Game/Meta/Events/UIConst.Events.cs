/*
 * Numbers the panels, so that UIRegister can bind an id to a mediator, controller and prefab, and
 * UIController can open or close the panel by it.
 */
namespace Corvane.UI;

/// <summary>The panels of tasks, achievements, the pass and timed rewards.</summary>
public static partial class UIConst
{
    public const int OnHookPanel = 38;
    public const int DayTaskPanel = 49;
    public const int OnLineRewardPanel = 53;
    public const int AchieveMentPanel = 57;
    public const int AchieveMentRewardPanel = 58;
    public const int AchieveMentTipPanel = 59;
    public const int PassCheckPanel = 61;
    public const int ActivationChipPanel = 87;
    public const int MainPassCheckActivePanel = 107;
}
