namespace Corvane.Meta.MainScreen;

// Where a task's hand and the tutorial point on the skills and talent pages; the targets themselves are HeroPageTargets.
public sealed partial class MainController : IHeroGuideScreen
{
    HeroPageTargets heroTargets => Part<HeroPageTargets>(HeroPageTargets.Create);

    void SkillTaskPart(int side) => heroTargets.SkillTaskPart(side);

    SceneObject? GuideGetSkilFirstItem() => heroTargets.GuideGetSkilFirstItem();

    SceneObject? GuideGetTalentFirstItem() => heroTargets.GuideGetTalentFirstItem();

    void IHeroGuideScreen.ShowHand(SceneObject? target) => ShowHand(target);
}
