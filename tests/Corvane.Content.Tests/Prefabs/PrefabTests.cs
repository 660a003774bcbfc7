/*
 * Checks the prefab language from written YAML to loaded objects: how faults are reported, how
 * formulas and names resolve, and which animation data and meshes are shared. Short cases go
 * through the Prefab helper, which turns a body into an object, while cases that need several
 * files or prefabs write them and open the built library. Sharing is tested by reference, since
 * equal copies would pass a comparison by value.
 */
using Corvane.Engine;
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;

namespace Corvane.Content.Tests.Prefabs;

public class PrefabTests : ContentTest
{
    [Theory]
    [InlineData("Imgae:", "no Component class 'Imgae'; did you mean 'Image'?")]
    [InlineData("Label: {fontSise: 3}", "did you mean 'FontSize'?")]
    [InlineData("Label: {fontSize: big}", "found 'big'")]
    [InlineData("Image: case/lost", "there is no sprite 'case/lost'")]
    [InlineData("MutiLangText: no.such.key", "there is no text 'no.such.key'")]
    [InlineData("ScrollView: {content: Lost}", "there is no node 'Lost'")]
    [InlineData("//Lost: {at: 1}", "there is no node 'Lost'")]
    [InlineData("use: lost", "there is no template 'lost'")]
    [InlineData("use: Test/One", "uses itself")]
    [InlineData("use: needy", "'text' must be given")]
    [InlineData("/A: {use: needy, text: a, colour: b}", "'colour' is no setting")]
    [InlineData("scale: $lost", "there is no constant 'lost'")]
    [InlineData("layer: Lost", "there is no layer")]
    [InlineData("parts: [{sphere: 0}]", "size or scale of zero")]
    [InlineData("states: {idle: {next: lost}}", "there is no state 'lost'")]
    [InlineData("states: {idle: {lost scale: 1}}", "there is no node 'lost'")]
    public void AFaultIsReportedAtItsLine(string line, string reason)
    {
        Write(
            "prefabs/a.yaml",
            $"templates:\n  needy: {{params: {{text: required}}}}\nprefabs:\n  Test/One:\n    {line}\n"
        );
        var error = Assert.Single(Build().Errors);
        Assert.Equal("prefabs/a.yaml:5", error.Location.ToString());
        Assert.Contains(reason, error.Reason);
    }

    /// <summary>
    /// With a = 8 and b = 3, the first formula gives 8 + 3 * 2 = 14. Parentheses around the names
    /// make the slash plain text, hence 8/3 and not a quotient. A doubled $ yields one, and a $
    /// before a digit stays as written. The mix takes 0.2 of white's 255, which is 51, or 33 in
    /// hex.
    /// </summary>
    [Theory]
    [InlineData("$a + $b * 2", "14")]
    [InlineData("-($a - $b) / 2", "-2.5")]
    [InlineData("$(a)/$(b)", "8/3")]
    [InlineData("$word-glow_$(pad(b; 2))", "gem-glow_03")]
    [InlineData("$a.png costs $$1 or $2", "8.png costs $1 or $2")]
    [InlineData("if($a > $b; $pair.y; 0)", "5")]
    [InlineData("mix(000000; white; 0.2)", "#333333FF")]
    public void FormulasAreWorkedOutAndOtherTextIsFilledIn(string written, string expected) =>
        Assert.Equal(expected, Prefab($"let: {{a: 8, b: 3, word: gem, pair: [4, 5]}}\ntag: '{written}'").Tag);

    [Fact]
    public void AReferenceMeansTheNearestNodeOfThatName()
    {
        // The repeat makes two lists, each with its own Rows beside the View that refers to it. A
        // search from the prefab's root would give both scroll views the same Rows.
        var root = Prefab("/List$n: {repeat: 2, /View: {ScrollView: {content: Rows}}, /Rows: {size: 1}}").Transform;
        Assert.All(
            root.Children,
            list => Assert.Same(list.Find("Rows"), list.GetComponentInChildren<ScrollView>()!.Content)
        );
    }

