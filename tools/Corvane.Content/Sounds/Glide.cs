using Corvane.Content.Yaml;

namespace Corvane.Content.Sounds;

/// <summary>A frequency, or several that are passed at even times and at an even musical pace.</summary>
internal sealed class Glide(YamlValue value)
{
    private readonly float[] points =
        value.OneOrMany.Count > 0
            ? [.. value.OneOrMany.Select(point => Notation.Frequency(point.Text, point))]
            : throw value.Expected("a frequency, a note or a list of them");

    public static Glide? Read(YamlValue? value) => value == null ? null : new(value);

    public float At(float progress)
    {
        var place = progress * (points.Length - 1);
        var index = (int)place;
        return index >= points.Length - 1
            ? points[^1]
            : points[index] * MathF.Pow(points[index + 1] / points[index], place - index);
    }
}
