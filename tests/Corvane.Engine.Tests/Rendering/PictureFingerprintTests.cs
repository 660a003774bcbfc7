/*
 * Checks how PictureFingerprint tells whether a picture equals the one before it, and if not,
 * which part changed. The scene is one orb in the world and one panel on a canvas. Each call of
 * the Repeats helper compares the current state with that of the previous call and then takes its
 * place, so tests call it once for a baseline, change something and call it again. WorldRepeats,
 * RepeatingBatches, OnlyDecorationMoved and FindChanges are read after that second call and
 * describe it.
 */
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;

namespace Corvane.Engine.Tests.Rendering;

public class PictureFingerprintTests : DrawingTest
{
    static readonly Rect Window = new(0, 0, 540, 960);

    readonly PictureFingerprint fingerprint = new();
    readonly Texture picture = new(8, 8);
    readonly SpriteRenderer shot;
    readonly Image panel;

    public PictureFingerprintTests()
    {
        shot = Add<SpriteRenderer>(new(0, 1, 0));
        shot.Shape = EffectShape.Orb;
        var root = RectTransform.Create("root");
        root.SceneObject.AddComponent<Canvas>();
        panel = RectTransform.Create("panel", root).SceneObject.AddComponent<Image>();
        panel.RectTransform.Size = new(100, 100);
        panel.Sprite = new Sprite(picture);
    }

    /// <summary>
    /// The draw list is built anew on each call, so changes to the canvas since the last one are
    /// taken in. A call whose result is dropped still matters, because it sets what the next call
    /// is compared with.
    /// </summary>
    bool Repeats(Rect? window = null) =>
        fingerprint.Repeats(
            World,
            World.GetSystem<CanvasSystem>().BuildDrawList(),
            window ?? Window,
            supersample: false
        );

    [Fact]
    public void A_value_with_padding_between_its_fields_is_refused_since_those_bytes_are_whatever_lay_there()
    {
        // A float and a bool fill five bytes, and alignment leaves bytes after them that no field
        // sets. Two equal values could differ there, and a picture that stands still would seem to
        // change.
        Assert.Throws<ArgumentException>(() => fingerprint.Add((1f, true)));
        Assert.Throws<ArgumentException>(() => fingerprint.Add((1f, Color.White)));
        Assert.Throws<ArgumentException>(() => fingerprint.Add((true, false, true)));
        Assert.Throws<ArgumentException>(() => fingerprint.Add((1f, 2, 3)));
        fingerprint.Add((1f, 2));
        fingerprint.Add(new Rect(0, 0, 1, 1));
    }

    /// <summary>
    /// The flag is the expected WorldRepeats: a change on the canvas leaves the world's part of the
    /// picture reusable, while a change to a shot, the camera or the window does not.
    /// </summary>
    [Theory]
    [InlineData("a shot moves", false)]
    [InlineData("a shot turns red", false)]
    [InlineData("the camera moves", false)]
    [InlineData("the window grows", false)]
    [InlineData("a panel moves", true)]
    [InlineData("a panel fades", true)]
    [InlineData("a panel's picture is redrawn", true)]
    [InlineData("a panel's picture is swapped for a like one", true)]
    public void A_picture_repeats_until_something_in_it_changes(string change, bool worldRepeats)
    {
        // The first call has nothing to compare with and so cannot repeat; the second sees the
        // same scene.
        Assert.False(Repeats());
        Assert.True(Repeats());
        Assert.True(fingerprint.WorldRepeats);

        Rect? window = null;
        switch (change)
        {
            case "a shot moves":
                shot.Transform.Position += new Vector3(0.01f, 0, 0);
                break;
            case "a shot turns red":
                shot.Color = new Color(1, 0, 0);
                break;
            case "the camera moves":
                Camera.Transform.Position += Vector3.UnitY;
                break;
            case "the window grows":
                window = Window with { Height = 961 };
                break;
            case "a panel moves":
                panel.RectTransform.AnchoredPosition = new(1, 0);
                break;
            case "a panel fades":
                panel.Color = panel.Color with { A = 0.5f };
                break;
            case "a panel's picture is redrawn":
                // No pixel is altered here, so the mark alone has to count as a change.
                picture.MarkChanged();
                break;
            case "a panel's picture is swapped for a like one":
                // The new texture has the same size as the old, so the fingerprint must tell
                // textures apart by more than their dimensions.
                panel.Sprite = new Sprite(new Texture(8, 8));
                break;
        }

        // This call stores the changed picture, and WorldRepeats has to be read before the next
        // call replaces it. The last call passes the same window again, since going back to the
        // default would be another change.
        Assert.False(Repeats(window), change);
        Assert.Equal(worldRepeats, fingerprint.WorldRepeats);
        Assert.True(Repeats(window), $"the picture after {change} repeats");
    }

