/*
 * Registers the chest road panel with its mediator, controller and prefab.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddChapterBoxPanels() =>
        Add<ChapterRewViewMediator, ChapterRewController>(UIConst.ChapterRewPanel, "ChapterRewPanel.prefab");
}
