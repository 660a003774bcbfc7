namespace Corvane.Meta.Heroes;

/// <summary>
/// Opens and closes a talent's description popup by growing and shrinking its height, fast at first and slow at the end.
/// A popup opened low on the screen lifts the list that holds it, so that it stays in view.
/// </summary>
public sealed class TalentDesShowAnim : Widget
{
    const int Closing = 0;
    const int Opening = 1;
    const int Still = -1;
    const float LowestY = 96.65f;
    const float LiftSeconds = 0.5f;

    /// <summary>The rectangle that holds the popup; its parent is lifted.</summary>
    public RectTransform? layoutRect;
    public float speed = 0.25f;

    Transform? contTf;
    int state = Still;

    protected override void OnWake()
    {
        if (layoutRect != null)
            contTf = layoutRect.Parent;
        Transform.LocalScale = Transform.LocalScale with { Y = 0 };
        SceneObject.SetActive(true);
    }

    public void SetShowState(bool show)
    {
        state = show ? Opening : Closing;
        if (!show)
            return;
        if (contTf == null && layoutRect != null)
            contTf = layoutRect.Parent;
        var y = Transform.Position.Y;
        if (contTf != null && y < LowestY)
            contTf.TweenPosition(contTf.Position with { Y = contTf.Position.Y + LowestY - y }, LiftSeconds);
    }

    public void HideAnim()
    {
        state = Closing;
        Transform.LocalScale = Transform.LocalScale with { Y = 0 };
    }

    protected override void OnUpdate()
    {
        if (state == Still)
            return;
        var s = Transform.LocalScale.Y;
        if (state == Opening)
        {
            s += MathF.Cos(s * MathF.PI / 2) * speed;
            if (s >= 0.9f)
                s = 1;
            if (s >= 1)
                state = Still;
        }
        else
        {
            s = Math.Max(0, s - MathF.Cos((1 - s) * MathF.PI / 2) * speed);
            if (s <= 0)
                state = Still;
        }
        Transform.LocalScale = Transform.LocalScale with { Y = s };
    }
}
