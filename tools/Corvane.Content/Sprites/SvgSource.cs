/*
 * Parses an SVG file and indexes the elements below its root by id, so that drawings can be found
 * and errors can name a file and line. Read is the way in: it attaches the file name to the
 * document and then builds the index. LocationOf relies on that annotation, so it works for
 * elements of a parsed source but not for copies outside a document.
 */
using System.Xml;
using System.Xml.Linq;
using Corvane.Content.Pipeline;
using Corvane.Content.Yaml;

namespace Corvane.Content.Sprites;

/// <summary>One SVG source, with whatever has an id in it.</summary>
internal sealed class SvgSource
{
    private SvgSource(XElement root)
    {
        Root = root;
        foreach (var element in root.Descendants().Where(element => element.Attribute("id") != null))
            if (!ById.TryAdd(element.Attribute("id")!.Value, element))
                throw new ContentException(
                    LocationOf(element),
                    $"the id '{element.Attribute("id")!.Value}' is given twice"
                );
    }

    public XElement Root { get; }
    public Dictionary<string, XElement> ById { get; } = [];

    public static SvgSource Read(ContentJob job, string file)
    {
        try
        {
            var root = XDocument.Parse(job.ReadText(file), LoadOptions.SetLineInfo).Root!;
            // Must come before the constructor, which asks for a location when an id is given
            // twice.
            root.Document!.AddAnnotation(file);
            return new SvgSource(root);
        }
        catch (XmlException e)
        {
            throw new ContentException(new(file, e.LineNumber), e.Message);
        }
    }

    public static SourceLocation LocationOf(XElement element) =>
        new(element.Document!.Annotation<string>()!, ((IXmlLineInfo)element).LineNumber);

    public static YamlValue? Scalar(XElement element, string attribute) =>
        element.Attribute(attribute) is { } found ? YamlValue.Scalar(found.Value, LocationOf(element)) : null;

    /// <summary>An attribute's text as YAML, placed at the attribute's own line.</summary>
    public static YamlValue Yaml(string text, XElement element)
    {
        var at = LocationOf(element);
        // In an attribute '#' starts a colour and never a comment.
        return YamlReader.Parse(new string('\n', at.Line - 1) + text.Replace("#", ""), at.File);
    }
}
