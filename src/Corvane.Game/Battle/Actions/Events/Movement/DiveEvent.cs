/*
 * Runs three timed phases in OnUpdate: wait, climb, dive. Each has a flag, and a phase that ends
 * clears its own, sets the next and zeroes the timer they share. The owner's collider is off from
 * OnStart until the dive ends; Undo turns it on as well, for a step that is cut short.
 */
namespace Corvane.Battle.Actions;

/// <summary>Waits, flies straight up, and dives onto the skill's chosen point.</summary>
public sealed class DiveEvent : ActionEvent<DiveEvent>
{
    static readonly Vector3 flyDir = Vector3.UnitY;

    public float waitTime;
    public float flyTime;
    public float flySpeed;
    public float downTime;
    public float downSpeed;

    /// <summary>Has no effect: the height follows from the flight's time and speed.</summary>
    public float flyHeight;

    bool bWait;
    bool bFly;
    bool bDown;
    float timer;
    Vector3 targetPos;
    Vector3 targetDir;

    protected override void OnStart()
    {
        Owner.SetCollider(false);
        // Read once, so a later change of the skill's point does not bend the dive.
        targetPos = Skill.selectPos;
        bWait = true;
    }

    // A phase that ends hands the same frame on to the next.
    protected override void OnUpdate(float delta)
    {
        if (bWait)
            UpdateWait(delta);
        if (bFly)
            UpdateFly(delta);
        if (bDown)
            UpdateDown(delta);
    }

    protected override void Undo()
    {
        if (Owner != null)
            Owner.SetCollider(true);
    }

    void UpdateWait(float delta)
    {
        timer += delta;
        if (timer < waitTime)
            return;
        bWait = false;
        bFly = true;
        timer = 0;
    }

    void UpdateFly(float delta)
    {
        timer += delta;
        // Moves before testing the time, so the frame that ends the climb still counts in full. A
        // speed of 20 for 0.5 seconds climbs about 10, plus up to one frame's worth.
        MoveByDir(flyDir, flySpeed * delta);
        if (timer < flyTime)
            return;
        bFly = false;
        bDown = true;
        timer = 0;
        // Taken from the top of the climb, and of length one so that downSpeed alone sets the
        // pace.
        targetDir = (targetPos - Owner.Position).Normalized();
        Owner.logicController.ForceRotate(AngleOf(targetDir));
    }

    void UpdateDown(float delta)
    {
        timer += delta;
        MoveByDir(targetDir, downSpeed * delta);
        if (timer < downTime)
            return;
        bDown = false;
        // Time ends the dive, not arrival, so the rest is closed in one jump: 15 a second for 0.5
        // seconds covers 7.5 of a 10 unit drop, and this line covers the other 2.5.
        Owner.SetPosition(targetPos);
        Owner.SetCollider(true);
    }

    void MoveByDir(Vector3 dir, float distance) => Owner.SetPosition(Owner.Position + dir * distance);
}
