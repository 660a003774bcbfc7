/*
 * Keeps a number within a range and shows it by moving anchors or filling an image. A press or
 * drag becomes a share of the track, which passes through NormalizedValue and Value to
 * SetWithoutNotify and then Show. Before the slider has woken, the number is stored as given and
 * nothing is shown; OnEnable calls Show again.
 */
namespace Corvane.Engine.Widgets;

/// <summary>A value between two ends. Without <see cref="Control.Interactable"/> it is a progress bar.</summary>
public class Slider : Control, IDragHandler
{
    /// <summary>Stretched over its parent up to the value; an image with a fill method is filled instead.</summary>
    public RectTransform? Fill;

    /// <summary>Anchored along its parent at the value.</summary>
    public RectTransform? Handle;
    public FlowDirection Direction = FlowDirection.LeftToRight;
    public bool WholeNumbers;

    /// <summary>
    /// May lie outside the range or between whole numbers; the Value getter rounds and clamps it at
    /// each read.
    /// </summary>
    float value;

    /// <summary>
    /// A progress bar is not interactable, and Control would otherwise grey it.
    /// </summary>
    public Slider() => (Squash, GreyWhenDisabled) = (0, false);

    public WidgetEvent<float> ValueChanged { get; } = new();

    [Authored]
    public float MinValue
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    [Authored]
    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = 1;

    [Authored]
    public float Value
    {
        // Clamping comes last, so the ends win over rounding: with a maximum of 2.6, a stored 2.6
        // rounds to 3 and reads as 2.6.
        get => Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);
        set
        {
            // Compares values as read, so with WholeNumbers a step from 3 to 3.4 raises nothing.
            var former = Value;
            SetWithoutNotify(value);
            if (Value != former)
                ValueChanged.Invoke(Value);
        }
    }

    public float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, Value);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    public void SetWithoutNotify(float newValue)
    {
        value = float.IsNaN(newValue) ? MinValue : newValue;
        // A prefab may give the value before the range, so only a slider that is in use forgets the excess.
        if (HasWoken)
            value = Value;
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var moving = Handle != null ? Handle : Fill;
        var track = moving != null && moving.Parent is RectTransform parent ? parent : RectTransform;
        var axis = (int)Direction.Axis();
        if (!IsInteractable || track.Size.At(axis) <= 0)
            return;
        // On a 200 long track starting at -100, a pointer at 50 gives 150 / 200 = 0.75, or 0.25
        // when the direction is reversed.
        var along = (track.CanvasToLocal(pointer.Position) - track.Rect.Min).At(axis) / track.Size.At(axis);
        NormalizedValue = Direction.Sign() > 0 ? along : 1 - along;
    }

    protected override void OnEnable() => Show();

    void Show()
    {
        if (!HasWoken)
            return;
        // Reversed directions grow from the far end: a value of 0.25 puts the tip at 0.75 and the
        // fill between 0.75 and 1.
        var (origin, tip) = Direction.Sign() > 0 ? (0f, NormalizedValue) : (1f, 1 - NormalizedValue);
        if (Handle != null)
            Anchor(Handle, tip, tip);
        if (Fill == null)
            return;
        if (Fill.TryGetEnabled(out Image? image) && image.Fill != FillMethod.None)
            image.FillAmount = NormalizedValue;
        else
            Anchor(Fill, MathF.Min(origin, tip), MathF.Max(origin, tip));
    }

    void Anchor(RectTransform part, float min, float max)
    {
        part.AnchorMin = part.AnchorMin.With((int)Direction.Axis(), min);
        part.AnchorMax = part.AnchorMax.With((int)Direction.Axis(), max);
    }
}
