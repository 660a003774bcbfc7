namespace Corvane.UI;

public sealed class SimpleTipViewMediator : UIViewMediator
{
    // Each stands over the top bar, clear of the titles of dialogs, at its centre's depth from the top. The fight's is
    // the height of the bar's first row and stands in it, so that its gold and rooms stay in sight beneath; the other,
    // the panel template's own, is taller than that row and hides the purse for its moment.
    static readonly (float FontSize, Vector2 Size, float Depth) NormalLayout = (36, new(748, 86), 87);
    static readonly (float FontSize, Vector2 Size, float Depth) BattleLayout = (32, new(675, 60), 30);

    // Each toast comes in with a swell, so that a later one, even with the same line, is seen to be another.
    const float Swell = 1.12f;
    const float SwellSeconds = 0.2f;

    Label tip = null!;
    Image bg = null!;
    bool _inBattle;

    public void SetTip(string? strTip, bool inBattle)
    {
        if (inBattle != _inBattle)
        {
            _inBattle = inBattle;
            var (fontSize, size, depth) = inBattle ? BattleLayout : NormalLayout;
            (tip.FontSize, bg.RectTransform.SizeDelta) = (fontSize, size);
            bg.RectTransform.AnchoredPosition = new(0, -depth);
        }
        // The band is one line high: a tip a little too long for it is set smaller on that line, where breaking it
        // would leave its last word alone on a second line against the band's foot. Only a tip that runs past the band
        // even at the least size is broken.
        tip.Wrap = false;
        tip.Text = strTip;
        if (tip.Fit().Size.X > tip.RectTransform.Rect.Width + 0.5f)
            tip.Wrap = true;
        ComeIn();
    }

    /// <summary>How much larger than at rest the toast stands now, in its coming in.</summary>
    public float Swelling => bg.Transform.LocalScale.X;

    protected override void OnBind()
    {
        tip = Get<Label>("tip");
        bg = Get<Image>("bg");
    }

    void ComeIn()
    {
        var cloth = bg.Transform;
        cloth.KillTweens();
        cloth.LocalScale = new(Swell);
        cloth.TweenScale(1, SwellSeconds).WithEase(Ease.OutBack).Unscaled();
    }
}
