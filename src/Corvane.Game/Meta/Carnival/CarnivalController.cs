/*
 * Runs the carnival panel on the task list and claims that the carnival module holds. Opening it
 * picks a day from the module, draws the countdown, chips and day strip, and builds that day's
 * task rows. A claim only sends a packet; the module takes in the answer first, and then an event
 * starts the routine that updates the row, plays the effect and shows the prizes, whose callback
 * may ask for the hero. The main screen's beat drives the countdown and asks for a new list when
 * the count of whole days changes. Redraws after replies depend on the current day, which stays -1
 * until a day with tasks is shown.
 */
using System.Collections;
using System.Globalization;

namespace Corvane.Meta.Carnival;

/// <summary>
/// The carnival's tasks, day by day. Claims go to the server; the panel marks the claimed task, fills the chips, shows
/// the prizes and, once the chips reach the hero's price, asks the hero module for her, which reveals her.
/// </summary>
public sealed class CarnivalController : WipingController<CarnivalViewMediator>
{
    const int AnalyticsPanelId = 17;
    /// <summary>
    /// A task with this jump page opens no page; its Go button tells how much progress is missing.
    /// </summary>
    const int MissingOnly = 10;
    /// <summary>
    /// In milliseconds.
    /// </summary>
    const int sliderEffectTime = 100;

    // Where the strip stands for the first day shown, so that a late day is in view.
    static readonly Dictionary<int, float> StripX = new()
    {
        [6] = -455,
        [7] = -590,
        [8] = -725,
    };
    const float StripDefaultX = -375;
    const float StripY = 50;

    CarnivalUIModule carnivalUIModule = null!;
    BagModule bagModule = null!;
    int currentDayIndex = -1;
    /// <summary>
    /// Whole days left at the last look; TimeUpdate compares against it to notice a change of day.
    /// </summary>
    int currentTimeDay;
    /// <summary>
    /// Set when the unlock event arrives, since the list held by the module may still say that the
    /// hero is not obtained. It lasts until the next opening.
    /// </summary>
    bool localHaveGotHero;
    int heroId;

    CarnivalViewMediator View => Mediator;

    /// <summary>The day shown, from 1; -1 until one is.</summary>
    public int CurrentDay => currentDayIndex;

    public override void OnCreate()
    {
        carnivalUIModule = GameGlobal.GetModule<CarnivalUIModule>();
        bagModule = GameGlobal.GetModule<BagModule>();
        base.OnCreate();
        heroId = GameGlobal.Data.GetIntParam(Param.GetCarnivalhero);
        foreach (var day in View.Days)
            EventTriggerListener.BindClicked(day.View.ThisGameObject, OnDayClicked);
        EventTriggerListener.BindClicked(View.ButtonDetail, _ => OpenHeroPage());
        EventTriggerListener.BindClicked(View.ButtonClose, _ => OnCloseClicked());
        MainPanelEvent.AddEvent(MainPanelEventId.GoTask, GoTask);
        AttachEvent(UIEvent.UE_CARNIVAL_SERVERBACKTwo, _ => OnTaskListBack());
        AttachEvent(UIEvent.UE_CarnivalAward_ServerBack, _ => OnClaimBack());
        AttachEvent(UIEvent.UE_HeroSkinActived, _ => OnHeroUnlocked());
    }

    /// <summary>
    /// Attached without a callback, so the beat's event is taken in HandleEvent.
    /// </summary>
    public override void RegistEvents() => AttachEvent(UIEvent.CainivalTimeUpdate);

    public override void OnOpen()
    {
        base.OnOpen();
        localHaveGotHero = false;
        currentDayIndex = -1;
        View.Effect.SetActive(false);
        View.maskHideAll.SetActive(false);
        ShowTaskTopData();
        // Comes after ShowTaskTopData, which gives the view the chip count and goal that
        // ReachAllNum is asked about.
        HeroMaterialGetHero();
        InitSkillHeroData();
        Dispatch(UIEvent.UE_JianNianHuaOpen);
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    public override void OnClose()
    {
        Dispatch(UIEvent.UE_JianNianHuaClose);
        base.OnClose();
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        if (eventId == UIEvent.CainivalTimeUpdate && IsActive)
            TimeUpdate();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        foreach (var day in View.Days)
            day.ShowDayTitle(day.dayIndex);
        ShowTaskTopData();
        InitSkillHeroData();
    }

    /// <summary>The tutorial points at the first task shown, if any.</summary>
    public override SceneObject? GuideGetBtn(int itemType, int itemSubtype) =>
        View.Tasks.Count > 0 ? View.Tasks[0].View.ThisGameObject : null;

    public static bool IsHeroMan(int heroId) => GameGlobal.GetModule<HeroModule>().HeroIsMan(heroId);

    public void OnCarnivalIconGetClicked(int itemId) => ItemHelper.ShowTip(itemId, 0, false);

    bool IsActive => View.View.ThisGameObject.ActiveInHierarchy;

    static long ServerSeconds => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.Second);

