/*
 * Holds the small pieces of the shop page: its text ids, the tab titles and the tab buttons.
 * ShopNewViewMediator creates a title or button once per tab and keeps it, so binding happens once
 * while the refresh methods supply the tab's data.
 */
namespace Corvane.Meta.Shop;

/// <summary>The texts of the shop page that have no name of their own.</summary>
public static class ShopPageTexts
{
    public const int RetryContents = 507;
    public const int AdvertsLeft = 508;
    public const int UntilGuaranteed = 510;
    public const int OfferDiamonds = 603024;
    public const int OfferCoins = 603025;
}

/// <summary>The title of a tab on the page, which holds that tab's rows in its "bg".</summary>
public sealed class ShopRowTitle : UIViewMediator
{
    public Transform bg = null!;
    public Label title = null!;
    public Image icon = null!;
    /// <summary>
    /// Kept so that a language change can look the text up again without the tab's data.
    /// </summary>
    public int titlelanid;

    protected override void OnBind()
    {
        bg = Get("bg").Transform;
        title = Get<Label>("title");
        icon = Get<Image>("icon");
    }

    public void RefreshTitle(int tabId, int textId)
    {
        titlelanid = textId;
        title.Text = GameGlobal.Data.GetLan(textId) ?? "";
        UIHelper.SetAtlasImageSpriteSync(icon, UIHelper.GetShopIconName(tabId));
    }

    /// <summary>
    /// Only the text is looked up again; the icon is chosen by tab id and stays.
    /// </summary>
    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        title.Text = GameGlobal.Data.GetLan(titlelanid) ?? "";
    }
}

/// <summary>A button of the tab strip; its object is named with its tab id.</summary>
public sealed class ShopTabBtn : UIViewMediator
{
    public Toggle toggle = null!;
    public Image fadeImage = null!;
    public SceneObject checkBox = null!;
    public Image icon = null!;
    public SceneObject redPoint = null!;
    public SceneObject newGo = null!;
    public int tabId;
    /// <summary>
    /// Null until the first Refresh; CheckMarks does nothing before then.
    /// </summary>
    public ShopTabData? data;

    static ShopModule Shop => GameGlobal.GetModule<ShopModule>();

    protected override void OnBind()
    {
        checkBox = Get("Checkmark");
        icon = Get<Image>("icon");
        toggle = View.ThisGameObject.GetComponent<Toggle>()!;
        redPoint = Get("redPoint");
        newGo = Get("new");
        fadeImage = Get<Image>("fadeImage");
        fadeImage.Color = new Color(0, 0, 0, 0);
        icon.Color = new Color(1, 1, 1, 125 / 255f);
        // Registered at binding, so the event can arrive before the button has data.
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_Shop_RedRefresh, _ => CheckMarks());
    }

    public void Refresh(ShopTabData tab)
    {
        (data, tabId) = (tab, tab.tabId);
        UIHelper.SetAtlasImageSpriteSync(icon, UIHelper.GetShopIconName(tabId));
        CheckMarks();
    }

    /// <summary>
    /// Gives the result of the last CheckMarks, without asking the module again.
    /// </summary>
    public bool ShowRedPoint() => redPoint.ActiveSelf;

    public bool ShowNewFlag() => newGo.ActiveSelf;

    void CheckMarks()
    {
        if (data == null)
            return;
        // At most one mark shows: a red tab hides its new flag, even if the module reports
        // something new.
        var red = Shop.ShowTabRedPoint(tabId);
        redPoint.SetActive(red);
        newGo.SetActive(!red && Shop.ShowTabNewFlag(tabId));
    }
}