    [Theory]
    [InlineData("nothing", 2)]
    [InlineData("the upper panel moves", 1)]
    [InlineData("the lower panel moves", 0)]
    [InlineData("a shot moves", 0)]
    public void The_canvases_batches_repeat_up_to_the_first_that_changed(string change, int repeating)
    {
        // The second image has a texture of its own, which gives the canvas two batches, the
        // panel's below and this one above.
        var upper = RectTransform.Create("upper", panel.RectTransform.Parent).SceneObject.AddComponent<Image>();
        upper.RectTransform.Size = new(50, 50);
        upper.Sprite = new Sprite(new Texture(8, 8));
        Repeats();
        Assert.Equal(0, fingerprint.RepeatingBatches);

        switch (change)
        {
            case "the upper panel moves":
                upper.RectTransform.AnchoredPosition = new(1, 0);
                break;
            case "the lower panel moves":
                panel.RectTransform.AnchoredPosition = new(1, 0);
                break;
            case "a shot moves":
                shot.Transform.Position += Vector3.UnitX;
                break;
        }

        Assert.Equal(change == "nothing", Repeats());
        // Counting stops at the first batch that differs: a change above leaves 1, a change below
        // leaves 0 even though the upper batch is the same. A moved shot gives 0 as well, with
        // both batches untouched.
        Assert.Equal(repeating, fingerprint.RepeatingBatches);
    }

    [Fact]
    public void What_a_camera_saw_is_kept_for_the_picture_that_follows()
    {
        Repeats();

        var seen = fingerprint.GatheredFor(Camera);
        Assert.NotNull(seen);
        // Six vertices are the orb's one quad; the panel belongs to the canvas and is not among
        // them.
        Assert.Equal(6, seen.Flats.Vertices.Length);
        Assert.Null(fingerprint.GatheredFor(new SceneObject("elsewhere").AddComponent<Camera>()));
    }

    [Fact]
    public void A_forgotten_picture_is_painted_again_and_its_world_with_it()
    {
        Repeats();
        // Nothing in the scene changes between the two calls, so without this line the second
        // would report a repeat.
        fingerprint.Forget();

        Assert.False(Repeats());
        Assert.False(fingerprint.WorldRepeats);
    }

    /// <summary>A sparkle that drifts as decoration, away from the panel, with a picture of its own.</summary>
    Image Sparkle()
    {
        var drift = RectTransform.Create("drift", panel.RectTransform.Parent);
        // The Decoration sits on the parent and not on the image, so the tests also depend on it
        // covering what lies below it.
        drift.SceneObject.AddComponent<Decoration>();
        var sparkle = RectTransform.Create("sparkle", drift).SceneObject.AddComponent<Image>();
        sparkle.RectTransform.Size = new(20, 20);
        sparkle.RectTransform.AnchoredPosition = new(200, 300);
        sparkle.Sprite = new Sprite(new Texture(4, 4));
        return sparkle;
    }

