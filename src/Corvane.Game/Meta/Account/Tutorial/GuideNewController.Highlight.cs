/*
 * Puts the button that a step points at above the overlay's background and later undoes it.
 * PointOut calls Highlight, which finds the target and either moves it under the overlay's parent
 * or shows a copy whose click ends the step and then fires the target's own event; the finger
 * takes its position from whichever is up. ReleaseHighlight must run before another highlight,
 * since the fields remember just one copy or one moved target.
 */
using GuideData = Corvane.Meta.Account.GuideModule.GuideData;

namespace Corvane.Meta.Account;

// Bringing a step's target above the overlay's background: as a copy that forwards its click, or in person.
public sealed partial class GuideNewController
{
    SceneObject? cloneBtn;
    Transform? highLightTrans;
    Transform? oldParent;
    int oldIndex;
    /// <summary>
    /// Meaningful only while the lifted target has a Canvas.
    /// </summary>
    int oldLayer;

    Transform? Highlighted => cloneBtn != null ? cloneBtn.Transform : highLightTrans;

    /// <summary>
    /// Static and MutiBtns look up the whole name. Dynamic splits it, so "12,3,4" asks panel 12 for
    /// its button of type 3 and subtype 4; Special takes the panel alone. For these two, another
    /// number of parts gives null.
    /// </summary>
    static SceneObject? FindTarget(GuideData step) =>
        (step.highLightType, step.highLightName.Split(',')) switch
        {
            (EHighLightType.Static or EHighLightType.MutiBtns, _) => SceneObject.Find(step.highLightName),
            (EHighLightType.Dynamic, [var panel, var type, var subtype]) => ButtonOf(
                panel,
                int.Parse(type),
                int.Parse(subtype)
            ),
            (EHighLightType.Special, [var panel]) => ButtonOf(panel, 0, 0),
            _ => null,
        };

    static SceneObject? ButtonOf(string panel, int itemType, int itemSubtype) =>
        GameGlobal.UIController.GetPanelCtrlById(int.Parse(panel))?.GuideGetBtn(itemType, itemSubtype);

    static void HideChild(SceneObject parent, string name)
    {
        if (parent.Transform.Find(name) is var child && child != null)
            child.SceneObject.SetActive(false);
    }

    void Highlight(GuideData step)
    {
        var target = FindTarget(step);
        // The step still goes on without a highlight: PointOut shows its words and finger all the
        // same.
        if (target == null)
            return;
        if (step.highLightType == EHighLightType.MutiBtns)
            Lift(target.Transform);
        else
            Forward(Copy(target), target, step.interactionBtnName);
    }

    void Lift(Transform target)
    {
        (highLightTrans, oldParent, oldIndex) = (target, target.Parent, target.SiblingIndex);
        // The right side is evaluated first, so oldLayer receives the layer from before the
        // change.
        if (target.GetComponent<Canvas>() is var canvas && canvas != null)
            (oldLayer, canvas.SortingLayerId) = (canvas.SortingLayerId, LayerManager.SL_UIDialog);
        target.SetParent(Mediator.cloneBtnParent);
        target.LocalScale = Vector3.One;
    }

    SceneObject Copy(SceneObject target)
    {
        if (target.Name == "start")
            HideChild(target, "taskHand");
        // Made beside the target and then moved, so that it keeps the target's place and size.
        cloneBtn = SceneObject.Instantiate(target, target.Transform.Parent);
        cloneBtn.Transform.SetParent(Mediator.cloneBtnParent);
        HideChild(cloneBtn, "Panel(line)");
        foreach (var canvas in cloneBtn.GetComponentsInChildren<Canvas>(includeInactive: true))
            canvas.OverrideSorting = false;
        return cloneBtn;
    }

    /// <param name="name">The one button inside the target that may be pressed; empty for the target's own.</param>
    void Forward(SceneObject copy, SceneObject target, string name)
    {
        var original =
            name == ""
                ? target.GetComponent<Button>()
                : target.GetComponentsInChildren<Button>().LastOrDefault(button => button.Name == name);
        if (original == null)
            return;
        foreach (var button in copy.GetComponentsInChildren<Button>())
        {
            // The text before a bracket also counts, so "buy(Clone)" matches "buy". With an empty
            // name, only the button on the copy's root forwards.
            if (name == "" ? button.SceneObject == copy : button.Name == name || button.Name.Split('(')[0] == name)
                button.Clicked.Add(() => OnGuideClick(original.Clicked));
        }
    }

    void OnGuideClick(WidgetEvent originalBtnEvent)
    {
        // Closed first: the click may itself start a step, and closing afterwards would end that
        // one instead.
        ClosedGuide(skip: false);
        originalBtnEvent.Invoke();
    }

    void ReleaseHighlight()
    {
        if (cloneBtn != null)
        {
            // It lives until the frame ends, and the next step must not find it by name.
            cloneBtn.SetActive(false);
            cloneBtn.Destroy();
        }
        if (highLightTrans != null)
        {
            highLightTrans.SetParent(oldParent);
            // Set after the parent, since the index is a place among that parent's children.
            highLightTrans.SiblingIndex = oldIndex;
            if (highLightTrans.GetComponent<Canvas>() is var canvas && canvas != null)
                canvas.SortingLayerId = oldLayer;
        }
        (cloneBtn, highLightTrans) = (null, null);
    }
}
