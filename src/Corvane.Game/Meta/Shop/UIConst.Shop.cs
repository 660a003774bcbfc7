/*
 * Numbers the shop's panels. UIRegister ties such an id to a mediator, a controller and a prefab,
 * so a new panel needs an id that no other part of this partial class uses, and a registration
 * under it.
 */
namespace Corvane.UI;

/// <summary>The panels of the shop.</summary>
public static partial class UIConst
{
    public const int ShopOpenBoxPanel = 32;
    public const int AddCoinPanel = 60;
    public const int TopUpPanel = 63;
    public const int GiftBoxPanel = 64;
    public const int ShopSpeedUpPanel = 88;
    public const int ShopDropItemPanel = 89;
    public const int ShopChooseGtdPanel = 90;
    public const int ShopMainFoundationPanel = 96;
    public const int ShopMainGiftBagSinglePanel = 97;
    public const int ShopMainGiftBagMutiPanel = 98;
    public const int ShopFoundationPanel = 99;
    public const int ShopGiftBagPanel = 100;
    public const int ShopTipBoxPanel = 101;
    public const int FirstTopUpPanel = 106;
    public const int MainShopSupplyPanel = 108;
}
