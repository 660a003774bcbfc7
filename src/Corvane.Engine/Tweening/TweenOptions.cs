namespace Corvane.Engine.Tweening;

/// <summary>The settings that tweens and sequences share, for chaining.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        public T WithDelay(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <param name="passes">How often it plays in all, or <see cref="Tween.Forever"/>.</param>
        public T WithLoops(int passes, LoopMode mode = LoopMode.Restart)
        {
            (tween.Loops, tween.LoopMode) = (passes == 0 ? 1 : passes, mode);
            return tween;
        }

        public T WithTarget(object target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>Runs on real time, so it goes on while the game is paused.</summary>
        public T Unscaled(bool unscaled = true)
        {
            tween.IsUnscaled = unscaled;
            return tween;
        }

        public T OnStart(Action? call)
        {
            tween.Started = call;
            return tween;
        }

        public T OnUpdate(Action? call)
        {
            tween.Updated = call;
            return tween;
        }

        public T OnComplete(Action? call)
        {
            tween.Completed = call;
            return tween;
        }
    }
}
