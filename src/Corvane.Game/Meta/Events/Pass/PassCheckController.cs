/*
 * Draws the pass panel from the data module's records and turns taps into requests to that module.
 * Opening the panel and the module's refresh event both lead to RefreshFusionPanel, which fetches
 * the shown record again; the event's flag decides whether the pass is chosen anew and the list
 * scrolled, or the shown pass is redrawn in place. RefreshFusionView switches to a given pass, and
 * RefreshPanel fills in all but the list, whose rows BuildRow makes on demand from
 * curSelectInfoData. That property therefore has to be set before the list is given a count.
 * HandleEvent passes events on to the paid offer and the level purchase.
 */
namespace Corvane.Meta.Events;

/// <summary>
/// The pass panel: one pass at a time, with a tab for each when both run. Claims go to the data module, whose replies
/// redraw this; the offer of the paid track and the purchase of levels are parts of it (the other files of this class).
/// </summary>
public sealed partial class PassCheckController : UIController<PassCheckViewMediator>
{
    const int LimitedPanelLog = 41;
    const int GeneralPanelLog = 40;
    const string LimitedUnlockLog = "100013";
    const string GeneralUnlockLog = "100014";
    const string LimitedOpenBuyExpLog = "100015";
    const string GeneralOpenBuyExpLog = "100016";
    const string ClaimAllTint = "#FFFFFF";
    const string NothingToClaimTint = "#E5E4E4";
    const string NothingToClaimButton = "passcheck/qvtm_btn_03";

    PassCheckUIModule passCheckModule = null!;
    /// <summary>
    /// Guards the list's one-time Init; later openings only change its item count.
    /// </summary>
    bool isHadShow;
    /// <summary>
    /// The seconds last written to the screen. It starts at int.MinValue so that the first update
    /// finds a difference and writes the text.
    /// </summary>
    int shownSeconds = int.MinValue;

    /// <summary>The pass shown; every action works on it. The module replaces records, so it is fetched again.</summary>
    public FusionInfoData? curSelectInfoData { get; private set; }

    PassCheckViewMediator View => Mediator;

    public override EMaskType MaskType => EMaskType.Default;

    public override void OnCreate()
    {
        // Taken before the base call, so that the module is there for whatever the base call sets
        // off.
        passCheckModule = GameGlobal.GetModule<PassCheckUIModule>();
        base.OnCreate();
    }

    public override void RegistEvents()
    {
        base.RegistEvents();
        AttachEvent(UIEvent.UE_PASSCHECK_BUYPASSCHECK);
        AttachEvent(UIEvent.UE_PASSCHECK_REFRESHDATA);
        EventTriggerListener.BindClicked(View.closeBtn, _ => OnCloseClicked());
        EventTriggerListener.BindClicked(View.unLockBtn, _ => OnUnlockClicked());
        EventTriggerListener.BindClicked(View.receiveAllBtn, _ => OnClaimAllClicked());
        EventTriggerListener.BindClicked(View.addExpBtn, _ => OnAddExpClicked());
        EventTriggerListener.BindClicked(View.limitedFusionBtn, _ => OnTab(limited: true), single: true);
        EventTriggerListener.BindClicked(View.genenFusionBtn, _ => OnTab(limited: false), single: true);
        RegistActiveEvents();
        RegistBuyExpEvents();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        if (!isHadShow)
        {
            isHadShow = true;
            // Set before Init, because BuildRow reads it. This is a first choice only:
            // RefreshFusionPanel below may pick the other pass and then corrects the count.
            curSelectInfoData = passCheckModule.genenFusionData ?? passCheckModule.limitedFusionData;
            View.rewardSv.Init(curSelectInfoData?.rewardInfoDataList.Count ?? 0, BuildRow);
        }
        // Not logged here: an info reply that opens the panel dispatches the refresh event with
        // true afterwards, and that one logs the opening and may bring up the offer.
        RefreshFusionPanel(show: true, log: false);
    }

    public override void OnClose()
    {
        base.OnClose();
        // Sent with false, which in HandleEvent means a redraw in place; true would choose the
        // pass again, log an opening and perhaps bring up the offer.
        Dispatch(UIEvent.UE_PASSCHECK_REFRESHDATA, false);
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        // The shown record is brought up to date before the two parts below react. The event of a
        // bought track carries no flag and redraws nothing itself; the module sends a refresh
        // right after it.
        if (eventId == UIEvent.UE_PASSCHECK_REFRESHDATA && arg.TryGet(out bool showUI))
            RefreshFusionPanel(show: showUI, log: true);
        ActiveHandleEvent(eventId, arg);
        BuyExpHandleEvent(eventId);
    }

