namespace Corvane.Meta.MainScreen;

// The merchant's stall, in its own class.
public sealed partial class MainController
{
    MerchantButton merchant => Part<MerchantButton>();

    void RigistMainNPCShopBtnEvent() => merchant.Register();

    void OnNPCShopBtnOpen() => merchant.Open();

    void NPCShopBtnHandleEvent(int eventId) => merchant.HandleEvent(eventId);

    void UpdateNPCShopBtn() => merchant.Update();

    static void OnNPCShopBtnClicked() => MerchantButton.Click();

    void TryShowIcon() => merchant.TryShowIcon();
}
