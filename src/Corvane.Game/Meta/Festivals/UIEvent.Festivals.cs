/*
 * Numbers the events that festival code dispatches and listens for through
 * GameGlobal.EVDispatcher; the values must stay distinct, since the number alone tells one event
 * from another.
 */
namespace Corvane.Framework;

/// <summary>The events of the festivals.</summary>
public static partial class UIEvent
{
    public const int UE_SHOW_SpringGift_ServerBack = 50173;
    public const int UE_SHOW_SpringGiftBuy_ServerBack = 50174;
    public const int UE_SHOW_LuckyRoulette_ServerBack = 50175;
    public const int UE_SHOW_LuckyRouletteLottery_ServerBack = 50176;

    public const int UE_SPRINGFESTIVAL_REFRESHTAB = 51200;
    public const int UE_SPRINGFESTIVAL_REFRESHSIGNIN = 51201;
    /// <summary>
    /// Raised once the rows are updated and sorted, so a full hub reply raises this before
    /// UE_SPRINGFESTIVAL_REFRESHTAB; a row for an unknown attraction leaves only the latter.
    /// </summary>
    public const int UE_SPRINGFESTIVAL_REFRESHSFUNDATA = 51202;
    public const int UE_SPRINGFESTIVAL_SHOWSIGNINANIM = 51203;

    public const int UE_LABOR_TAB_REFRESH = 51500;
    public const int UE_LABOR_SHOP_REFRESH = 51501;
    public const int UE_LABOR_FUNDATA_REFRESH = 51502;
    public const int UE_LABOR_ROULE_REFRESH = 51503;
    public const int UE_LABOR_ROULE_SHOWANIM = 51504;
    public const int UE_LABOR_SIGNIN_REFRESH = 51505;
    public const int UE_LABOR_SIGNIN_SHOWANIM = 51506;

    public const int UE_FlyBirdOpenBack = 520007;
    public const int UE_FlyBirdEndBack = 520008;
}
