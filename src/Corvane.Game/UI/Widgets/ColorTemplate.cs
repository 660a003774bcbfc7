/*
 * Keeps a list of named colours and searches it by name or by colour. Where a name or colour
 * repeats, the first entry wins.
 */
namespace Corvane.UI;

/// <summary>Colours by name, such as "Grade3".</summary>
public sealed class ColorTemplate : Component
{
    public ColorItem[] colorList = [];

    /// <summary>White for an unknown name.</summary>
    public Color GetColor(string name) => Array.Find(colorList, item => item.tplName == name)?.color ?? Color.White;

    public List<string> GetTplList() => [.. colorList.Select(item => item.tplName)];

    /// <summary>
    /// Empty when no entry has this colour.
    /// </summary>
    public string GetTplByColor(Color color) => Array.Find(colorList, item => item.color == color)?.tplName ?? "";

    [Authored]
    public sealed class ColorItem
    {
        public string tplName = "";
        public Color color;
    }
}
