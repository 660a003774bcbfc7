namespace Corvane.Battle.Actions;

/// <summary>When a step runs, in seconds: written as one number for an instant, or as <c>(start, end)</c>.</summary>
/// <param name="End">Below 0, the step runs until the action ends, or an animation until its clip does.</param>
public readonly record struct StepTime(float Start, float End)
{
    public static implicit operator StepTime(float instant) => new(instant, instant);

    public static implicit operator StepTime((float Start, float End) span) => new(span.Start, span.End);
}
