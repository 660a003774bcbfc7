namespace Corvane.Engine.Tweening;

/// <summary>Advances the running tweens in the order in which they were made, so the newest has the last word.</summary>
internal sealed class TweenSystem : WorldSystem
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Kill(object target, bool complete)
    {
        // Tweens that a completion callback starts are not among those meant.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (Drives(tweens[i], target))
                tweens[i].Kill(complete);
        }
    }

    public bool IsTweening(object target) => tweens.Exists(tween => Drives(tween, target));

    public override void Run(FramePhase phase)
    {
        if (phase != FramePhase.Update)
            return;
        for (int i = 0, count = tweens.Count; i < count; i++)
            Advance(tweens[i]);
        tweens.RemoveAll(static tween => !tween.IsActive || tween.IsInSequence);
    }

    private static bool Drives(Tween tween, object target) =>
        tween.IsActive && !tween.IsInSequence && target.Equals(tween.Target);

    private static void Advance(Tween tween)
    {
        var seconds = tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta;
        if (tween.Target is EngineObject { IsDestroyed: true })
            tween.Kill();
        if (tween.IsInSequence || tween.IsPaused || seconds <= 0)
            return;
        try
        {
            tween.Seek(tween.Elapsed += seconds);
        }
        catch (Exception exception)
        {
            tween.Kill();
            Log.Exception(exception);
        }
    }
}
