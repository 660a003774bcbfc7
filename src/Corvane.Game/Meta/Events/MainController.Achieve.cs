namespace Corvane.Meta.MainScreen;

// The achievements' button, which stands apart from the groups: the points, a red point while a prize waits, and a
// locked look below its level. Offline, it opens the panel from the copy on the phone.
public sealed partial class MainController
{
    static AchieveMentUIModule achieveMentUIModule => GameGlobal.GetModule<AchieveMentUIModule>();

    MainViewMediator.AchieveBtnViewMediator AchieveButton => mainBtnView.achieveBtnView;

    void RigistMainAchieveBtnEvent()
    {
        EventTriggerListener.BindClicked(AchieveButton.achieveButton, _ => OnAchieveBtnClicked());
        AttachEvent(UIEvent.UE_SHOW_ACHIEVEMENT_ServerBack, _ => GetAchieveDataPacketBack());
        AttachEvent(UIEvent.UE_SHOW_ACHIEVEMENTRedPOINT_Sync, _ => RefreshAchieveRedPoint());
        AttachEvent(UIEvent.UE_REFRESH_LEVEL, _ => RefreshAchieveBtnLock());
        AttachEvent(UIEvent.UE_SHOW_ACHIEVEMENTTIP_ServerBack, _ => AchieveTipServerBack());
    }

    void OnOpenAchieveInit()
    {
        RefreshAchieveBtnLock();
        ShowDefaultValue();
    }

    void RefreshAchieveBtnLock()
    {
        var open = IsCanShowBtn(FunctionType.Achieve);
        AchieveButton.achieveLock.SetActive(!open);
        foreach (
            var shown in (ReadOnlySpan<SceneObject>)
                [AchieveButton.redRoot, AchieveButton.txt_1.SceneObject, AchieveButton.txt_2.SceneObject]
        )
            shown.SetActive(open);
    }

    void OnAchieveBtnClicked()
    {
        if (IsCanShowBtn(FunctionType.Achieve))
        {
            SendGetAchieveDataPacket(true);
            return;
        }
        PlayNormalClickSound();
        var level = mainBtnModule.GetFunCofData(FunctionType.Achieve)?.showBtnMinLv ?? 0;
        SimpleTipController.OpenTip(StrUtil.Format(GameGlobal.Data.GetLan(Language.FunNeedLevel) ?? "", level));
    }

    void SendGetAchieveDataPacket(bool showPanel)
    {
        ShowDefaultValue();
        if (!NetHelper.NetEnable())
        {
            ShowAchieveLastDataPanel(showPanel);
            return;
        }
        var packet = CTS_ACHIEVEINFO_MSG_PF.CreatePacket();
        packet.GetMessage().ShowUI = showPanel;
        packet.showWaiting = showPanel;
        packet.SendPacket();
    }

    void ShowDefaultValue()
    {
        AchieveButton.SetAchieveMentValue(achieveMentUIModule.AchieveData.Info?.Point ?? 0);
        RefreshAchieveRedPoint();
    }

    void ShowAchieveLastDataPanel(bool showPanel)
    {
        if (InBattle)
            return;
        if (showPanel && !IsChapterRewPanelComing())
            OpenAchieveMentPanel();
        ShowDefaultValue();
    }

    // The chest's road holds the panel back, but not the points, the red point and the copy on the phone.
    void GetAchieveDataPacketBack()
    {
        if (InBattle)
            return;
        var reply = achieveMentUIModule.LastInfoReply;
        if (reply.ErrorCode != 0)
        {
            if (reply.ShowUI)
                NetHelper.ShowsError(reply.ErrorCode);
            return;
        }
        if (reply.ShowUI && !IsChapterRewPanelComing())
            OpenAchieveMentPanel();
        RefreshAchieveRedPoint();
        if (achieveMentUIModule.AchieveData.Info is { } info)
            AchieveButton.SetAchieveMentValue(info.Point);
        achieveMentUIModule.SaveDB();
    }

    void OpenAchieveMentPanel() => OpenUI(UIConst.AchieveMentPanel, EUILayerType.Normal1);

    void RefreshAchieveRedPoint() => AchieveButton.ShowRedPoint(achieveMentUIModule.HaveRewardToGet);

    void AchieveTipServerBack()
    {
        if (!InBattle)
            SendGetAchieveDataPacket(false);
    }
}
