namespace Corvane.Meta.Profile;

// The name and its rename sub-panel. The server judges every name and decides what a rename costs.
public sealed partial class LevelInfoController
{
    const string RenameReason = LevelInfoUIModule.RenameReason;

    void OnCreateName()
    {
        var view = Mediator;
        EventTriggerListener.BindClicked(view.buttonChangeName, _ => OnChangeNameShowUiClicked());
        EventTriggerListener.BindClicked(view.buttonChangeNameLittle, _ => OnChangeNameShowUiClicked());
        EventTriggerListener.BindClicked(view.nameMask, _ => OnCloseChangeNameClicked());
        EventTriggerListener.BindClicked(view.confirmFree, _ => OnConfirmNameClicked());
        EventTriggerListener.BindClicked(view.confirmItem, _ => OnConfirmNameClicked());
        EventTriggerListener.BindClicked(view.confirmAd, _ => SendGetChangeNameCheckPacket());
        EventTriggerListener.BindClicked(view.buttonReward, _ => OnFirstNameAwardClicked());
        AttachEvent(UIEvent.UE_ChangeNameOpenBack);
        AttachEvent(UIEvent.UE_ChangeNameCheckBack);
        AttachEvent(UIEvent.UE_ChangeNameConfirmBack);
        AttachEvent(UIEvent.UE_ChangeNameAwardBack);
    }

    void HandleNameEvent(int eventId, EventCommArg? arg)
    {
        switch (eventId)
        {
            // The main screen asks for the state without the panel, and so does the module after a resync; only the
            // player's own request opens it, and a quiet answer redraws it where it stands.
            case UIEvent.UE_ChangeNameOpenBack when isOpen && arg.TryGet(out bool showUI):
                if (showUI)
                    GetChangeNamePacketBack();
                else
                    RefreshNamePanel(Mediator.ChangeNameShown, afresh: false);
                break;
            case UIEvent.UE_ChangeNameCheckBack when isOpen:
                GetChangeNameCheckPacketBack();
                break;
            case UIEvent.UE_ChangeNameConfirmBack:
                GetChangeNameConfirmPacketBack();
                break;
            case UIEvent.UE_ChangeNameAwardBack when isOpen:
                GetFirstNameAwardPacketBack();
                break;
        }
    }

    /// <param name="afresh">
    /// The panel opens empty; a redraw where it stands, after a resync or a quiet answer, keeps the name being typed.
    /// </param>
    void RefreshNamePanel(bool beShow, bool afresh = true)
    {
        var view = Mediator;
        view.RefreshRedPoint(!Module.HaveAward);
        view.ShowChangeName(beShow);
        var shown = UserModule.ShownName(User.UserName);
        view.SetName(shown);
        if (afresh)
            view.inputField.Text = "";
        if (view.inputField.Placeholder != null)
            view.inputField.Placeholder.Text = shown;
        if (!beShow)
            return;
        view.RefreshChangName(Module.ChangeNameType, Module.ChangeNameKV, Module.HaveFirst, Module.HaveAward);
        if (Module.HaveFirst && !Module.HaveAward)
            SDKManager.OnADBtnShow(EADType.ChangeName);
        view.ShowRewards(Module.FirstReward);
    }

    void GetChangeNamePacketBack() => RefreshNamePanel(true);

    static void OnChangeNameShowUiClicked() => Module.SendGetChangeNameUIPacket(true);

    void OnConfirmNameClicked() => Module.SendGetChangeNameConfirmPacket(Mediator.inputField.Text);

    void SendGetChangeNameCheckPacket() => Module.SendGetChangeNameCheckPacket(Mediator.inputField.Text);

    void GetChangeNameCheckPacketBack()
    {
        if (Module.ChangNameCheckMsg is not { ErrorCode: ErrorCode.SUCCESS })
            return;
        ChangNameAd();
    }

    static void ChangNameAd()
    {
        SDKLogUtil.getInstance().LogAdvertisement(EADType.ChangeName, SDKLogUtil.AdvertStatus.Pressed);
        SDKManager.ShowAD(EADType.ChangeName);
    }

    void AdFinsishBack(EADType placement)
    {
        if (placement == EADType.ChangeName)
            Module.SendGetChangeNameConfirmPacket(Mediator.inputField.Text);
    }

    void GetChangeNameConfirmPacketBack()
    {
        PlayerPrefsEX.SetString(PlayerPrefsExId.userName, User.UserName);
        if (!isOpen)
            return;
        SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.NameSuccessful));
        RefreshNamePanel(true);
    }

    static void OnFirstNameAwardClicked() => Module.SendGetFirstNameAwardPacket();

    // The handler has put the reward in the bag; this only shows it.
    void GetFirstNameAwardPacketBack()
    {
        if (Module.ChangeNameAwardMsg?.NameInfo is { } info)
            BattleRewardArg.Of(info.Kvs, RenameReason).Show();
        RefreshNamePanel(true);
    }

    void OnCloseChangeNameClicked() => Mediator.ShowChangeName(false);
}
