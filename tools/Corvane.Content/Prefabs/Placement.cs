/*
 * Turns the placement keys of a prefab node into the fields of a Transform or RectTransform draft.
 * While the tree is being built, Set stores each value unparsed in the node's settings, after
 * Mirror has flipped it for the left one of a pair. Later AddTransform parses those settings and
 * puts the transform at index 0 of the node's components. That second step has to go from parents
 * to children, because a node can inherit its need for a rectangle from its parent's first
 * component.
 */
using Corvane.Content.Pipeline;
using Corvane.Content.Yaml;
using Corvane.Engine;
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;

namespace Corvane.Content.Prefabs;

/// <summary>Turns a node's shorthand for where it is into the fields of its transform.</summary>
internal static class Placement
{
    /// <summary>
    /// Any one of these on a node is enough to give it a RectTransform; "at", "turn" and "scale" go
    /// with either kind of transform.
    /// </summary>
    private static readonly string[] RectKeys = ["anchor", "pivot", "size", "fill"];

    public static readonly string[] Keys = ["at", "turn", "scale", .. RectKeys];

    // As (least x, least y, greatest x, greatest y) within the parent.
    private static readonly Dictionary<string, Vector4> Anchors = new()
    {
        ["center"] = new(0.5f, 0.5f, 0.5f, 0.5f),
        ["top"] = new(0.5f, 1, 0.5f, 1),
        ["bottom"] = new(0.5f, 0, 0.5f, 0),
        ["left"] = new(0, 0.5f, 0, 0.5f),
        ["right"] = new(1, 0.5f, 1, 0.5f),
        ["top-left"] = new(0, 1, 0, 1),
        ["top-right"] = new(1, 1, 1, 1),
        ["bottom-left"] = new(0, 0, 0, 0),
        ["bottom-right"] = new(1, 0, 1, 0),
        ["stretch"] = new(0, 0, 1, 1),
        ["stretch-x"] = new(0, 0.5f, 1, 0.5f),
        ["stretch-y"] = new(0.5f, 0, 0.5f, 1),
        ["stretch-top"] = new(0, 1, 1, 1),
        ["stretch-bottom"] = new(0, 0, 1, 0),
        ["stretch-left"] = new(0, 0, 0, 1),
        ["stretch-right"] = new(1, 0, 1, 1),
    };

    public static void Set(PrefabNode node, string key, YamlValue value)
    {
        // The later of two ways to give a rectangle replaces the earlier.
        string[] replaced = key switch
        {
            "fill" => ["anchor", "size", "at"],
            "anchor" or "size" => ["fill"],
            _ => [],
        };
        // An "at" that comes after "fill" removes nothing: SetRectangle adds it as an offset to
        // the position that the margins give.
        foreach (var other in replaced)
            node.Settings.Remove(other);
        node.Settings[key] = value;
    }

    /// <summary>The same setting for the left one of a pair.</summary>
    public static YamlValue Mirror(string key, YamlValue value)
    {
        if (key is not ("at" or "turn"))
            return value;
        // The mirror plane is x = 0, so a turn about X stays and those about Y and Z change sign.
        // "at: [3, 2]" becomes [-3, 2, 0] and "turn: 30" becomes [0, 0, -30].
        var mirrored = key == "at" ? Padded(value, 0) * new Vector3(-1, 1, 1) : Turn(value) * new Vector3(1, -1, -1);
        return YamlValue.List([Number(mirrored.X), Number(mirrored.Y), Number(mirrored.Z)], value.Location);

        YamlValue Number(float number) => YamlValue.Scalar(number.ToString("R"), value.Location);
    }

    /// <summary>Makes the transform the node's first component. Its parent's must have been made.</summary>
    public static void AddTransform(PrefabNode node)
    {
        // A transform that the source lists as a component decides the type, ahead of what
        // IsWidget would choose.
        var written = node.Components.Find(component => component.Type.IsAssignableTo(typeof(Transform)));
        var type = written?.Type ?? (IsWidget(node) ? typeof(RectTransform) : typeof(Transform));
        var transform = new ComponentDraft(type.Name, type);
        if (node.Settings.TryGetValue("turn", out var turn))
            transform.Fields[nameof(Transform.LocalRotation)] = Maths.Euler(Turn(turn));
        if (node.Settings.TryGetValue("scale", out var scale))
            transform.Fields[nameof(Transform.LocalScale)] = Padded(scale, 1);

        // A zero position is left out of LocalPosition, but SetRectangle still gets it, since
        // margins may add to it.
        var position = node.Settings.TryGetValue("at", out var at) ? Padded(at, 0) : default;
        if (position != default)
            transform.Fields[nameof(Transform.LocalPosition)] = position;
        if (type == typeof(RectTransform))
            SetRectangle(transform, node.Settings, position.AsVector2());

        // Fields written out on the component win over the shorthand. Removing the name first
        // moves it to the end of the ordered dictionary; assigning alone would keep the derived
        // field's place.
        foreach (var (name, value) in written?.Fields ?? [])
        {
            transform.Fields.Remove(name);
            transform.Fields[name] = value;
        }
        // Remove does nothing if no transform was written. HasRectangle and the node writer both
        // read the transform at index 0.
        node.Components.Remove(written!);
        node.Components.Insert(0, transform);
    }

