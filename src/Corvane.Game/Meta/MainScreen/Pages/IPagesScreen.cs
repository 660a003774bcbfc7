namespace Corvane.Meta.MainScreen;

/// <summary>
/// The steps that the main screen keeps by name and that turning its pages takes: its own, and each page's entry and
/// exit. The pages take each of them through the screen, so that a replacement of the screen's step is the one that
/// runs.
/// </summary>
public interface IPagesScreen : IMainScreen
{
    void SlideToId(object? page);

    void SlideLeaveId(object? page);

    bool CurMenuIsChapter();

    bool CurMenuIsEquip();

    void TryBreakGuide();

    void PlayNormalClickSound();

    void SetMainScroll(bool beCanScroll);

    void SetSkillScroll(bool beCanScroll);

    void SliderToChapterPage();

    void OnChapterBackClick();

    /// <summary>Folds the chapter page's side groups, which stay with that page.</summary>
    void FoldSideButtons();

    void OnSlideInEquip();

    void SliderToEquipPage();

    void OnSlideOutEquip();

    void SlideToNewSkill();

    void SlideLeaveNewSkill();

    void SlideToTalent();

    void SlideLeaveTalent();

    void ShopOpen(bool isFirst);

    void LeaveShopPart();
}