    [Theory]
    [InlineData("the sparkle drifts", true)]
    [InlineData("the sparkle fades", true)]
    [InlineData("the sparkle drifts and fades", true)]
    [InlineData("the sparkle drifts and fades away", true)]
    [InlineData("the sparkle shows another part of its page", false)]
    [InlineData("the sparkle drifts and the panel moves", false)]
    [InlineData("the panel moves", false)]
    public void A_picture_in_which_only_decoration_moved_is_told_apart(string change, bool onlyDecoration)
    {
        var sparkle = Sparkle();
        Repeats();
        // Each condition looks for a part of the case's name, so one name can apply several
        // changes, such as a drift together with a panel move. Rewording a case can therefore
        // alter what it does.
        if (change.Contains("drifts"))
            sparkle.RectTransform.AnchoredPosition += new Vector2(0, 5);
        if (change.Contains("fades"))
            sparkle.Color = sparkle.Color with { A = change.Contains("away") ? 0 : 0.5f };
        if (change.Contains("another part"))
            sparkle.Sprite = new Sprite(sparkle.Sprite!.Texture, new Rect(0, 0, 2, 2));
        if (change.Contains("panel moves"))
            panel.RectTransform.AnchoredPosition = new(1, 0);

        // A drift or a fade still makes the picture a new one; OnlyDecorationMoved then qualifies
        // that answer. Showing another part of the texture does not count as moving, and neither
        // does any case in which the panel moves too.
        Assert.False(Repeats(), change);
        Assert.Equal(onlyDecoration, fingerprint.OnlyDecorationMoved);
    }

    [Theory]
    [InlineData("the panel moves", false)]
    [InlineData("the panel's picture is redrawn", false)]
    [InlineData("the sparkle drifts", false)]
    [InlineData("the sparkle drifts", true)]
    [InlineData("the sparkle fades", true)]
    [InlineData("the sparkle shows another part of its page", true)]
    [InlineData("a label comes", false)]
    [InlineData("a shot moves", false)]
    public void The_area_that_changed_holds_what_moved_and_leaves_the_rest(string change, bool held)
    {
        var sparkle = Sparkle();
        // The old places are noted before the change, because the area has to cover both where a
        // thing was and where it is now.
        var (panelWas, sparkleWas) = (panel.RectTransform.CanvasRect, sparkle.RectTransform.CanvasRect);
        Repeats();
        Image? label = null;
        switch (change)
        {
            case "the panel moves":
                panel.RectTransform.AnchoredPosition = new(-30, 0);
                break;
            case "the panel's picture is redrawn":
                picture.MarkChanged();
                break;
            case "the sparkle drifts":
                sparkle.RectTransform.AnchoredPosition += new Vector2(0, 40);
                break;
            case "the sparkle fades":
                sparkle.Color = sparkle.Color with { A = 0.5f };
                break;
            case "the sparkle shows another part of its page":
                sparkle.Sprite = new Sprite(sparkle.Sprite!.Texture, new Rect(0, 0, 2, 2));
                break;
            case "a label comes":
                label = RectTransform.Create("label", panel.RectTransform.Parent).SceneObject.AddComponent<Image>();
                label.RectTransform.Size = new(50, 20);
                break;
            case "a shot moves":
                shot.Transform.Position += Vector3.UnitX;
                break;
        }
        Repeats();
        var list = World.GetSystem<CanvasSystem>().BuildDrawList();
        var changes = new AreaSet();
        // Null and an empty area mean different things here: null says that FindChanges returned
        // false and gave no area, while an empty area says that it succeeded and found nothing to
        // paint.
        Rect? area = fingerprint.FindChanges(list, held, changes) ? changes.Bounds : null;

        switch (change)
        {
            case "the panel moves":
                Assert.True(Holds(area, panelWas) && Holds(area, panel.RectTransform.CanvasRect), $"{area}");
                Assert.False(area!.Value.Overlaps(sparkleWas), $"{area} takes in the sparkle");
                break;
            // Held decoration is drawn where and as it was shown: a drift or a fade changes nothing.
            case "the sparkle drifts" or "the sparkle fades" when held:
                Assert.Equal(default(Rect), area);
                break;
            case "the sparkle drifts":
                Assert.True(Holds(area, sparkleWas) && Holds(area, sparkle.RectTransform.CanvasRect), $"{area}");
                Assert.False(area!.Value.Overlaps(panelWas), $"{area} takes in the panel");
                break;
            case "a label comes":
                Assert.True(Holds(area, label!.RectTransform.CanvasRect), $"{area}");
                Assert.False(area!.Value.Overlaps(sparkleWas), $"{area} takes in the sparkle");
                break;
            case "the panel's picture is redrawn":
                // A batch that gains triangles, or whose texture changed, is painted again where it draws.
                Assert.True(Holds(area, panelWas), $"{area}");
                Assert.False(area!.Value.Overlaps(sparkleWas), $"{area} takes in the sparkle");
                break;
            default:
                // Two cases end here: a held sparkle that shows another part of its texture, and a
                // moved shot, which changes the world below the canvas. For both FindChanges has
                // to return false.
                Assert.Null(area);
                break;
        }

        // The far corner is drawn in by 0.01, so a part that ends exactly on the area's edge
        // passes even if Contains leaves that edge out. A null area holds nothing.
        static bool Holds(Rect? area, Rect part) =>
            area is { } found && found.Contains(part.Min) && found.Contains(part.Max - new Vector2(0.01f));
    }

