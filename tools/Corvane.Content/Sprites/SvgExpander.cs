/*
 * Expands a symbol into a new SVG tree that stands alone, together with the options that say how
 * to draw it. Expand starts ExpandSymbol, which walks the children through ExpandElement and
 * ExpandUse; these build new elements and leave the attributes to Dress, which resolves urls,
 * colours, gradients and outlines. Parsed sources are cached and shared between drawings, so the
 * walk only reads them. Definitions gather in a field while Expand runs, so one drawing must be
 * finished before the next is begun.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Corvane.Content.Pipeline;
using Corvane.Content.Templates;
using Corvane.Content.Yaml;

namespace Corvane.Content.Sprites;

/// <summary>
/// Makes a plain SVG document of one symbol: copies in what it uses from any source, and works out parameters, repeats,
/// formulas and the shorthand for gradients and outlines.
/// </summary>
internal sealed partial class SvgExpander(Library library)
{
    private const string DefaultOutlineColor = "#1E1B3A";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] Paints = ["fill", "stroke", "stop-color", "flood-color"];
    private static readonly string[] MapAttributes = ["params", "let"];
    private static readonly string[] SpriteOptions =
    [
        "viewBox",
        "size",
        "slice",
        "pivot",
        "density",
        "unit",
        "tile",
        "page",
    ];
    /// <summary>
    /// These steer the expansion or describe the sprite, so Arguments leaves them out. An id would
    /// also be repeated with each copy of its element; Define gives new ones where they are needed.
    /// </summary>
    private static readonly string[] NeverCopied =
    [
        "id",
        "href",
        "use",
        "params",
        .. SpriteOptions,
        .. Scope.ControlKeys,
    ];
    /// <summary>
    /// What may be left over on a use, besides paints and names with a hyphen, once the symbol has
    /// taken its parameters.
    /// </summary>
    private static readonly string[] UseAttributes =
    [
        "x",
        "y",
        "width",
        "height",
        "transform",
        "opacity",
        "color",
        "filter",
        "clip-path",
        "mask",
        "style",
        "outline",
    ];

    private readonly Dictionary<string, SvgSource> sources = [];
    private XElement definitions = new(Svg + "defs");
    /// <summary>
    /// Runs on from one drawing to the next, so this expander gives an id such as d7 only once.
    /// </summary>
    private int definitionCount;

    public SvgSource Source(string file) =>
        sources.TryGetValue(file, out var source) ? source : sources[file] = SvgSource.Read(library.Job, file);

    /// <summary>One scope for each time that an element is to be expanded.</summary>
    public static IEnumerable<Scope> Instances(XElement element, Scope scope)
    {
        var at = SvgSource.LocationOf(element);
        // Only the control attributes that are present go into the map, in the order of
        // ControlKeys and not in that of the element.
        var controls = Scope.ControlKeys.Where(key => element.Attribute(key) != null);
        return scope.Instances(
            YamlValue.Map(controls.Select(key => new YamlEntry(key, Attribute(element, key)!, at)), at)
        );
    }

    /// <returns>The drawing, and the symbol's options with those that it takes over from the symbol it uses.</returns>
    public (XElement Drawing, Dictionary<string, YamlValue> Options) Expand(XElement symbol, Scope scope)
    {
        // The previous element already belongs to the drawing returned before, so each drawing
        // starts with an empty one.
        definitions = new XElement(Svg + "defs");
        var options = new Dictionary<string, YamlValue>();
        var content = ExpandSymbol(symbol, scope, [], options);
        return (new XElement(Svg + "svg", definitions, content), options);
    }

    /// <summary>
    /// The text of "params" and "let" is the inside of a YAML map: "w: 8" is read as "{w: 8}". A
    /// leading bracket makes a list, and anything else is a plain scalar.
    /// </summary>
    private static YamlValue? Attribute(XElement element, string name) =>
        element.Attribute(name)?.Value switch
        {
            null => null,
            var text when MapAttributes.Contains(name) => SvgSource.Yaml($"{{{text}}}", element),
            ['[', ..] text => SvgSource.Yaml(text, element),
            _ => SvgSource.Scalar(element, name),
        };

    private static Dictionary<string, YamlValue> Arguments(XElement element, Scope scope) =>
        element
            .Attributes()
            .Where(attribute => !attribute.IsNamespaceDeclaration && !NeverCopied.Contains(attribute.Name.LocalName))
            .ToDictionary(
                attribute => attribute.Name.LocalName,
                attribute => scope.Expand(Attribute(element, attribute.Name.LocalName)!)
            );

    /// <summary>Removes the arguments that are taken; the others pass on to the symbol that this one uses.</summary>
    private XElement ExpandSymbol(
        XElement symbol,
        Scope? outer,
        Dictionary<string, YamlValue> arguments,
        Dictionary<string, YamlValue> options
    )
    {
        var at = SvgSource.LocationOf(symbol);
        var parameters = Attribute(symbol, "params");
        // A symbol drawn for itself keeps the scope it was given unless it has parameters. A used
        // symbol comes with no outer scope and starts from a new one, so it does not see the names
        // of its user. Each parameter that is given is removed from the arguments, which shows the
        // caller what was taken.
        var scope =
            parameters is null && outer != null
                ? outer
                : new Scope(library).Call(
                    parameters,
                    name => arguments.Remove(name, out var given) ? given : null,
                    at,
                    outer
                );
        // The locals go on top of the scope that already holds the parameters.
        if (outer is null && Attribute(symbol, "let") is { } locals)
            scope = scope.With(locals);
        // The user's options are added before those of the symbol it uses, and TryAdd keeps the
        // first, so the user's own size wins over the inherited one.
        foreach (var option in SpriteOptions.Where(option => symbol.Attribute(option) != null))
            options.TryAdd(option, scope.Expand(SvgSource.Scalar(symbol, option)!));

        var own = Arguments(symbol, scope);
        var group = new XElement(Svg + "g");
        if (SvgSource.Scalar(symbol, "use") is { } used)
        {
            // What the caller passes wins over the symbol's own attribute of the same name.
            var passed = own.Where(each => !arguments.ContainsKey(each.Key)).Concat(arguments).ToDictionary();
            group.Add(library.Nest(at, () => ExpandSymbol(Find(scope.Expand(used).Text, at), null, passed, options)));
            // Whatever is gone from the passed arguments was a parameter further down. With
            // use="b" tint="red", where b has a parameter tint, the tint must leave both sets, or
            // OnlyPresentation would reject it as unknown.
            foreach (var taken in own.Keys.Union(arguments.Keys).Except(passed.Keys).ToList())
            {
                own.Remove(taken);
                arguments.Remove(taken);
            }
        }
        group.Add(ExpandChildren(symbol, scope));
        return Dress(group, OnlyPresentation(own), scope);
    }

    /// <summary>
    /// Children that are "defs" or "symbol" draw nothing in place; their content is reached by id
    /// through Find.
    /// </summary>
    private List<XNode> ExpandChildren(XElement parent, Scope scope) =>
        [
            .. parent
                .Elements()
                .Where(child => child.Name.LocalName is not ("defs" or "symbol"))
                .SelectMany(child => Instances(child, scope).Select(instance => ExpandElement(child, instance))),
            .. parent.Nodes().OfType<XText>().Select(text => new XText(text)),
        ];

    private XElement ExpandElement(XElement element, Scope scope)
    {
        if (element.Name.LocalName == "use")
            return ExpandUse(element, scope);
        return Dress(
            new XElement(Svg + element.Name.LocalName, ExpandChildren(element, scope)),
            Arguments(element, scope),
            scope
        );
    }

    private XElement ExpandUse(XElement use, Scope scope)
    {
        var at = SvgSource.LocationOf(use);
        // Compares local names, so both "href" and "xlink:href" are found.
        var href =
            use.Attributes().FirstOrDefault(a => a.Name.LocalName == "href")
            ?? throw new ContentException(at, "'href' is missing");
        var target = Find(scope.Expand(YamlValue.Scalar(href.Value.TrimStart('#'), at)).Text, at);
        // These options belong to the used symbol alone. They serve to scale it below and do not
        // reach the sprite that is being drawn.
        var (arguments, options) = (Arguments(use, scope), new Dictionary<string, YamlValue>());
        var content = library.Nest(
            at,
            () =>
                target.Name.LocalName == "symbol"
                    ? ExpandSymbol(target, null, arguments, options)
                    : ExpandElement(target, scope)
        );

        // Taken only after the expansion, because a symbol may have parameters called x or width,
        // and those come first. Taking them also keeps them from being written as attributes of
        // the group.
        var (x, y, width, height) = (Take("x") ?? 0, Take("y") ?? 0, Take("width"), Take("height"));
        var placement = $"translate({x} {y})";
        if ((width ?? height) != null && SpriteOptionsReader.ViewBox(options) is { } box)
        {
            // A side that is not given follows the other one: a viewBox of 64 by 32 with only a
            // width of 32 is scaled by 0.5 both ways. The last translation acts first and moves
            // the corner of the viewBox to the origin.
            var (scaleX, scaleY) = (width / box.Width, height / box.Height);
            placement += $" scale({scaleX ?? scaleY} {scaleY ?? scaleX}) translate({-box.X} {-box.Y})";
        }
        // The placement has a group of its own, because Dress may set a "transform" from the use
        // on the outer group and would otherwise overwrite it.
        var placed = new XElement(Svg + "g", new XAttribute("transform", placement), content);
        return Dress(new XElement(Svg + "g", placed), OnlyPresentation(arguments), scope);

        float? Take(string name) => arguments.Remove(name, out var value) ? value.AsFloat() : null;
    }

    private static Dictionary<string, YamlValue> OnlyPresentation(Dictionary<string, YamlValue> attributes)
    {
        // A name that no symbol took is most likely a misspelt parameter, so it is reported
        // instead of being lost in the drawing.
        foreach (var (name, value) in attributes)
            if (!UseAttributes.Contains(name) && !Paints.Contains(name) && !name.Contains('-'))
                throw value.Error($"'{name}' is no parameter of the symbol that is used here");
        return attributes;
    }

    private XElement Find(string id, SourceLocation from) =>
        Source(
            library.FindFile(Sections.Drawings, id, from) ?? throw library.Missing(Sections.Drawings, id, from)
        ).ById[id];

    private XElement Dress(XElement element, Dictionary<string, YamlValue> attributes, Scope scope)
    {
        // Outline is no SVG attribute, so it must be gone before the rest is written. It is
        // applied last, when the element to be copied is complete.
        attributes.Remove("outline", out var outline);
        foreach (var (name, value) in attributes.Where(attribute => !attribute.Value.IsEmpty))
        {
            // Each url gets its own copy of the target, expanded in the present scope, so one
            // gradient can take different values in different places. The text "url(#glow)"
            // becomes, say, "url(#d0)".
            var text = Url()
                .Replace(value.Text, url => Define(ExpandElement(Find(url.Groups[1].Value, value.Location), scope)));
            element.SetAttributeValue(name, text);
            if (Paints.Contains(name))
                SetPaint(element, name, YamlValue.Scalar(text, value.Location), scope);
        }
        return outline is { IsEmpty: false } ? Outlined(element, outline) : element;
    }

    private string Define(XElement definition)
    {
        var id = $"d{definitionCount++}";
        definition.SetAttributeValue("id", id);
        definitions.Add(definition);
        return $"url(#{id})";
    }

    /// <summary>
    /// A paint that is neither a colour nor a gradient call, such as a url, keeps the text that
    /// Dress has written.
    /// </summary>
    private void SetPaint(XElement element, string name, YamlValue paint, Scope scope)
    {
        if (YamlColors.TryParse(paint.Text, out var color))
        {
            // Keeps '#' and six digits; the alpha goes into an attribute of its own, so "fill"
            // gets "fill-opacity" and "stop-color" gets "stop-opacity".
            element.SetAttributeValue(name, color.ToString()[..7]);
            if (color.A < 1)
                element.SetAttributeValue(name.Replace("-color", "") + "-opacity", color.A);
        }
        else if (GradientCall().Match(paint.Text) is { Success: true } call)
            element.SetAttributeValue(name, Define(Gradient(call, paint.Location, scope)));
    }

    private XElement Gradient(Match call, SourceLocation at, Scope scope)
    {
        // An SVG gradient runs from left to right by default, which suits "across"; "linear" is
        // turned to run from top to bottom.
        var gradient = call.Groups["kind"].Value switch
        {
            "radial" => new XElement(Svg + "radialGradient"),
            "across" => new XElement(Svg + "linearGradient"),
            _ => new XElement(Svg + "linearGradient", new XAttribute("x2", "0%"), new XAttribute("y2", "100%")),
        };
        var stops = call.Groups["stop"].Captures;
        for (var i = 0; i < stops.Count; i++)
        {
            // Three stops lie at 0, 50 and 100 percent. The Max keeps a single stop at 0 instead
            // of dividing by zero.
            var stop = new XElement(
                Svg + "stop",
                new XAttribute("offset", $"{100f * i / Math.Max(1, stops.Count - 1)}%")
            );
            var color = scope.Expand(YamlValue.Scalar(stops[i].Value.Trim(), at)).AsColor();
            SetPaint(stop, "stop-color", YamlValue.Scalar(color.ToString(), at), scope);
            gradient.Add(stop);
        }
        return gradient;
    }

    /// <summary>Puts a copy with a thick stroke behind the element, which outlines its whole silhouette.</summary>
    private static XElement Outlined(XElement element, YamlValue outline)
    {
        var words = outline
            .Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => YamlValue.Scalar(word, outline.Location))
            .ToList();
        var (width, color) = (
            words[0].AsFloat(),
            words.Count > 1 ? words[1].AsColor().ToString()[..7] : DefaultOutlineColor
        );
        var behind = new XElement(element);
        // All widths are worked out before any is changed, since a shape may inherit its stroke
        // from a group that the loop overwrites.
        var inherited = behind.DescendantsAndSelf().ToDictionary(shape => shape, OwnStroke);
        foreach (var (shape, stroke) in inherited)
        {
            // A stroke lies half inside its edge, hence twice the width. With a stroke of 2 and an
            // outline of 3 it becomes 8, which reaches 4 beyond the edge where the shape itself
            // reaches 1, and so 3 show.
            shape.SetAttributeValue("stroke-width", stroke + 2 * width);
            shape.SetAttributeValue("stroke", color);
            shape.SetAttributeValue("stroke-opacity", null);
            shape.SetAttributeValue("stroke-linejoin", "round");
            shape.SetAttributeValue("stroke-linecap", "round");
        }
        return new XElement(Svg + "g", behind, element);

        // The nearest element that has the attribute decides. A stroke without a readable width
        // counts as 1, the default in SVG.
        static float OwnStroke(XElement shape) =>
            Inherited(shape, "stroke") is null or "none" ? 0
            : float.TryParse(Inherited(shape, "stroke-width"), out var width) ? width
            : 1;

        static string? Inherited(XElement shape, string name) =>
            shape.AncestorsAndSelf().Attributes(name).FirstOrDefault()?.Value;
    }

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Url();

    // The stops are split at the semicolons that are outside any brackets.
    [GeneratedRegex(
        @"^(?<kind>linear|across|radial)\((?:(?<stop>(?>[^;,()]|(?<in>\()|(?<-in>\))|(?(in)[;,]|(?!)))+)[;,]?)+\)$"
    )]
    private static partial Regex GradientCall();
}
