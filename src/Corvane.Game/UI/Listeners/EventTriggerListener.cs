namespace OrvikFramework.UI;

/// <summary>
/// Turns an object's pointer events into callbacks, one for each kind. It takes every kind, set or not, so a scroll view
/// above it is not dragged from here; a plain button (<see cref="BindClicked"/>) lets drags through.
/// </summary>
public sealed partial class EventTriggerListener
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        IDragHandler,
        ISelectHandler,
        IRaycastFilter
{
    /// <summary>A pointer that moved this far between press and release did not click.</summary>
    public const float CLICK_DIS = 10;

    /// <summary>False lets touches fall through the object.</summary>
    public bool isUse = true;

    public VoidDelegate? onClick { get; set; }
    public VoidDelegate? onEnter { get; set; }
    public VoidDelegate? onExit { get; set; }
    public VoidDelegate? onSelect { get; set; }
    public VoidDelegate? onUpdateSelect { get; set; }
    public EventDataDelegate? onBeginDrag { get; set; }
    public EventDataDelegate? onDrag { get; set; }
    public EventDataDelegate? onEndDrag { get; set; }
    public EventDataDelegate? onPointDown { get; set; }
    public EventDataDelegate? onPointUp { get; set; }

    public void SetUseEvent(bool use)
    {
        isUse = use;
        var button = GetComponent<Button>();
        if (button != null)
            button.Interactable = use;
    }

    public bool IsRaycastLocationValid(Vector2 point) => isUse;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Vector2.Distance(pointer.PressPosition, pointer.Position) < CLICK_DIS)
            onClick?.Invoke(SceneObject);
    }

    public void OnPointerDown(PointerEvent pointer) => onPointDown?.Invoke(SceneObject, pointer);

    public void OnPointerUp(PointerEvent pointer) => onPointUp?.Invoke(SceneObject, pointer);

    public void OnPointerEnter(PointerEvent pointer) => onEnter?.Invoke(SceneObject);

    public void OnPointerExit(PointerEvent pointer) => onExit?.Invoke(SceneObject);

    public void OnBeginDrag(PointerEvent pointer) => onBeginDrag?.Invoke(SceneObject, pointer);

    public void OnDrag(PointerEvent pointer) => onDrag?.Invoke(SceneObject, pointer);

    public void OnEndDrag(PointerEvent pointer) => onEndDrag?.Invoke(SceneObject, pointer);

    public void OnSelect() => onSelect?.Invoke(SceneObject);

    public void OnUpdateSelected() => onUpdateSelect?.Invoke(SceneObject);
}
