namespace Corvane.Meta.MainScreen;

// The chest opens the road of chapter chests.
public sealed partial class MainController
{
    void OpenChapterRewPanel() => OpenUI(UIConst.ChapterRewPanel, EUILayerType.Normal1);

    /// <summary>Other panels make way for the road.</summary>
    static bool IsChapterRewPanelComing() => GameGlobal.UIController.IsOpenOrWillOpen(UIConst.ChapterRewPanel);
}
