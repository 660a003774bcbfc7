namespace Corvane.App;

/// <summary>Which advert offers the features make.</summary>
public static class ADHelper
{
    public static bool OpenBattleElement = true;
    public static bool OpenBattleOver = true;

    public static bool OpenBattleDoubleSkill;
    public static bool OpenBattleNpcMarried;

    /// <summary>The re-roll and take-all buttons of the skill choice, and the second claim of a chapter box.</summary>
    public static bool OpenBattaleHYPAndQDY;

    /// <summary>The re-roll button of the skill choice when several skills are to be picked.</summary>
    public static bool OpenBattleMutiHYP;
    public static bool OpenChapterRewAd;
    public static bool OpenRewardDoubleLevelUp;
    public static bool OpenEquipAutoPopGoldUI;
    public static bool OpenRewardDoubleOnHook;
    public static bool OpenRewardDoubleChapter;
    public static bool OpenRewardDoubleOnLine;
    public static bool OpenRewardDoubleDailyTask;
}
