namespace Corvane.Engine.Particles;

/// <summary>A number drawn evenly between two others. Content writes one number, or <c>[min, max]</c>.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float At(float fraction) => Min + (Max - Min) * fraction;
}