    /// <summary>
    /// Holds only after AddTransform has run for the node; before that, index 0 may be another
    /// component or not exist.
    /// </summary>
    public static bool HasRectangle(PrefabNode node) => node.Components[0].Type == typeof(RectTransform);

    /// <summary>
    /// The need for a rectangle comes from the node itself, from below through NeedsRectangle, or
    /// from the parent. A plain node whose grandchild has an "anchor" thus gets a RectTransform,
    /// unless a canvas or figure lies between them.
    /// </summary>
    private static bool IsWidget(PrefabNode node) =>
        NeedsRectangle(node) || !IsFigure(node) && node.Parent != null && HasRectangle(node.Parent);

    // Widgets hang in their parent's rectangle, unless they bring a canvas of their own.
    private static bool NeedsRectangle(PrefabNode node) =>
        RectKeys.Any(node.Settings.ContainsKey)
        || node.Components.Any(component => IsWidget(component.Type))
        || !IsFigure(node) && node.Children.Any(child => !Has<Canvas>(child) && NeedsRectangle(child));

    /// <summary>
    /// Parts are checked as well as the renderer, because the mesh made from them is added only
    /// after the transform.
    /// </summary>
    private static bool IsFigure(PrefabNode node) => node.Parts.Count > 0 || Has<FigureRenderer>(node);

    private static bool Has<T>(PrefabNode node) => node.Components.Any(component => component.Type == typeof(T));

    /// <summary>
    /// Goes up the base classes, so a class declared elsewhere counts if it derives from one in
    /// RectTransform's namespace.
    /// </summary>
    private static bool IsWidget(Type? type) =>
        type != null && (type.Namespace == typeof(RectTransform).Namespace || IsWidget(type.BaseType));

    private static void SetRectangle(ComponentDraft transform, Dictionary<string, YamlValue> settings, Vector2 position)
    {
        // "fill: true" gives zero margins, which differ from null: they still choose the "stretch"
        // anchors.
        var margins = settings.TryGetValue("fill", out var fill) ? Margins(fill) : (Vector4?)null;
        var anchor =
            margins != null ? Anchors["stretch"]
            : settings.TryGetValue("anchor", out var given) ? Anchor(given)
            : Anchors["center"];
        var (min, max) = (new Vector2(anchor.X, anchor.Y), new Vector2(anchor.Z, anchor.W));
        // Without a pivot, the middle of the anchors serves: (1, 0.5) for "right", (0.5, 0.5) for
        // "stretch".
        var pivot = settings.TryGetValue("pivot", out var point) ? Pivot(point) : (min + max) / 2;
        // Without a size, anchors that meet in a point give 100 by 100; anchors apart on either
        // axis give zero on both.
        var size =
            settings.TryGetValue("size", out var extent) ? extent.AsVector2()
            : min == max ? new Vector2(100)
            : default;
        if (margins is { X: var left, Y: var top, Z: var right, W: var bottom })
        {
            // Margins 10, 20, 30, 40 (left, top, right, bottom) with the pivot at the middle give
            // size (-40, -60) and position (10, 40) + (-20, -30) = (-10, 10).
            size = -new Vector2(left + right, top + bottom);
            position += new Vector2(left, bottom) + size * pivot;
        }
        transform.Fields[nameof(RectTransform.AnchorMin)] = min;
        transform.Fields[nameof(RectTransform.AnchorMax)] = max;
        transform.Fields[nameof(RectTransform.Pivot)] = pivot;
        transform.Fields[nameof(RectTransform.SizeDelta)] = size;
        transform.Fields[nameof(RectTransform.AnchoredPosition)] = position;
    }

    /// <summary>Left, top, right and bottom, from one number, [x, y] or all four.</summary>
    public static Vector4 Margins(YamlValue value) =>
        value switch
        {
            { IsScalar: true, Text: "true" } => default,
            { IsList: true, Items: [var x, var y] } => new(x.AsFloat(), y.AsFloat(), x.AsFloat(), y.AsFloat()),
            _ => value.AsVector4(),
        };

    /// <summary>
    /// A list goes through Margins, so [0.2, 0.8] repeats as (0.2, 0.8, 0.2, 0.8): least and
    /// greatest corners coincide and the anchor is a point.
    /// </summary>
    private static Vector4 Anchor(YamlValue value)
    {
        if (value.IsList)
            return Margins(value);
        return Anchors.TryGetValue(value.Text, out var anchor)
            ? anchor
            : throw value.Error($"there is no anchor '{value.Text}'{Spelling.Suggest(value.Text, Anchors.Keys)}");
    }

    /// <summary>
    /// A named pivot takes the least corner of that anchor, so "top-left" gives (0, 1).
    /// </summary>
    private static Vector2 Pivot(YamlValue value) =>
        value.TryGetNumber(out _) ? value.AsVector2() : Anchor(value).AsVector2();

    // A single angle turns a widget in its plane.
    private static Vector3 Turn(YamlValue value) =>
        value.IsScalar ? new Vector3(0, 0, value.AsFloat()) : value.AsVector3();

    /// <summary>
    /// Only a list of two numbers is padded, with 0 for a position and 1 for a scale, so that the
    /// depth stays unchanged.
    /// </summary>
    private static Vector3 Padded(YamlValue value, float z) =>
        value is { IsList: true, Items.Count: 2 } ? new Vector3(value.AsVector2(), z) : value.AsVector3();
}
