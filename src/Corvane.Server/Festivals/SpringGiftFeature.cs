using Corvane.Server.Calendar;
using PSpringFun;

namespace Corvane.Server.Festivals;

/// <summary>The spring festival's gifts: its goods for lucky bags, each within its limit, while the festival is on.</summary>
internal sealed class SpringGiftFeature()
    : FestivalShopFeature<
        CTS_SpringFun_Shop_OpenUI_MSG,
        STC_SpringFun_Shop_OpenUI_MSG,
        CTS_SpringFun_Shop_Buy_MSG,
        STC_SpringFun_Shop_Buy_MSG,
        DShopPosition
    >(Shop)
{
    public const int LuckyBag = 31;
    private const int Festival = 303;

    public static readonly FestivalShop Shop = new(Festival, CalendarKind.SpringFestival, LuckyBag);
}
