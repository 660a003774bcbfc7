namespace Corvane.Engine.Tweening;

/// <summary>A tween of one value along an ease, <see cref="Ease.OutQuad"/> unless another is given.</summary>
public abstract class ValueTween : Tween
{
    private Ease ease = Ease.OutQuad;
    private float overshoot = Easing.DefaultOvershoot;
    private Curve? curve;

    private protected ValueTween(object? target, float duration)
        : base(target) => Duration = MathF.Max(duration, 0);

    public ValueTween WithEase(Ease shape, float backOvershoot = Easing.DefaultOvershoot)
    {
        (ease, overshoot, curve) = (shape, backOvershoot, null);
        return this;
    }

    /// <summary>Eases along a curve keyed from time 0 to 1.</summary>
    public ValueTween WithEase(Curve shape)
    {
        curve = shape;
        return this;
    }

    private protected float Eased(float progress) =>
        curve != null ? curve.Evaluate(progress) : ease.Evaluate(progress, overshoot);
}

/// <param name="valueAt">The value for a starting value and an eased progress.</param>
internal sealed class ValueTween<T>(
    object? target,
    float duration,
    Func<T> get,
    Action<T> set,
    Func<T, float, T> valueAt
) : ValueTween(target, duration)
    where T : struct
{
    private T start;

    private protected override void Begin() => start = get();

    private protected override void Show(float progress) => set(valueAt(start, Eased(progress)));
}
