/*
 * Gives the main screen its shop page by forwarding to ShopFront, which holds the page's state,
 * including layoutDatasDic and jumpId. The public methods implement IShopScreen directly, while
 * ShowNoDataTips and AddRow are private and reach it through the explicit implementations at the
 * end. The enums name the tab that a jump asks for and the prefab of a row.
 */
using Corvane.Meta.Shop;

namespace Corvane.Meta.MainScreen;

/// <summary>What the top bar's purses and the stamina panel ask the shop page for.</summary>
public enum EShopTabJumpId
{
    None = 0,
    coin = 1,
    diamond = 2,
}

/// <summary>The kinds of rows of the shop page, by the names of their prefabs.</summary>
public enum EShopPrefabRow
{
    /// <summary>
    /// The names count from 1 and the values from 0, so shopRowPrefab3 has the value 2; a cast from
    /// a number must allow for that.
    /// </summary>
    shopRowPrefab1 = 0,
    shopRowPrefab2 = 1,
    shopRowPrefab3 = 2,
    shopRowPrefab4 = 3,
    shopRowPrefab5 = 4,
    shopRowPrefab6 = 5,
    shopRowPrefab7 = 6,
    shopRowPrefab8 = 7,
}

// The shop page's hooks; the page itself is ShopFront.
public sealed partial class MainController : IShopScreen
{
    ShopFront shopFront => Part<ShopFront>(ShopFront.Create);

    public OrderedDictionary<int, List<ShopLayoutData>> layoutDatasDic => shopFront.layoutDatasDic;

    /// <summary>
    /// Reads and writes go straight to the page, so there is no second copy to keep in step.
    /// </summary>
    public EShopTabJumpId jumpId
    {
        get => shopFront.jumpId;
        set => shopFront.jumpId = value;
    }

    void ShopRegisterEvents() => shopFront.ShopRegisterEvents();

    void ShopOpen(bool isFirst) => shopFront.ShopOpen(isFirst);

    void ShopHandleEvent(int eventId, EventCommArg? arg) => shopFront.ShopHandleEvent(eventId, arg);

    void ShowNoDataTips(MessageID messageId) => shopFront.ShowNoDataTips(messageId);

    public void ResetJumpId() => shopFront.ResetJumpId();

    void UpdateShop() => shopFront.UpdateShop();

    void LeaveShopPart() => shopFront.LeaveShopPart();

    public void Init() => shopFront.Init();

    public void InitShopView() => shopFront.InitShopView();

    void AddRow(EShopPrefabRow kind, DBShopLayout row, List<ShopBaseData> entries, List<ShopProductData> products) =>
        shopFront.AddRow(kind, row, entries, products);

    public void SortLayOutDatasDic() => shopFront.SortLayOutDatasDic();

    public void CheckButtomRedAndNew() => shopFront.CheckButtomRedAndNew();

    public bool CheckButtomShopRedPoint() => shopFront.CheckButtomShopRedPoint();

    public void CheckButtomShopNewFlag() => shopFront.CheckButtomShopNewFlag();

    public void OnFoundationOpenUISusess(EventCommArg? arg) => shopFront.OnFoundationOpenUISusess(arg);

    /// <summary>
    /// Calls the private method and not shopFront, so calls through the interface and from inside
    /// the class take the same path.
    /// </summary>
    void IShopScreen.ShowNoDataTips(MessageID messageId) => ShowNoDataTips(messageId);

    void IShopScreen.AddRow(
        EShopPrefabRow kind,
        DBShopLayout row,
        List<ShopBaseData> entries,
        List<ShopProductData> products
    ) => AddRow(kind, row, entries, products);
}
