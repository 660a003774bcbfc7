/*
 * Ties each of these panels to its view mediator, its controller and its prefab, under the UIConst
 * number by which the panel is opened. A new panel needs a number of its own and a prefab path
 * that includes any subfolder, such as "Carnival/".
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddHeroesPanels()
    {
        Add<MainSkillInfoViewMediator, MainSkillInfoController>(
            UIConst.MainSkillInfoPanel,
            "MainSkillInfoPanel.prefab"
        );

        Add<MainSkillGradeViewMediator, MainSkillGradeController>(
            UIConst.MainSkillGradePanel,
            "MainSkillGradePanel.prefab"
        );

        Add<RoleChangeViewMediator, RoleChangeController>(UIConst.RoleChangePanel, "RoleChangePanel.prefab");

        Add<CarnivalHeroViewMediator, CarnivalHeroController>(
            UIConst.CarnivalHeroPanel,
            "Carnival/CarnivalHeroPanel.prefab"
        );

        Add<SkillShowInfoViewMediator, SkillShowInfoController>(
            UIConst.SkillShowInfoPanel,
            "Tips/SkillShowInfoPanel.prefab"
        );
    }
}
