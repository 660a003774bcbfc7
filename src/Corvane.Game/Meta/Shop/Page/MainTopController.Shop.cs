using Corvane.Meta.Shop;

namespace Corvane.Meta.MainScreen;

// The purses of the top bar lead to their tabs of the shop page.
public sealed partial class MainTopController
{
    void RegistShopPurses()
    {
        EventTriggerListener.BindClicked(
            Mediator.View.GetUIGameObject("jinbi")!,
            _ => ShopPage.JumpTo(EShopTabJumpId.coin)
        );
        EventTriggerListener.BindClicked(
            Mediator.View.GetUIGameObject("zuanshi")!,
            _ => ShopPage.JumpTo(EShopTabJumpId.diamond)
        );
    }
}
