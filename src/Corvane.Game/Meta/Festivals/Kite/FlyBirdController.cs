/*
 * Runs the game as a state machine whose state and counters live in FlyBirdUIModule, while this
 * class moves the bird, the pipes, the panels and the clock along with them. Opening resets the
 * run to Ready; the play button takes Ready or Continue to Run, and pausing goes to Pause and
 * back. A crash goes to Dead and shows either the revive offer with its countdown or the result; a
 * paid-out revive advert leads to Continue, and so to the play button again. Collecting only sends
 * the medals: the server's reply is what closes the panel.
 */
using System.Globalization;
using static Corvane.Meta.Festivals.FlyBirdUIModule;

namespace Corvane.Meta.Festivals;

/// <summary>
/// A run of the flying game, from the play button to the medals: pause and quit, the crash with its revive offer, the
/// result with its doubled claim, and the way back to the festival with time and music as they were before.
/// </summary>
public sealed partial class FlyBirdController : UIController<FlyBirdViewMediator>
{
    const float MusicFade = 1;

    FlyBirdUIModule flyBirdUIModule = null!;
    /// <summary>
    /// The revive countdown and the protection after a revive; StopTasks ends both and sets them to
    /// null, so it can be called at any time.
    /// </summary>
    CoroutineTask? deadUiTask;
    CoroutineTask? birdGodTask;
    int playCount;

    public override EMaskType MaskType => EMaskType.Default;

    public BirdSateEnum State => flyBirdUIModule.birdSateEnum;

    public override void OnCreate()
    {
        flyBirdUIModule = GameGlobal.GetModule<FlyBirdUIModule>();
        base.OnCreate();
    }

    public override void RegistEvents()
    {
        AttachEvent(UIEvent.UE_FlyBirdEndBack, _ => GetEndBirdPacketBack());
        // This event and the next are attached without a callback of their own and are taken up in
        // HandleEvent.
        AttachEvent(UIEvent.UE_AD_REWARD_SUCCESS);
        AttachEvent(GameEvent.GE_HTTP_SEND_ERROR);
        EventTriggerListener.BindClicked(Mediator.pauseButton, _ => OnPause());
        EventTriggerListener.BindClicked(Mediator.deadRevival, _ => OnRevival());
        EventTriggerListener.BindClicked(Mediator.deadContinue, _ => OnGiveUp());
        EventTriggerListener.BindClicked(Mediator.pauseQuit, _ => Mediator.pauseQuitPanel.SetActive(true));
        EventTriggerListener.BindClicked(Mediator.pauseContinue, _ => OnResume());
        EventTriggerListener.BindClicked(Mediator.clickPlayBtn, _ => RunGame());
        // Bound to the press, not the click, so the bird flaps as the finger goes down.
        EventTriggerListener.BindOnPointDown(Mediator.runButton, (_, _) => OnTap());
        EventTriggerListener.BindClicked(Mediator.quitCancleBtn, _ => Mediator.pauseQuitPanel.SetActive(false));
        EventTriggerListener.BindClicked(Mediator.quitOkBtn, _ => OnQuit());
        EventTriggerListener.BindClicked(Mediator.finishGet, _ => OnCollect());
        EventTriggerListener.BindClicked(Mediator.finishDoubleGet, _ => OnCollectDouble());
        EventTriggerListener.BindClicked(Mediator.djtcBtn, _ => CloseBird());
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        switch (eventId)
        {
            case UIEvent.UE_AD_REWARD_SUCCESS when arg.TryGet(out EADType type):
                OnAdvert(type);
                break;
            case GameEvent.GE_HTTP_SEND_ERROR:
                Mediator.djtcBtn.SetActive(true);
                break;
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        InitData();
        ResetGame();
        UISounds.PlayMusic(FlyBirdSounds.Music, MusicFade);
        // Each call raises the stored count, so it is taken once per opening and kept for
        // FinishUi's log: a stored 4 gives 5 here and an analytics name ending in _5.
        playCount = CountPlay();
    }

    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        RecycleTiles();
    }