    [Theory]
    [InlineData("under the panel", "nothing")]
    [InlineData("half out of the panel", "what is out")]
    [InlineData("under the panel, faded", "all")]
    [InlineData("under the panel, whose picture has no opaque part", "all")]
    [InlineData("under the panel, turned", "all")]
    public void What_an_opaque_picture_hides_is_left_out_of_the_area_that_changed(string where, string changed)
    {
        // The panel's picture is opaque but for a rim of a tenth of its size.
        panel.Sprite = new Sprite(picture) { Opaque = new(0.1f, 0.1f, 0.8f, 0.8f) };
        // On a panel of 400 the opaque part is the middle 320, with a rim of 40 on each side.
        panel.RectTransform.Size = new(400, 400);
        var behind = RectTransform.Create("behind", panel.RectTransform.Parent).SceneObject.AddComponent<Image>();
        behind.RectTransform.Size = new(100, 100);
        behind.Sprite = new Sprite(new Texture(4, 4));
        // The first sibling is drawn before the panel, which puts this image underneath it.
        behind.RectTransform.SetAsFirstSibling();
        // A margin of 50 keeps this rectangle 10 inside the opaque part, so the check below does
        // not hang on its exact edge.
        var inside = Rect.FromMinMax(
            panel.RectTransform.CanvasRect.Min + new Vector2(50),
            panel.RectTransform.CanvasRect.Max - new Vector2(50)
        );
        // Moving by half the panel's width centres the image on the panel's left edge, so 50 of
        // its 100 stick out.
        if (where.Contains("half out"))
            behind.RectTransform.AnchoredPosition = new(-200, 0);
        // From here on, each change takes away a condition for hiding: full alpha, a declared
        // opaque part, or edges in line with the axes. The whole move must then be reported.
        if (where.Contains("faded"))
            panel.Color = panel.Color with { A = 0.9f };
        if (where.Contains("no opaque part"))
            panel.Sprite = new Sprite(picture);
        if (where.Contains("turned"))
            panel.RectTransform.LocalEulerAngles = new(0, 0, 10);
        Repeats();
        var behindWas = behind.RectTransform.CanvasRect;
        behind.RectTransform.AnchoredPosition += new Vector2(0, 30);
        Repeats();
        var changes = new AreaSet();
        // True is expected in all cases, so a fully hidden move gives an empty set of changes and
        // not a failure to find them.
        Assert.True(fingerprint.FindChanges(World.GetSystem<CanvasSystem>().BuildDrawList(), false, changes));

        // The image moves straight up by 30, so the old minimum and the new maximum span both
        // places, 100 by 130.
        var moved = Rect.FromMinMax(behindWas.Min, behind.RectTransform.CanvasRect.Max);
        switch (changed)
        {
            case "nothing":
                Assert.True(changes.IsEmpty, $"{changes.Bounds}");
                break;
            case "what is out":
                // The area may reach into the panel's rim, which is not opaque, but not into the
                // hidden middle.
                Assert.False(changes.Bounds.Overlaps(inside), $"{changes.Bounds} takes in what the panel hides");
                // The rectangle built here is the part of the move left of the panel, 50 wide, and
                // nothing covers it, so it must lie fully within the changes.
                Assert.True(
                    Encloses(
                        changes.Bounds,
                        moved.Intersect(
                            new Rect(moved.Min, new(panel.RectTransform.CanvasRect.X - moved.X, moved.Height))
                        )
                    ),
                    $"{changes.Bounds}"
                );
                break;
            default:
                Assert.True(Encloses(changes.Bounds, moved), $"{changes.Bounds}");
                break;
        }
    }

    /// <summary>
    /// Equal edges count as enclosed, so no slack is needed here, unlike in Holds.
    /// </summary>
    static bool Encloses(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax;
}
