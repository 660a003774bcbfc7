/*
 * Turns the skill stick's events into a direction or a point on the ground, and casts with it.
 * Init hooks up the events, and CurSkill, SkillController and LogicController must be set before
 * Show opens an aim. While the stick moves, Aim updates angle and curRange, and ApplyMove places
 * the pointer that suits the mode. Letting go leads through OnTouchEnd to PlaySKill, which hands
 * the aim to the skill, casts it and takes the energy; the exit event closes the marker without a
 * cast. The flags skillUsed and inPause see to it that an aim casts at most once and that its
 * pause is lifted.
 */
namespace Corvane.Battle.Skills;

/// <summary>
/// The marker with which the hero aims a skill. It follows the skill stick, and casts when the stick is let go.
/// The battle stands still while a direction or a point is being chosen.
/// </summary>
public sealed class SkillIndicator : IEventHandler
{
    const float DefaultScale = 0.5f;
    /// <summary>
    /// Draws the map pointer in a little: at a range of 10 it lies 9.5 from the centre.
    /// </summary>
    const float RangeFix = 0.95f;
    const float LeastTurn = 2;
    const float LeastReach = 0.2f;
    const int SpotTries = 4;
    const int LandingSearch = 4;

    /// <summary>
    /// Init and UnRegister both walk this list, so an event added here is hooked and unhooked
    /// alike.
    /// </summary>
    static readonly int[] StickEvents =
    [
        UIEvent.SKILL_JOY_TOUCH_START,
        UIEvent.SKILL_JOY_TOUCHING,
        UIEvent.SKILL_JOY_TOUCH_END,
        UIEvent.SKILL_JOY_EXIT,
        UIEvent.SKILL_JOY_INEXIT,
    ];

    SceneObject indicator = null!;
    Transform skillArea = null!;
    Transform dirPointer = null!;
    Transform mapPointer = null!;
    Renderer[] _renderers = [];
    bool register;
    /// <summary>
    /// True while no aim is open, so a stick let go after a cancel casts nothing.
    /// </summary>
    bool skillUsed = true;
    /// <summary>
    /// Only drives the warning look of the marker; a cancel comes through the exit event.
    /// </summary>
    bool _exitState;
    /// <summary>
    /// Whether this marker has paused the battle, so that EndPause lifts only a pause set here.
    /// </summary>
    bool inPause;
    float angle;
    float curAttackRange;
    float curRange;
    SkillSelectMode mode;

    public ActiveSkill? CurSkill { private get; set; }
    public SkillController SkillController { private get; set; } = null!;
    public EntityLogicController LogicController { private get; set; } = null!;

    public void Init(SceneObject root)
    {
        indicator = root;
        skillArea = root.Transform.Find("BaseCircle")!;
        dirPointer = root.Transform.Find("Direction")!;
        mapPointer = root.Transform.Find("EffectRange")!;
        _renderers = [.. root.GetComponentsInChildren<Renderer>(includeInactive: true)];
        SetExitState(false, force: true);
        // Init may run again with a new root; the listeners are added only the first time, or
        // until UnRegister clears the flag.
        if (register)
            return;
        register = true;
        foreach (var eventId in StickEvents)
            GameGlobal.EVDispatcher.AddListener(eventId, this);
    }

    public void UnRegister()
    {
        register = false;
        foreach (var eventId in StickEvents)
            GameGlobal.EVDispatcher.RemoveListener(eventId, this);
    }

