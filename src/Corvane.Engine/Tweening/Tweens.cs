namespace Corvane.Engine.Tweening;

/// <summary>Starts tweens of any value. A tween with a target can be killed through it, and ends when it is destroyed.</summary>
public static class Tweens
{
    public static ValueTween Value(float from, float to, float duration, Action<float> set) =>
        To(null, () => from, set, to, duration);

    public static ValueTween To(object? target, Func<float> get, Action<float> set, float to, float duration) =>
        Custom(target, get, set, (from, t) => float.Lerp(from, to, t), duration);

    public static ValueTween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        Custom(target, get, set, (from, t) => Vector2.Lerp(from, to, t), duration);

    public static ValueTween To(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        Custom(target, get, set, (from, t) => Vector3.Lerp(from, to, t), duration);

    public static ValueTween To(object? target, Func<Color> get, Action<Color> set, Color to, float duration) =>
        Custom(target, get, set, (from, t) => Color.Lerp(from, to, t), duration);

    /// <param name="valueAt">The value for a starting value and an eased progress.</param>
    public static ValueTween Custom<T>(
        object? target,
        Func<T> get,
        Action<T> set,
        Func<T, float, T> valueAt,
        float duration
    )
        where T : struct => new ValueTween<T>(target, duration, get, set, valueAt);

    public static Sequence After(float seconds, Action call) => new Sequence().AppendWait(seconds).OnComplete(call);

    /// <summary>Kills the target's own tweens. Those inside a sequence belong to the sequence.</summary>
    public static void KillTweens(this EngineObject target, bool complete = false) => Kill(target, complete);

    public static void Kill(object target, bool complete = false) =>
        World.Current.GetSystem<TweenSystem>().Kill(target, complete);

    public static bool IsTweening(object target) => World.Current.GetSystem<TweenSystem>().IsTweening(target);
}
