/*
 * Wraps the immediate-mode Gui of GMConsoleMod in the buttons, grids and fields that pages draw
 * with. Controls are drawn anew in each pass and report input through their return value, so the
 * caller keeps the state and passes it back next time. Layout methods open a group that stays open
 * until its scope is disposed or the matching End method is called.
 */
namespace Corvane.DevConsole;

/// <summary>A button of a grid or row.</summary>
/// <param name="widthScale">How many of a grid's columns it takes; at least one.</param>
public readonly record struct GMConsoleCommand(string label, Action? onClick, float widthScale = 1);

/// <summary>The drawing vocabulary that the console's renderers and pages share.</summary>
public abstract class GMConsoleControls
{
    /// <summary>The name of the style that frames a group.</summary>
    public const string Box = "box";

    public abstract int ButtonWidth { get; }

    public int ButtonHeight => new GuiSkin(ButtonWidth).ButtonHeight;

    /// <summary>
    /// Read from the mod at each use, so GMConsoleHost.Create must have set it before anything is
    /// drawn.
    /// </summary>
    protected static ImmediateGui Gui => GMConsoleMod.Instance.Gui;

    public static GuiSize GetOptions(float width = 0, float height = 0) => new(width, height);

    /// <summary>
    /// A width of 0 stands for no fixed width, which is how a flexible button differs from one of
    /// ButtonWidth.
    /// </summary>
    public GuiSize ButtonStyle(bool flexable) => new(flexable ? 0 : ButtonWidth);

    public bool Button(string caption, Action? onClick = null, bool flexable = false)
    {
        if (!Gui.Button(caption, ButtonStyle(flexable)))
            return false;
        onClick?.Invoke();
        return true;
    }

    /// <returns>Whether any of the buttons was clicked.</returns>
    public virtual bool DrawBtnGrids(int columns, bool flexable, params GMConsoleCommand[] commands)
    {
        var clicked = false;
        using var frame = VerticalLayout(Box);
        for (var next = 0; next < commands.Length; )
        {
            using var row = HorizontalLayout();
            var taken = 0f;
            // The first command of a row is placed without a check, so one wider than the grid
            // still gets a row and the loop moves on. With 4 columns and widths 1, 2 and 2, the
            // first row takes 3; adding the third would make 5, so it opens a second row.
            do
            {
                taken += ColumnsOf(commands[next]);
                // The button must be drawn whatever was clicked before it, and |= evaluates its
                // right side even when clicked is already true.
                clicked |= Button(commands[next].label, commands[next].onClick, flexable);
            } while (++next < commands.Length && taken + ColumnsOf(commands[next]) <= columns);
        }
        return clicked;
    }

    /// <returns>The field's text.</returns>
    public string DrawBtnWithInput(bool flexable, string input, string label, params GMConsoleCommand[] additionalCmds)
    {
        using var row = HorizontalLayout(Box);
        Gui.Label(label);
        input = Gui.TextField(input);
        // Clicks here reach only the command's own action; the return value carries just the text.
        foreach (var command in additionalCmds)
            Button(command.label, command.onClick, flexable);
        return input;
    }

    /// <param name="items">Each draws its own cell.</param>
    public void DrawGrid(IEnumerable<Action> items, int col)
    {
        // The last row may be shorter. Chunk throws when col is below 1, unlike SelectionGrid,
        // which raises its count to 1.
        foreach (var cells in items.Chunk(col))
        {
            using var row = HorizontalLayout(Box);
            foreach (var drawCell in cells)
                drawCell();
        }
    }

    /// <returns>The selected index.</returns>
    public int SelectionGrid(int selected, string[] texts, int xCount, float width = 0, float height = 0)
    {
        using var grid = VerticalLayout(null, width, height);
        // Index runs before Chunk, so each text keeps its position in the whole array: with 3 per
        // row, the first cell of the second row is 3.
        foreach (var cells in texts.Index().Chunk(Math.Max(xCount, 1)))
        {
            using var row = HorizontalLayout();
            foreach (var (index, text) in cells)
            {
                if (Gui.Button(text, highlighted: index == selected))
                    selected = index;
            }
        }
        return selected;
    }

    /// <summary>
    /// A click flips the value and no click keeps it: true with a click gives false.
    /// </summary>
    public bool Toggle(string text, bool value) => value ^ Gui.Button(text, highlighted: value);

    public void Label(string text, float width = 0, float height = 0) => Gui.Label(text, GetOptions(width, height));

    public void Label(string title, string text, float width = 0, float height = 0)
    {
        using var row = TitledRow(title);
        Label(text, width, height);
    }

    public string TextField(string value) => Gui.TextField(value);

    public string TextField(string label, string value)
    {
        using var row = TitledRow(label);
        return TextField(value);
    }

    /// <summary>
    /// Text that is no int, such as an emptied field or a number out of range, gives 0 and not the
    /// earlier value.
    /// </summary>
    public int IntField(string label, int value) =>
        int.TryParse(TextField(label, value.ToString()), null, out var number) ? number : 0;

    public long LongField(string label, long value) =>
        long.TryParse(TextField(label, value.ToString()), null, out var number) ? number : 0;

    /// <summary>
    /// The result is parsed from the three decimals shown, so 1.23456 appears as 1.235 and is read
    /// back as that.
    /// </summary>
    public float FloatField(string label, float value) => NumberIn(TextField(label, value.ToString("F3")));

    public Vector3 Vector3Field(string label, Vector3 value)
    {
        using var row = TitledRow(label);
        // Arguments are evaluated from left to right, which also sets the order in which the
        // fields are drawn.
        return new(Coordinate("x:", value.X), Coordinate("y:", value.Y), Coordinate("z", value.Z));

        float Coordinate(string name, float number)
        {
            Label(name, 0.3f * ButtonWidth);
            return NumberIn(TextField(number.ToString("F3")));
        }
    }

    public GuiScope VerticalLayout(string? style = null, float width = 0, float height = 0) =>
        Gui.BeginColumn(style == Box, GetOptions(width, height));

    public GuiScope HorizontalLayout(string? style = null, float width = 0, float height = 0) =>
        Gui.BeginRow(style == Box, GetOptions(width, height));

    /// <summary>
    /// Opens a row without a scope to close it, so each call needs its EndHorizontal, after any
    /// groups opened inside it.
    /// </summary>
    public void BeginHorizontal() => Gui.BeginRow();

    public void EndHorizontal() => Gui.EndGroup();

    public void BeginVertical() => Gui.BeginColumn();

    public void EndVertical() => Gui.EndGroup();

    /// <returns>The offset after any scrolling.</returns>
    public Vector2 BeginScrollView(Vector2 offset, float width = 0, float height = 0) =>
        Gui.BeginScroll(offset, GetOptions(width, height));

    public void EndScrollView() => Gui.EndGroup();

    /// <summary>
    /// A scale below 1, such as the 0 of a default command, counts as one column.
    /// </summary>
    static float ColumnsOf(GMConsoleCommand command) => MathF.Max(1, command.widthScale);

    /// <summary>
    /// Parses by the current culture, as ToString("F3") writes, so a decimal comma survives the
    /// round trip.
    /// </summary>
    static float NumberIn(string text) => float.TryParse(text, null, out var number) ? number : 0;

    /// <summary>
    /// The row is returned still open: the caller draws its control beside the title and then
    /// disposes it.
    /// </summary>
    GuiScope TitledRow(string title)
    {
        var row = HorizontalLayout();
        Label(title, 1.5f * ButtonWidth);
        return row;
    }
}
