namespace Corvane.Engine.Tweening;

public enum LoopMode
{
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    PingPong,
}

/// <summary>
/// Something that changes over time. It runs from the moment it is made, and reads its starting value when its delay is
/// over. It ends without completing when it is killed or its target is destroyed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private int pass;
    private bool begun;
    private bool finished;

    private protected Tween(object? target)
    {
        Target = target;
        World.Current.GetSystem<TweenSystem>().Add(this);
    }

    /// <summary>What <see cref="Tweens.KillTweens"/> finds this tween by.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds that one pass takes.</summary>
    public float Duration { get; private protected set; }

    /// <summary>False once completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; set; }

    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal bool IsUnscaled { get; set; }
    internal bool IsInSequence { get; set; }
    internal float Elapsed { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }

    internal float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <param name="complete">First jumps to the end and calls the completion callback, unless it loops forever.</param>
    public void Kill(bool complete = false)
    {
        if (complete && Loops >= 0)
            Seek(TotalDuration);
        IsActive = false;
    }

    /// <summary>Shows the tween as it is this many seconds after it was made.</summary>
    internal void Seek(float time)
    {
        if (Target is EngineObject { IsDestroyed: true })
            IsActive = false;
        // Summed frame times fall just short of round durations, which would cost a frame.
        var atEnd = time >= TotalDuration - 1e-5f;
        if (!IsActive || (finished && atEnd) || (!begun && time < Delay && !atEnd))
            return;
        if (!begun)
        {
            begun = true;
            Begin();
            Started?.Invoke();
        }
        finished = atEnd;
        ShowPasses(atEnd ? Loops : MathF.Max(time - Delay, 0) / MathF.Max(Duration, 1e-6f), atEnd);
        if (IsActive)
            Updated?.Invoke();
        if (!atEnd || !IsActive)
            return;
        // A sequence may loop and so play its members again.
        IsActive = IsInSequence;
        Completed?.Invoke();
    }

    /// <summary>Readies a member of a sequence for the sequence's next pass.</summary>
    internal void Rewind()
    {
        (finished, pass) = (false, 0);
        if (begun && IsActive)
            ReturnToStart();
    }

    private protected virtual void Begin() { }

    private protected abstract void Show(float progress);

    private protected virtual void ReturnToStart() => Show(0);

    private void ShowPasses(float passes, bool atEnd)
    {
        var now = atEnd ? Math.Max(Loops - 1, 0) : (int)passes;
        if (now > pass)
        {
            Show(IsBackwards(pass) ? 0 : 1);
            if (LoopMode == LoopMode.Restart)
                ReturnToStart();
        }
        pass = now;
        Show(IsBackwards(now) ? 1 - (passes - now) : passes - now);
    }

    private bool IsBackwards(int index) => LoopMode == LoopMode.PingPong && index % 2 == 1;
}
