namespace OrvikFramework.Common;

public static class ColorExtension
{
    /// <summary>Opaque black when the text is no colour.</summary>
    public static Color HtmlStringToColor(this string htmlString) =>
        Color.TryParse(htmlString, out var color) ? color : Color.Black;
}
