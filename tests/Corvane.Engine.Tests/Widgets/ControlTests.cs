/*
 * Drives toggles, a slider and a text input with simulated taps, drags and keys, and checks what
 * they report.
 */
using Corvane.Engine.Input;
using Corvane.Engine.Widgets;

namespace Corvane.Engine.Tests.Widgets;

public class ControlTests : WidgetTest
{
    [Fact]
    public void AGroupReportsOffBeforeOnAndKeepsOneOn()
    {
        var group = Add<ToggleGroup>();
        var (first, second) = (AddSolid<Toggle>(), AddSolid<Toggle>());
        (first.Group, second.Group, first.IsOn) = (group, group, true);
        List<string> reports = [];
        first.ValueChanged.Add(on => reports.Add($"first {on}"));
        second.ValueChanged.Add(on => reports.Add($"second {on}"));

        // Both toggles lie at the same place with the later one on top, so both taps reach it; the
        // other tap finds it on and leaves it on.
        Tap(Middle);
        Tap(Middle);

        Assert.Equal(["first False", "second True"], reports);
        Assert.Same(second, group.Current);
    }

    [Fact]
    public void ASliderFollowsThePointerInWholeSteps()
    {
        var slider = AddSolid<Slider>(200, 40);
        slider.Fill = Add<Image>(0, 40, slider).RectTransform;
        (slider.MaxValue, slider.WholeNumbers) = (4, true);
        List<float> values = [];
        slider.ValueChanged.Add(values.Add);

        Drag(Middle, new(300, 0), frames: 30);
        slider.Value = 1;

        // The press at the centre gives 2 of 4, the drag past the end is held at 4, and a value
        // set from code is reported too.
        Assert.Equal([2, 3, 4, 1], values);
        // A value of 1 in 4 fills 50 of the 200 units.
        Assert.Equal(new Rect(275, 647, 50, 40), slider.Fill.CanvasRect);
    }

    [Fact]
    public void ATextInputEditsWholeCharactersAndKeepsTheCaretInSight()
    {
        var input = AddSolid<TextInput>();
        input.Label = Add<Label>(parent: input);
        (input.Label.FontSize, input.CharacterLimit) = (40, 7);
        string? submitted = null;
        input.Submitted.Add(text => submitted = text);

        Input.Type("ignored");
        Tap(Middle);
        Input.Type("a😀\nb");
        // The line break was dropped, and Backspace removes the emoji's two chars as one
        // character.
        Press(Key.Left, Key.Backspace, Key.End);
        Input.Type("<b>cdefg");
        World.Step();
        // The limit leaves "ab<b>cd", seven characters with the tag counted as plain text, and the
        // label shows the last five, which end at the caret.
        Assert.Equal("<b>cd", input.Label.Text);

        Press(Key.Enter);
        Assert.Equal("ab<b>cd", submitted);
        Assert.False(Pointers.IsTyping);
    }
}
