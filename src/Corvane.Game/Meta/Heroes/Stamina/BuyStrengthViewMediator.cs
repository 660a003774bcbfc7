/*
 * Draws the panel that offers stamina for diamonds or for an advert, and decides nothing about the
 * purchase. BuyStrengthController binds the three buttons, calls ShowOffers on opening,
 * RefreshTime on each UI update, and SetAdButtonState when the count of adverts may have changed.
 * OnBind has to come before all of these.
 */
namespace Corvane.Meta.Heroes;

public sealed class BuyStrengthViewMediator : UIViewMediator
{
    static readonly Color InkOnGold = Color.FromBytes(0x5C, 0x33, 0x1A);

    Label timeDes = null!;
    Label diamondAddValue = null!;
    Label adAddValue = null!;
    Label costDiamond = null!;
    Label leftAdCount = null!;
    Label btnDes = null!;
    Image adImage = null!;
    Image ad = null!;

    public SceneObject DiamondBtn { get; private set; } = null!;
    public SceneObject AdBtn { get; private set; } = null!;
    public SceneObject CloseBtn { get; private set; } = null!;

    /// <summary>
    /// The price comes from the controller, which checks the purse against the same parameter; the
    /// amounts gained are read here, only when this is called.
    /// </summary>
    public void ShowOffers(int cost)
    {
        costDiamond.Text = $"x{cost}";
        diamondAddValue.Text = $"+{GameGlobal.Data.GetIntParam(Param.TILI_ADD_NUM)}";
        adAddValue.Text = $"+{GameGlobal.Data.GetIntParam(Param.TILI_AD_ADD_NUM)}";
    }

    /// <summary>Null hides it.</summary>
    public void RefreshTime(string? text)
    {
        // The controller passes null while stamina is full, so the line hides and returns by
        // itself.
        timeDes.SceneObject.SetActive(text != null);
        timeDes.Text = text;
    }

    /// <summary>A grey button still answers a tap, with the reason.</summary>
    public void SetAdButtonState(int advertsLeft)
    {
        // Only the look changes: 3 left shows the lit sprites with dark ink, 0 the grey ones with
        // white.
        var canUse = advertsLeft > 0;
        leftAdCount.Text = StrUtil.GetNumStr(advertsLeft);
        UIHelper.SetAtlasImageSprite(adImage, canUse ? "case/case_btn_06" : "case/case_btn_08");
        UIHelper.SetAtlasImageSprite(ad, canUse ? "rgba32/case_btn_guangg" : "case/case_btn_guangg01");
        btnDes.Color = canUse ? InkOnGold : Color.White;
    }

    protected override void OnBind()
    {
        DiamondBtn = Get("DiamondBtn");
        AdBtn = Get("AdBtn");
        CloseBtn = Get("CloseBtn");
        timeDes = Get<Label>("timeDes");
        diamondAddValue = Get<Label>("DiamondAddValue");
        adAddValue = Get<Label>("AdAddValue");
        costDiamond = Get<Label>("CostDiamond");
        leftAdCount = Get<Label>("LeftAdCount");
        btnDes = Get<Label>("btnDes");
        adImage = Get<Image>("AdImage");
        ad = Get<Image>("ad");
    }
}
