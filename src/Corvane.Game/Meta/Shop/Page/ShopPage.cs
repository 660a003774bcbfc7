namespace Corvane.Meta.Shop;

/// <summary>The way to a tab of the shop page from anywhere on the main screen.</summary>
public static class ShopPage
{
    /// <summary>
    /// Slides to the shop page and selects the tab once the page's contents have come. On the page already, it asks
    /// for them again, since sliding to the page it shows asks for nothing. A locked page stays shut.
    /// </summary>
    public static void JumpTo(EShopTabJumpId tab)
    {
        if (
            !MainController.MayTurnTo(MainViewMediator.PART_SHOP)
            || GameGlobal.UIController.GetUIController(UIConst.MainPanel) is not MainController main
        )
            return;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_Jump2Tab, tab);
        if (main.GetMenuId() == MainViewMediator.PART_SHOP)
            GameGlobal.GetModule<ShopModule>().RequestShopOpenUI(showWaiting: true);
        else
            MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, MainViewMediator.PART_SHOP);
    }
}
