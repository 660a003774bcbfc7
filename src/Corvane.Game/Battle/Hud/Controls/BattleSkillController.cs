/*
 * Runs the two skill buttons from press to release, with their costs and cool-downs. A press asks
 * the hero's logic whether the slot may be used; if so, BeginAim sets bUseSkill and useIndex,
 * which mark the one aim that can run at a time. Drags on that button move the stick and send its
 * data, and the release ends the aim with a cast or an exit event. OnOpen fills the slots before
 * the costs and the energy bar, which depend on them, and OnUIUpdate drives cool-downs and energy.
 */
namespace Corvane.Battle.Hud;

/// <summary>
/// The two skill buttons. A press starts the skill's aim, a drag steers it, and lifting the finger casts it; the
/// <see cref="SkillIndicator"/> hears of each step and does the casting.
/// </summary>
public sealed partial class BattleSkillController : UIController<BattleSkillViewMediator>
{
    const int SkillNum = 2;

    /// <summary>By the code with which the hero refuses a skill.</summary>
    static readonly int[] RefusalTips = [0, RefusalText.CoolingDown, RefusalText.NoEnergy, RefusalText.NoTarget];

    /// <summary>
    /// An entry is null when the slot has no skill worn, in an abyss battle, or when there is no
    /// hero.
    /// </summary>
    readonly ActiveSkill?[] _skillArray = new ActiveSkill?[SkillNum];

    /// <summary>The slot's cool-down is on show.</summary>
    readonly bool[] _checkSkillCdArray = new bool[SkillNum];

    readonly Stick stick = new(radius: 100, speed: 1);
    int skillCount;
    /// <summary>
    /// Keeps its value after the aim ends, and BindOnEndDrag still reads it then.
    /// </summary>
    int useIndex;
    bool bUseSkill;

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    static BattleModule battleModule => GameGlobal.GetModule<BattleModule>();

    /// <summary>The hero, for as long as he is in the battle.</summary>
    static EntityHero? Hero => GameLogic.Hero != null && GameLogic.Hero.mState != null ? GameLogic.Hero : null;

    public override void RegistEvents()
    {
        base.RegistEvents();
        AttachEvent(GameEvent.GE_APP_RESUME, _ => ExitSkill());
        AttachEvent(UIEvent.UE_SKILLJOY_SHOW, _ => Mediator.ActivateJoyStick(true));
        AttachEvent(UIEvent.UE_SKILLJOY_HIDE, _ => Mediator.ActivateJoyStick(false));
        AttachEvent(UIEvent.UE_Player_Dizzyed, SetAllSkillBtnDizzyOrSlienceState);
        AttachEvent(UIEvent.UE_Player_Slience, SetAllSkillBtnDizzyOrSlienceState);
        AttachEvent(UIEvent.SKILL_REFRESH_EGCOST, _ => RefreshCost());
        AttachEvent(UIEvent.SKILL_SKILLPANEL_SHOW, _ => In());
        foreach (var button in Mediator.goSkills)
        {
            EventTriggerListener.BindOnPointDown(button, OnPressSkill);
            EventTriggerListener.BindOnDrag(button, BindOnDrag);
            // The end of a drag and the lifting of the finger share one handler. Whichever comes
            // second finds the aim over and does nothing, so a cast is counted once.
            EventTriggerListener.BindOnEndDrag(button, BindOnEndDrag);
            EventTriggerListener.BindOnPointUp(button, BindOnEndDrag);
        }
        EventTriggerListener.BindOnPointUp(Mediator.exitPoint.SceneObject, BindOnExit);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        // InitSkill adds to this count, and InitEnergy reads it to decide whether the bar is shown
        // at all.
        skillCount = 0;
        for (var slot = 0; slot < SkillNum; slot++)
            InitSkill(slot);
        RefreshCost();
        InitEnergy();
        Mediator.Fade.Out();
        Mediator.SetExitState(false, force: true);
    }

