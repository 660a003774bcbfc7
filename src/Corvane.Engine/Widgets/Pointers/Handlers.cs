using Corvane.Engine.Input;

namespace Corvane.Engine.Widgets;

// An event goes to the nearest object, from the hit graphic upwards, that has an enabled component with the matching
// interface, and there to every such component.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Goes to the object that took the press, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Pressed and released on one object, and not carried off by another object's drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Goes to the hit object and all its ancestors.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

public interface IDragHandler
{
    /// <summary>The pointer went down, and this object gets the drag if one follows.</summary>
    void OnPotentialDrag(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>A press selects the nearest such object, until the next press elsewhere.</summary>
public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect() { }

    /// <summary>Once a frame while selected.</summary>
    void OnUpdateSelected() { }
}

/// <summary>Takes the keyboard while its object is selected.</summary>
public interface IKeyboardHandler
{
    void OnKey(Key key);

    void OnText(string text);
}

/// <summary>Narrows the hit area of the graphics on its object and below it.</summary>
public interface IRaycastFilter
{
    /// <param name="point">In canvas pixels; see <see cref="RectTransform.CanvasToLocal"/>.</param>
    bool IsRaycastLocationValid(Vector2 point);
}