    /// <summary>
    /// Shut by anything but its own way out (a new login shuts every panel), a paused run must not leave the whole game
    /// standing still behind it.
    /// </summary>
    public override void OnClose()
    {
        StopTasks();
        // Tested before the state is put back to Ready below; the other way round the pause would
        // go unseen and time would stay at 0.
        if (State == BirdSateEnum.Pause)
            SetTimeScale(1);
        SetGameState(BirdSateEnum.Ready);
        base.OnClose();
    }

    void SetGameState(BirdSateEnum state) => flyBirdUIModule.birdSateEnum = state;

    void ResetGame()
    {
        ResetPipe();
        ResetBack();
        ResetUi();
        ResetBird();
        BackPipStop();
        SetBirdGod(false);
        SetGameState(BirdSateEnum.Ready);
    }

    void ResetUi()
    {
        flyBirdUIModule.HavePipCount = 0;
        Mediator.scoreText.Text = "0";
        // The medals start from what the server's start message gives, not from zero; the pipe
        // count above does start from zero.
        flyBirdUIModule.HaveXunZhangCount = flyBirdUIModule.DftzStartMsg?.IngameScore ?? 0;
        Mediator.xunzhangText.Text = Decimal(flyBirdUIModule.HaveXunZhangCount);
        flyBirdUIModule.HaveRevivalCount = 0;
        Show(Mediator.clickPlayPanel);
    }

    /// <summary>Hides every state's panel and shows this one.</summary>
    void Show(SceneObject panel)
    {
        StopUi();
        panel.SetActive(true);
    }

    void StopUi()
    {
        foreach (var each in Mediator.StatePanels)
            each.SetActive(false);
    }

    void RunGame()
    {
        // One button serves the first start and the start after a revive; a click in Run, Pause or
        // Dead does nothing.
        if (State is not (BirdSateEnum.Ready or BirdSateEnum.Continue))
            return;
        // Only a revived bird gets the protection. The state must be read here, before it becomes
        // Run at the end of the method.
        if (State == BirdSateEnum.Continue)
            birdGodTask = GameGlobal.CoroutineTask.CreatCoroutineTask(ShowBirdGod());
        RunBird();
        BackPipMove();
        Show(Mediator.runPanel);
        SetTimeScale(1);
        SetGameState(BirdSateEnum.Run);
    }

    void OnTap()
    {
        if (State == BirdSateEnum.Run)
            Mediator.Bird.Fly();
    }

    void OnPause()
    {
        if (State != BirdSateEnum.Run)
            return;
        Show(Mediator.pausePanel);
        // OnQuit leaves the confirmation active when it closes the game, so each pause sets both
        // inner panels to begin at the choice.
        Mediator.pauseSelectPanel.SetActive(true);
        Mediator.pauseQuitPanel.SetActive(false);
        BackPipStop();
        Mediator.Bird.Stop();
        SetTimeScale(0);
        SetGameState(BirdSateEnum.Pause);
    }

    /// <summary>
    /// Unlike RunGame, this starts no new protection: pausing and resuming must not earn the bird
    /// any.
    /// </summary>
    void OnResume()
    {
        if (State != BirdSateEnum.Pause)
            return;
        BackPipMove();
        Show(Mediator.runPanel);
        SetTimeScale(1);
        RunBird();
        SetGameState(BirdSateEnum.Run);
    }

    /// <summary>Quitting from the pause panel ends the run unreported: its medals are given up.</summary>
    void OnQuit()
    {
        Mediator.pausePanel.SetActive(false);
        CloseBird();
    }

    public void GameOver()
    {
        // A crash can report more than one hit; without this a second one would use up another
        // revive offer.
        if (State == BirdSateEnum.Dead)
            return;
        StopTasks();
        Mediator.Bird.Stop();
        BackPipStop();
        SetGameState(BirdSateEnum.Dead);
        UISounds.Play(FlyBirdSounds.Crash);
        // With ReviveNum 1, the first crash finds 0 < 1, makes the offer and counts it; the second
        // finds 1 < 1 false and goes to the result.
        if (flyBirdUIModule.HaveTimesToRevival())
        {
            flyBirdUIModule.HaveRevivalCount++;
            DeadUi();
            SDKManager.OnADBtnShow(EADType.FiveOneRevival);
        }
        else
        {
            FinishUi();
            if (flyBirdUIModule.CanDouble())
                SDKManager.OnADBtnShow(EADType.FiveOneGameDouble);
        }
    }

