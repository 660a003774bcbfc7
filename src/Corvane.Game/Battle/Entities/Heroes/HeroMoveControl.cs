namespace Corvane.Battle.Entities;

/// <summary>Turns the stick into the hero's walk, or into a dodge when it interrupts an attack.</summary>
public sealed class HeroMoveControl : MoveControl, IEventHandler
{
    /// <summary>The speed at which the run animation was drawn.</summary>
    public const float BaseMoveSpeed = 5;

    const float MarkerDistance = 2;

    static readonly int[] StickEvents = [UIEvent.UE_JOY_TOUCH_START, UIEvent.UE_JOY_TOUCHING, UIEvent.UE_JOY_TOUCH_END];

    bool bRegister;
    bool checkJoy;
    Transform? footDirection;

    // A stick at rest reports nothing, so its last reading is kept to walk on with after a stun, and to turn him back
    // to his way after a skill that held his walk or his turning and faced him elsewhere.
    JoyData? heldStick;
    bool wasStunned;
    bool wasHeld;

    public override bool AdjustMoveAnim => true;

    public override float AdjustMoveAnimSpeed => OwnerState.MoveSpeed / BaseMoveSpeed;

    bool IsStunned => OwnerState.IsDizzy || OwnerState.IsFrozen;

    bool IsHeld => OwnerState.IsMoveAndDizzyBlock || OwnerState.IsRotateBlock;

    public void HandleEvent(int eventId, EventCommArg? arg)
    {
        if (eventId == UIEvent.UE_JOY_TOUCH_END || OwnerState.IsEntityDead)
        {
            (heldStick, checkJoy) = (null, false);
            OnMoveEnd();
            return;
        }

        var isDrag = eventId == UIEvent.UE_JOY_TOUCHING;
        arg.TryGet(out JoyData data);
        heldStick = isDrag ? data : null;
        if (IsStunned)
        {
            checkJoy = true;
            return;
        }
        if (checkJoy || !isDrag)
            OnMoveStart();
        if (isDrag)
            OnMoving(data);
    }

    public override void UpdateProgress(float delta)
    {
        ResumeAfterHolds();
        if (OwnerState.InJink)
            LogicController.UpdateJink(delta);
        else
            UpdateNormalMove(delta);
    }

    public override void CheckJoy()
    {
        checkJoy = true;
        WalkOnWithHeldStick();
    }

    public override void Release()
    {
        footDirection = null;
        PoolHelper.Push(this);
    }

    protected override void OnInit()
    {
        if (!bRegister)
        {
            foreach (var eventId in StickEvents)
                GameGlobal.EVDispatcher.AddListener(eventId, this);
            bRegister = true;
        }
        footDirection = LogicController.GetFootDirection();
        ShowMarker(false);
    }

    protected override void OnRelease()
    {
        if (bRegister)
        {
            foreach (var eventId in StickEvents)
                GameGlobal.EVDispatcher.RemoveListener(eventId, this);
        }
        bRegister = checkJoy = wasStunned = wasHeld = false;
        heldStick = null;
    }

    protected override void MoveStartVirtual() => ShowMarker(true);

    protected override void MoveEndVirtual() => ShowMarker(false);

    protected override void MovingVirtual(JoyData data)
    {
        if (footDirection == null)
            return;
        footDirection.LocalPosition =
            new Vector3(data.direction.X, 0, data.direction.Z / JoyData.DepthStretch) * MarkerDistance;
        footDirection.LocalRotation = Maths.Euler(0, data.angle, 0);
    }

    void OnMoveStart()
    {
        checkJoy = OwnerState.InJinkEnding = false;
        MoveStart();
    }

    void OnMoving(JoyData data)
    {
        if (!OwnerState.IsMoving)
            return;
        if (LogicController.CanJink())
            LogicController.StartJink(data.direction, data.angle);
        Moving(data);
    }

    void OnMoveEnd() => MoveEnd();

    void ResumeAfterHolds()
    {
        var (hasRecovered, isFreed) = (wasStunned && !IsStunned, wasHeld && !IsHeld);
        (wasStunned, wasHeld) = (IsStunned, IsHeld);
        // A freeze ended his move, so a finger that rested through it must be able to start one again.
        if (hasRecovered)
            CheckJoy();
        else if (isFreed && OwnerState.IsMoving && heldStick is { } stick)
            Moving(stick);
    }

    void WalkOnWithHeldStick()
    {
        if (IsStunned || OwnerState.IsEntityDead || heldStick is not { } stick)
            return;
        OnMoveStart();
        OnMoving(stick);
    }

    void ShowMarker(bool shown)
    {
        if (footDirection != null)
            footDirection.SceneObject.SetActive(shown);
    }
}
