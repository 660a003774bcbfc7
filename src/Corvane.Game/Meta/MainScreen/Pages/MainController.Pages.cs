/*
 * Gives the main screen its page-turning surface by forwarding to two places. Queries, scroll
 * switches and the turning itself go to ScreenPages, while each page's entry and exit steps go to
 * this class's own methods. ScreenPages can thus run the steps through IPagesScreen without
 * knowing the controller.
 */
namespace Corvane.Meta.MainScreen;

// The pages' hooks; which page is shown, and entering and leaving each, is ScreenPages.
public sealed partial class MainController : IPagesScreen
{
    /// <summary>
    /// Looked up through Part on each use, with ScreenPages.Create handed over as the way to make
    /// it.
    /// </summary>
    ScreenPages pages => Part<ScreenPages>(ScreenPages.Create);

    public int menuLastId => pages.menuLastId;

    public int GetMenuId() => pages.GetMenuId();

    public bool CurMenuIsEquip() => pages.CurMenuIsEquip();

    public bool CurMenuIsChapter() => pages.CurMenuIsChapter();

    public void SaveLastMenuId() => pages.SaveLastMenuId();

    public void SetMainScroll(bool beCanScroll) => ScreenPages.SetMainScroll(beCanScroll);

    public void SetAllScroll(bool beCanScroll) => pages.SetAllScroll(beCanScroll);

    void PageRegistEvents() => pages.RegisterEvents();

    void SlideToId(object? page) => pages.SlideToId(page);

    void SlideLeaveId(object? page) => pages.SlideLeaveId(page);

    void TryBreakGuide() => pages.TryBreakGuide();

    /// <summary>
    /// Explicit implementations let the steps stay off the class's public surface. The unqualified
    /// call inside binds to the class's own method, not to this member, so it does not recurse.
    /// </summary>
    void IPagesScreen.SlideToId(object? page) => SlideToId(page);

    void IPagesScreen.SlideLeaveId(object? page) => SlideLeaveId(page);

    void IPagesScreen.TryBreakGuide() => TryBreakGuide();

    void IPagesScreen.PlayNormalClickSound() => PlayNormalClickSound();

    void IPagesScreen.SetSkillScroll(bool beCanScroll) => SetSkillScroll(beCanScroll);

    void IPagesScreen.SliderToChapterPage() => SliderToChapterPage();

    void IPagesScreen.OnChapterBackClick() => OnChapterBackClick();

    void IPagesScreen.FoldSideButtons() => FoldSideButtons();

    void IPagesScreen.OnSlideInEquip() => OnSlideInEquip();

    void IPagesScreen.SliderToEquipPage() => SliderToEquipPage();

    void IPagesScreen.OnSlideOutEquip() => OnSlideOutEquip();

    void IPagesScreen.SlideToNewSkill() => SlideToNewSkill();

    void IPagesScreen.SlideLeaveNewSkill() => SlideLeaveNewSkill();

    void IPagesScreen.SlideToTalent() => SlideToTalent();

    void IPagesScreen.SlideLeaveTalent() => SlideLeaveTalent();

    void IPagesScreen.ShopOpen(bool isFirst) => ShopOpen(isFirst);

    void IPagesScreen.LeaveShopPart() => LeaveShopPart();
}
