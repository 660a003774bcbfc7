using Corvane.Meta.Shop;

namespace Corvane.Meta.MainScreen;

// The purses of the top bar lead to their tabs of the shop page.
public sealed partial class MainTopController
{
    void RegistShopPurses()
    {
        EventTriggerListener.BindClicked(Mediator.View.GetUIGameObject("jinbi")!, _ => OnJinbiClicked());
        EventTriggerListener.BindClicked(Mediator.View.GetUIGameObject("zuanshi")!, _ => OnZuanshiClicked());
    }

    static void OnJinbiClicked()
    {
        ResetAllScroll();
        ShopPage.JumpTo(EShopTabJumpId.coin);
    }

    static void OnZuanshiClicked()
    {
        ResetAllScroll();
        ShopPage.JumpTo(EShopTabJumpId.diamond);
    }
}
