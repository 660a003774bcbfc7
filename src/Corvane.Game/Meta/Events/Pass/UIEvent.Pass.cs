namespace Corvane.Framework;

public static partial class UIEvent
{
    /// <summary>The shop's word that a product is bought, which is how a pass hears that its paid track is.</summary>
    public static int PassProductBought => UE_Shop_ProductBuySucess;
}
