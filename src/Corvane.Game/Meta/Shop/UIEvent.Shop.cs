/*
 * Numbers the shop's events. Senders dispatch an id, some with an argument, and listeners attach
 * to the same id; handlers such as HandleEvent tell events apart by this number alone, so two
 * events must not share one.
 */
namespace Corvane.Framework;

/// <summary>The events of the shop.</summary>
public static partial class UIEvent
{
    public const int UE_SHOPBOX_OPEN_REWARD = 50055;

    public const int UE_SHOW_TopUp_ServerBack = 50167;
    /// <summary>
    /// Sent after a granted claim, and after a refused one that carries a known tier; the open
    /// top-up panel redraws.
    /// </summary>
    public const int UE_SHOW_TopUpRed_Sync = 50168;
    /// <summary>
    /// Sent for a granted claim, once the bag has been synced, and before the red-point event.
    /// </summary>
    public const int UE_SHOW_TopUpGet_ServerBack = 50169;
    /// <summary>
    /// Carries a bool: true for a swipe to the left, which moves to the next tier.
    /// </summary>
    public const int UE_SHOW_TopUpGet_DragMove = 50170;
    public const int UE_SHOW_GiftBox_ServerBack = 50171;
    public const int UE_SHOW_GiftBoxRedPOINT_Sync = 50172;

    public const int UE_Exit_Shop_Part = 50258;
    public const int UE_TO_SHOP = 50263;
    /// <summary>
    /// Carries the legend node whose pack has opened.
    /// </summary>
    public const int UE_MAINSHOPOPENPANEL = 50295;

    public const int UE_SHOP_UI_Refresh = 50351;
    public const int UE_Shop_GiftBagObtain_Sucess = 50352;
    public const int UE_Shop_FoundationUIData_Sucess = 50353;
    public const int UE_Shop_FoundationObtain_Sucess = 50354;
    public const int UE_Shop_PayFinish = 50355;
    public const int UE_Shop_PayFail = 50356;
    /// <summary>
    /// Carries the bought product's mall id as an int.
    /// </summary>
    public const int UE_Shop_ProductBuySucess = 50358;
    public const int UE_Shop_MainIconNodeList_Refresh = 50359;
    public const int UE_Shop_MainIconOpen_Sucess = 50360;
    public const int UE_Shop_MainIconActiveNode = 50361;
    public const int UE_Shop_MainIconUnActiveNode = 50362;
    public const int UE_Shop_Jump2Tab = 50363;
    public const int UE_Shop_RedRefresh = 50364;

    public const int UE_ShopUIDataRespond = 50650;
    public const int UE_ShopOperateDataRespond = 50651;
    public const int UE_ShopSpeedUpUIRespond = 50652;
    public const int UE_ShopSpeedUpRespond = 50653;
    public const int UE_ShopShowDropRespond = 50654;
    public const int UE_ShopShowGtdRespond = 50655;
    public const int UE_ShopChooseGtdRespond = 50656;
    public const int UE_ShopReplaceRespond = 50657;
    public const int UE_ShopResetReplaceData = 50658;

    /// <summary>A purchase or an advert refused for what the day has used up: the entry's record, as the server has it.</summary>
    public const int UE_ShopOperateDataRefused = 50659;

    public const int UE_ClickedAddCoinBtn = 50852;

    public const int UE_ADDCOIN_REFRESH = 51070;
}
