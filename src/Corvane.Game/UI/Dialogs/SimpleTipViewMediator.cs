namespace Corvane.UI;

public sealed class SimpleTipViewMediator : UIViewMediator
{
    static readonly (float FontSize, Vector2 Size) NormalLayout = (36, new(748, 86));
    static readonly (float FontSize, Vector2 Size) BattleLayout = (32, new(675, 60));

    Label tip = null!;
    Image bg = null!;
    bool _inBattle;
    Vector2 home;

    public void SetTip(string? strTip, bool inBattle, float? height = null)
    {
        tip.Text = strTip;
        bg.RectTransform.AnchoredPosition = height is { } y ? home with { Y = y } : home;
        if (inBattle == _inBattle)
            return;
        _inBattle = inBattle;
        (tip.FontSize, bg.RectTransform.SizeDelta) = inBattle ? BattleLayout : NormalLayout;
    }

    protected override void OnBind()
    {
        tip = Get<Label>("tip");
        bg = Get<Image>("bg");
        home = bg.RectTransform.AnchoredPosition;
    }
}
