namespace Corvane.Meta.Heroes;

/// <summary>
/// Opens and closes a talent's description popup by growing and shrinking its height, fast at first and slow at the end.
/// A popup opened low on the screen lifts the list that holds it, so that it stays in view. While open it takes room of
/// its own: what lies below it on the card moves down by its open height and the card grows as much, so that it never
/// covers the talents of the next row.
/// </summary>
public sealed class TalentDesShowAnim : Widget
{
    const int Closing = 0;
    const int Opening = 1;
    const int Still = -1;
    const float LowestY = 96.65f;
    const float LiftSeconds = 0.5f;
    const float ClosedBelow = 0.001f;

    /// <summary>The rectangle that holds the popup; its parent is lifted.</summary>
    public RectTransform? layoutRect;
    public float speed = 0.2f;

    Transform? contTf;
    int state = Still;

    // The card's parts below the popup, found once, and how far they and the card's bottom are moved down now.
    RectTransform[]? below;
    float pushed;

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
            contTf.TweenLocalY(LiftedY(contTf, LowestY - y), LiftSeconds);
    }

    // Only the height is taken over to the list's own space: its sideways place belongs to its page, which may still be
    // sliding in, and a world position caught now would hold the list where the page stood.
    static float LiftedY(Transform list, float lift)
    {
        var target = list.Position with { Y = list.Position.Y + lift };
        return list.Parent != null ? list.Parent.InverseTransformPoint(target).Y : target.Y;
    }

    public void HideAnim()
    {
        state = Closing;
        Transform.LocalScale = Transform.LocalScale with { Y = 0 };
        MakeRoom(0);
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
            // Each step shrinks with the height, which so would never reach 0: a sliver counts as closed.
            s -= MathF.Cos((1 - s) * MathF.PI / 2) * speed;
            if (s < ClosedBelow)
                s = 0;
            if (s <= 0)
                state = Still;
        }
        Transform.LocalScale = Transform.LocalScale with { Y = s };
        MakeRoom(s);
    }

    /// <summary>Moves the parts below the popup, and the card's bottom, down by the popup's height at this scale.</summary>
    void MakeRoom(float scale)
    {
        if (Transform is not RectTransform popup || popup.Parent is not RectTransform card)
            return;
        below ??= Below(popup, card);
        var step = popup.Size.Y * scale - pushed;
        if (step == 0)
            return;
        pushed += step;
        foreach (var part in below)
            part.AnchoredPosition = part.AnchoredPosition with { Y = part.AnchoredPosition.Y - step };
        card.SizeDelta = card.SizeDelta with { Y = card.SizeDelta.Y + step };
        Layouts.Rebuild(card.Parent != null ? card.Parent : card);
    }

    // What hangs from the same line of the card as the popup and starts below its top edge, found from the layout's own
    // numbers so that it does not matter whether the card has been placed yet. A stretched background is left to grow.
    static RectTransform[] Below(RectTransform popup, RectTransform card)
    {
        var line = popup.AnchorMin.Y;
        var top = Top(popup);
        var parts = new List<RectTransform>();
        for (var i = 0; i < card.ChildCount; i++)
            if (
                card.GetChild(i) is RectTransform part
                && part != popup
                && part.AnchorMin.Y == line
                && part.AnchorMax.Y == line
                && Top(part) <= top + 0.5f
            )
                parts.Add(part);
        return [.. parts];

        static float Top(RectTransform part) => part.AnchoredPosition.Y + (1 - part.Pivot.Y) * part.SizeDelta.Y;
    }
}
