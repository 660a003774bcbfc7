/*
 * Runs three phases in OnUpdate: the flight along moveDir, the wait while the landing place is
 * marked, and the drop. The flags pass from one phase to the next, and TimeIsUp keeps the one
 * timer they share. The place is chosen when the flight ends, and the drop begins above it when
 * the wait ends. The collider goes off in OnStart and comes back through ResetOwner, called at the
 * end of the drop and again by Undo.
 */
namespace Corvane.Battle.Actions;

/// <summary>Flies out of sight, marks the hero's place, and drops onto it or near it.</summary>
public sealed class EscapeEvent : ActionEvent<EscapeEvent>
{
    public const int Target_Hero = 0;

    public const int POSTYPE_HERO = 0;
    public const int POSTYPE_RANDOM = 1;

    const int LeastEdgeCells = 2;

    public Vector3 moveDir;
    public float speed;
    public int targetType;
    public bool showPrompt;
    public int dropPosType;
    public float moveTime;
    public float promptTime;
    public float downTime;

    /// <summary>From where the drop starts.</summary>
    public float height = 30;

    bool bMove;
    bool bPrompt;
    bool bDown;
    float timer;
    Vector3 targetPos;

    protected override void OnStart()
    {
        Owner.SetCollider(false);
        bMove = true;
    }

    // A phase that ends hands the same frame on to the next.
    protected override void OnUpdate(float delta)
    {
        if (bMove)
            UpdateMove(delta);
        if (bPrompt)
            UpdatePrompt(delta);
        if (bDown)
            UpdateDown(delta);
    }

    protected override void Undo() => ResetOwner();

    void UpdateMove(float delta)
    {
        MoveByDir(speed * delta);
        if (!TimeIsUp(moveTime, delta))
            return;
        bMove = false;
        bPrompt = true;
        var hero = GameLogic.Hero;
        if (hero != null)
        {
            // The hero's place is read now, after the flight, so he can still move away during the
            // prompt.
            if (targetType == Target_Hero)
                targetPos = hero.Position;
            hero.logicController?.ResetTarget();
        }
        // The cast and the 1 round the body's length up past the next whole number, with 2 as the
        // least: 0.9 gives 2, and 2.5 gives 3.
        targetPos = Map.GetEmptyByCheckLen(targetPos, Math.Max(LeastEdgeCells, (int)Owner.GetCheckLen() + 1));
        if (!showPrompt)
            return;
        // The prompt lasts promptTime from this moment, the same length as the phase that has just
        // been switched on.
        Schedule()
            .Prompt(
                (curFrameTime, curFrameTime + promptTime),
                positionType: PromptPosType.Custom,
                promptPos: targetPos,
                needSetSkill: false,
                needRecycle: false
            );
    }

    void UpdatePrompt(float delta)
    {
        if (!TimeIsUp(promptTime, delta))
            return;
        bPrompt = false;
        bDown = true;
        // Only the landing is drawn at random; the prompt has already been placed at targetPos. A
        // skill that is not an ActiveSkill has no attack range to search in, so it lands on the
        // mark.
        var landing =
            dropPosType == POSTYPE_RANDOM && Skill is ActiveSkill skill
                ? FreeCells.Near(targetPos, (int)skill.AttackRange)
                : targetPos;
        Owner.SetPosition(landing + Vector3.UnitY * height);
        Owner.ThisTransform.LocalScale = Vector3.One;
    }

    void UpdateDown(float delta)
    {
        // Runs moveDir backwards, so a moveDir of (0, 1, 0) comes straight down. A height of 30 in
        // 0.5 seconds is 60 a second. With a downTime of 0 there is no speed to work out, and the
        // phase ends at once.
        if (downTime > 0)
            MoveByDir(-(height / downTime) * delta);
        // Whichever comes first ends the drop, the time or the floor.
        if (!TimeIsUp(downTime, delta) && !IsInGround())
            return;
        bDown = false;
        ResetOwner();
    }

    bool TimeIsUp(float length, float delta)
    {
        // Adds the frame's time at each call, so a phase must call this once per update. It is
        // zeroed on success, because the next phase counts on the same timer.
        timer += delta;
        if (timer < length)
            return false;
        timer = 0;
        return true;
    }

    bool IsInGround() => Owner.Position.Y <= 0;

    void MoveByDir(float distance) => Owner.SetPosition(Owner.Position + moveDir * distance);

    void ResetOwner()
    {
        if (Owner == null)
            return;
        Owner.SetCollider(true);
        Owner.FallOnGround();
    }
}
