namespace Corvane.App;

/// <summary>The value of an analytics property. All are sent as text; numbers convert by themselves.</summary>
public readonly record struct LogValue(string? Text)
{
    public static implicit operator LogValue(string? text) => new(text);

    public static implicit operator LogValue(long number) => new(number.ToString());

    public static implicit operator LogValue(float number) => new(number.ToString());
}