    /// <summary>
    /// A name is looked up from the file in which it is written. The variant's name: $word gives
    /// "other", the base's tag reads the theme's word, and the prefab's own /$word finds the
    /// theme's as well. The argument c given to the variant replaces its b and reaches the base as
    /// $first, so the tag is "c theme".
    /// </summary>
    [Fact]
    public void TheNearestDefinitionWinsAndArgumentsPassThroughVariants()
    {
        Write(
            "prefabs/theme/a.yaml",
            "constants: {word: theme}\ntemplates: {base: {params: {first: a}, tag: $first $word}}"
        );
        Write(
            "prefabs/other/a.yaml",
            "constants: {word: other}\ntemplates: {variant: {use: base, first: b, name: $word}}"
        );
        var root = Prefab("use: variant\nfirst: c\n/$word:");
        Assert.Equal(("other", "c theme", "theme"), (root.Name, root.Tag, root.Transform.GetChild(0).Name));
    }

    // Figures on one rig carry the same clips and often the same parts; each is kept once, whichever prefab read it.
    [Fact]
    public void PrefabsThatReadTheSameClipsAndPartsShareThem()
    {
        // The two clips differ in their middle key alone, so whatever is shared between them must
        // be shared piece by piece.
        const string wave = "states: {wave: {length: 1, arm rotation.z: [0, 30, 0]}}";
        const string other = "states: {wave: {length: 1, arm rotation.z: [0, 45, 0]}}";
        Write(
            "prefabs/test.yaml",
            "prefabs:\n"
                + $"  Test/One: {{/arm: {{parts: [{{sphere: 1}}]}}, {wave}}}\n"
                + $"  Test/Two: {{/arm: {{parts: [{{sphere: 1}}]}}, {wave}}}\n"
                + $"  Test/Other: {{/arm: {{parts: [{{sphere: 2}}]}}, {other}}}\n"
        );
        var library = BuildAndOpen();
        var (one, two, three) = (Read("One"), Read("Two"), Read("Other"));

        Assert.Same(one.Graph, two.Graph);
        Assert.NotSame(one.Graph, three.Graph);
        Assert.Same(one.Mesh, two.Mesh);
        Assert.NotSame(one.Mesh, three.Mesh);
        // Assert.Same on strings compares references: the graphs differ, yet the texts naming the
        // track are kept once.
        Assert.Same(one.Track.Property, three.Track.Property);
        Assert.Same(one.Track.Path, three.Track.Path);
        // Three keys over a length of 1 put the middle one at 0.5, where the curves read 30 and
        // 45.
        Assert.Equal((30, 45), (two.Track.Curve.Evaluate(0.5f), three.Track.Curve.Evaluate(0.5f)));

        (AnimationGraph Graph, AnimationTrack Track, Mesh Mesh) Read(string name)
        {
            // The prefab is read from the library without being instantiated, so the comparison is
            // between the loaded assets themselves.
            var prefab = library.Load<SceneObject>($"Test/{name}.prefab")!;
            var graph = prefab.GetComponent<Animator>()!.Graph!;
            var track = Assert.Single(Assert.Single(graph.States).Clip!.Tracks);
            return (graph, track, prefab.GetComponentInChildren<MeshRenderer>()!.Mesh!);
        }
    }

    [Fact]
    public void IdenticalCurvesAreOneAndOthersStayApart()
    {
        Write(
            "prefabs/test.yaml",
            "prefabs:\n  Test/One: {/arm: {}, states: {a: {arm scale.x: [1, 2]}, b: {arm scale.y: [1, 2], arm scale.z: [2, 1]}}}\n"
        );
        var library = BuildAndOpen();
        var tracks = library
            .Load<SceneObject>("Test/One.prefab")!
            .GetComponent<Animator>()!
            .States.SelectMany(state => state.Clip!.Tracks)
            .ToArray();
        // The tracks come in written order: scale.x of state a, then scale.y and scale.z of state
        // b. Sharing thus reaches across states and axes, while the same values reversed make
        // another curve.
        Assert.Same(tracks[0].Curve, tracks[1].Curve);
        Assert.NotSame(tracks[1].Curve, tracks[2].Curve);
    }
}
