namespace Corvane.Meta.Shop;

/// <summary>A pack's button, with the time left of a pack that leaves the shop.</summary>
public class ShopGiftBagBtnViewMediator : MainViewMediator.SideBtnViewMediator
{
    Label cdTime = null!;
    DMallMainIcon? data;
    ShopModule.EMainIconType iconType;
    bool offShelf;

    protected override void OnBind()
    {
        base.OnBind();
        cdTime = Get<Label>("cdTime");
    }

    public void Refresh(DMallMainIcon pack)
    {
        (offShelf, data, iconType) = (false, pack, ShopModule.GetMainIconType(pack));
        cdTime.Enabled = iconType == ShopModule.EMainIconType.Duration;
    }

    /// <summary>At its end the pack leaves, once until the next refresh.</summary>
    public void UpdateCD(long seconds)
    {
        if (iconType != ShopModule.EMainIconType.Duration || data == null)
            return;
        if (seconds > 0)
        {
            cdTime.Text = GameUtils.FormatTimeLeftOrDatTip((int)seconds);
            return;
        }
        if (offShelf)
            return;
        offShelf = true;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_MainIconUnActiveNode, data.FunctionNodeId);
    }
}

/// <summary>The top-up tiers' button, whose red point says that a tier can be claimed, outside the registry.</summary>
public class TopUpBtnViewMediator : MainViewMediator.SideBtnViewMediator
{
    public void ShowRedPoint(bool show) => redPoint.SetActive(show);
}

/// <summary>The gift boxes' button: a red point while boxes are held, and a mark when the store is full.</summary>
public class GiftBoxBtnViewMediator : MainViewMediator.SideBtnViewMediator
{
    SceneObject maxSign = null!;
    Image bgIcon = null!;

    public SceneObject giftBoxButton { get; private set; } = null!;

    protected override void OnBind()
    {
        base.OnBind();
        giftBoxButton = Get("giftBoxButton");
        maxSign = Get("maxSign");
        bgIcon = Get<Image>("bg_icon");
    }

    public void ShowMaxRedPoint(bool full, bool red)
    {
        maxSign.SetActive(full);
        redPoint.SetActive(red && !full);
    }

    public void SetBgImage(Color color) => bgIcon.Color = color;
}
