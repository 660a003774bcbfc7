namespace Corvane.UI;

public sealed class SimpleTipViewMediator : UIViewMediator
{
    // Both stand in the top bar's first row, over the name and the level, and leave the purse beneath them in sight: a
    // price taken or a gain shows there as the toast that answers it is read.
    static readonly (float FontSize, Vector2 Size) NormalLayout = (36, new(748, 60));
    static readonly (float FontSize, Vector2 Size) BattleLayout = (32, new(675, 60));

    // Each toast comes in with a swell, so that a later one, even with the same line, is seen to be another.
    const float Swell = 1.12f;
    const float SwellSeconds = 0.2f;

    Label tip = null!;
    Image bg = null!;
    bool _inBattle;

    public void SetTip(string? strTip, bool inBattle)
    {
        tip.Text = strTip;
        ComeIn();
        if (inBattle == _inBattle)
            return;
        _inBattle = inBattle;
        (tip.FontSize, bg.RectTransform.SizeDelta) = inBattle ? BattleLayout : NormalLayout;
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
