using PSpringFun;

namespace Corvane.Battle.Abyss;

/// <summary>
/// The abyss: a boss that cannot die, which vanishes to sweep the room with lines and then stands still, the only time
/// when the hero's damage counts. The total climbs through the damage tiers of the start reply; each tier reached drops
/// its rewards, which the end request asks the server to grant.
/// </summary>
public static class SpringAbyss
{
    public const float ShowTime = 3.0f;

    public const int State_None = 0;
    public const int State_Init = 1;
    public const int State_Select = 2;
    public const int State_Show = 3;
    public const int State_PreSkill = 4;
    public const int State_Skill = 5;
    public const int State_PreIdle = 6;
    public const int State_Idle = 7;

    const string EndReason = "深渊来袭";
    const float DropRadius = 3.5f;
    const float PushScale = 4;
    const float PushTimeScale = 0.55f;

    static readonly List<DDeepHurtReward> _hurtRewards = [];

    /// <summary>The next start reply restarts the run in the battle world that is already up.</summary>
    public static bool isReGame { get; set; }

    /// <summary>The percentage of the last tier reached.</summary>
    public static int gameRate { get; private set; }

    /// <summary>Lucky bags won in this run, as many as the day still gives.</summary>
    public static int MyCount { get; private set; }

    /// <summary>
    /// The most lucky bags that this run can bring: what the start said is left of the day, or the number of tiers from
    /// a server that does not say.
    /// </summary>
    public static int BagsLeft { get; private set; }

    /// <summary>A tier was reached, whose rewards the claim asks for, lucky bags left today or not.</summary>
    public static bool WonAnything => nextDropIndex > 0;

    /// <summary>The day's most lucky bags, as the server said; only shown.</summary>
    public static int MaxCount { get; private set; }

    public static int nextDropIndex { get; private set; }
    public static int maxDropCount { get; private set; }
    public static int curHurtHp { get; private set; }

    /// <summary>Attack phases begun in this run; the lines raise it.</summary>
    public static int curRound { get; internal set; }

    public static int abyssState { get; private set; }
    public static float curTime { get; private set; }
    public static float curMaxTime { get; private set; }
    public static int selectFlag { get; private set; }
    public static BossZodiac? AbyssBoss { get; private set; }
    public static int showHideState { get; private set; }
    public static float curShowTime { get; private set; }

    /// <summary>Damage counts only while the boss stands idle.</summary>
    public static bool CanBeHurt => abyssState == State_Idle;

    public static IReadOnlyList<DDeepHurtReward> HurtRewards => _hurtRewards;

    static BattleModule Battle => GameGlobal.GetModule<BattleModule>();

    public static void SendStartMsg()
    {
        var packet = CTS_SPRINGFUN_DEEP_START_MSG_PF.CreatePacket();
        packet.showWaiting = true;
        packet.SendPacket();
    }

