/*
 * Reads colours from YAML, either as a list of channels or as text that is a name or hex digits.
 */
using Corvane.Engine;

namespace Corvane.Content.Yaml;

public static class YamlColors
{
    /// <summary>RRGGBB or RRGGBBAA with or without '#'; white, black or clear; or three or four numbers from 0 to 1.</summary>
    public static Color AsColor(this YamlValue value)
    {
        if (value.IsList && value.Items.Count is 3 or 4)
        {
            // Three channels make an opaque colour, with 1 as the fourth.
            var channels = value.AsFloats(value.Items.Count);
            return new Color(channels[0], channels[1], channels[2], channels.Length == 4 ? channels[3] : 1);
        }
        return value.IsScalar && TryParse(value.Text, out var color)
            ? color
            : throw value.Expected("a colour such as FFC53D");
    }

    /// <summary>
    /// Names are matched in lower case only and replaced by hex digits; other text goes to
    /// Color.TryParse unchanged. "clear" is white with no opacity, not black.
    /// </summary>
    public static bool TryParse(string text, out Color color) =>
        Color.TryParse(
            text switch
            {
                "white" => "FFFFFF",
                "black" => "000000",
                "clear" => "FFFFFF00",
                _ => text,
            },
            out color
        );
}
