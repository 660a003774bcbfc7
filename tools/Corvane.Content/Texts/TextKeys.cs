using Corvane.Content.Pipeline;
using Corvane.Content.Yaml;
using Corvane.Tables;

namespace Corvane.Content.Texts;

/// <summary>How other sources name a text.</summary>
public static class TextKeys
{
    /// <summary>The id of the text that a key or number names; the text must exist. 0 is no text.</summary>
    public static int Resolve(ContentJob job, YamlValue key)
    {
        if (key.Text is "" or "0")
            return 0;
        job.Refer(SymbolOf(key.Text), key.Location);
        return TextId.Of(key.Text);
    }

    /// <summary>A fixed text is known by its number, however it was spelled.</summary>
    public static Symbol SymbolOf(string key) =>
        Symbol.Text(TextId.Of(key) is < TextId.FirstDerived and var id ? $"{id}" : key);

    public static Symbol StartUp(int id) => new("start-up text", $"{id}");
}
