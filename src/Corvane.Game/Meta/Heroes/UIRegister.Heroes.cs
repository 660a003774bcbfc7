namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddHeroesPanels()
    {
        Add<MainSkillInfoViewMediator, MainSkillInfoController>(
            UIConst.MainSkillInfoPanel,
            "MainSkillInfoPanel.prefab"
        );
        Add<SkillShowInfoViewMediator, SkillShowInfoController>(
            UIConst.SkillShowInfoPanel,
            "Tips/SkillShowInfoPanel.prefab"
        );
    }
}
