namespace Corvane.Meta.Shop;

/// <summary>
/// The paid packs' buttons' steps that the main screen keeps by name. The buttons take each of them through the screen,
/// so that a replacement of the screen's step is the one that runs.
/// </summary>
public interface IShopPacksScreen : IMainScreen
{
    void OnMonthCardBtnClicked();

    void OnTopUpBtnClicked();

    void GetTopUpDataPacketBack();

    void RefreshTopUpRedPointBack();

    void OnGiftBoxBtnClicked();

    void RefreshGiftBoxRed();

    void RefreshMonthCardBtn();

    void OnMonthCardOpen();

    void RefreshShopGiftBagBtns();

    void OpenShopGiftBagPanel();

    void OnLegendBtnClick(FunctionType type);

    void OnGiftBagBtnClicked(SceneObject button);
}
