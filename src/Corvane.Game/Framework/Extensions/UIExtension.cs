/*
 * Sets one property of a UI element or adds a handler to it, returning the element for chaining.
 */
namespace OrvikFramework.Common;

public static class UIExtension
{
    public static T ColorAlpha<T>(this T selfGraphic, float alpha)
        where T : Graphic
    {
        // Returning T rather than Graphic lets members of the concrete type follow in the chain.
        selfGraphic.Alpha = alpha;
        return selfGraphic;
    }

    public static Image FillAmount(this Image selfImage, float fillamount)
    {
        selfImage.FillAmount = fillamount;
        return selfImage;
    }

    public static Toggle AddOnValueChangedEvent(this Toggle selfToggle, Action<bool> onValueChangedEvent)
    {
        // Nothing here takes the handler off again, so a caller who means to remove it must keep
        // the delegate.
        selfToggle.ValueChanged.Add(onValueChangedEvent);
        return selfToggle;
    }

    public static Button AddButtonEvent(this Button selfButton, Action onClicked)
    {
        selfButton.Clicked.Add(onClicked);
        return selfButton;
    }
}
