namespace Corvane.Meta.Heroes;

/// <summary>Offers stamina for diamonds or for an advert. It only asks; <see cref="StrengthModule"/> does the rest.</summary>
public sealed class BuyStrengthController : WipingController<BuyStrengthViewMediator>
{
    const int AnalyticsCode = 2;

    static StrengthModule strengthModule => GameGlobal.GetModule<StrengthModule>();
    static int cost => GameGlobal.Data.GetIntParam(Param.TILI_ADD_PRICE);

    DayTurnAsk dayTurn;

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.DiamondBtn, _ => OnBuyStrength());
        EventTriggerListener.BindClicked(Mediator.AdBtn, _ => OnAdStrength());
        EventTriggerListener.BindClicked(Mediator.CloseBtn, _ => WipeOutAndClose());
        AttachEvent(UIEvent.UE_AD_REWARD_SUCCESS, OnADRewardSuccess);
        AttachEvent(UIEvent.UE_AddStrength, OnAddStrengthEvent);
        AttachEvent(UIEvent.UE_STRENGTH_ADVERTS_TOLD, _ => Mediator.SetAdButtonState(strengthModule.Data.leftCount));
        // A refill whose answer was lost may have used an advert: the count left is the resync's.
        AttachEvent(UIEvent.UE_DSyncDCustomInfo, _ => Mediator.SetAdButtonState(strengthModule.Data.leftCount));
    }

    public override void OnOpen()
    {
        base.OnOpen();
        strengthModule.AskAdvertsLeft();
        Mediator.ShowOffers(cost);
        Mediator.SetAdButtonState(strengthModule.Data.leftCount);
        RefreshTime();
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsCode, 0);
    }

    public override void OnUIUpdate(float deltaTime)
    {
        RefreshTime();
        // Left open across the server's renewal of the adverts, it asks for the new day's count until an answer brings it.
        if (dayTurn.Due(strengthModule.AdvertsRenewAt, out _))
        {
            strengthModule.AskAdvertsLeft();
            Mediator.SetAdButtonState(strengthModule.Data.leftCount);
        }
    }

    public override void OnClose()
    {
        Dispatch(GameEvent.GE_MainUI_GETMESSAGE);
        base.OnClose();
    }

    void OnBuyStrength()
    {
        if (strengthModule.Data.IsMax())
            SimpleTipController.OpenTip(StaminaTexts.Full);
        else if (GameGlobal.GetModule<BagModule>().GetCurrencyCount(ItemDefine.Diamond) >= cost)
            strengthModule.RequestStrengthAdd(ad: false);
        else
        {
            SimpleTipController.OpenTip(StaminaTexts.TooFewDiamonds);
            ToDiamondTab();
        }
    }

    static void OnAdStrength()
    {
        SDKLogUtil.getInstance().LogAdvertisement(EADType.AddTiliType, SDKLogUtil.AdvertStatus.Pressed);
        if (strengthModule.Data.IsRealMax())
            SimpleTipController.OpenTip(StaminaTexts.Full);
        else if (strengthModule.Data.leftCount > 0)
            SDKManager.ShowAD(EADType.AddTiliType);
        else
            SimpleTipController.OpenTip(StaminaTexts.NoAdvertsLeft);
    }

    static void OnADRewardSuccess(EventCommArg? arg)
    {
        if (arg.TryGet(out EADType placement) && placement == EADType.AddTiliType)
            strengthModule.RequestStrengthAdd(ad: true);
    }

    void OnAddStrengthEvent(EventCommArg? _)
    {
        SimpleTipController.OpenTip(StaminaTexts.Refilled);
        Mediator.SetAdButtonState(strengthModule.Data.leftCount);
    }

    // Too few diamonds for stamina: to where more are sold, and gone at once rather than wiping out over it.
    void ToDiamondTab()
    {
        ITopBarSource.Purse(ItemDefine.Diamond);
        CloseSelf();
    }

    void RefreshTime() =>
        Mediator.RefreshTime(
            strengthModule.IsFull()
                ? null
                : StrUtil.Format(GameGlobal.Data.GetLan(StaminaTexts.NextPoint), strengthModule.GetTimeString())
        );

    static class StaminaTexts
    {
        public const int Full = 3111;
        public const int TooFewDiamonds = 3114;
        public const int NextPoint = 3117;
        public const int NoAdvertsLeft = 3153;
        public const int Refilled = 3255;
    }
}
