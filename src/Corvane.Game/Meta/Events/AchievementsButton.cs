/*
 * Keeps the achievements button up to date and decides when its panel opens. A tap on the unlocked
 * button sends a request marked with ShowUI; the reply raises an event, and
 * GetAchieveDataPacketBack then opens the panel if the mark is set. Requests without the mark only
 * refresh the points and the red point. Handlers call one another through the screen, while the
 * data itself stays in AchieveMentUIModule.
 */
namespace Corvane.Meta.Events;

/// <summary>
/// The achievements' button, which stands apart from the groups: the points, a red point while a prize waits, and a
/// locked look below its level. Offline, it opens the panel from the copy on the phone.
/// </summary>
public sealed class AchievementsButton(IAchievementsScreen screen) : IMainScreenPart<AchievementsButton>
{
    /// <summary>
    /// The screen must also implement IAchievementsScreen, or the cast throws.
    /// </summary>
    public static AchievementsButton Create(IMainScreen screen) => new((IAchievementsScreen)screen);

    static AchieveMentUIModule achieveMentUIModule => GameGlobal.GetModule<AchieveMentUIModule>();

    AchieveBtnViewMediator Button => screen.SideButtons.achieveBtnView;

    public void Register()
    {
        EventTriggerListener.BindClicked(Button.achieveButton, _ => screen.OnAchieveBtnClicked());
        screen.AttachEvent(UIEvent.UE_SHOW_ACHIEVEMENT_ServerBack, _ => screen.GetAchieveDataPacketBack());
        screen.AttachEvent(UIEvent.UE_SHOW_ACHIEVEMENTRedPOINT_Sync, _ => screen.RefreshAchieveRedPoint());
        screen.AttachEvent(UIEvent.UE_REFRESH_LEVEL, _ => screen.RefreshAchieveBtnLock());
        screen.AttachEvent(UIEvent.UE_SHOW_ACHIEVEMENTTIP_ServerBack, _ => screen.AchieveTipServerBack());
    }

    /// <summary>
    /// Sends no request: the button is drawn from what the module already holds.
    /// </summary>
    public void Open()
    {
        screen.RefreshAchieveBtnLock();
        screen.ShowDefaultValue();
    }

    public void RefreshAchieveBtnLock()
    {
        // The lock and the button's contents are exact opposites, so one answer drives all four
        // objects. UE_REFRESH_LEVEL runs this again, which opens the button when the player
        // reaches the level.
        var open = screen.IsCanShowBtn(FunctionType.Achieve);
        Button.achieveLock.SetActive(!open);
        Button.redRoot.SetActive(open);
        Button.txt_1.SceneObject.SetActive(open);
        Button.txt_2.SceneObject.SetActive(open);
    }

    public void OnAchieveBtnClicked()
    {
        if (screen.IsCanShowBtn(FunctionType.Achieve))
        {
            screen.SendGetAchieveDataPacket(true);
            return;
        }
        screen.PlaySound(UISounds.Button);
        // With no settings row for the function, the tip names level 0.
        var level = GameGlobal.GetModule<MainBtnModule>().GetFunCofData(FunctionType.Achieve)?.showBtnMinLv ?? 0;
        SimpleTipController.OpenTip(StrUtil.Format(GameGlobal.Data.GetLan(Language.FunNeedLevel) ?? "", level));
    }

    public void SendGetAchieveDataPacket(bool showPanel)
    {
        // The points already held are shown first, so the button is filled while the reply is on
        // its way.
        screen.ShowDefaultValue();
        if (!NetHelper.NetEnable())
        {
            screen.ShowAchieveLastDataPanel(showPanel);
            return;
        }
        var packet = CTS_ACHIEVEINFO_MSG_PF.CreatePacket();
        // The reply's ShowUI is what later opens the panel. The waiting display follows the same
        // flag, so a background refresh does not hold up the player.
        packet.GetMessage().ShowUI = showPanel;
        packet.showWaiting = showPanel;
        packet.SendPacket();
    }

    public void ShowDefaultValue()
    {
        // Before any info has arrived the points read 0.
        Button.SetAchieveMentValue(achieveMentUIModule.AchieveData.Info?.Point ?? 0);
        screen.RefreshAchieveRedPoint();
    }

    public void ShowAchieveLastDataPanel(bool showPanel)
    {
        if (screen.InBattle)
            return;
        if (showPanel && !screen.IsChapterRewPanelComing())
            OpenAchieveMentPanel();
        screen.ShowDefaultValue();
    }

    // The chest's road holds the panel back, but not the points, the red point and the copy on the phone.
    public void GetAchieveDataPacketBack()
    {
        // During a battle the whole reply is passed over here: no error, no panel, no redraw and
        // no save.
        if (screen.InBattle)
            return;
        var reply = achieveMentUIModule.LastInfoReply;
        if (reply.ErrorCode != 0)
        {
            // An error is shown only when the player asked for the panel; a background refresh
            // fails silently.
            if (reply.ShowUI)
                NetHelper.ShowsError(reply.ErrorCode);
            return;
        }
        if (reply.ShowUI && !screen.IsChapterRewPanelComing())
            OpenAchieveMentPanel();
        screen.RefreshAchieveRedPoint();
        // Without info the number on the button stays as it was, where ShowDefaultValue would
        // write 0.
        if (achieveMentUIModule.AchieveData.Info is { } info)
            Button.SetAchieveMentValue(info.Point);
        // Reached only after a reply without an error, so a failed one does not trigger a save.
        achieveMentUIModule.SaveDB();
    }

    void OpenAchieveMentPanel() => screen.OpenUI(UIConst.AchieveMentPanel, EUILayerType.Normal1);

    public void RefreshAchieveRedPoint() => Button.ShowRedPoint(achieveMentUIModule.HaveRewardToGet);

    public void AchieveTipServerBack()
    {
        // False asks for fresh data without opening the panel, since the player did not tap
        // anything.
        if (!screen.InBattle)
            screen.SendGetAchieveDataPacket(false);
    }
}
