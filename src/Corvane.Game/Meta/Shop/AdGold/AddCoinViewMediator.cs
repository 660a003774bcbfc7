namespace Corvane.Meta.Shop;

/// <summary>The offer of coins for an advert: how many, how many adverts are left, and the button that plays one.</summary>
public sealed class AddCoinViewMediator : UIViewMediator
{
    public SceneObject ok { get; private set; } = null!;
    public Image imgOk { get; private set; } = null!;
    public SceneObject close { get; private set; } = null!;
    public Label tip3 { get; private set; } = null!;
    public Label iconNum { get; private set; } = null!;
    public Label btnDes { get; private set; } = null!;
    public Image ad { get; private set; } = null!;

    protected override void OnBind()
    {
        ok = Get("ok");
        imgOk = Get<Image>("ok");
        close = Get("close");
        tip3 = Get<Label>("tip3");
        iconNum = Get<Label>("iconNum");
        btnDes = Get<Label>("btnDes");
        ad = Get<Image>("ad");
    }
}
