/*
 * Gives screens the numbers by which code refers to them; being constants, they are copied into
 * calling code at compile time, so a changed number takes effect only where callers are rebuilt.
 */
namespace Corvane.UI;

/// <summary>The panels of the account, tutorial and mail.</summary>
public static partial class UIConst
{
    public const int LoadingPanel = 12;
    public const int LoadingQuickPanel = 13;
    public const int SettingPanel = 22;
    public const int GuidePanel = 31;
    public const int SelectServerPanel = 35;
    public const int ServerConflictPanel = 37;
    public const int LevelUpRewardPanel = 44;
    public const int LevelInfoPanel = 45;
    public const int MailPanel = 46;
    public const int MailDetailPanel = 47;
    public const int GiftKeyPanel = 48;
    public const int GuideNewPanel = 52;
}
