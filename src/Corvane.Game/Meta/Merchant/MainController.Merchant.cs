/*
 * Hands the main screen's merchant calls to MerchantButton, which calls TryShowIcon, TrySetTime
 * and OnNPCShopBtnClicked back through this class, so a change to one of those here also takes
 * effect for the button's own calls.
 */
namespace Corvane.Meta.MainScreen;

// The merchant's stall, in its own class.
public sealed partial class MainController : IMerchantScreen
{
    MerchantButton merchant => Part<MerchantButton>(MerchantButton.Create);

    void RigistMainNPCShopBtnEvent() => merchant.Register();

    void OnNPCShopBtnOpen() => merchant.Open();

    void NPCShopBtnHandleEvent(int eventId) => merchant.HandleEvent(eventId);

    void UpdateNPCShopBtn() => merchant.Update();

    internal static void OnNPCShopBtnClicked() => MerchantButton.Click();

    void TryShowIcon() => merchant.TryShowIcon();

    internal static void TrySetTime() => MerchantButton.TrySetTime();

    void IMerchantScreen.TryShowIcon() => TryShowIcon();
}
