/*
 * Builds tweens that reach a transform through a pair of lambdas, one to read the value and one to
 * write it. The plain moves and scales hand over an end value, while the path and the shake work
 * out each value from the starting one and the progress, in AlongPath and Tremble.
 */
namespace Corvane.Engine.Tweening;

public static class TransformTweens
{
    extension(Transform node)
    {
        public ValueTween TweenPosition(Vector3 to, float duration) =>
            Tweens.To(node, () => node.Position, value => node.Position = value, to, duration);

        // Each write reads the position afresh and replaces X alone, so a tween of Y can run
        // beside it.
        public ValueTween TweenLocalX(float to, float duration) =>
            Tweens.To(
                node,
                () => node.LocalPosition.X,
                x => node.LocalPosition = node.LocalPosition with { X = x },
                to,
                duration
            );

        public ValueTween TweenLocalY(float to, float duration) =>
            Tweens.To(
                node,
                () => node.LocalPosition.Y,
                y => node.LocalPosition = node.LocalPosition with { Y = y },
                to,
                duration
            );

        public ValueTween TweenScale(Vector3 to, float duration) =>
            Tweens.To(node, () => node.LocalScale, value => node.LocalScale = value, to, duration);

        public ValueTween TweenScale(float to, float duration) => node.TweenScale(new Vector3(to), duration);

        /// <summary>Moves along a smooth curve through the world points, taking the same share of progress for each leg.</summary>
        public ValueTween TweenPath(IReadOnlyList<Vector3> points, float duration) =>
            Tweens.Custom(
                node,
                () => node.Position,
                value => node.Position = value,
                (from, t) => AlongPath(from, points, t),
                duration
            );

        /// <summary>Trembles about its place, less and less. It draws no random numbers, so it cannot change a seeded run.</summary>
        public ValueTween Shake(Vector3 strength, float duration, int swings = 10) =>
            Tweens
                .Custom(
                    node,
                    () => node.LocalPosition,
                    value => node.LocalPosition = value,
                    (from, t) => from + strength * Tremble(t, swings),
                    duration
                )
                .WithEase(Ease.Linear);
    }

    /// <summary>
    /// The factor 1 - t brings the swing to zero at the end, even where the sine is not zero there.
    /// </summary>
    private static float Wobble(float t, float swings) => MathF.Sin(t * swings * MathF.PI) * (1 - t);

    /// <summary>
    /// Unequal rates, 10, 13.7 and 7.3 for ten swings, keep the axes out of step.
    /// </summary>
    private static Vector3 Tremble(float t, int swings) =>
        new(Wobble(t, swings), Wobble(t, swings * 1.37f), Wobble(t, swings * 0.73f));

    private static Vector3 AlongPath(Vector3 start, IReadOnlyList<Vector3> points, float t)
    {
        // With three points, t = 0.5 gives leg 1 and u = 0.5; t = 1 is held to leg 2, so u = 1
        // lands on the last point.
        var leg = Math.Clamp((int)(t * points.Count), 0, Math.Max(points.Count - 1, 0));
        var u = t * points.Count - leg;
        var (a, b, c, d) = (Point(leg - 1), Point(leg), Point(leg + 1), Point(leg + 2));
        // A Catmull-Rom curve: it gives b at u = 0 and c at u = 1, with a and d shaping the bend.
        return b + 0.5f * u * (c - a + u * (2 * a - 5 * b + 4 * c - d + u * (3 * (b - c) + d - a)));

        // Index 0 and below is the start, and past the end the last point repeats; an empty list
        // stays at the start.
        Vector3 Point(int index) => Math.Min(index, points.Count) is > 0 and var n ? points[n - 1] : start;
    }
}
