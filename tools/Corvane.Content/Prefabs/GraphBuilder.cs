/*
 * Builds an AnimationGraph from the states of one node. Build first merges each state with the
 * shared clips through Inherit, then State splits the merged body into options, transitions and
 * tracks. Each remaining key passes through Tracks, which settles the path and the sides, and
 * Lanes, which breaks the property into single numbers for CurveReader to read. Faults are thrown
 * as exceptions located at the offending entry.
 */
using Corvane.Content.Pipeline;
using Corvane.Content.Templates;
using Corvane.Content.Yaml;
using Corvane.Engine;
using Corvane.Engine.Animation;

namespace Corvane.Content.Prefabs;

/// <summary>Turns a node's <c>states</c> into its animator's graph. Each state is a clip with a few more keys.</summary>
internal sealed class GraphBuilder(PrefabNode node, Library library, ClassCatalog classes)
{
    /// <summary>
    /// State takes a key that is not listed here for a track, so a new option must be added or
    /// Lanes will reject it.
    /// </summary>
    private static readonly string[] Options =
    [
        "length",
        "loop",
        "ease",
        "speed",
        "next",
        "fade",
        "trigger",
        "when",
        "unless",
    ];
    private static readonly string[] Vectors = ["position", "rotation", "scale"];

    public AnimationGraph Build()
    {
        // The list is materialised because both the states and the triggers below go through it;
        // otherwise each body would be inherited twice.
        var states = node.States.Select(state => (Name: state.Key, Body: Inherit(state.Value))).ToList();
        return new AnimationGraph
        {
            States = [.. states.Select(state => State(state.Name, state.Body))],
            FromAnyState =
            [
                .. from state in states
                let trigger = state.Body.Find("trigger")
                where trigger != null
                select new AnimationTransition
                {
                    // A trigger leads into the state that bears it, whereas "when", "unless" and
                    // "next" lead out of it.
                    To = state.Name,
                    Parameter = trigger.Text,
                    Fade = Fade(state.Body),
                },
            ],
        };
    }

    private YamlValue Inherit(YamlValue state)
    {
        var body = new Scope(library).Inherit(Sections.Clips, state);
        // A shared clip may key bones that a figure lacks, but a track written for this very node must hit something.
        foreach (
            var track in state.Entries.Where(entry =>
                entry.Key.Contains(' ') && state.Location.File == library.Job.Name
            )
        )
            node.Resolve(track.Key.Split(' ')[0].Replace("*", "R"), track.Location);
        // Filters the merged body, so the code after this never meets a key without a usable
        // value.
        return YamlValue.Map(
            body.Entries.Where(entry => !entry.Value.IsEmpty && !TreeBuilder.IsNone(entry.Value)),
            body.Location
        );
    }

    private AnimationState State(string name, YamlValue body)
    {
        // A length of 0 must not get through, because it stretches the curves' times and a wave
        // divides by it.
        var length = body.Find("length")?.AsFloat() ?? 1;
        if (length <= 0)
            throw body["length"].Expected("a length above 0");
        var ease = body.Find("ease")?.AsEnum<CurveReader.Ease>() ?? CurveReader.Ease.Smooth;
        var tracks = body
            .Entries.Where(entry => !Options.Contains(entry.Key))
            .SelectMany(entry => Tracks(entry, length, ease));
        // DistinctBy keeps the first it meets, so the tracks are reversed before it and put back
        // in order after. "position" followed by "position.y" keeps x and z from the former and
        // takes y from the latter.
        return new AnimationState
        {
            Name = name,
            Speed = body.Find("speed")?.AsFloat() ?? 1,
            Transitions = [.. Transitions(body)],
            Clip = new AnimationClip
            {
                Name = name,
                Length = length,
                Loop = body.Find("loop")?.AsBool() ?? false,
                // The later of two tracks on one number wins, so "armL" can follow "arm*".
                Tracks = [.. tracks.Reverse().DistinctBy(track => (track.Path, track.Property)).Reverse()],
            },
        };
    }

    private IEnumerable<AnimationTransition> Transitions(YamlValue body)
    {
        // "when: {moving: walk}" goes to walk while moving is true; the same entry under "unless"
        // asks for false.
        foreach (var (option, holds) in new[] { ("when", true), ("unless", false) })
        foreach (var (parameter, target, _) in body.Find(option)?.Entries ?? [])
            yield return new()
            {
                To = StateName(target),
                Parameter = parameter,
                Value = holds,
                Fade = Fade(body),
            };
        // Carries no parameter, and comes after the conditional transitions.
        if (body.Find("next") is { } next)
            yield return new() { To = StateName(next), Fade = Fade(body) };
    }