    /// <summary>The time left, written when its second changes.</summary>
    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        if (curSelectInfoData is not { } pass)
            return;
        var seconds = pass.GetEndTime();
        // This runs at every UI update, so the text is formatted only when the second changes. The
        // text depends on the seconds alone, so a switch to a pass with the same time left needs
        // no rewrite.
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        View.timeDes.Text =
            seconds < 1
                ? GameGlobal.Data.GetLan(Language.day01) ?? ""
                : StrUtil.Format(
                    GameGlobal.Data.GetLan(Language.PassCheck20),
                    GameUtils.FormatTimeDayTimeOrTime(seconds)
                );
    }

    void RefreshFusionPanel(bool show, bool log)
    {
        // Finds the fresh record of the pass on screen by its id. When the limited record no
        // longer has that id, as after a reply without that pass, the general one takes its place.
        curSelectInfoData =
            passCheckModule.limitedFusionData is { } limited && limited.id == curSelectInfoData?.id
                ? limited
                : passCheckModule.genenFusionData;
        // The pass to open on. A running limited pass comes first, unless only the general one has
        // something to claim.
        var present = passCheckModule.IsShowLimited
            ? passCheckModule.limitedFusionData
            : passCheckModule.genenFusionData;
        // False means that the pass has closed and CloseSelf has been called, so nothing more is
        // drawn. Otherwise curSelectInfoData is now the pass chosen above, and the lines below
        // work on that one.
        if (show && present != null && !RefreshFusionView(present, log))
            return;
        if (curSelectInfoData is not { } pass)
            return;
        // After a claim or a purchase the flag is false, so the list keeps its place instead of
        // jumping under the player's finger.
        View.rewardSv.SetItemCount(pass.rewardInfoDataList.Count, resetPosition: show);
        if (show)
            View.rewardSv.MoveToItem(pass.GetFistCanGetReward());
        RefreshTabRedPoints();
        RefreshPanel(pass, passCheckModule.IsHaveMenu);
    }

    /// <summary>Shows a pass; false when it has closed, and the panel with it.</summary>
    bool RefreshFusionView(FusionInfoData pass, bool log)
    {
        if (log)
            SDKLogUtil.getInstance().LogOpenPanelId(pass.IsLimitData ? LimitedPanelLog : GeneralPanelLog, 0);
        // Set before the list gets its new count, since BuildRow takes the rows from this property
        // and would otherwise build those of the pass shown before.
        curSelectInfoData = pass;
        if (pass.IsHadClose())
        {
            CloseSelf();
            return false;
        }
        View.rewardSv.SetItemCount(pass.rewardInfoDataList.Count);
        RefreshTabRedPoints();
        RefreshPanel(pass, passCheckModule.IsHaveMenu);
        View.rewardSv.MoveToItem(pass.GetFistCanGetReward());
        // The automatic offer is considered only on logged showings, which are a tab tap or a
        // refresh that asks for the panel, and after the pass behind it is drawn.
        if (log)
            JudgeShowPanel(pass);
        return true;
    }

    void OnTab(bool limited)
    {
        PlaySound(UISounds.Button);
        // A tab whose record is absent does nothing. A tap on a tab counts as an opening: it is
        // logged and may bring up the offer.
        if ((limited ? passCheckModule.limitedFusionData : passCheckModule.genenFusionData) is { } pass)
            RefreshFusionView(pass, log: true);
    }

    void RefreshTabRedPoints()
    {
        // The dots belong to the tabs, which RefreshPanel shows on the same condition, both passes
        // running.
        if (!passCheckModule.IsHaveMenu)
            return;
        View.limitRedPoint.SetActive(passCheckModule.limitedFusionData?.GetIsHaveCanGetReward() == true);
        View.genenRedPoint.SetActive(passCheckModule.genenFusionData?.GetIsHaveCanGetReward() == true);
    }

    void RefreshPanel(FusionInfoData pass, bool showTabs)
    {
        var limited = pass.IsLimitData;
        View.limitedFusionDes.Text = GameGlobal.Data.GetLan(Language.PassCheck01) ?? "";
        View.genenFusionDes.Text = GameGlobal.Data.GetLan(Language.PassCheck02) ?? "";
        View.activeTipDes.Text = GameGlobal.Data.GetLan(limited ? Language.PassCheck05 : Language.PassCheck06) ?? "";
        // State 2 is a pass with its paid track bought. The two buttons exclude each other:
        // claiming all at once is offered only then, and the unlock button in any other state.
        View.unLockBtn.SetActive(pass.passState != 2);
        View.receiveAllBtn.SetActive(pass.passState == 2);
        // Cells without an entry show nothing, rather than what another pass put there.
        var showcase = pass.showRewardDcic.ToList();
        for (var i = 0; i < View.showCells.Length; i++)
        {
            var cell = View.showCells[i];
            cell.View.ThisGameObject.SetActive(i < showcase.Count);
            if (i < showcase.Count)
            {
                // Declared inside the loop, so each cell's tap handler holds its own item and not
                // the last one.
                var (item, count) = showcase[i];
                cell.RefreshItemData(item, count);
                EventTriggerListener.BindClicked(cell.Tap, _ => ItemHelper.ShowTip(item, 0), single: true);
            }
        }
        View.menuBtnRoot.SetActive(showTabs);

        var claimable = pass.GetIsHaveCanGetReward();
        View.receiveAllBtnImage.Color = Color.Parse(claimable ? ClaimAllTint : NothingToClaimTint);
        View.oneKeyRedPoint.SetActive(claimable);
        var atTop = pass.infoCurLevel >= pass.infoMaxLevel;
        // Only the images turn grey. A tap at the top level still goes through to OpenBuyExpPanel,
        // where InitProgress answers with a tip.
        View.addExpBtnImage.Grey = View.addImg.Grey = atTop;

        View.timeDes.Color = pass.timeTxtColor;
        View.unLockBtnTxt.Text = pass.activeTxtDes;
        View.unLockBtnTxt.Color = pass.unLockAndOneKeyColor;
        View.title.Text = pass.titleDes;
        var letters = claimable ? pass.unLockAndOneKeyColor : Color.White;
        View.receiveAllBtnTxt.Color = letters;
        // Ink letters on the gold button read by themselves, as the unlock's do: the ink edge would blot them.
        View.receiveAllBtnTxt.OutlineWidth = letters == Color.White ? View.ClaimAllOutline : 0;
        foreach (var tint in View.bgArr)
            tint.Color = pass.bgArrColor;
        UIHelper.SetAtlasImageSprite(View.bg, pass.iconImg);
        UIHelper.SetAtlasImageSprite(View.receiveAllBtnImage, claimable ? pass.activeBtnImgBg : NothingToClaimButton);

        // At level 4 of 10 the bar runs from 4 to 5 and is measured by the experience of level 5.
        // At level 10 both ends are 10, which RefreshProgress takes as the sign of a finished
        // pass.
        var end = pass.infoCurLevel < pass.infoMaxLevel ? pass.infoCurLevel + 1 : pass.infoCurLevel;
        RefreshProgress(pass.infoCurLevel, end, pass.infoCurExp, pass.GetLevExp(end), limited);
        UIHelper.SetAtlasImageSprite(View.addExpBtnImage, pass.expPropImg, nativeSize: true);
        UIHelper.SetAtlasImageSprite(View.unLockBtnImage, pass.activeBtnImgBg);
        View.seasonTxt.Text = StrUtil.Format("S<size=36>{0}</size>", pass.season);
        View.timeDes.SceneObject.SetActive(!limited);
        // The parent is switched rather than the text, so that whatever surrounds the season
        // number goes with it.
        View.seasonTxt.SceneObject.Transform.Parent!.SceneObject.SetActive(!limited);

        var paid = pass.passState == 2;
        // At most one of these four effects runs: the unlock's while the track is not bought, or
        // the claim button's once it is and something waits, each in the version for the kind of
        // pass.
        View.limitUnLockBtnFx.SetActive(!paid && limited);
        View.genenUnLockBtnFx.SetActive(!paid && !limited);
        View.limitRecAllBtnFx.SetActive(paid && limited && claimable);
        View.genenRecAllBtnFx.SetActive(paid && !limited && claimable);
    }

    void RefreshProgress(int start, int end, long exp, long step, bool limited)
    {
        View.startLev.Text = StrUtil.Format("{0}", start);
        View.endtLev.Text = StrUtil.Format("{0}", end);
        var shown = exp;
        // At the top the bar is full and the step is added to what is left over: 30 experience
        // with a step of 100 reads 130/100. Below the top the same numbers read 30/100 and fill
        // 0.3 of the bar.
        if (start == end)
        {
            View.SliderPercent.Value = 1;
            shown = exp + step;
        }
        else
            View.SliderPercent.Value = step > 0 ? (float)exp / step : 0;
        View.activityPercent.Text = StrUtil.Format("{0}/{1}", shown, step);
        View.limiterDir.SetActive(limited);
        View.genenDir.SetActive(!limited);
        View.progressDes.Text = GameGlobal.Data.GetLan(limited ? Language.PassCheck03 : Language.PassCheck04) ?? "";
    }

    RecycledItem? BuildRow(int position)
    {
        // The list may ask for a position that the current pass does not have; null tells it that
        // there is no row.
        if (curSelectInfoData is not { } pass || position < 0 || position >= pass.rewardInfoDataList.Count)
            return null;
        var row = pass.rewardInfoDataList[position];
        // The last row is built from a template of its own.
        var last = position == pass.rewardInfoDataList.Count - 1;
        var item = View.rewardSv.NewItem(last ? "rewardInfoEnd" : "rewardInfo");
        var view = View.RowView(item.SceneObject);
        view.RefreshRewItem(row);
        EventTriggerListener.BindClicked(view.normalRewardItem.Tap, _ => OnNormalCellClicked(row), single: true);
        EventTriggerListener.BindClicked(view.payRewardItem.Tap, _ => OnPayCellClicked(row), single: true);
        return item;
    }

    void OnNormalCellClicked(FusionInfoRewardData row)
    {
        if (curSelectInfoData is not { } pass || pass.IsHadClose())
        {
            CloseSelf();
            return;
        }
        // At level 5 a row of level 5 is claimed unless its state is already 2; a row of level 6
        // only shows its item.
        if (pass.infoCurLevel >= row.lev && row.normalState != 2)
            Claim(row, isPay: false);
        else
            ItemHelper.ShowTip(row.normalRewId, 0);
    }

    void OnPayCellClicked(FusionInfoRewardData row)
    {
        if (curSelectInfoData is not { } pass || pass.IsHadClose())
        {
            CloseSelf();
            return;
        }
        // Beyond the level and the row's own state, the paid side needs the track bought: in state
        // 1 the tap shows the item, even on a level already reached.
        if (pass.infoCurLevel >= row.lev && row.payState != 2 && pass.passState != 1)
            Claim(row, isPay: true);
        else
            ItemHelper.ShowTip(row.payRewId, 0);
    }

    /// <summary>
    /// The row carries its pass's id in typeId, and that is what goes out as the pass id; id names
    /// the row within it. The reply updates the record and sends a refresh, so nothing is changed
    /// here.
    /// </summary>
    void Claim(FusionInfoRewardData row, bool isPay) =>
        passCheckModule.RequestPassCheckAward(
            row.typeId,
            row.id,
            isPay,
            StrUtil.Format(PassCheckUIModule.AwardReason, row.typeId, row.id)
        );

    // Sent whether or not anything waits: the server says when nothing does.
    void OnClaimAllClicked()
    {
        if (curSelectInfoData is not { } pass || pass.IsHadClose())
        {
            CloseSelf();
            return;
        }
        passCheckModule.RequestPassCheckAwardOneKey(pass.id, StrUtil.Format(PassCheckUIModule.AwardAllReason, pass.id));
    }

    void OnUnlockClicked()
    {
        if (curSelectInfoData is not { } pass)
            return;
        // Logged before OpenActivePanel checks whether the pass has closed, so a tap on a pass
        // that has just ended is counted too.
        LogClick(pass.IsLimitData ? LimitedUnlockLog : GeneralUnlockLog);
        OpenActivePanel();
    }

    void OnAddExpClicked()
    {
        if (curSelectInfoData is not { } pass)
            return;
        LogClick(pass.IsLimitData ? LimitedOpenBuyExpLog : GeneralOpenBuyExpLog);
        OpenBuyExpPanel();
    }

    static void LogClick(string trigger) =>
        SDKLogUtil.getInstance().LogButtonClick(SDKLogUtil.EButtonPosType.None, trigger);

    /// <summary>Closed on the gear page, the pass gives the hero list back.</summary>
    void OnCloseClicked()
    {
        // Only the close button does this; the CloseSelf calls made when a pass has ended leave
        // the hero list as it is.
        if (GameGlobal.UIController.GetUIController(UIConst.MainPanel) is MainController main && main.CurMenuIsEquip())
        {
            foreach (var heroes in GameGlobal.GameModule.ModulesOf<IHeroShowcase>())
                heroes.ShowLastHero();
        }
        CloseSelf();
    }

    /// <summary>
    /// Runs an action once after a delay, which both parts use to wait for their panel motions. As
    /// an iterator it does nothing until it is handed to StartRoutine.
    /// </summary>
    static System.Collections.IEnumerator After(float seconds, Action then)
    {
        yield return Wait.RealSeconds(seconds);
        then();
    }
}
