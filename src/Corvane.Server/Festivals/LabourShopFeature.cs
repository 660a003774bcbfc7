using Corvane.Server.Calendar;
using PActivity51;

namespace Corvane.Server.Festivals;

/// <summary>The labour festival's exchange: its goods for medals, each within its limit, while the festival is on.</summary>
internal sealed class LabourShopFeature()
    : FestivalShopFeature<
        CTS_Activity51_Shop_OpenUI_MSG,
        STC_Activity51_Shop_OpenUI_MSG,
        CTS_Activity51_Shop_Buy_MSG,
        STC_Activity51_Shop_Buy_MSG,
        DActivity51ShopPosition
    >(Shop)
{
    public const int Medal = 98;
    private const int Festival = 305;

    public static readonly FestivalShop Shop = new(Festival, CalendarKind.LabourFestival, Medal);
}
