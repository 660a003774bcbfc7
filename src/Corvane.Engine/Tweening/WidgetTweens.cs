/*
 * Starts tweens on layout and graphic properties by handing Tweens.To a getter, a setter and the
 * widget itself as target. The target is what lets Tweens.Kill find the tween. The getter runs
 * once, when the delay is over, so a tween leaves from wherever the widget is then, not from where
 * it was when the call was made.
 */
using Corvane.Engine.Widgets;

namespace Corvane.Engine.Tweening;

public static class WidgetTweens
{
    extension(RectTransform rect)
    {
        public ValueTween TweenAnchoredPosition(Vector2 to, float duration) =>
            Tweens.To(rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, duration);

        // The setter reads the position anew at each step and replaces X alone, so this can run
        // beside TweenAnchoredY. A running TweenAnchoredPosition writes both axes and would
        // compete with it.
        public ValueTween TweenAnchoredX(float to, float duration) =>
            Tweens.To(
                rect,
                () => rect.AnchoredPosition.X,
                x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x },
                to,
                duration
            );

        public ValueTween TweenAnchoredY(float to, float duration) =>
            Tweens.To(
                rect,
                () => rect.AnchoredPosition.Y,
                y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y },
                to,
                duration
            );

        public ValueTween TweenSizeDelta(Vector2 to, float duration) =>
            Tweens.To(rect, () => rect.SizeDelta, value => rect.SizeDelta = value, to, duration);
    }

    public static ValueTween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweens.To(group, () => group.Alpha, value => group.Alpha = value, to, duration);

    public static ValueTween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tweens.To(graphic, () => graphic.Alpha, value => graphic.Alpha = value, to, duration);

    public static ValueTween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tweens.To(graphic, () => graphic.Color, value => graphic.Color = value, to, duration);

    public static ValueTween TweenFill(this Image image, float to, float duration) =>
        Tweens.To(image, () => image.FillAmount, value => image.FillAmount = value, to, duration);
}
