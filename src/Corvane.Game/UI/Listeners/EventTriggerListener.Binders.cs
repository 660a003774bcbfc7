/*
 * Wires an object's input to callbacks through static binders. Those that go through Get fill one
 * slot of the object's listener, so a later function of the same kind replaces the earlier one.
 * The button, toggle and scroll binders add to a list instead, so binding twice calls both
 * functions. The others hand their functions to a gesture component, which keeps only the latest
 * it was given.
 */
namespace OrvikFramework.UI;

// Each binder adds the component that it needs when the object lacks it.
public sealed partial class EventTriggerListener
{
    public static EventTriggerListener Get(SceneObject go) => go.GetOrAddComponent<EventTriggerListener>();

    /// <summary>
    /// A null function only empties the slot: the listener stays on the object and goes on taking
    /// its pointer events.
    /// </summary>
    public static void BindOnPointDown(SceneObject go, EventDataDelegate? func) => Get(go).onPointDown = func;

    public static void BindOnPointUp(SceneObject go, EventDataDelegate? func) => Get(go).onPointUp = func;

    public static void BindOnBeginDrag(SceneObject go, EventDataDelegate? func) => Get(go).onBeginDrag = func;

    public static void BindOnDrag(SceneObject go, EventDataDelegate? func) => Get(go).onDrag = func;

    public static void BindOnEndDrag(SceneObject go, EventDataDelegate? func) => Get(go).onEndDrag = func;

    public static void BindEnter(SceneObject go, VoidDelegate? function) => Get(go).onEnter = function;

    public static void BindExit(SceneObject go, VoidDelegate? function) => Get(go).onExit = function;

    public static void BindSelect(SceneObject go, VoidDelegate? function) => Get(go).onSelect = function;

    public static void BindUpdateSelected(SceneObject go, VoidDelegate? function) => Get(go).onUpdateSelect = function;

    /// <summary>
    /// The listener compares press and release positions first: a pointer released 12 away from its
    /// press calls nothing, as CLICK_DIS is 10.
    /// </summary>
    public static void BindClickedNoButton(SceneObject go, VoidDelegate? func) => Get(go).onClick = func;

    /// <summary>Adds a listener to the object's button. No function removes them all.</summary>
    /// <param name="single">Removes the earlier listeners first: for objects that are bound again and again.</param>
    public static Button BindClicked(SceneObject go, VoidDelegate? function, bool single = false)
    {
        var button = go.GetOrAddComponent<Button>();
        // This empties the button's whole list, not just what was added through this method.
        if (single || function == null)
            button.Clicked.Clear();
        // The wrapper is not handed out, so a caller has nothing to remove this one listener by.
        if (function != null)
            button.Clicked.Add(() => function(go));
        return button;
    }

    public static void BindDoubleClicked(SceneObject go, VoidDelegate? function, bool isButton)
    {
        if (isButton)
            go.GetOrAddComponent<Button>();
        // Presses are counted here, not the button's clicks, and a second call replaces the
        // function.
        go.GetOrAddComponent<DoubleClickEvent>().SetEvent(function);
    }

    /// <param name="checkBox">Shown while the toggle is on.</param>
    public static Toggle BindToggle(SceneObject go, SceneObject? checkBox, ToggleDelegate? function)
    {
        var toggle = go.GetOrAddComponent<Toggle>();
        // The function runs before the box is switched, and the box follows the toggle even
        // without a function.
        toggle.ValueChanged.Add(on =>
        {
            function?.Invoke(go, on);
            if (checkBox != null)
                checkBox.SetActive(on);
        });
        return toggle;
    }

    public static ScrollView BindScrollRect(SceneObject go, ScrollRectDelegate? function)
    {
        var view = go.GetOrAddComponent<ScrollView>();
        view.ValueChanged.Add(position => function?.Invoke(go, position));
        return view;
    }

    public static void BindPress(SceneObject go, PressDelegate? function, bool isOtherEnterUnPress = true) =>
        go.GetOrAddComponent<PressEvent>().SetPressFunction(function, isOtherEnterUnPress);

    public static void BindFingerEvent(
        SceneObject go,
        TouchDelegate? one,
        TouchTwoFingerDelegate? two,
        VoidDelegate? none
    ) => go.GetOrAddComponent<TwoFingerEvent>().SetEvent(one, two, none);

    /// <summary>
    /// With the default longTime of 0.5, a release after 0.3 seconds calls function. A longer hold
    /// calls longFunction at 0.5, and its release then calls nothing.
    /// </summary>
    public static void BindLongClickEvent(SceneObject go, VoidDelegate? function, VoidDelegate? longFunction) =>
        go.GetOrAddComponent<LongClickEvent>().SetEvent(function, longFunction);

    /// <summary>Leaves an object without the addressed component alone.</summary>
    public static void SetUseEvent(SceneObject go, UIEventType type, bool use)
    {
        // Drag and Drop match neither branch and change nothing. Normal also sets whether the
        // object's button is interactable.
        if (type == UIEventType.Press && go.GetComponent<PressEvent>() is var press && press != null)
            press.SetUseEvent(use);
        else if (
            type == UIEventType.Normal
            && go.GetComponent<EventTriggerListener>() is var listener
            && listener != null
        )
            listener.SetUseEvent(use);
    }
}
