namespace Corvane.Meta.Heroes;

/// <summary>Where a task's hand and the tutorial point on the skills and talent pages.</summary>
public sealed class HeroPageTargets(IHeroGuideScreen screen) : IMainScreenPart<HeroPageTargets>
{
    public static HeroPageTargets Create(IMainScreen screen) => new((IHeroGuideScreen)screen);

    NewSkillViewMediator Skills => screen.Main.newSkill;

    /// <summary>Points the hand at the left or the right slot of the skills page.</summary>
    public void SkillTaskPart(int side) => screen.ShowHand(side == 0 ? Skills.taskHandLeft : Skills.taskHandRight);

    /// <summary>The use button of the first skill owned.</summary>
    public SceneObject? GuideGetSkilFirstItem() => Skills.allSingleSkillList.FirstOrDefault()?.buttonUse;

    /// <summary>The first item of the first talent group, if there is one.</summary>
    public SceneObject? GuideGetTalentFirstItem() =>
        screen.Main.talent.talentInfoViewDic.Values.FirstOrDefault()?.FirstItem?.View.ThisGameObject;
}
