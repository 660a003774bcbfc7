using static Corvane.Battle.Hud.BattleInfoViewMediator;

namespace Corvane.Battle.Hud;

/// <summary>The HUD. It shows what the battle tells it in events, and it closes each room's books.</summary>
public sealed partial class BattleInfoController : UIController<BattleInfoViewMediator>
{
    /// <summary>The seconds without a hit that end a combo.</summary>
    const float ComboSeconds = 5;
    const int RatePerPercent = 100;

    bool hasOut;
    bool bBatter;
    float lastTime;

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    static BattleModule battleModule => GameGlobal.GetModule<BattleModule>();

    public override void RegistEvents()
    {
        base.RegistEvents();
        AttachEvent(UIEvent.SKILL_SKILLPANEL_SHOW, _ => In());
        AttachEvent(UIEvent.UE_BATTLEIN_ADD_ATTACK_COUNT, _ => AddBatter());
        AttachEvent(UIEvent.UE_REFRESH_GOLD, _ => SetGold());
        AttachEvent(UIEvent.UE_AbySS_RefreshIcon, _ => SetGold());
        AttachEvent(UIEvent.UE_RESET_BATTER, _ => OnRoomStart());
        AttachEvent(UIEvent.UE_ENTER_NEW_POINT, _ => AnnounceRoom());
        On<bool>(UIEvent.UE_AUTO_FIGHT, Mediator.SetAuto);
        On<bool>(UIEvent.UE_SET_WAVE_STATE, Mediator.SetWaveState);
        On<int, int>(UIEvent.UE_SET_WAVE_ID, Mediator.SetWaveId);
        On<int>(UIEvent.UE_SET_WAVE_TIME, Mediator.SetWaveTime);
        RegistExperienceEvents();
        RegistBossEvents();
        RegistSurvivalEvents();
        RegistDifficultEvents();
        RegistNameEvents();
        EventTriggerListener.BindClicked(Mediator.goPause, _ => OnPauseClicked());
        GameGlobal.GameUpdater.AddLateUpdateAction(LateSlot.Hud, OnBattleInfo_LateUpdate);
        GameGlobal.UILayer.MaskMoved += OnMaskMoved;
    }

    public override void OnOpen()
    {
        base.OnOpen();
        SetGold();
        HideBossHp();
        Mediator.FadeToBar(Bar.Level);
        Mediator.HidePower();
        SetLevel();
        Mediator.EnableLevel(!battleModule.IsAbyssType());
        SetExpForce();
        Out();
    }

    public override void OnUIUpdate(float deltaTime)
    {
        if (bBatter && Time.Now - lastTime > ComboSeconds)
            ResetBatter();
        ExpUpdate(deltaTime);
        PSkillNameUpdate(deltaTime);
        DifficultUpdate(deltaTime);
    }

    /// <summary>
    /// A dialog that dims the fight may open after the HUD has placed what it shows for the frame (the level's offer
    /// opens from the HUD's own update), and one that pauses the fight stops the late update: what comes and goes over
    /// the fight waits unseen under it from the moment its mask is hung, and the late update shows it again once the
    /// fight goes on with nothing dimming it.
    /// </summary>
    void OnMaskMoved()
    {
        if (ViewMediator.IsViewActivate() && GameGlobal.UILayer.Dims(this))
            Mediator.UnderADialog();
    }

    public override void OnClose()
    {
        base.OnClose();
        Mediator.HidePassing();
        StopPSkillName();
        StopTSkillName();
        SetRadialBlur(false);
        StopExp();
        StopDifficult();
    }

    public override void OnUIDestroy()
    {
        base.OnUIDestroy();
        GameGlobal.GameUpdater.RemoveLateUpdateAction(LateSlot.Hud);
        GameGlobal.UILayer.MaskMoved -= OnMaskMoved;
    }

    void Out()
    {
        hasOut = true;
        Mediator.cgGlobal.KillTweens();
        (Mediator.cgGlobal.Alpha, Mediator.cgGlobal.Interactable) = (0, false);
    }

    void In()
    {
        if (!hasOut)
            return;
        hasOut = false;
        Mediator
            .cgGlobal.TweenAlpha(1, EntryFade.Seconds)
            .OnComplete(() =>
            {
                Mediator.cgGlobal.Interactable = true;
                if (battleModule.IsDifficultType())
                    Dispatch(UIEvent.UE_SET_POWER_NUM, battleModule.GetEnergyPer());
            });
    }

    void OnPauseClicked() => OpenUI(UIConst.BattlePausePanel, EUILayerType.Dialog1);

    // The abyss counts its lucky bags where the other modes count gold.
    void SetGold() =>
        Mediator.SetGold(
            battleModule.IsDifficultType() ? null
            : battleModule.IsAbyssType() ? SpringAbyss.MyCount
            : battleModule.GetGold()
        );

    void AddBatter()
    {
        battleModule.AddBatter();
        Mediator.SetBatter(battleModule.GetBatter(), battleModule.BatterDamageRate / RatePerPercent);
        (bBatter, lastTime) = (true, Time.Now);
    }

    void ResetBatter()
    {
        battleModule.ResetBatter();
        bBatter = false;
        Mediator.HideBatter();
    }

    void OnRoomStart()
    {
        ResetBatter();
        var run = battleModule;
        var number = run.IsDifficultType() ? run.GetLayer() : run.GetBattlePoint();
        Mediator.SetRoomCounter(
            run.IsNormalType()
                ? $"{number}/{GameGlobal.GetModule<UserModule>().GetChapterMaxFloor(run.GetBattleChapterPId())}"
                : $"{number}"
        );
    }

    void AnnounceRoom()
    {
        drawn.Forget();
        if (!battleModule.IsDifficultType())
            Mediator.ShowFloor(battleModule.GetBattlePoint());
    }

    void On<T>(int eventId, Action<T> handle) =>
        AttachEvent(
            eventId,
            arg =>
            {
                if (arg.TryGet(out T value))
                    handle(value);
            }
        );

    void On<T, U>(int eventId, Action<T, U> handle) =>
        AttachEvent(
            eventId,
            arg =>
            {
                if (arg.TryGet(out T first, out U second))
                    handle(first, second);
            }
        );

    void On<T, U, K>(int eventId, Action<T, U, K> handle) =>
        AttachEvent(
            eventId,
            arg =>
            {
                if (arg.TryGet(out T first, out U second, out K third))
                    handle(first, second, third);
            }
        );
}