    public static void OnStartServerData(STC_SpringFun_Deep_Start_MSG reply)
    {
        if (reply.Errorcode > 0)
        {
            SimpleTipController.OpenTip(NetHelper.ErrorcodeToTips(reply.Errorcode));
            // The hub that offered the fight was a fight behind: it takes the row as it stands, and offers no more.
            if (reply.Abyss != null)
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SpringAbyss_FightsUsedUp, reply.Abyss);
            // A refused replay leaves a run that has ended: its end screen comes back, with the claim and the way out.
            if (isReGame && abyssState == State_None && GameLogic.InGame)
            {
                isReGame = false;
                ReopenEndScreen();
            }
            return;
        }
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_SpringAbyss_ServerBack);
        TakeTiers(reply);
        Battle.SetBattleType(EBattleType.Abyss);

        if (!isReGame)
        {
            GameGlobal.GameState.GameFSM.DoTransition(EGameTransition.ToGame);
            return;
        }
        RestartInPlace();
    }

    public static void OnHeroEnter()
    {
        GameLogic.Hero!.logicController.RemoveAtkBlock();
        SetState(State_Init);
    }

    public static void OnHeroReIn()
    {
        OnHeroEnter();
        GameLogic.Hero!.mState.ResumeAttack();
    }

    public static void Update(float delta)
    {
        switch (abyssState)
        {
            case State_Select:
                if (++selectFlag >= AbyssParam.SelectFlagNextFrame)
                    SetState(State_Show);
                break;
            case State_Show:
                curShowTime -= delta;
                if (curShowTime <= 0)
                {
                    curShowTime = 0;
                    SetState(State_PreSkill);
                }
                else
                    Dispatch(UIEvent.UE_AbySS_TimeChange, curShowTime);
                break;
            case State_PreSkill:
                Transit(delta, State_Skill);
                break;
            case State_Skill:
                SpringLineCreater.Update(delta);
                break;
            case State_PreIdle:
                Transit(delta, State_Idle);
                break;
            case State_Idle:
                curTime += delta;
                UpdateUITitleTime(curTime, curMaxTime);
                if (curTime >= curMaxTime)
                    SetState(State_PreSkill);
                break;
        }
    }

    public static void SetState(int state)
    {
        (curTime, abyssState) = (0, state);
        var hero = GameLogic.Hero;
        switch (state)
        {
            case State_Init:
                if (hero != null)
                    hero.logicController.SetAtkEnable(false);
                AbyssBoss = GameLogic.Entity.Boss as BossZodiac;
                SetState(State_Select);
                break;
            case State_Select:
                selectFlag = AbyssParam.SelectFlagNone;
                GameGlobal.UIController.OpenUI(UIConst.BattleSelectPanel, EUILayerType.Normal3);
                Dispatch(UIEvent.UE_SET_REMAIN_SELECT_COUNT, 1);
                Dispatch(UIEvent.UE_AbySS_SelectPSkill, GameGlobal.Data.GetIntParam(Param.AbyssSkillNumber));
                break;
            case State_Show:
                curShowTime = ShowTime;
                GameGlobal.UIController.OpenUI(UIConst.AbyssPanel, EUILayerType.Normal3);
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AbySS_ShowTime);
                Dispatch(UIEvent.UE_AbySS_TimeChange, ShowTime);
                if (AbyssBoss != null)
                    AbyssBoss.OnTimeShow();
                break;
            case State_PreSkill:
                curMaxTime = AbyssParam.AbyBossPreSkillTime;
                UpdateUITitleTime(0, AbyssParam.AbyssAtkRoundTime);
                if (AbyssBoss != null)
                {
                    AbyssBoss.logicController.RemoveAllBuffs();
                    AbyssBoss.DisAppear();
                    CreateEffectHelper.CreateWorldEffect(EffectDefine.AbyssSkill, AbyssBoss.Position, false, null);
                }
                if (hero != null)
                    hero.logicController.SetAtkEnable(false);
                if (curRound != 0)
                    GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AbySS_HideTitle);
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AbySS_DefStart);
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AbySS_HideTime);
                showHideState = 0;
                break;
            case State_Skill:
                if (hero != null)
                    hero.logicController.SetAtkEnable(false);
                SpringLineCreater.ShowLines();
                break;
            case State_PreIdle:
                curMaxTime = AbyssParam.AbyBossPreIdleTime;
                if (AbyssBoss != null)
                {
                    CreateEffectHelper.CreateWorldEffect(EffectDefine.AbyssSkill, AbyssBoss.Position, false, null);
                    AbyssBoss.Show();
                }
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AbySS_HideTitle);
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AbySS_AtkStart);
                showHideState = 0;
                if (hero != null && AbyssBoss != null)
                    HeroHelper.KeepHeroAway(true, hero, hero.Position, 0, PushScale, PushTimeScale, false);
                break;
            case State_Idle:
                curMaxTime = AbyssParam.AbyssIdleRoundTime;
                if (hero != null)
                    hero.logicController.SetAtkEnable(true);
                break;
        }
    }

    public static void UpdateUITitleTime(float time, float maxTime)
    {
        var left = maxTime - time > 0 ? maxTime - time : 0;
        Dispatch(UIEvent.UE_AbySS_BarChange, maxTime > 0 ? left / maxTime : 0);
        Dispatch(UIEvent.UE_AbySS_TitleTimeChange, left);
    }

    public static void UpdateShowHideState()
    {
        if (showHideState != 0 || curTime < curMaxTime * 0.5f)
            return;
        showHideState = 1;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AbySS_ShowTitle);
    }

    public static void OnSkillEnd() => SetState(State_PreIdle);

    /// <param name="hp">The damage taken; negative when the boss was healed.</param>
    public static void OnBossHurt(int hp, Vector3 position)
    {
        if (!CanBeHurt || nextDropIndex >= maxDropCount)
            return;
        curHurtHp += hp;
        while (nextDropIndex < maxDropCount && _hurtRewards[nextDropIndex].Hurt <= curHurtHp)
        {
            var tier = _hurtRewards[nextDropIndex];
            nextDropIndex++;
            foreach (var reward in tier.Reward)
            {
                StartSpecialDropForBoss(position, reward.Key, (int)reward.Num);
                if (reward.Key == ItemDefine.FuDai)
                    MyCount = Math.Min(MyCount + (int)reward.Num, BagsLeft);
            }
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AbySS_RefreshIcon);
            gameRate = tier.Rate;
        }
    }

    public static void StartSpecialDropForBoss(Vector3 position, int specialDropId, int count)
    {
        for (var i = 0; i < count; i++)
            GameLogic.Drop.CreatDropOnlyOne(position, specialDropId, DropRadius);
    }

    /// <summary>
    /// The hero's death is final. The lines still out go with the run, as they go at the end of a round: they would
    /// sweep on over the end screen as it fades in.
    /// </summary>
    public static void End()
    {
        if (AbyssBoss != null)
            AbyssBoss.ResetDither();
        GameGlobal.UIController.CloseUI(UIConst.BattleRevievePanel);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AbySS_BattleEnd);
        abyssState = State_None;
        SpringLineCreater.ClearLines();
        BulletManager.Instance.Clear();
    }

    /// <summary>The battle world is torn down.</summary>
    public static void Clear()
    {
        AbyssBoss = null;
        abyssState = State_None;
        isReGame = false;
        SpringLineCreater.ClearLines();
    }

    /// <summary>Asks the server for the tiers' rewards; a run that reached no tier leaves without asking.</summary>
    public static void SendGetSpringAbyssEndDataPacket()
    {
        if (!WonAnything)
        {
            BackToMain();
            return;
        }
        var packet = CTS_SPRINGFUN_DEEP_END_MSG_PF.CreatePacket();
        packet.GetMessage().HurtTotal = curHurtHp;
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    public static void OnEndServerData(STC_SpringFun_Deep_End_MSG reply)
    {
        if (reply.Errorcode > 0)
            SimpleTipController.OpenTip(NetHelper.ErrorcodeToTips(reply.Errorcode));
        GameGlobal.GetModule<BagModule>().SyncItemChanged(reply.SyncItems, EndReason);
        BackToMain();
    }

    public static void BackToMain()
    {
        Battle.EndAbyssBattle();
        UIHelper.CloseAllBattleUIs();
        GameGlobal.Sound.StopAllSound();
        GameGlobal.GameState.GameFSM.DoTransition(EGameTransition.ToMain);
        MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, MainScrollPanelId.Chapter);
    }

    /// <summary>A start's tiers, and counters back at nothing.</summary>
    internal static void TakeTiers(STC_SpringFun_Deep_Start_MSG reply)
    {
        _hurtRewards.Clear();
        _hurtRewards.AddRange(reply.HurtRewards);
        maxDropCount = _hurtRewards.Count;
        (nextDropIndex, curHurtHp, MyCount, gameRate, curRound) = (0, 0, 0, 0, 0);
        MaxCount = reply.FudaiOfDayilyMax;
        BagsLeft = reply.HasFudaiLeftToday ? reply.FudaiLeftToday : maxDropCount;
    }

    static void RestartInPlace()
    {
        PlayerCeater.CreateBattleInfo(
            Battle,
            GameGlobal.GetModule<UserModule>(),
            GameGlobal.GetModule<StrengthModule>()
        );
        var hero = PlayerCeater.CreatePlayer(
            0,
            0,
            0,
            0,
            Battle,
            GameGlobal.GetModule<EquipModule>(),
            GameGlobal.GetModule<UserModule>()
        );
        PlayerCeater.CreateGamePlayUI();
        PlayerCeater.RestorePSkillAndHp(Battle);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.SKILL_SKILLPANEL_SHOW);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AbySS_RefreshIcon);
        hero.SetPosition(new(0, 0, GameLogic.RoomGenerator.GetRoomPlayerY()));
        CameraControlM.Instance.ResetCameraPosition();
        hero.OnStoryOver = OnHeroReIn;
        hero.ShowEnterEffect();
        if (AbyssBoss != null)
            AbyssBoss.Reset();
    }

    static void ReopenEndScreen()
    {
        GameGlobal.UIController.OpenUI(UIConst.AbyssPanel, EUILayerType.Normal3);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AbySS_BattleEnd);
    }

    // A transition second: the title bar comes back half-way through it.
    static void Transit(float delta, int next)
    {
        curTime += delta;
        UpdateShowHideState();
        if (curTime >= curMaxTime)
            SetState(next);
    }

    static void Dispatch<T>(int eventId, T value) => GameGlobal.EVDispatcher.Dispatch(eventId, value);
}
