namespace Corvane.Meta.Events;

/// <summary>
/// The sign-in event's panel. A tap signs the day that may be signed; every reply, refused or not, redraws the days
/// from the module. A day outside 1 to 3 has no cell, and is left out.
/// </summary>
public sealed class ActivationChipController : WipingController<ActivationChipViewMediator>
{
    const int AnalyticsPanelId = 29;

    ActivationChipUIModule activationChipModuld = null!;
    int shownSeconds = -1;

    public override void OnCreate()
    {
        activationChipModuld = GameGlobal.GetModule<ActivationChipUIModule>();
        base.OnCreate();
    }

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.closeBtn, _ => CloseSelf());
        AttachEvent(UIEvent.UE_ACTIVATIONCHIP_REFRESH);
        AttachEvent(UIEvent.UE_ACTIVATIONCHIP_SHOWACTIVATIONANIM);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        RefreshShowItemData();
        Mediator.maskBg.SetActive(false);
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        if (eventId == UIEvent.UE_ACTIVATIONCHIP_REFRESH)
            RefreshShowItemData();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        RefreshShowItemData();
    }

    public override void OnUIUpdate(float deltaTime)
    {
        var seconds = (int)Math.Max(0, activationChipModuld.GetActivationChipSurpTimeSeamp / 1000);
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        Mediator.timeTxt.Text = GameUtils.FormatTimeLeftOrDatTip(seconds);
    }

    void RefreshShowItemData()
    {
        var days = activationChipModuld.activationItemDataList;
        // The note names the days on show: the week gives a gift on that many of its days, not on every one.
        var shown = days is { Count: > 0 }
            ? days.Count(day => Mediator.Cell(day.day) != null)
            : ActivationChipViewMediator.Days;
        Mediator.noteTxt.Text = StrUtil.Format(GameGlobal.Data.GetLan(TimedText.SignNote) ?? "", shown);
        if (days == null)
            return;
        foreach (var day in days)
        {
            if (Mediator.Cell(day.day) is not { } cell)
                continue;
            cell.RefreshInfo(day);
            EventTriggerListener.BindClicked(cell.activationBtn, _ => OnItemGetBtnClick(day), single: true);
            var item = day.rewId;
            EventTriggerListener.BindClicked(cell.bg, _ => ItemHelper.ShowTip(item, 0), single: true);
        }
    }

    void OnItemGetBtnClick(ActivationChipUIModule.ActivationItemData day)
    {
        if (!activationChipModuld.IsActivationChipOpen)
        {
            SimpleTipController.OpenTip(TimedText.SignOver);
            CloseSelf();
            return;
        }
        if (day.CanSign)
            activationChipModuld.RequestActivationChipSignIn(day.day);
    }
}
