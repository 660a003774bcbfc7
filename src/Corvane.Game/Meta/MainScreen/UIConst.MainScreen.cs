namespace Corvane.UI;

/// <summary>The panels of the main screen.</summary>
public static partial class UIConst
{
    public const int MainPanel = 4;
    public const int MainTopPanel = 5;
    public const int UnLockNewChapterPanel = 25;
    public const int MainCollectItemPanel = 33;
}
