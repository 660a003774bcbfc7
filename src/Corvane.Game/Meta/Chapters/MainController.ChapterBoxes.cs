namespace Corvane.Meta.MainScreen;

// The chest opens the road of chapter chests.
public sealed partial class MainController
{
    void OpenChapterRewPanel() => OpenUI(UIConst.ChapterRewPanel, EUILayerType.Normal1);
}
