/*
 * Forwards the main screen's calls about the paid packs' side buttons to ShopPackButtons and adds
 * no state of its own. A call from inside MainController goes to the private method, which hands
 * it to packs. A caller that holds the screen as IShopPacksScreen enters by an explicit
 * implementation, which calls the same private method, so both routes meet before they reach
 * packs. ShopPackButtons must not call one of these interface methods from its own method of the
 * same name, since the two would then call each other without end.
 */
namespace Corvane.Meta.MainScreen;

// The hooks of the paid packs' side buttons; the buttons themselves are ShopPackButtons.
public sealed partial class MainController : IShopPacksScreen
{
    /// <summary>
    /// A property, not a field: each use asks Part for the ShopPackButtons and passes
    /// ShopPackButtons.Create along.
    /// </summary>
    ShopPackButtons packs => Part<ShopPackButtons>(ShopPackButtons.Create);

    ShopProductData? monthCardData => packs.MonthCardData;

    ShopProductData? foudationData => packs.FoundationData;

    void RigistMainMonthCardBtnEvent() => packs.RigistMainMonthCardBtnEvent();

    void RigistShopGiftBagBtnEvent() => packs.RigistShopGiftBagBtnEvent();

    void RigistMainTopUpBtnEvent() => packs.RigistMainTopUpBtnEvent();

    void RigistMainGiftBoxBtnEvent() => packs.RigistMainGiftBoxBtnEvent();

    void OnMonthCardOpen() => packs.OnMonthCardOpen();

    void OnShopGiftBagOpen() => packs.OnShopGiftBagOpen();

    void OnOpenTopUpInit() => packs.OnOpenTopUpInit();

    void OnOpenGiftBoxInit() => packs.OnOpenGiftBoxInit();

    void MonthCardBtnHandleEvent(int eventId) => packs.MonthCardBtnHandleEvent(eventId);

    void ShopGiftBagHandleEvent(int eventId, EventCommArg? arg) => packs.ShopGiftBagHandleEvent(eventId, arg);

    void UpdateShopGiftBtn() => packs.UpdateShopGiftBtn();

    void RefreshMonthCardBtn() => packs.RefreshMonthCardBtn();

    void OnMonthCardBtnClicked() => packs.OnMonthCardBtnClicked();

    void RefreshShopGiftBagBtns() => packs.RefreshShopGiftBagBtns();

    void OnGiftBagBtnClicked(SceneObject button) => packs.OnGiftBagBtnClicked(button);

    void OnBannerShopMainChapterBtnClick() => packs.OnBannerShopMainChapterBtnClick();

    void OnBannerShopMainNewGiftBtnClick() => packs.OnBannerShopMainNewGiftBtnClick();

    void OnLegendBtnClick(FunctionType type) => packs.OnLegendBtnClick(type);

    void OpenShopGiftBagPanel() => packs.OpenShopGiftBagPanel();

    void OnTopUpBtnClicked() => packs.OnTopUpBtnClicked();

    void OnGiftBoxBtnClicked() => packs.OnGiftBoxBtnClicked();

    /// <summary>
    /// Goes to the static method of ShopPackButtons and not through packs, so a caller needs no
    /// MainController.
    /// </summary>
    internal static void SendGetTopUpDataPacket(bool showUI) => ShopPackButtons.SendGetTopUpDataPacket(showUI);

    void GetTopUpDataPacketBack() => packs.GetTopUpDataPacketBack();

    void RefreshTopUpRedPointBack() => packs.RefreshTopUpRedPointBack();

    void RefreshGiftBoxRed() => packs.RefreshGiftBoxRed();

    /// <summary>
    /// These are explicit because the methods they call are private, and a private method cannot
    /// implement an interface member. A change of behaviour belongs in the private method or below
    /// it; made here, it would miss the calls from inside the class.
    /// </summary>
    void IShopPacksScreen.OnMonthCardBtnClicked() => OnMonthCardBtnClicked();

    void IShopPacksScreen.OnTopUpBtnClicked() => OnTopUpBtnClicked();

    void IShopPacksScreen.GetTopUpDataPacketBack() => GetTopUpDataPacketBack();

    void IShopPacksScreen.RefreshTopUpRedPointBack() => RefreshTopUpRedPointBack();

    void IShopPacksScreen.OnGiftBoxBtnClicked() => OnGiftBoxBtnClicked();

    void IShopPacksScreen.RefreshGiftBoxRed() => RefreshGiftBoxRed();

    void IShopPacksScreen.RefreshMonthCardBtn() => RefreshMonthCardBtn();

    void IShopPacksScreen.OnMonthCardOpen() => OnMonthCardOpen();

    void IShopPacksScreen.RefreshShopGiftBagBtns() => RefreshShopGiftBagBtns();

    void IShopPacksScreen.OpenShopGiftBagPanel() => OpenShopGiftBagPanel();

    void IShopPacksScreen.OnLegendBtnClick(FunctionType type) => OnLegendBtnClick(type);

    void IShopPacksScreen.OnGiftBagBtnClicked(SceneObject button) => OnGiftBagBtnClicked(button);
}
