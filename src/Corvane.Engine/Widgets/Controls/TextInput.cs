/*
 * Edits a list of runes with a caret between them, and shows in the label the stretch that fits
 * around that caret. Focus follows selection by the PointerDispatcher, and typed text and keys
 * count only while focused. Changes to the text go through Edited, which calls MoveCaret and then
 * raises ValueChanged. MoveCaret keeps the caret in range and has ShowAroundCaret choose the
 * visible runes, after which PlaceCaret puts the caret image among them.
 */
using System.Text;
using Corvane.Engine.Input;

namespace Corvane.Engine.Widgets;

/// <summary>One line of text to type. A press gives it the keyboard; Enter, Esc or a press elsewhere takes that away.</summary>
public class TextInput : Control, ISelectHandler, IKeyboardHandler
{
    const string CaretName = "caret";
    const float CaretWidth = 3;
    const float BlinkPeriod = 1;

    /// <summary>Shows the text, or as much of it around the caret as fits.</summary>
    public Label? Label;

    /// <summary>Shown while there is no text.</summary>
    public Label? Placeholder;

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int CharacterLimit;

    /// <summary>
    /// Runes rather than chars, so that the caret cannot split a surrogate pair, and such a pair
    /// counts once towards CharacterLimit.
    /// </summary>
    readonly List<Rune> runes = [];
    int caret;
    /// <summary>
    /// Index of the first rune in the label; the text before it is scrolled out on the left.
    /// </summary>
    int firstShown;
    float lastEdit;
    float room;
    Image? caretImage;

    public TextInput() => Squash = 0;

    public WidgetEvent<string> ValueChanged { get; } = new();

    /// <summary>Raised on Enter, before <see cref="EditEnded"/>.</summary>
    public WidgetEvent<string> Submitted { get; } = new();
    public WidgetEvent<string> EditEnded { get; } = new();

    public bool IsFocused { get; private set; }

