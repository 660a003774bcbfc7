namespace Corvane.Engine;

/// <summary>Something that a routine can yield to wait for.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>
/// What a routine yields. Waits hold no state and may be shared. A routine may also yield null for one frame, another
/// routine's steps to run them in its place, or an <see cref="IWaitable"/>.
/// </summary>
public sealed class Wait
{
    Wait(float duration, bool isRealTime) => (Duration, IsRealTime) = (duration, isRealTime);

    /// <summary>Resumes after late update: in this frame, unless it is already ending.</summary>
    public static Wait EndOfFrame { get; } = new(0, false);

    internal float Duration { get; }
    internal bool IsRealTime { get; }

    public static Wait Seconds(float seconds) => new(seconds, false);

    public static Wait RealSeconds(float seconds) => new(seconds, true);

    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    sealed class Condition(Func<bool> holds) : IWaitable
    {
        public bool IsDone => holds();
    }
}
