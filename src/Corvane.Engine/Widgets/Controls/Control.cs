namespace Corvane.Engine.Widgets;

/// <summary>A widget that the player works. It is hit through any graphic on it or below it.</summary>
public abstract class Control : Widget, IPointerDownHandler, IPointerUpHandler
{
    // A spring that gives quickly and overshoots a little on its way back.
    const float Stiffness = 900;
    const float Damping = 30;
    const float AtRest = 0.001f;

    // Wide rows squash by no more than this many pixels, and what is this large both ways is a backdrop.
    const float MostPixels = 20;
    const float BackdropSize = 500;

    public bool Interactable = true;
    public bool GreyWhenDisabled = true;

    /// <summary>How much of its size the control seems to lose while pressed. Its transform is left alone.</summary>
    public float Squash = 0.08f;

    float depth;
    float speed;

    /// <summary>Whether neither the control nor a group above it is locked.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public bool IsPressed { get; private set; }

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = IsInteractable;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    internal void Decorate(ref InheritedState state)
    {
        state.Grey |= GreyWhenDisabled && !Interactable;
        if (depth == 0)
            return;

        var box = RectTransform.CanvasRect;
        if (MathF.Min(box.Width, box.Height) >= BackdropSize)
            return;
        var loss = Vector2.Min(new(Squash * 0.7f, Squash), new Vector2(MostPixels) / box.Size);
        state.Distortion = Matrix3x2.CreateScale(Vector2.One - loss * depth, box.Center) * state.Distortion;
    }

    protected override void OnUpdate()
    {
        if (!IsPressed && MathF.Abs(depth) + MathF.Abs(speed) < AtRest)
        {
            depth = speed = 0;
            return;
        }
        speed += (((IsPressed ? 1 : 0) - depth) * Stiffness - speed * Damping) * Time.UnscaledDelta;
        depth += speed * Time.UnscaledDelta;
    }

    protected override void OnDisable() => (IsPressed, depth, speed) = (false, 0, 0);
}