    public override void OnUIUpdate(float deltaTime)
    {
        if (skillCount == 0 || Hero == null)
            return;
        for (var slot = 0; slot < SkillNum; slot++)
            CheckCd(slot);
        UpdateEnergy(deltaTime);
        Mediator.LetTheHerosNumberThrough(HpChangerManager.Instance.HerosNumber);
    }

    public override void OnClose()
    {
        // Comes first, so that a late release finds no aim running and does not reach the slots
        // cleared below.
        ExitSkill();
        base.OnClose();
        Mediator.ActivateJoyStick(false);
        Mediator.SetExitState(false, force: true);
        Array.Clear(_checkSkillCdArray);
        Array.Clear(_skillArray);
        foreach (var icon in Mediator.icons)
        {
            icon.ResetCD();
            icon.ForceHideEffect();
        }
        ReleaseEnergy();
    }

    void In()
    {
        // The full-bar effect is allowed only once the fade's time has passed, and the timer
        // starts only if Fade.In returns true.
        if (Mediator.Fade.In())
            GameGlobal.TimeTask.CreateTimeTask(() => forceUnCheck = false, EntryFade.Seconds);
    }

    void InitSkill(int slot)
    {
        // The skill module counts slots from 1 and this panel from 0, so slot 0 asks for 1. An
        // abyss battle leaves both buttons off, whatever is worn.
        var isWorn =
            GameGlobal.GetModule<SkillModule>().TryGetSkillId(slot + 1, out var id) && !battleModule.IsAbyssType();
        Mediator.ActivateSkill(slot, isWorn);
        _skillArray[slot] = isWorn && Hero != null ? Hero.logicController.GetActiveSkill(slot) : null;
        if (!isWorn)
            return;
        skillCount++;
        Mediator.icons[slot].SetIcon(new ActiveSkillRow(GameGlobal.Data.GetActiveSkillData(id)!).Icon);
    }

    void RefreshCost()
    {
        for (var slot = 0; slot < SkillNum; slot++)
        {
            if (_skillArray[slot] is { } skill)
                Mediator.icons[slot].SetECount(skill.GetConstEnergy());
        }
    }

    void CheckCd(int slot)
    {
        if (_skillArray[slot] is not { } skill)
            return;
        var icon = Mediator.icons[slot];
        // Tested against lastE, the energy last recorded for the bar, and not against the hero's
        // state directly.
        var isAffordable = skill.CheckCost(lastE);
        icon.SetGrey(!isAffordable);
        // The flag is set by a cast from this panel, so a slot that has not been cast since
        // opening shows no cool-down.
        if (!_checkSkillCdArray[slot])
            return;
        if (skill.IsCDState)
        {
            icon.SetCD(skill.GetCurCdToInt(), skill.GetCurCdPercent());
            return;
        }
        // Runs once, on the first update after the cool-down ends, because the flag is dropped
        // here. If the energy is short the button does not flash now; ShowNewlyAffordable does it
        // when enough energy comes in.
        icon.ResetCD();
        _checkSkillCdArray[slot] = false;
        if (isAffordable)
            icon.ShowEffect();
    }

    void SetAllSkillBtnDizzyOrSlienceState(EventCommArg? arg)
    {
        arg.TryGet(out bool isHeld);
        for (var slot = 0; slot < SkillNum; slot++)
        {
            // A slot whose cool-down is on show is passed over and keeps its look.
            if (!_checkSkillCdArray[slot])
                Mediator.icons[slot].SetGrey(isHeld);
        }
    }

    /// <summary>
    /// The button's place among its siblings is the slot number, so the buttons must be the first
    /// two children of their parent, in slot order.
    /// </summary>
    void OnPressSkill(SceneObject button, PointerEvent pointer) => UseSkill(button.Transform.SiblingIndex);

