/*
 * Runs the offer panel from the state in AddCoinUIModule. The button plays an advert, its success
 * event sends the claim, and the reply updates the module and raises UE_ADDCOIN_REFRESH, on which
 * Refresh draws the panel again.
 */
namespace Corvane.Meta.Shop;

/// <summary>
/// The offer of coins for an advert. An advert that pays out claims the coins even after the panel has closed; the
/// server counts the adverts of the day.
/// </summary>
public sealed class AddCoinController : WipingController<AddCoinViewMediator>
{
    const EADType AdPlace = (EADType)21;

    static readonly int LeftText = TextId.Of("timed.adgold.left");

    AddCoinUIModule module = null!;

    public override void OnCreate()
    {
        // Taken before the base call, so that whatever that call sets off finds the module in
        // place.
        module = GameGlobal.GetModule<AddCoinUIModule>();
        base.OnCreate();
    }

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.ok, _ => OnOkBtnClicked());
        EventTriggerListener.BindClicked(Mediator.close, _ => WipeOutAndClose());
        AttachEvent(UIEvent.UE_ADDCOIN_REFRESH);
        AttachEvent(UIEvent.UE_AD_REWARD_SUCCESS);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Refresh();
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        // Adverts of other places raise the same success event, so the place is compared before
        // claiming; without that, their rewards would claim coins here too.
        if (eventId == UIEvent.UE_ADDCOIN_REFRESH)
            Refresh();
        else if (eventId == UIEvent.UE_AD_REWARD_SUCCESS && arg.TryGet(out EADType place) && place == AdPlace)
            module.SendAdGoldMsg();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        Refresh();
    }

    /// <summary>
    /// With no adverts left the button turns grey but stays clickable, and its showing isn't
    /// reported to the SDK.
    /// </summary>
    void Refresh()
    {
        Mediator.iconNum.Text = StrUtil.GetLongNumStr(module.goldCount);
        Mediator.tip3.Text = StrUtil.Format(GameGlobal.Data.GetLan(LeftText) ?? "", module.lastAdNum);
        var none = module.lastAdNum < 1;
        Mediator.btnDes.Color = Color.Parse(none ? "#FFFFFF" : "#5C331A");
        UIHelper.SetAtlasImageSprite(Mediator.imgOk, none ? "theme/button_grey" : "theme/button_gold");
        Mediator.ad.Color = none ? Color.Parse("#FFFFFF80") : Color.Parse("#FFFFFF");
        if (!none)
            SDKManager.OnADBtnShow(AdPlace);
    }

    void OnOkBtnClicked()
    {
        // Answers a click on the grey button with the daily limit's tip instead of playing an
        // advert.
        if (module.lastAdNum < 1)
        {
            SimpleTipController.OpenTip(NetHelper.ErrorcodeToTips(ErrorCode.ADGOLD_DAYTIME_ERROR));
            return;
        }
        SDKManager.ShowAD(AdPlace);
    }
}
