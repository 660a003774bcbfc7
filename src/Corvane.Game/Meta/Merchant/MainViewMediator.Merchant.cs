namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public NPCShopBtnViewMediator npcShopBtnView => (NPCShopBtnViewMediator)Buttons[FunctionType.NPCShop];

        SideBtnViewMediator? MerchantView(FunctionType type, string key) =>
            Own<NPCShopBtnViewMediator>(type, FunctionType.NPCShop, key);
    }

    // The main screen binds the view by the name that it is known by; the view itself is the feature's own.
    public sealed class NPCShopBtnViewMediator : Corvane.Meta.Merchant.NPCShopBtnViewMediator;
}