    /// <summary>Begins to aim <see cref="CurSkill"/>, which is in that slot.</summary>
    public void Show(int index)
    {
        var skill = CurSkill!;
        SetExitState(false, force: true);
        (skillUsed, mode) = (false, skill.selectMode);
        if (mode is SkillSelectMode.SelectDir or SkillSelectMode.SelectMap)
            TryPause();
        indicator.SetActive(true);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SKILLJOY_SHOW, index);
        // The aim starts at full range and in the owner's facing, which SetDirAngle and GetSuitPos
        // rely on below.
        curAttackRange = curRange = skill.AttackRange;
        angle = SkillController.GetOwnerAngle();
        dirPointer.SceneObject.SetActive(mode == SkillSelectMode.SelectDir);
        mapPointer.SceneObject.SetActive(mode == SkillSelectMode.SelectMap);
        if (mode == SkillSelectMode.SelectDir)
            SetDirAngle();
        if (mode == SkillSelectMode.SelectMap)
        {
            // The scale is half the range: an effect range of 6 gives 3.
            mapPointer.LocalScale = new(skill.EffectRange * DefaultScale);
            initMapPointPos();
        }
        skillArea.LocalScale = new(curAttackRange * DefaultScale);
    }

    /// <summary>Also gives up the aim, so that a pause never outlasts the marker.</summary>
    public void Hide()
    {
        EndPause();
        skillUsed = true;
        if (indicator != null)
            indicator.SetActive(false);
    }

    public void HandleEvent(int eventId, EventCommArg? arg)
    {
        switch (eventId)
        {
            // An event whose argument is of another type fails the guard and is ignored.
            case UIEvent.SKILL_JOY_TOUCHING when arg.TryGet(out JoyData stick):
                Aim(stick);
                break;
            case UIEvent.SKILL_JOY_TOUCH_END:
                OnTouchEnd();
                break;
            case UIEvent.SKILL_JOY_EXIT:
                OnSkillExit();
                break;
            case UIEvent.SKILL_JOY_INEXIT when arg.TryGet(out bool isOverCancel):
                SetExitState(isOverCancel, force: false);
                break;
        }
    }

    void Aim(JoyData stick)
    {
        // The stick's length scales the range: 0.5 at an attack range of 8 gives 4.
        var range = stick.length * curAttackRange;
        // Small tremors are dropped. The comparison is with the last aim taken, not the last
        // event, so a slow drift still counts: from 90, a stick at 91 or 92 is ignored and 93 is
        // taken.
        if (MathF.Abs(stick.angle - angle) <= LeastTurn && MathF.Abs(range - curRange) <= LeastReach)
            return;
        (angle, curRange) = (stick.angle, range);
        ApplyMove();
    }

    void ApplyMove()
    {
        if (mode == SkillSelectMode.SelectMap)
            SetMapPointPos();
        else if (mode == SkillSelectMode.SelectDir)
            SetDirAngle();
    }

    void OnTouchEnd()
    {
        // Comes before the return, so that the pause ends however the touch does.
        EndPause();
        if (skillUsed)
            return;
        skillUsed = true;
        // An aim that does not pause the battle leaves time to die or to be stunned.
        if (SkillController.OwnerState.CanUseSkill)
            PlaySKill(CurSkill!);
        OnSkillExit();
    }

    void OnSkillExit()
    {
        Hide();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SKILLJOY_HIDE);
    }

    void PlaySKill(ActiveSkill skill)
    {
        if (skill.changeRotate)
            SkillController.HeroRotateTo(angle);
        // Only a chosen point is moved to free ground. The aim is stored before the cast, because
        // the action's steps read it from the skill.
        var aim = mode == SkillSelectMode.SelectMap ? OnFreeGround(mapPointer.Position) : mapPointer.Position;
        (skill.selectPos, skill.angle) = (aim, angle);
        SkillController.PlaySkill(skill);
        // PlaySkill takes no energy, so the cost is paid here: a cost of 30 is passed as -30.
        LogicController.ChangeEg(-skill.GetConstEnergy());
    }

    /// <summary>
    /// The pointer may rest beyond the room's edge or on a wall or stone; a leap lands on the nearest free cell inside.
    /// </summary>
    static Vector3 OnFreeGround(Vector3 point)
    {
        var map = GameLogic.MapCreator;
        if (map.IsEmpty(point, false))
            return point;
        // Works on the room's grid and goes back to world space, keeping the height of the
        // pointer.
        return map.GetWorldPosition(map.GetNearEmpty(map.GetRoomXY(point), 0, LandingSearch)) with { Y = point.Y };
    }

    void TryPause()
    {
        if (!inPause)
            GameLogic.SetPause(inPause = true);
    }

    void EndPause()
    {
        if (inPause)
            GameLogic.SetPause(inPause = false);
    }

    void SetExitState(bool state, bool force)
    {
        // Skips the renderers when nothing changes; force writes regardless, as renderers newly
        // gathered by Init have not been given the state yet.
        if (state == _exitState && !force)
            return;
        _exitState = state;
        foreach (var renderer in _renderers)
            renderer.Values.SetInt(ShaderProperty.Warning, state ? 1 : 0);
    }

    void SetDirAngle() => dirPointer.LocalRotation = Maths.Euler(0, angle, 0);

    /// <summary>
    /// Angles are in degrees from the forward axis: 0 lies along Z, and 90 at a range of 10 gives
    /// (9.5, 0, 0).
    /// </summary>
    void SetMapPointPos() =>
        mapPointer.LocalPosition = new(
            MathVoq.Sin(angle) * curRange * RangeFix,
            0,
            MathVoq.Cos(angle) * curRange * RangeFix
        );

    void initMapPointPos()
    {
        var target = LogicController.GetTargetInRange(curAttackRange);
        if (target != null)
            mapPointer.Position = target.Position;
        else
            GetSuitPos();
    }

    /// <summary>Tries straight ahead for free ground, and then each quarter turn.</summary>
    void GetSuitPos()
    {
        // From an angle of 30 it tries 30, 120, 210 and 300. The angle stays at the first that
        // fits; if none does, the pointer rests at the last spot tried, and OnFreeGround looks for
        // a landing at the cast.
        for (var i = 0; i < SpotTries; i++, angle += 360 / SpotTries)
        {
            SetMapPointPos();
            if (GameLogic.MapCreator.IsEmpty(mapPointer.Position, false))
                return;
        }
    }
}