    /// <summary>
    /// Endtime is in milliseconds and the clock in seconds: an end at 90500 with the clock at 60
    /// leaves 30. Past the end the result is negative, and the floor keeps a very low difference
    /// from wrapping in the cast.
    /// </summary>
    int SecondsLeft => (int)Math.Max(int.MinValue, carnivalUIModule.TaskData.Endtime / 1000 - ServerSeconds);

    /// <summary>
    /// Zero seconds left already counts as finished. So does the time before the first list, when
    /// Endtime is 0.
    /// </summary>
    bool BeActiveFinish => SecondsLeft < 1;

    /// <summary>
    /// The cast drops the fraction towards zero: 90000 seconds give 1, while 86399 and -5 both give
    /// 0.
    /// </summary>
    static int GetDayBySecond(int seconds) => (int)(seconds / 60f / 60f / 24f);

    /// <summary>Once the hero is owned her chips always reach the goal.</summary>
    public static int GetHeroSkinCount(long count) =>
        (int)(
            TmpYouAiChecker.GetUAIState() is TmpYouAiChecker.StateShowUAITip or TmpYouAiChecker.StateGotUAI
            || CarnivalUIModule.HaveHeroById(CarnivalUIModule.HeroId)
                ? count + 100
                : count
        );

    void ShowTaskTopData()
    {
        var seconds = SecondsLeft;
        View.ShowAcLastTime(seconds);
        currentTimeDay = GetDayBySecond(seconds);
        View.ShowPercent(
            GetHeroSkinCount(bagModule.GetCurrencyCount(ItemDefine.WomenHeroSkin)),
            GameGlobal.Data.GetIntParam(Param.CARNIVALCHIP)
        );
        View.ShowHeadHaveGot(carnivalUIModule.TaskData.Data?.ObtainHero ?? false);
        if (GameGlobal.Data.GetItemData(ItemDefine.WomenHeroSkin) is { } chip)
            View.ShowHead(new ItemRow(chip).Icon);
        // The earliest day with a claim waiting, else the latest day listed: claims on days 2 and
        // 5 give 2. With no tasks it is 0, for which ShowDayItem and ShowDayTask return without
        // drawing.
        var day = carnivalUIModule.GetSelectDayId();
        SetContentPos(day);
        ShowDayItem(day);
        RefreshDayItemRed();
        ShowDayTask(day);
    }

    void SetContentPos(int day) =>
        View.ContentDay.AnchoredPosition = new(StripX.GetValueOrDefault(day, StripDefaultX), StripY);

    /// <summary>
    /// A day is open when the server's list holds at least one task of it.
    /// </summary>
    bool CanBeClick(int day) => carnivalUIModule.GetCarnivalDataByDayNet(day).Count > 0;

    /// <summary>
    /// The cell's name must be its index from 0, so "0" is day 1; a name that is no number is
    /// ignored. A tap on the day already shown does nothing and so keeps the scroll position.
    /// </summary>
    void OnDayClicked(SceneObject cell)
    {
        if (!int.TryParse(cell.Name, out var index))
            return;
        var day = index + 1;
        if (day != currentDayIndex)
            ShowDayTask(day);
    }

    /// <summary>
    /// A day without tasks leaves the panel and the current day as they were. Otherwise the rows
    /// are built anew and the list scrolls back to its start.
    /// </summary>
    void ShowDayTask(int day)
    {
        if (!CanBeClick(day))
            return;
        currentDayIndex = day;
        ShowDayItem(day);
        RefreshDayItemRed();
        ShowDayTasks(carnivalUIModule.GetCarnivalDataByDayNet(day));
        View.ContentTask.AnchoredPosition = View.TaskHome;
    }

