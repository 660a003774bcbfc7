namespace OrvikFramework.UI;

/// <summary>Shrinks its object while it is held, and can play the button sound.</summary>
public sealed class ButtonScaler : Component, IPointerDownHandler, IPointerUpHandler
{
    const float Sharpness = 10;

    public bool isNormalSound;

    /// <summary>The scale when held, relative to the object's own. With 1 the scale is left to others.</summary>
    public float endScale = 0.95f;

    /// <summary>For how many real seconds after a press or release the scale is driven.</summary>
    public float duration = 1;

    Vector3 one;
    Vector3 endScaleValue;
    Vector3? target;
    float timer;

    bool Scales => endScale != 1;

    public void ResetScale()
    {
        if (Scales)
            Transform.LocalScale = one;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        (target, timer) = (endScaleValue, 0);
        if (isNormalSound)
            UISounds.Play(UISounds.Button);
    }

    public void OnPointerUp(PointerEvent pointer) => (target, timer) = (one, 0);

    protected override void OnWake()
    {
        one = Transform.LocalScale with { Z = 1 };
        endScaleValue = (one * endScale) with { Z = 1 };
    }

    protected override void OnEnable() => ResetScale();

    protected override void OnDisable()
    {
        // A hidden button hears no release, and must not come back pressed.
        target = null;
        ResetScale();
    }

    protected override void OnUpdate()
    {
        if (!Scales || target is not { } scale)
            return;
        timer += Time.UnscaledDelta;
        Transform.LocalScale = Maths.Lerp(Transform.LocalScale, scale, timer * Sharpness);
        if (timer >= duration)
            target = null;
    }
}
