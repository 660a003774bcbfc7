/*
 * Binds the scene objects of the paid track's offer and of the level purchase, so that controllers
 * can fill them and listen to their buttons. OnBind has to run first, as the properties and fields
 * hold null until then. For the offer, RefreshData then writes one pass's texts, colours and
 * pictures, while the reward grid is left to the controller, whose cells come through CellView.
 * The level purchase only binds, and leaves all its content to its user.
 */
using System.Globalization;

namespace Corvane.Meta.Events;

/// <summary>
/// The offer of a pass's paid track: its price, the diamonds and the value it brings, and every paid reward of the
/// season summed by item. The pass panel holds one, and the main screen's offer is another.
/// </summary>
public class PassCheckActiveViewMediator : UIViewMediator
{
    const float PlateHeight = 40;

    /// <summary>
    /// Keyed by the cell's scene object, so that an object which the grid uses again for another
    /// position gets its mediator back.
    /// </summary>
    readonly Dictionary<SceneObject, PassCheckActiveItemViewMediator> cellViews = [];

    public SceneObject closeBtn { get; private set; } = null!;
    public SceneObject buyBtn { get; private set; } = null!;
    public SceneObject btnFxRoot { get; private set; } = null!;
    public RecyclingGrid rewardSV { get; private set; } = null!;
    public UiAniCurveBase Motion { get; private set; } = null!;

    SceneObject limitBtnFx = null!;
    SceneObject genenBtnFx = null!;
    Image bg = null!;
    Image buyBtnImage = null!;
    Label moneyDes = null!;
    Label moneyIconDes = null!;
    Label buyNumTxt = null!;
    Label title01 = null!;
    Label title02 = null!;
    Label desValue01 = null!;
    Label desValue02 = null!;
    Label desValue03 = null!;
    Label desValue04 = null!;
    RectTransform desbg02 = null!;

    public PassCheckActiveItemViewMediator CellView(SceneObject item)
    {
        // Created on first request only; without the lookup, each refill of a cell would build
        // another mediator for the same object.
        if (!cellViews.TryGetValue(item, out var view))
            cellViews[item] = view = CreateMediator<PassCheckActiveItemViewMediator>(item);
        return view;
    }

    /// <summary>
    /// Can be called again for another pass, since it overwrites everything it shows. It reads only
    /// what FusionInfoData has already worked out, so the pass must be refreshed before this.
    /// </summary>
    public void RefreshData(FusionInfoData pass)
    {
        limitBtnFx.SetActive(pass.IsLimitData);
        genenBtnFx.SetActive(!pass.IsLimitData);
        // Shows "0" when the server's message carried no diamonds.
        moneyDes.Text = pass.rewDiamond.ToString(CultureInfo.InvariantCulture);
        (title01.Color, title01.OutlineColor, title02.Color) = (
            pass.titleColor01,
            pass.titleOutColor01,
            pass.titleColor02
        );
        // Only the width comes from the pass, as the table's number divided by 100: 25000 there
        // gives a plate 250 wide and 40 high.
        desbg02.SizeDelta = new Vector2(pass.activeDesWight, PlateHeight);
        desValue03.Text = GameGlobal.Data.GetLan(pass.activeDesId) ?? "";
        // A multValue of 350 reads "350%+", with the sign in its own size.
        desValue01.Text = StrUtil.Format("{0}<size=46>%+</size>", pass.multValue);
        (desValue01.Color, desValue01.OutlineColor) = (pass.desValueColor01, pass.desValueOutColor01);
        // Prices are in the game's own crowns, as everywhere in the shop: no real money is ever named.
        desValue02.Text = Crowns(pass.shopValue);
        (desValue04.Color, desValue04.OutlineColor) = (pass.desValueColor04, pass.desValueOutColor04);
        (moneyDes.Color, moneyDes.OutlineColor) = (pass.desValueColor04, pass.desValueOutColor04);
        (moneyIconDes.Color, moneyIconDes.OutlineColor) = (pass.desValueColor04, pass.desValueOutColor04);
        // The price comes from the server in hundredths, so 499 shows as 4.99 and 500 as 5,
        // without padded decimals. The value above it comes from the pass table instead, divided
        // the same way.
        buyNumTxt.Text = Crowns(pass.needMoney);
        buyNumTxt.Color = pass.buyTxtColor;
        UIHelper.SetAtlasImageSprite(bg, pass.rechargeBgImg, nativeSize: true);
        UIHelper.SetAtlasImageSprite(buyBtnImage, pass.rechargeBtnImg);
    }