    void DeadUi()
    {
        Show(Mediator.deadPanel);
        Mediator.xunZhangAll.Text = "/" + Decimal(flyBirdUIModule.DftzStartMsg?.ScoreOfDayilyMax ?? 0);
        Mediator.xunZhangValue.Text = Decimal(flyBirdUIModule.HaveXunZhangCount);
        deadUiTask = GameGlobal.CoroutineTask.CreatCoroutineTask(ShowDeadUiTime());
    }

    System.Collections.IEnumerator ShowDeadUiTime()
    {
        var seconds = flyBirdUIModule.DftzStartMsg?.ReviveTime ?? 0;
        // Zero is shown too: a ReviveTime of 3 shows 3, 2, 1, 0 with the ring at 1, 0.67, 0.33 and
        // 0, so the result comes after four waits, not three.
        for (var i = seconds; i >= 0; i--)
        {
            Mediator.deadTime.Text = Decimal(i);
            // The cast keeps the division from being a whole-number one, and a time of zero gives
            // an empty ring instead of dividing by it.
            Mediator.deadRing.FillAmount = seconds > 0 ? (float)i / seconds : 0;
            yield return CoroutineTaskManager.OneSecond;
        }
        FinishUi();
    }

    void OnRevival()
    {
        // Stops the countdown, which would otherwise run out behind the advert and show the
        // result. The state stays Dead until OnAdvert hears of the pay-out.
        StopTasks();
        SDKManager.ShowAD(EADType.FiveOneRevival);
    }

    void OnGiveUp()
    {
        // A countdown left running would call FinishUi again and log the same result twice.
        StopTasks();
        FinishUi();
    }

    void OnAdvert(EADType type)
    {
        // Adverts of other places, and pay-outs that come after this run has moved on, are not this run's.
        if (!IsOpen())
            return;
        if (type == EADType.FiveOneRevival && State == BirdSateEnum.Dead)
        {
            Continue();
            SDKLogUtil.getInstance().LogAdvertisement(EADType.FiveOneRevival, SDKLogUtil.AdvertStatus.Pressed);
        }
        else if (type == EADType.FiveOneGameDouble && Mediator.finishPanel.ActiveSelf)
        {
            // The result has no state of its own, State being still Dead, so its visible panel is
            // what tells it apart. A run of 30 medals is reported as 60 with the doubled flag; the
            // module's counter stays at 30.
            flyBirdUIModule.SendGetEndBirdUIPacket(flyBirdUIModule.HaveXunZhangCount * 2, doubled: true);
            SDKLogUtil.getInstance().LogAdvertisement(EADType.FiveOneGameDouble, SDKLogUtil.AdvertStatus.Pressed);
        }
    }

    /// <summary>
    /// Gets the bird ready but does not start it: the player presses play again, and RunGame sees
    /// Continue. The pipes and medals counted so far are kept, as ResetUi is not called.
    /// </summary>
    void Continue()
    {
        SetBirdNextHeight(hold: true);
        Mediator.Bird.ResetAni();
        SetGameState(BirdSateEnum.Continue);
        Show(Mediator.clickPlayPanel);
    }

