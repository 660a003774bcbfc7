namespace Corvane.Meta.Shop;

// A pass's paid track is a product of the mall, paid like any other.
public sealed partial class ShopModule
{
    public static void PayForPass(int mallId) => GameGlobal.GetModule<ShopModule>().RequestChargeSign(mallId);
}
