/*
 * Plays simulated pointers against event listeners and compares what they call back with what is
 * expected. xUnit builds a new instance for each test, so the pad and the list that Note's
 * callbacks write to start fresh. Touches land around the screen's centre, where the pad lies, and
 * an image added later lies over it.
 */
using static OrvikFramework.UI.EventTriggerListener;

namespace Corvane.Game.Tests.UI;

public sealed class ListenerTests : UITest
{
    static readonly Vector2 Centre = Screen.Size / 2;

    readonly List<string> heard = [];
    readonly SceneObject pad;

    public ListenerTests() => pad = Add<Image>().SceneObject;

    static T Add<T>()
        where T : Graphic, new()
    {
        var node = RectTransform.Create("pad", GameGlobal.UILayer.GetUILayer(0).root);
        node.Size = new(200);
        return node.SceneObject.AddComponent<T>();
    }

    VoidDelegate Note(string what) => _ => heard.Add(what);

    void Swipe(Vector2 by)
    {
        Input.PointerDown(0, Centre);
        Input.PointerMove(0, Centre + by);
        Input.PointerUp(0, Centre + by);
        World.Step();
    }

    [Fact]
    public void A_click_must_stay_within_ten_pixels_and_a_listener_out_of_use_lets_it_through()
    {
        BindClickedNoButton(pad, Note("click"));
        // The limit is exclusive: (6, 8) is exactly 10 long and gives no click, while (6, 7) below
        // is about 9.2 and does, through the cover.
        Swipe(new(6, 8));
        Assert.Empty(heard);

        var cover = Add<Image>().SceneObject;
        Get(cover).SetUseEvent(false);
        Swipe(new(6, 7));
        Assert.Equal(["click"], heard);
    }

    [Fact]
    public void Clicks_accumulate_until_a_single_binding_or_none()
    {
        BindClicked(pad, Note("a"));
        BindClicked(pad, Note("a"));
        Tap(pad);
        // A single binding replaces both earlier ones, so this tap adds one "b"; binding null then
        // clears the list and the last tap adds nothing.
        BindClicked(pad, Note("b"), single: true);
        Tap(pad);
        BindClicked(pad, null);
        Tap(pad);

        Assert.Equal(["a", "a", "b"], heard);
    }

    [Fact]
    public void A_press_is_short_or_long_even_in_a_pause()
    {
        Time.Scale = 0;
        BindLongClickEvent(pad, Note("short"), Note("long"));
        Tap(pad, heldSeconds: 0.3f);
        Tap(pad, heldSeconds: 0.6f);

        Assert.Equal(["short", "long"], heard);
    }

    [Fact]
    public void A_late_second_tap_opens_a_new_window()
    {
        BindDoubleClicked(pad, Note("double"), isButton: false);
        // The tap after 0.6 s comes too late for a double but counts as a first tap, so the one
        // 0.3 s later completes it. That pair is then used up: a tap 0.1 s on does not make a
        // second double.
        foreach (var (gap, count) in new[] { (0, 0), (0.6f, 0), (0.3f, 1), (0.1f, 1) })
        {
            StepSeconds(gap);
            Tap(pad);
            Assert.Equal(count, heard.Count);
        }
    }

    [Fact]
    public void Two_fingers_are_told_apart_by_where_they_began()
    {
        (Vector2, Vector2) moved = default;
        BindFingerEvent(pad, null, (_, left, right) => moved = (left, right), null);
        Input.PointerDown(0, Centre + new Vector2(20, 0));
        Input.PointerDown(1, Centre);
        World.Step();
        Input.PointerMove(1, Centre + new Vector2(50, 0));
        World.Step();

        // Finger 1 began further left and stays the left one even after passing finger 0. Its 50
        // to the right is reported with the sign reversed.
        Assert.Equal((new(-50, 0), Vector2.Zero), moved);
    }

    [Fact]
    public void A_scaled_button_shrinks_from_its_own_scale_and_never_comes_back_pressed()
    {
        pad.Transform.LocalScale = new(2);
        pad.AddComponent<ButtonScaler>();
        Input.PointerDown(0, Centre);
        StepSeconds(0.2f);
        Assert.Equal(new(1.9f, 1.9f, 1), pad.Transform.LocalScale);

        pad.SetActive(false);
        pad.SetActive(true);
        World.Step();
        Assert.Equal(new(2, 2, 1), pad.Transform.LocalScale);
    }

    [Fact]
    public void A_round_image_lets_touches_on_its_corners_through()
    {
        var round = Add<CircleColliderImage>();
        round.range = 50;
        var pointers = World.GetSystem<PointerDispatcher>();

        // (30, 40) is exactly 50 from the centre and still hits; (31, 40) is about 50.6 and falls
        // through to the pad.
        Assert.Same(round.SceneObject, pointers.HitTest(Centre + new Vector2(30, 40)));
        Assert.Same(pad, pointers.HitTest(Centre + new Vector2(31, 40)));
    }
}
