namespace Corvane.Battle.Hud;

/// <summary>
/// The controls that the thumbs hold at the screen's foot, where they stand now: the stick's ring while the stick shows,
/// and each skill button that a held skill shows. What passes over the screen keeps clear of them.
/// </summary>
public static class ThumbControls
{
    public static void Gather(List<Rect> into)
    {
        var panels = GameGlobal.UIController;
        if (panels.GetUIController(UIConst.BattleJoyPanel) is BattleJoyController { ViewMediator: not null } joy)
            if (joy.Mediator.Ring is { } ring)
                into.Add(ring);
        if (panels.GetUIController(UIConst.BattleSkillPanel) is BattleSkillController { ViewMediator: not null } skills)
            foreach (var button in skills.Mediator.goSkills)
                if (button.ActiveInHierarchy)
                    into.Add(((RectTransform)button.Transform).CanvasRect);
    }
}
