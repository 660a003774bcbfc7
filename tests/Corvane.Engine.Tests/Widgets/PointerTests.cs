/*
 * Feeds simulated pointer and key input into small widget trees and checks which widget hears it.
 * CountingButton makes buttons that add to a shared click count, while Recorder logs presses,
 * drags and lifts as text, so that a test can compare their exact order. Input given directly
 * takes effect when the world steps, so a step comes before the check. Later siblings lie above
 * earlier ones, which is how a test covers a button. xUnit builds a new instance for each case, so
 * the count starts at zero.
 */
using Corvane.Engine.Input;
using Corvane.Engine.Widgets;

namespace Corvane.Engine.Tests.Widgets;

public class PointerTests : WidgetTest
{
    /// <summary>
    /// Shared by the buttons that CountingButton makes, so the count does not tell which of them
    /// was clicked.
    /// </summary>
    int clicks;

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("label above", 1)]
    [InlineData("filtered image above", 1)]
    [InlineData("lifted above a cover", 1)]
    [InlineData("faded", 1)]
    [InlineData("transparent image above", 0)]
    [InlineData("masked", 0)]
    [InlineData("locked group", 0)]
    [InlineData("passing group", 0)]
    [InlineData("scaled to nothing", 0)]
    [InlineData("input off", 0)]
    public void WhatStandsBetweenATapAndAButton(string obstacle, int expected)
    {
        // The group is smaller than its button on purpose: a tap 45 off the middle both ways hits
        // the 100-wide button but lies outside the group, where a RectMask on the group cuts it
        // off.
        var group = Add<CanvasGroup>(20, 20);
        var button = CountingButton(group);
        // The obstacle "nothing" has no case and leaves the button bare, as the baseline.
        switch (obstacle)
        {
            case "label above":
                Add<Label>().Text = "hello";
                break;
            case "filtered image above":
                // The tapped corner is about 64 from the middle, outside this mask's circle of
                // radius 50, so the tap falls through to the button.
                AddSolid<RoundedMask>();
                break;
            case "lifted above a cover":
                // The cover lies above the button and the mask would cut the tap off. A canvas
                // with its own sorting lifts the button out of both.
                Add<Image>();
                group.SceneObject.AddComponent<RectMask>();
                var canvas = button.SceneObject.AddComponent<Canvas>();
                (canvas.OverrideSorting, canvas.SortingOrder) = (true, 1);
                break;
            case "faded":
                group.Alpha = 0;
                break;
            case "transparent image above":
                // Alpha plays no part in hit testing: an invisible image still blocks, just as a
                // faded button still clicks.
                Add<Image>().Alpha = 0;
                break;
            case "masked":
                group.SceneObject.AddComponent<RectMask>();
                break;
            case "locked group":
                group.Interactable = false;
                break;
            case "passing group":
                group.BlocksRaycasts = false;
                break;
            case "scaled to nothing":
                group.Transform.LocalScale = Vector3.Zero;
                break;
            case "input off":
                Pointers.Enabled = false;
                break;
        }

        Tap(Middle + new Vector2(45, 45));

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void ADragTakesThePointerFromTheButtonInside()
    {
        var area = AddSolid<Recorder>(400, 400);
        var button = CountingButton(area);

        // A move this small stays a click, and the area hears nothing of it.
        Drag(Middle, new(6, 6));
        Assert.Equal(1, clicks);

        Drag(Middle, new(30, 0), frames: 2, release: false);
        Assert.False(button.IsPressed);
        Input.PointerUp(InputQueue.Mouse, Middle + new Vector2(30, 0));
        World.Step();
        Assert.Equal(1, clicks);
        // The button took the press, so the area hears neither "down" nor "up", just the drag.
        // Each delta is one frame's share of the 30 units.
        Assert.Equal(["begin", "drag 15,0", "drag 15,0", "end"], area.Events);
    }

    [Fact]
    public void NoClickAfterSlidingOffLosingFocusOrBeingDestroyed()
    {
        var button = CountingButton();
        // The pointer is let go 200 to the side, well off the 100-wide button.
        Drag(Middle, new(200, 0));

        Drag(Middle, Vector2.Zero, release: false);
        Input.ReleaseAll();
        World.Step();
        Assert.False(button.IsPressed);

        Drag(Middle, Vector2.Zero, release: false);
        button.SceneObject.DestroyNow();
        Input.PointerUp(InputQueue.Mouse, Middle);
        World.Step();
        // This one count covers the three endings above.
        Assert.Equal(0, clicks);
    }

    // What a press does as it ends, such as a skill button's cast, it does only for a pointer that was let go.
    [Theory]
    [InlineData("the mouse is let go", false)]
    [InlineData("its key is let go", false)]
    [InlineData("the window loses the focus", true)]
    [InlineData("input is shut off", true)]
    public void ALiftTellsLettingGoFromBeingTakenAway(string how, bool cancelled)
    {
        var button = AddSolid<Recorder>();
        button.SceneObject.AddComponent<KeyButton>().Key = Key.Q;
        if (how == "its key is let go")
            Input.KeyDown(Key.Q);
        else
            Input.PointerDown(InputQueue.Mouse, Middle);
        // The press has to arrive before it is ended, or there would be no lift to hear.
        World.Step(2);

        switch (how)
        {
            case "the mouse is let go":
                Input.PointerUp(InputQueue.Mouse, Middle);
                break;
            case "its key is let go":
                Input.KeyUp(Key.Q);
                break;
            case "the window loses the focus":
                Input.ReleaseAll();
                break;
            case "input is shut off":
                // The mouse is never let go in this case; the move below is its only further
                // input, and the press still has to end as cancelled.
                Pointers.Enabled = false;
                Input.PointerMove(InputQueue.Mouse, Middle + new Vector2(4, 0));
                break;
        }
        World.Step(2);

        // Comparing the whole list also checks that the press ends once, not twice.
        Assert.Equal([cancelled], button.Lifts);
    }

    [Fact]
    public void KeysSteerAStickWhileTheMouseClicksAndLetGoUnderAPopup()
    {
        var stick = AddSolid<Recorder>(400, 400);
        stick.SceneObject.AddComponent<KeyStick>();
        CountingButton().RectTransform.AnchoredPosition = new(300, 0);

        Input.KeyDown(Key.W);
        // The mouse clicks while W is held, and the stick's log shows no break, so the keys' press
        // and the mouse's do not disturb each other.
        Tap(Middle + new Vector2(300, 0));
        // Both key changes fall into one frame, so the stick hears a single drag from (0, 160) to
        // (160, 0), a delta of (160, -160).
        Input.KeyUp(Key.W);
        Input.KeyDown(Key.Right);
        World.Step();
        // The popup fills the canvas and puts the stick out of reach, which ends its press
        // although Right is still held.
        var popup = Add<Image>(750, 1334);
        World.Step(3);
        Assert.Equal(["down", "begin", "drag 0,160", "drag 160,-160", "up", "end"], stick.Events);
        Assert.Equal(1, clicks);

        stick.Events.Clear();
        popup.SceneObject.DestroyNow();
        World.Step();
        // Right was held throughout, so the stick starts afresh from rest without a new key press,
        // and the delta is the full 160.
        Assert.Equal(["down", "begin", "drag 160,0"], stick.Events);
    }

    [Fact]
    public void KeysHeldAsTheWorldEndsLetGoOfNothing()
    {
        // The keys come first on their objects, and so go first: what they let go of still hears it.
        var stick = Add<Image>(400, 400).SceneObject;
        stick.AddComponent<KeyStick>();
        var button = Add<Image>().SceneObject;
        ((RectTransform)button.Transform).AnchoredPosition = new(300, 0);
        button.AddComponent<KeyButton>().Key = Key.Q;
        // The lists are held here so that they can be read after the world is gone.
        var (stickHeard, buttonHeard) = (stick.AddComponent<Recorder>().Events, button.AddComponent<Recorder>().Events);
        Input.KeyDown(Key.W);
        Input.KeyDown(Key.Q);
        World.Step(2);
        Assert.Equal(["down", "begin", "drag 0,160"], stickHeard);
        Assert.Equal(["down"], buttonHeard);

        World.Dispose();

        // Both keys are still down, yet no "up" or "end" may be added: the end of the world does
        // not count as letting go.
        Assert.Equal(["down", "begin", "drag 0,160"], stickHeard);
        Assert.Equal(["down"], buttonHeard);
    }

    [Fact]
    public void OneKeyPressOpensAPanelAndTheNextClosesIt()
    {
        var (open, close) = (AddSolid<Button>(), AddSolid<Button>(750, 1334));
        close.SceneObject.SetActive(false);
        // Both buttons answer to the same key. Clicking the first shows the panel, and clicking
        // the panel hides it.
        foreach (var button in new[] { open, close })
        {
            button.SceneObject.AddComponent<KeyButton>().Key = Key.Escape;
            button.Clicked.Add(() => close.SceneObject.SetActive(button == open));
        }

        // The panel appears during this press. If the same press went on to click it, it would
        // close again at once and the next check would fail.
        Press(Key.Escape);
        Assert.True(close.IsActiveAndEnabled);
        Assert.False(Pointers.WouldReach(open.SceneObject));
        // The first button is covered now, so its key does not click it and the panel is not
        // opened again.
        Press(Key.Escape);
        Assert.False(close.IsActiveAndEnabled);
    }

    [Fact]
    public void EitherOfAButtonsTwoKeysClicksItOnceAndOthersDoNot()
    {
        var button = CountingButton();
        var keys = button.SceneObject.AddComponent<KeyButton>();
        (keys.Key, keys.Also) = (Key.Escape, Key.Space);

        // Space and Escape click once each; Enter is not one of the button's keys and adds
        // nothing.
        Press(Key.Space, Key.Enter, Key.Escape);

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AButtonCoveredInTheMiddleIsReachedAtItsEdgeAndOnceUncoveredAtItsCentre()
    {
        var button = CountingButton();
        var cover = Add<Image>(60, 60);

        var edge = Pointers.FindReachablePoint(button.SceneObject);
        Assert.NotNull(edge);
        // The cover reaches 30 from the middle on each side, so a free point has to lie farther
        // out.
        Assert.True(Vector2.Distance(edge.Value, Middle) > 30);
        Tap(edge.Value);
        Assert.Equal(1, clicks);

        // The cover is now larger than the 100-wide button, which leaves no point to find.
        cover.RectTransform.Size = new(200, 200);
        Assert.Null(Pointers.FindReachablePoint(button.SceneObject));
        // Without a frame in between: what the last search walked must not stand for the canvases now.
        cover.SceneObject.SetActive(false);
        Assert.Equal(Middle, Pointers.FindReachablePoint(button.SceneObject));
    }

    // A panel over a button, closed by its own button at the same place: a double click there closes the panel
    // and does not go on to click what it uncovered, and a click that opens the panel does not go on into it. The
    // double click's time is the player's, which runs on while the game stands still.
    [Theory]
    [InlineData("closes the panel", 0.2f, 0, 1, 0)]
    [InlineData("closes the panel", 0.2f, 30, 1, 1)]
    [InlineData("closes the panel", 0.6f, 0, 1, 1)]
    [InlineData("closes the panel as the game stands still", 0.6f, 0, 1, 1)]
    [InlineData("opens the panel", 0.2f, 0, 0, 1)]
    [InlineData("stays", 0.2f, 0, 2, 0)]
    public void TheSecondClickOfADoubleClickGoesOnlyWhereTheFirstWent(
        string firstClick,
        float secondsBetween,
        float apart,
        int panelClicks,
        int underClicks
    )
    {
        var under = CountingButton();
        // The panel comes after the button and so lies over it, and its own button shares the same
        // middle, so one spot can reach either.
        var panel = Add<Image>(750, 1334);
        var close = AddSolid<Button>(parent: panel);
        var closed = 0;
        close.Clicked.Add(() =>
        {
            closed++;
            if (firstClick.StartsWith("closes", StringComparison.Ordinal))
                panel.SceneObject.SetActive(false);
        });
        // Where the panel has already been closed, this handler hides it once more, which changes
        // nothing.
        under.Clicked.Add(() => panel.SceneObject.SetActive(firstClick == "opens the panel"));
        panel.SceneObject.SetActive(firstClick != "opens the panel");
        if (firstClick.EndsWith("stands still", StringComparison.Ordinal))
            Time.Scale = 0;

        Tap(Middle);
        // At 60 frames a second 0.2 s is 12 frames, of which 10 are stepped here.
        World.Step((int)MathF.Round(secondsBetween * Time.FramesPerSecond) - 2);
        // A tap 30 away or 0.6 s later counts as a click of its own and reaches the uncovered
        // button. If the panel stays, both taps belong to its button, hence 2 and 0.
        Tap(Middle + new Vector2(apart, 0));

        Assert.Equal(panelClicks, closed);
        Assert.Equal(underClicks, clicks);
    }

    Button CountingButton(Component? parent = null)
    {
        var button = AddSolid<Button>(parent: parent);
        button.Clicked.Add(() => clicks++);
        return button;
    }

    sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Events.Add("down");

        /// <summary>Whether each pointer-up was a cancel.</summary>
        public List<bool> Lifts { get; } = [];

        public void OnPointerUp(PointerEvent pointer)
        {
            // A cancelled lift is logged as "up" like any other; Lifts tells the two apart.
            Events.Add("up");
            Lifts.Add(pointer.IsCancelled);
        }

        public void OnBeginDrag(PointerEvent pointer) => Events.Add("begin");

        /// <summary>
        /// The delta is the movement since the last drag event, not since the press, so a steady
        /// drag repeats the same text.
        /// </summary>
        public void OnDrag(PointerEvent pointer) => Events.Add($"drag {pointer.Delta.X},{pointer.Delta.Y}");

        public void OnEndDrag(PointerEvent pointer) => Events.Add("end");
    }
}