    /// <summary>
    /// One fade serves all transitions out of a state and also the one that its trigger makes into
    /// it.
    /// </summary>
    private static float Fade(YamlValue body) => body.Find("fade")?.AsFloat() ?? 0.1f;

    /// <summary>
    /// Checks against all states of the node, so a target may be written further down.
    /// </summary>
    private string StateName(YamlValue name) =>
        node.States.ContainsKey(name.Text)
            ? name.Text
            : throw name.Error($"there is no state '{name.Text}'{Spelling.Suggest(name.Text, node.States.Keys)}");

    /// <summary>The key is "node property", or just the property for the animator's own node.</summary>
    private IEnumerable<AnimationTrack> Tracks(YamlEntry entry, float length, CurveReader.Ease ease)
    {
        // "armL rotation.x" splits into "armL" and "rotation.x". Without a space the index is -1,
        // which gives an empty path and the whole key as property.
        var split = entry.Key.LastIndexOf(' ');
        var (path, property) = (entry.Key[..Math.Max(0, split)], entry.Key[(split + 1)..]);
        string[] sides = path.Contains('*') ? ["R", "L"] : [""];
        // The left side mirrors the right across x: "arm* rotation" of 10, 20, 30 stays so for
        // armR and becomes 10, -20, -30 for armL. A key that names armL itself is taken as
        // written.
        return from side in sides
            from lane in Lanes(property, entry)
            let flips = side == "L" && lane.Property is ("position.x" or "rotation.y" or "rotation.z")
            select new AnimationTrack
            {
                // Times are fractions of the clip, so 0.5 in a clip of length 2 falls at 1.
                // "active" defaults to steps whatever the clip's ease, since it is either on or
                // off.
                Path = path.Replace("*", side),
                Property = lane.Property,
                Curve = CurveReader.Read(
                    entry.Value,
                    value => flips ? -lane.Number(value) : lane.Number(value),
                    length,
                    property == "active" ? CurveReader.Ease.Step : ease
                ),
            };
    }

    private IEnumerable<(string Property, Func<YamlValue, float> Number)> Lanes(string property, YamlEntry entry)
    {
        var names = property.Split('.');
        if (Vectors.Contains(property))
            return "xyz".Select((axis, i) => Lane($"{property}.{axis}", value => value.AsVector3()[i]));
        if (property == "active" || names is [var vector, "x" or "y" or "z"] && Vectors.Contains(vector))
            return [Lane(property, Number)];
        // What is left must be a component's member, with a capital first and a dot. A misspelt
        // option ends here too: "lop" is answered with "loop".
        if (names is not [[>= 'A' and <= 'Z', ..], _, ..])
            throw entry.Error(
                $"'{property}' is no option of a clip, nor a property{Spelling.Suggest(property, [.. Options, .. Vectors, "active"])}"
            );

        // Both calls also note facts in the job, so a change to the class reruns it.
        var member = classes.RequireMember(
            classes.Require(names[0], typeof(Component), entry.Location),
            names[1],
            entry.Location
        );
        // Puts in the member's true spelling, as RequireMember accepts any letter case, and keeps
        // deeper parts as written.
        property = string.Join('.', [names[0], member.Name, .. names[2..]]);
        // Only a key that stops at the member is split into channels; one that names a part
        // already stands for a single number.
        if (names.Length == 2 && member.Type == typeof(Color))
            return "RGBA".Select((channel, i) => Lane($"{property}.{channel}", value => value.AsColor().ToVector()[i]));
        if (names.Length == 2 && member.Type == typeof(Vector2))
            return "XY".Select((axis, i) => Lane($"{property}.{axis}", value => value.AsVector2()[i]));
        return [Lane(property, Number)];

        static (string, Func<YamlValue, float>) Lane(string name, Func<YamlValue, float> number) => (name, number);
    }

    /// <summary>
    /// Lets "true" and "false" stand for 1 and 0, so switches can be keyed like numbers.
    /// </summary>
    private static float Number(YamlValue value) =>
        bool.TryParse(value.Text, out var on) ? (on ? 1 : 0) : value.AsFloat();
}
