namespace Corvane.Battle.Actions;

/// <summary>Waits, flies straight up, and dives onto the skill's chosen point.</summary>
public sealed class DiveEvent : ActionEvent<DiveEvent>
{
    public float waitTime;
    public float flyTime;
    public float flySpeed;
    public float downTime;
    public float downSpeed;

    /// <summary>Has no effect: the height follows from the flight's time and speed.</summary>
    public float flyHeight;

    Phase phase;
    float timer;
    Vector3 targetPos;
    Vector3 targetDir;

    enum Phase
    {
        Wait,
        Fly,
        Down,
        Landed,
    }

    protected override void OnStart()
    {
        Owner.SetCollider(false);
        targetPos = Skill.selectPos;
    }

    // A phase that ends hands the same frame on to the next.
    protected override void OnUpdate(float delta)
    {
        if (phase == Phase.Wait)
            Run(waitTime, Vector3.Zero, delta);
        if (phase == Phase.Fly && Run(flyTime, Vector3.UnitY * flySpeed, delta))
        {
            targetDir = (targetPos - Owner.Position).Normalized();
            Owner.logicController.ForceRotate(AngleOf(targetDir));
        }
        if (phase == Phase.Down && Run(downTime, targetDir * downSpeed, delta))
        {
            Owner.SetPosition(targetPos);
            Owner.SetCollider(true);
        }
    }

    protected override void Undo()
    {
        if (Owner != null)
            Owner.SetCollider(true);
    }

    /// <returns>Whether the phase has ended.</returns>
    bool Run(float length, Vector3 velocity, float delta)
    {
        timer += delta;
        Owner.SetPosition(Owner.Position + velocity * delta);
        if (timer < length)
            return false;
        phase++;
        timer = 0;
        return true;
    }
}