    void UseSkill(int slot)
    {
        var hero = Hero;
        // A second press during an aim is dropped, which keeps useIndex on the button that started
        // it.
        if (bUseSkill || hero == null)
            return;
        // A refusal code is an index into RefusalTips: 1 tells of the cool-down, 2 of missing
        // energy, 3 of a missing target. A code of 4 or more shows nothing.
        var code = hero.logicController.TryUseSkill(slot);
        if (code == ActionConfig.Skill_Error_None)
            BeginAim(slot);
        else if (code < RefusalTips.Length)
            HpChangerManager.Instance.ShowHpChanger(hero, HitType.None, HitSourceType.Other, 0, 0, RefusalTips[code]);
    }

    void BeginAim(int slot)
    {
        (bUseSkill, useIndex) = (true, slot);
        // The stick's ring is moved onto the pressed button, so the aim starts from there.
        Mediator.rtBg.Position = Mediator.goSkills[slot].Transform.Position;
        Mediator.icons[slot].ForceHideEffect();
        Mediator.SetExitState(false);
        // A skill with nothing to aim is called off right beside its button.
        if (
            _skillArray[slot]?.selectMode
            is SkillSelectMode.None
                or SkillSelectMode.Self
                or SkillSelectMode.SelectAnyEnemy
        )
            Mediator.SetExitSkillPos(slot);
        else
            Mediator.ResetExitPos();
    }

    void BindOnDrag(SceneObject button, PointerEvent pointer)
    {
        if (!IsAimingWith(button))
            return;
        // The exit is handled before the stick, so its state follows the finger even when Drag
        // returns false and no steering is sent.
        var isOverExit = Mediator.IsPointInExit(pointer.Position);
        Dispatch(UIEvent.SKILL_JOY_INEXIT, isOverExit);
        Mediator.SetExitState(isOverExit);
        if (!stick.Drag(pointer.Delta))
            return;
        Mediator.rtPoint.AnchoredPosition = stick.Knob;
        Dispatch(UIEvent.SKILL_JOY_TOUCHING, stick.m_Data);
    }

    void BindOnEndDrag(SceneObject button, PointerEvent pointer)
    {
        if (!IsAimingWith(button))
            return;
        // A finger that is taken away (the window lost the focus, the button's key went with it) casts nothing.
        if (pointer.IsCancelled || Mediator.IsPointInExit(pointer.Position))
        {
            // Leaves before the lines below, so an aim called off starts no cool-down display and
            // is not counted as a use.
            ExitSkill();
            return;
        }
        EndAim(UIEvent.SKILL_JOY_TOUCH_END);
        // From the next update CheckCd draws the cool-down. If the skill is not cooling down by
        // then, CheckCd simply drops the flag again.
        _checkSkillCdArray[useIndex] = true;
        battleModule.AddASkillUseTimes(_skillArray[useIndex]!.SkillId, useIndex + 1);
    }

    // A finger on the other button has no say in this aim.
    bool IsAimingWith(SceneObject button) => bUseSkill && button == Mediator.goSkills[useIndex];

    void BindOnExit(SceneObject exit, PointerEvent pointer) => ExitSkill();

    /// <summary>Calls a running aim off: the pause does, so that letting go of its button or key casts nothing.</summary>
    public void ExitSkill()
    {
        // Without a running aim this does nothing, so the pause, the resume event and closing can
        // call it at any time.
        if (bUseSkill)
            EndAim(UIEvent.SKILL_JOY_EXIT);
    }

    void EndAim(int eventId)
    {
        // Cleared before the event goes out, so a listener that calls ExitSkill cannot end the
        // same aim twice.
        bUseSkill = false;
        stick.Centre();
        Mediator.ResetJoy();
        Dispatch(eventId, stick.m_Data);
    }

    static class RefusalText
    {
        public const int CoolingDown = 904;
        public const int NoEnergy = 905;
        public const int NoTarget = 906;
    }
}
