namespace Corvane.Meta.Shop;

/// <summary>
/// The shop page's steps that the main screen keeps by name. The page takes each of them through the screen, so that a
/// replacement of the screen's step is the one that runs.
/// </summary>
public interface IShopScreen : IMainScreen
{
    void Init();

    void InitShopView();

    void AddRow(EShopPrefabRow kind, DBShopLayout row, List<ShopBaseData> entries, List<ShopProductData> products);

    void SortLayOutDatasDic();

    void ShowNoDataTips(MessageID messageId);

    void ResetJumpId();

    void CheckButtomRedAndNew();

    bool CheckButtomShopRedPoint();

    void CheckButtomShopNewFlag();

    void OnFoundationOpenUISusess(EventCommArg? arg);
}
