namespace Corvane.Battle.Hud;

/// <summary>
/// The controls that the thumbs hold at the screen's foot, where they stand now: the stick's ring while the stick shows,
/// and each skill button that a held skill shows. What passes over the screen keeps clear of them.
/// </summary>
public static class ThumbControls
{
    public static void Gather(List<Rect> into) =>
        Gather(into, static stick => stick.Ring, static button => ((RectTransform)button.Transform).CanvasRect);

    /// <summary>
    /// Where they draw, over all that the room shows beneath them: the stick wherever its knob is pushed to, and each
    /// skill button shown with all its parts, the key's badge at its corner and the count of its charges among them.
    /// </summary>
    public static void GatherAsDrawn(List<Rect> into) =>
        Gather(into, static stick => stick.Reach, static button => DrawnExtent.Of((RectTransform)button.Transform));

    // Asked each frame: the measures passed are static lambdas, made once, so that a look makes no garbage.
    static void Gather(
        List<Rect> into,
        Func<BattleJoyViewMediator, Rect?> stickArea,
        Func<SceneObject, Rect> buttonArea
    )
    {
        var panels = GameGlobal.UIController;
        if (panels.GetUIController(UIConst.BattleJoyPanel) is BattleJoyController { ViewMediator: not null } joy)
            if (stickArea(joy.Mediator) is { } stick)
                into.Add(stick);
        if (panels.GetUIController(UIConst.BattleSkillPanel) is BattleSkillController { ViewMediator: not null } skills)
            foreach (var button in skills.Mediator.goSkills)
                if (button.ActiveInHierarchy)
                    into.Add(buttonArea(button));
    }
}