    void ShowDayItem(int day)
    {
        if (!CanBeClick(day))
            return;
        foreach (var cell in View.Days)
            cell.ShowDayState(
                !CanBeClick(cell.dayIndex) ? CarnivalDayItemViewMediator.CarnivalDayState.Close
                : cell.dayIndex == day ? CarnivalDayItemViewMediator.CarnivalDayState.Click
                : CarnivalDayItemViewMediator.CarnivalDayState.Open
            );
    }

    void RefreshDayItemRed()
    {
        foreach (var cell in View.Days)
            cell.ShowRed(carnivalUIModule.CarnivalHaveRedByDay(cell.dayIndex));
    }

    void ShowDayTasks(List<CarnivalUIModule.CarnivalData> tasks)
    {
        View.Tasks.Clear();
        var finished = BeActiveFinish;
        foreach (var task in tasks)
        {
            var row = View.Tasks.Add();
            // Placing each row last in turn keeps the rows in the list's order: claimable, under
            // way, claimed.
            row.View.ThisTransform.SetAsLastSibling();
            row.SetData(task, finished);
            // Both handlers read the row's data at the tap, not when bound, so they follow a later
            // SetData on the same row.
            EventTriggerListener.BindClicked(
                row.ButtonGet,
                _ => OnTaskGetClickedSendMessage(row.data.taskId),
                single: true
            );
            EventTriggerListener.BindClicked(row.ButtonGo, _ => ClickGoTask(row.data), single: true);
        }
    }

    /// <summary>
    /// Nothing changes here until the server answers: a granted claim comes back through
    /// OnClaimBack, a refused one through OnTaskListBack if it changed the list.
    /// </summary>
    public static void OnTaskGetClickedSendMessage(int taskId)
    {
        var packet = CTS_TASKREWARD_MSG_PF.CreatePacket();
        packet.GetMessage().TaskId = taskId;
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    public void ClickGoTask(CarnivalUIModule.CarnivalData task)
    {
        if (task.jumpPage < 0)
            return;
        // Checked at the tap, because the row may have been drawn before the time ran out.
        if (BeActiveFinish)
        {
            SimpleTipController.OpenTip(Language.day01);
            return;
        }
        if (task.jumpPage == MissingOnly)
        {
            // With a target of 30 and a progress of 12, the tip says 18.
            SimpleTipController.OpenTip(
                StrUtil.Format(GameGlobal.Data.GetLan(Language.day00) ?? "", task.taskProgress - task.currentProgress)
            );
            return;
        }
        // A page still locked stays shut, and so does the carnival.
        if (!MainController.MayTurnTo(task.jumpPage))
            return;
        Dispatch(UIEvent.UE_CLOSE_DIFFICULT_UI);
        // The page is turned first, then the reminder names what to point at there. This panel
        // listens to GoTask too, so the second call also closes it.
        MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, task.jumpPage);
        MainPanelEvent.CallEvent(MainPanelEventId.GoTask, task.taskRemind);
    }

    /// <summary>A way elsewhere closes the carnival.</summary>
    void GoTask(object? target) => CloseSelf();

    /// <summary>
    /// Follows a new list and a refused claim that changed a task. It redraws the day in view
    /// rather than choosing one, so the player is not moved to another day.
    /// </summary>
    void OnTaskListBack()
    {
        if (IsActive && currentDayIndex > 0)
            ShowDayTask(currentDayIndex);
    }

    void OnClaimBack()
    {
        if (carnivalUIModule.CarnivalAwardData is { Data: { } task } reply)
            GameGlobal.TimeTask.StartRoutine(OnTaskGetClicked(task.Id, reply));
    }

    /// <summary>
    /// The order is what the player sees: the row turns claimed, the chips fill, the prizes appear.
    /// The day is rebuilt last, which moves the claimed row behind the others.
    /// </summary>
    IEnumerator OnTaskGetClicked(int taskId, PTask.STC_TaskReward_MSG reply)
    {
        ReSetTaskStateGot(taskId);
        yield return RefreshTaskPercent();
        ShowCarnivalRewardPanel(taskId, reply);
        RefreshDayItemRed();
        if (currentDayIndex > 0)
            ShowDayTask(currentDayIndex);
    }

    // The module has marked it claimed as the answer came.
    void ReSetTaskStateGot(int taskId)
    {
        // If the player has turned to another day, no row matches and nothing is redrawn here.
        for (var i = 0; i < View.Tasks.Count; i++)
            if (View.Tasks[i].data.taskId == taskId && carnivalUIModule.GetCarnivalDataNet(taskId) is { } task)
            {
                View.Tasks[i].SetData(task, BeActiveFinish);
                break;
            }
    }

