namespace Corvane.Engine.Tweening;

/// <summary>Tweens and calls on one timeline. Set a tween's delay and loops before adding it.</summary>
public sealed class Sequence(object? target = null) : Tween(target)
{
    private readonly List<(float Start, Tween Tween)> members = [];
    private float lastAppendedAt;
    private float shownProgress;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppendedAt = Duration, tween);

    /// <summary>Adds a tween that starts with the last one appended.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence AppendWait(float seconds)
    {
        lastAppendedAt = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCall(Action call) => Append(new Sequence().OnComplete(call));

    public Sequence InsertCall(float time, Action call) => Insert(time, new Sequence().OnComplete(call));

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Loops < 0)
            throw new ArgumentException("A tween that loops forever cannot be part of a sequence.", nameof(tween));
        tween.IsInSequence = true;
        members.Insert(members.FindLastIndex(member => member.Start <= time) + 1, (time, tween));
        Duration = MathF.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    private protected override void Show(float progress)
    {
        // Where members share a value, the one nearest the playhead must write last.
        var backwards = progress < shownProgress;
        shownProgress = progress;
        for (var i = 0; i < members.Count && IsActive; i++)
        {
            var (start, tween) = members[backwards ? members.Count - 1 - i : i];
            var time = progress * Duration - start;
            if (backwards ? tween.Elapsed > 0 : time >= -1e-5f)
                tween.Seek(tween.Elapsed = progress >= 1 ? tween.TotalDuration : time);
        }
    }

    private protected override void ReturnToStart()
    {
        shownProgress = 0;
        for (var i = members.Count - 1; i >= 0; i--)
            members[i].Tween.Rewind();
    }
}
