namespace Corvane.UI;

public sealed class SimpleTipViewMediator : UIViewMediator
{
    static readonly (float FontSize, Vector2 Size) NormalLayout = (36, new(748, 86));
    static readonly (float FontSize, Vector2 Size) BattleLayout = (32, new(675, 60));

    Label tip = null!;
    Image bg = null!;
    bool _inBattle;

    public void SetTip(string? strTip, bool inBattle)
    {
        tip.Text = strTip;
        if (inBattle == _inBattle)
            return;
        _inBattle = inBattle;
        (tip.FontSize, bg.RectTransform.SizeDelta) = inBattle ? BattleLayout : NormalLayout;
    }

    protected override void OnBind()
    {
        tip = Get<Label>("tip");
        bg = Get<Image>("bg");
    }
}