    /// <summary>
    /// Reached from a crash with no revive left, from the countdown's end and from giving up. It
    /// leaves the state at Dead.
    /// </summary>
    void FinishUi()
    {
        Show(Mediator.finishPanel);
        Mediator.djtcBtn.SetActive(!NetHelper.NetEnable());
        Mediator.allXunZhang.Text = "/" + Decimal(flyBirdUIModule.DftzStartMsg?.ScoreOfDayilyMax ?? 0);
        Mediator.allPipeValue.Text = Lan(Language.FlyBird01, flyBirdUIModule.HavePipCount);
        // A flight that passed no post is not praised, nor ranked.
        var passed = flyBirdUIModule.HavePipCount > 0;
        Mediator.resultTitle.Text = GameGlobal.Data.GetLan(passed ? WellFlown : NoPostYet);
        Mediator.allPerValue.Text = passed
            ? Lan(Language.FlyBird02, flyBirdUIModule.GetPerByScore())
            : GameGlobal.Data.GetLan(Unranked);
        // Shows the medals capped by what the day has left, while OnCollect reports the run's own
        // count: with 30 held and 20 left, the text says 20 and the packet 30.
        Mediator.haveGotXunZhang.Text = Lan(Language.FlyBird03, flyBirdUIModule.MedalsToCollect());
        Mediator.finishDoubleGet.SetActive(flyBirdUIModule.CanDouble());
        SDKLogUtil.getInstance().LogLaborDayGame(GetBattleId(playCount), Decimal(flyBirdUIModule.HavePipCount));
    }

    void OnCollect()
    {
        if (!NetHelper.NetEnable())
        {
            Mediator.djtcBtn.SetActive(true);
            return;
        }
        // The panel stays up until the reply arrives in GetEndBirdPacketBack or the player takes
        // the exit button.
        flyBirdUIModule.SendGetEndBirdUIPacket(flyBirdUIModule.HaveXunZhangCount, doubled: false);
    }

    void OnCollectDouble()
    {
        if (!NetHelper.NetEnable())
        {
            Mediator.djtcBtn.SetActive(true);
            return;
        }
        // Nothing is sent yet: OnAdvert sends the doubled score once the advert pays out.
        SDKManager.ShowAD(EADType.FiveOneGameDouble);
    }

    /// <summary>
    /// The result of a run. A reply that comes once the panel is shut (the player left by the exit button while it was on
    /// its way) still shows what was won, but leaves the time and the music to whatever the player has gone on to.
    /// </summary>
    void GetEndBirdPacketBack()
    {
        if (flyBirdUIModule.DftzEndMsg is not { } end)
            return;
        // Asked once, before the reward is shown, so that hiding the panels and closing the game
        // follow the same answer.
        var open = IsOpen();
        if (open)
            StopUi();
        ShowNormalRewardPanel(end);
        if (open)
            CloseBird();
    }

    static void ShowNormalRewardPanel(PActivity51.STC_Activity51_DFTZ_End_MSG end)
    {
        // With nothing to show the reason is empty, but the bag is still synced with the items of
        // the reply.
        var reason = end.Show.Count > 0 ? SDKLogUtil.changReason_FlyBirdReward : "";
        BattleRewardArg.Of(end.Show, SDKLogUtil.changReason_FlyBirdReward).Show(EUILayerType.Dialog2);
        GameGlobal.GetModule<BagModule>().SyncItemChanged(end.SyncItems, reason, needSyncSkill: true);
    }

    /// <summary>Leaves the game: time runs again, the festival's music comes back and its hub counts the play.</summary>
    public void CloseBird()
    {
        // The end message's handler also calls this when the server refuses the result, so it
        // relies on no state and clears the tasks and the clock in any case.
        StopTasks();
        SetTimeScale(1);
        UISounds.PlayMusic(UISounds.MainMusic, MusicFade);
        GameGlobal.GetModule<LaborTabUIModule>().RequestLaborFunOpenUI(false, false, true);
        CloseSelf();
    }

    // The game's own clock: 0 holds the bodies and every scaled wait, 1 lets them run.
    static void SetTimeScale(float scale) => Time.Scale = scale;

    /// <summary>
    /// A panel that is still about to open counts as open too.
    /// </summary>
    bool IsOpen() => GameGlobal.UIController.IsOpenOrWillOpen(UIConst.FlyBirdPanel);

    void StopTasks()
    {
        deadUiTask?.Stop();
        birdGodTask?.Stop();
        (deadUiTask, birdGodTask) = (null, null);
    }

    static readonly int WellFlown = TextId.Of("kite.result");
    static readonly int NoPostYet = TextId.Of("kite.result.none");
    static readonly int Unranked = TextId.Of("kite.rank.none");

    static string Lan(int text, int value) => StrUtil.Format(GameGlobal.Data.GetLan(text), value);

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