    /// <summary>
    /// Falls back to the bare number when the language has no price text. The invariant culture
    /// keeps the decimal point the same whatever the device's region.
    /// </summary>
    static string Crowns(float amount) =>
        StrUtil.Format(
            GameGlobal.Data.GetLan(TextId.Of("shop.price")) ?? "{0}",
            amount.ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>
    /// The names must match the objects in the view. The main screen's offer inherits this binding,
    /// so its view needs the same names too.
    /// </summary>
    protected override void OnBind()
    {
        closeBtn = Get("closeBtn");
        buyBtn = Get("buyBtn");
        // Taken from the button itself: buyBtn stays the click target while RefreshData swaps its
        // picture.
        buyBtnImage = buyBtn.GetComponent<Image>()!;
        btnFxRoot = Get("btnFxRoot");
        limitBtnFx = Get("limitBtnFx");
        genenBtnFx = Get("genenBtnFx");
        bg = Get<Image>("bg");
        moneyDes = Get<Label>("moneyDes");
        moneyIconDes = Get<Label>("moneyIconDes");
        buyNumTxt = Get<Label>("buyNumTxt");
        title01 = Get<Label>("title01");
        title02 = Get<Label>("title02");
        desValue01 = Get<Label>("desValue01");
        desValue02 = Get<Label>("desValue02");
        desValue03 = Get<Label>("desValue03");
        desValue04 = Get<Label>("desValue04");
        desbg02 = Get<RectTransform>("desbg02");
        rewardSV = Get<RecyclingGrid>("rewardSV");
        // Read from the view's own object, not from a named child. The controller runs it on
        // opening and closing, so a view without the component would fail there, not here.
        Motion = View.GetSelfComponent<UiAniCurveBase>()!;
    }
}

/// <summary>The main screen's offer of a paid track, in a panel of its own.</summary>
public sealed class MainPassCheckActiveViewMediator : PassCheckActiveViewMediator;

/// <summary>The purchase of levels: a target level, its price in diamonds, and what the levels bring.</summary>
public sealed class PassCheckBuyExpViewMediator : UIViewMediator
{
    readonly Dictionary<SceneObject, PassCheckBuyExpItemViewMediator> cellViews = [];

    public SceneObject closeBtn { get; private set; } = null!;
    public SceneObject buyBtn { get; private set; } = null!;
    public SceneObject addBtn { get; private set; } = null!;
    public SceneObject reduceBtn { get; private set; } = null!;
    public Slider addExpSlider { get; private set; } = null!;
    public Label titleTxt { get; private set; } = null!;
    public Image propImg { get; private set; } = null!;
    public Label tipDes { get; private set; } = null!;
    public Label buyDes { get; private set; } = null!;
    public Label des01 { get; private set; } = null!;
    public Label des02 { get; private set; } = null!;
    public Label des03 { get; private set; } = null!;
    public Label buyNumTxt { get; private set; } = null!;
    public RecyclingGrid rewardSV { get; private set; } = null!;
    public UiAniCurveBase Motion { get; private set; } = null!;

    /// <summary>
    /// Gives the same mediator for the same scene object, creating it on the first call.
    /// </summary>
    public PassCheckBuyExpItemViewMediator CellView(SceneObject item)
    {
        if (!cellViews.TryGetValue(item, out var view))
            cellViews[item] = view = CreateMediator<PassCheckBuyExpItemViewMediator>(item);
        return view;
    }

    protected override void OnBind()
    {
        closeBtn = Get("closeBtn");
        buyBtn = Get("buyBtn");
        addBtn = Get("addBtn");
        reduceBtn = Get("reduceBtn");
        addExpSlider = Get<Slider>("addExpSlider");
        titleTxt = Get<Label>("titleTxt");
        propImg = Get<Image>("propImg");
        tipDes = Get<Label>("tipDes");
        buyDes = Get<Label>("buyDes");
        des01 = Get<Label>("des01");
        des02 = Get<Label>("des02");
        des03 = Get<Label>("des03");
        buyNumTxt = Get<Label>("buyNumTxt");
        rewardSV = Get<RecyclingGrid>("rewardSV");
        // Also sits on the view's own object, so it is found without a name.
        Motion = View.GetSelfComponent<UiAniCurveBase>()!;
    }
}
