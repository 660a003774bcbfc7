/*
 * Turns a pointer click into Clicked, provided IsInteractable holds at that moment.
 */
namespace Corvane.Engine.Widgets;

public class Button : Control, IPointerClickHandler
{
    public WidgetEvent Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Clicked.Invoke();
    }
}
