/*
 * Reads numbers from recipes and refuses those out of range.
 */
using Corvane.Content.Yaml;

namespace Corvane.Content.Sounds;

internal static class RecipeFields
{
    /// <summary>
    /// Both ends are allowed. NaN fails the comparisons, so it is refused too.
    /// </summary>
    public static float Within(this YamlValue value, float least, float most) =>
        value.AsFloat() is var number && number >= least && number <= most
            ? number
            : throw value.Expected($"a number from {least} to {most}");

    public static float Number(this YamlValue map, string key, float absent, float least, float most) =>
        map.Find(key)?.Within(least, most) ?? absent;
}
