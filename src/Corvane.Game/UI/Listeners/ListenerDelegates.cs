/*
 * Gives the callback shapes of the listeners and gesture components; each receives its object
 * first, so one function can serve several objects.
 */
namespace OrvikFramework.UI;

public delegate void VoidDelegate(SceneObject go);

public delegate void EventDataDelegate(SceneObject go, PointerEvent eventData);

public delegate void PressDelegate(SceneObject go, bool press);

public delegate void ToggleDelegate(SceneObject go, bool value);

public delegate void ScrollRectDelegate(SceneObject go, Vector2 value);

public delegate void TouchDelegate(SceneObject go, Vector2 delta);

public delegate void TouchTwoFingerDelegate(SceneObject go, Vector2 left, Vector2 right);

/// <summary>
/// EventTriggerListener.SetUseEvent acts on Normal and Press only.
/// </summary>
public enum UIEventType
{
    Normal,
    Press,
    Drag,
    Drop,
}