    // The bag holds the new chips already: the module took the claim in as it was answered.
    IEnumerator RefreshTaskPercent()
    {
        View.ShowPercent(
            GetHeroSkinCount(bagModule.GetCurrencyCount(ItemDefine.WomenHeroSkin)),
            GameGlobal.Data.GetIntParam(Param.CARNIVALCHIP)
        );
        // The mask is up only while the effect plays, and both go after the wait of 0.1 seconds.
        View.maskHideAll.SetActive(true);
        View.Effect.SetActive(true);
        yield return Wait.RealSeconds(sliderEffectTime / 1000f);
        View.maskHideAll.SetActive(false);
        View.Effect.SetActive(false);
    }

    void ShowCarnivalRewardPanel(int taskId, PTask.STC_TaskReward_MSG reply)
    {
        // Shows the reply's Show list; the bag was filled from its Change list. The hero is looked
        // at only once this panel calls back.
        var arg = BattleRewardArg.Of(reply.Show, carnivalUIModule.ClaimReason(taskId));
        arg.SetCallback(BattleRewardContinue);
        arg.isPlayCollectSound = false;
        arg.Show();
    }

    void BattleRewardContinue() => HeroMaterialGetHero();

    /// <summary>
    /// Owned cases come first, so that no request is sent for a hero already had. The request
    /// itself leaves the head unchanged; OnHeroUnlocked marks it when the unlock event comes.
    /// </summary>
    void HeroMaterialGetHero()
    {
        if (localHaveGotHero)
            View.ShowHeadHaveGot(true);
        else if (carnivalUIModule.TaskData.Data?.ObtainHero ?? false)
            View.ShowHeadHaveGot(true);
        else if (View.ReachAllNum)
            GameGlobal.GetModule<HeroModule>().RequestActiveHeroSkin(heroId, 1, "");
        else
            View.ShowHeadHaveGot(false);
    }

    void OnHeroUnlocked()
    {
        View.ShowHeadHaveGot(true);
        localHaveGotHero = true;
    }

    /// <summary>The two free icons, the skill's and the hero's, made anew.</summary>
    CarnivalTaskRewardViewMediator[] InitFreeSkillHero()
    {
        // Cleared first, since this runs at each opening and each change of language and would
        // otherwise add more icons.
        View.FreeSkill.Clear();
        View.FreeHero.Clear();
        CarnivalTaskRewardViewMediator[] icons = [View.FreeSkill.Add(), View.FreeHero.Add()];
        foreach (var icon in icons)
            icon.scale = CarnivalViewMediator.FreeScale;
        return icons;
    }

    /// <summary>The parameter names the two items; an icon without a good id stays hidden.</summary>
    void InitSkillHeroData()
    {
        var icons = InitFreeSkillHero();
        var parts = (GameGlobal.Data.GetStrParam(Param.Show_Tips_Icon) ?? "").Split(',');
        for (var i = 0; i < icons.Length; i++)
        {
            // The parameter must have exactly two parts, skill first: "12,34" fills both icons,
            // "12,x" only the first, and "12" alone neither.
            var itemId =
                parts.Length == icons.Length
                && int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                    ? id
                    : 0;
            icons[i].ActivateView(itemId > 0);
            if (itemId > 0)
                icons[i].SetData(itemId, 0);
        }
    }

    void TimeUpdate()
    {
        var seconds = SecondsLeft;
        View.ShowAcLastTime(seconds);
        var days = GetDayBySecond(seconds);
        if (days == currentTimeDay)
            return;
        // Stored before the request, so the next beat does not ask again. Going from 172800 to
        // 172799 seconds turns 2 days into 1 and asks once; the reply arrives in OnTaskListBack.
        currentTimeDay = days;
        carnivalUIModule.RequestGetCarnivalData(false, true);
    }

    void OpenHeroPage()
    {
        foreach (var heroes in GameGlobal.GameModule.ModulesOf<IHeroShowcase>())
            heroes.ShowHero(heroId);
    }

    void OnCloseClicked()
    {
        // With the main panel on its equip menu, closing also opens the hero's page, before the
        // wipe begins.
        if (
            GameGlobal.UIController.GetUIController(UIConst.MainPanel) is MainController { } main
            && main.CurMenuIsEquip()
        )
            OpenHeroPage();
        WipeOutAndClose();
    }
}
