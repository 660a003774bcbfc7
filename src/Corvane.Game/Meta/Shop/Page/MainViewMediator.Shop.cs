namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public ShopNewViewMediator shop => Page<ShopNewViewMediator>();

    void BindShop() => BindPage<ShopNewViewMediator>("shopPart");

    // The main screen binds the view by the name that it is known by; the view itself is the feature's own.
    public sealed class ShopNewViewMediator : Corvane.Meta.Shop.ShopNewViewMediator;
}
