using Google.Protobuf.Collections;
using PDef;

namespace Corvane.Protocol
{
    /// <summary>One slot of a festival's shop, as both festivals describe it, each in messages of its own.</summary>
    public interface IFestivalShopPosition
    {
        int Id { get; set; }
        int RefreshType { get; set; }
        int PurchaseLimit { get; set; }
        int PurchaseCur { get; set; }
        KeyNum Item { get; set; }
        int MoneyType { get; set; }
        int Price { get; set; }
    }

    /// <summary>The reply that opens a festival's shop.</summary>
    public interface IFestivalShopOpening<TPosition>
        where TPosition : IFestivalShopPosition
    {
        bool Flag { get; set; }
        long ZeroOfNextDay { get; set; }
        long Expiredtime { get; set; }
        RepeatedField<TPosition> Positions { get; }
    }

    /// <summary>The reply to a purchase in a festival's shop, or to its refusal.</summary>
    public interface IFestivalShopPurchase<TPosition>
        where TPosition : class, IFestivalShopPosition
    {
        /// <summary>The slot bought, or as it stands when refused; none when no slot has the id asked for.</summary>
        TPosition? Positions { get; set; }
        DItemSync SyncItems { get; set; }
        RepeatedField<KeyNum> Show { get; }
    }

    public interface IFestivalShopOpen
    {
        bool Flag { get; }
    }

    public interface IFestivalShopBuy
    {
        int Id { get; }
    }
}

namespace PActivity51
{
    public sealed partial class DActivity51ShopPosition : Corvane.Protocol.IFestivalShopPosition;

    public sealed partial class CTS_Activity51_Shop_OpenUI_MSG : Corvane.Protocol.IFestivalShopOpen;

    public sealed partial class STC_Activity51_Shop_OpenUI_MSG
        : Corvane.Protocol.IFestivalShopOpening<DActivity51ShopPosition>;

    public sealed partial class CTS_Activity51_Shop_Buy_MSG : Corvane.Protocol.IFestivalShopBuy;

    public sealed partial class STC_Activity51_Shop_Buy_MSG
        : Corvane.Protocol.IFestivalShopPurchase<DActivity51ShopPosition>;
}

namespace PSpringFun
{
    public sealed partial class DShopPosition : Corvane.Protocol.IFestivalShopPosition;

    public sealed partial class CTS_SpringFun_Shop_OpenUI_MSG : Corvane.Protocol.IFestivalShopOpen;

    public sealed partial class STC_SpringFun_Shop_OpenUI_MSG : Corvane.Protocol.IFestivalShopOpening<DShopPosition>;

    public sealed partial class CTS_SpringFun_Shop_Buy_MSG : Corvane.Protocol.IFestivalShopBuy;

    public sealed partial class STC_SpringFun_Shop_Buy_MSG : Corvane.Protocol.IFestivalShopPurchase<DShopPosition>;
}