    [Authored]
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => string.Concat(runes);
        set
        {
            // Null counts as empty, and setting the same text again neither moves the caret nor
            // raises ValueChanged. CharacterLimit is not applied here.
            if (Text == (value ??= ""))
                return;
            runes.Clear();
            runes.AddRange(value.EnumerateRunes());
            caret = runes.Count;
            Edited();
        }
    }

    static PointerDispatcher Dispatcher => World.Current.GetSystem<PointerDispatcher>();

    public void Focus() => Dispatcher.Select(SceneObject);

    public void OnSelect()
    {
        // A locked input can be selected but stays without focus, so it ignores the keyboard and
        // raises no EditEnded later.
        IsFocused = IsInteractable;
        MoveCaret(runes.Count);
    }

    public void OnDeselect()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        // Focus is gone by now, so this scrolls a long text back to its beginning.
        MoveCaret(0);
        EditEnded.Invoke(Text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!IsFocused || Label == null)
            return;
        var x = Label.RectTransform.CanvasToLocal(pointer.Position).X - LeftEdge(Label);
        var place = firstShown;
        // Passes each rune whose middle lies left of the pointer. With runes 10 wide, x = 24
        // leaves 14, then 4, and stops after two; x = 27 goes past three.
        for (; place < runes.Count && x > WidthOf(place, place + 1) / 2; place++)
            x -= WidthOf(place, place + 1);
        MoveCaret(place);
    }

    public void OnText(string text)
    {
        if (!IsFocused)
            return;
        var before = runes.Count;
        foreach (var rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune) && (CharacterLimit <= 0 || runes.Count < CharacterLimit))
                runes.Insert(caret++, rune);
        if (runes.Count != before)
            Edited();
    }

    public void OnKey(Key key)
    {
        if (!IsFocused)
            return;
        switch (key)
        {
            case Key.Backspace when caret > 0:
                runes.RemoveAt(--caret);
                Edited();
                break;
            case Key.Delete when caret < runes.Count:
                runes.RemoveAt(caret);
                Edited();
                break;
            case Key.Left or Key.Right:
                MoveCaret(caret + (key == Key.Left ? -1 : 1));
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : runes.Count);
                break;
            case Key.Enter or Key.KeypadEnter:
                Submitted.Invoke(Text);
                GiveUpKeyboard();
                break;
        }
    }

    protected override void OnEnable() => MoveCaret(0);

    protected override void OnDisable()
    {
        // Cleared first, so that a deselection caused by the next call returns early from
        // OnDeselect and EditEnded is not raised.
        IsFocused = false;
        GiveUpKeyboard();
    }

    protected override void OnLateUpdate()
    {
        // Only now, so that the same press does not also work a button that is bound to the key.
        if (IsFocused && World.Current.GetSystem<InputQueue>().WasPressed(Key.Escape))
            GiveUpKeyboard();
        // The label may be resized without any edit, and the visible stretch must then be chosen
        // again.
        if (Label != null && Label.RectTransform.Size.X != room)
            ShowAroundCaret(Label);
        // Every caret move resets lastEdit, so the caret shows for half a second after it before
        // the first blink.
        if (caretImage != null)
            caretImage.Culled = !IsFocused || (Time.Real - lastEdit) % BlinkPeriod > BlinkPeriod / 2;
    }

    static float LeftEdge(Label label) =>
        label.RectTransform.Rect.X + (label.RectTransform.Size.X - label.PreferredWidth) * label.Alignment.Shares().X;

    void GiveUpKeyboard()
    {
        // Leaves the selection alone if it has already gone to something else.
        if (Dispatcher.Selected == SceneObject)
            Dispatcher.Select(null);
    }

    void Edited()
    {
        MoveCaret(IsFocused ? caret : 0);
        ValueChanged.Invoke(Text);
    }

    void MoveCaret(int place)
    {
        // Clamped even before waking, since the caret is used as an index into the runes.
        caret = Math.Clamp(place, 0, runes.Count);
        if (!HasWoken)
            return;
        lastEdit = Time.Real;
        if (Placeholder != null)
            Placeholder.Culled = runes.Count > 0;
        if (Label != null)
            ShowAroundCaret(Label);
    }

    void ShowAroundCaret(Label label)
    {
        room = label.RectTransform.Size.X;
        // Keeps the start at or before the caret, also after the text has become shorter. With
        // runes 10 wide, a room of 50 and the caret after 7 of 8, the next loop moves the start
        // from 0 to 2.
        firstShown = Math.Min(firstShown, caret);
        while (firstShown < caret && WidthOf(firstShown, caret) > room)
            firstShown++;
        // Scrolls back when the whole rest of the text fits, so that deleting at the end does not
        // leave empty room while runes are hidden on the left.
        while (firstShown > 0 && WidthOf(firstShown - 1, runes.Count) <= room)
            firstShown--;
        var end = caret;
        while (end < runes.Count && WidthOf(firstShown, end + 1) <= room)
            end++;

        (label.RichText, label.Wrap, label.ShrinkToFit) = (false, false, false);
        label.Text = string.Concat(runes[firstShown..end]);
        if (IsFocused)
            PlaceCaret(label);
    }

    void PlaceCaret(Label label)
    {
        // Made on first need, reusing a child of that name if the label has one.
        if (caretImage == null)
        {
            var existing = label.Transform.Find(CaretName);
            caretImage = (
                existing != null ? existing : RectTransform.Create(CaretName, label.Transform)
            ).SceneObject.GetOrAddComponent<Image>();
        }
        (caretImage.Color, caretImage.RaycastTarget) = (label.Color, false);
        caretImage.RectTransform.Size = new(CaretWidth, label.FontSize * 1.1f);
        caretImage.Transform.LocalPosition = new(
            LeftEdge(label) + WidthOf(firstShown, caret),
            label.RectTransform.Rect.Center.Y,
            0
        );
    }

    /// <summary>
    /// Kerning counts only between runes inside the range, while letter spacing follows each rune,
    /// the last included. Three unkerned runes of 0.5 em at size 20 with spacing 1 give 1.5 * 20 +
    /// 3 = 33. Label must be set.
    /// </summary>
    float WidthOf(int start, int end)
    {
        var glyphs = World.Current.GetSystem<GlyphAtlas>().Source;
        var ems = 0f;
        for (var i = start; i < end; i++)
            ems +=
                glyphs.Advance(runes[i].Value) + (i > start ? glyphs.Kerning(runes[i - 1].Value, runes[i].Value) : 0);
        return ems * Label!.FontSize + (end - start) * Label.LetterSpacing;
    }
}
