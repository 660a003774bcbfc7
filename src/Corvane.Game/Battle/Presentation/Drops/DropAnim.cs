/*
 * Slides a drop in a straight line over X and Z for half a second of game logic time. DropInitLast
 * records the path and arms the move, then OnUpdate works out each position from the elapsed time
 * until it clears Drop_Update. The callback runs at most once per DropInitLast, and Stop ends the
 * move early.
 */
namespace Corvane.Battle.Presentation;

/// <summary>Carries a drop over the floor to where it lands, while its animator makes it hop.</summary>
public class DropAnim : Component
{
    const float Drop_jumpTime = 0.5f;
    const float NearlyLanded = 0.8f;

    Animator? Drop_ani;

    // The way to go over the floor, and where it starts.
    float Drop_x;
    float Drop_z;
    float Drop_startx;
    float Drop_startz;
    Vector3 landing;
    float Drop_StartTime;
    bool Drop_Update;
    bool bDropEndAction;

    /// <summary>Runs once, shortly before it lands.</summary>
    public Action? mDropEndAction { get; set; }

    protected virtual string JumpAnimation => "Coin";

    public void DropInitLast(Vector3 start, Vector3 end)
    {
        if (Drop_ani == null && Transform.ChildCount > 0)
            Drop_ani = Transform.GetChild(0).GetComponentInChildren<Animator>();
        if (Drop_ani != null)
            Drop_ani.Play(JumpAnimation, 0);
        (Drop_x, Drop_z) = (end.X - start.X, end.Z - start.Z);
        (Drop_startx, Drop_startz, landing) = (start.X, start.Z, end with { Y = 0 });
        (Drop_Update, bDropEndAction, Drop_StartTime) = (true, false, GameTimer.Instance.logicTime);
        Transform.Position = new(Drop_startx, 0, Drop_startz);
    }

    public void Stop() => Drop_Update = false;

    protected override void OnUpdate()
    {
        if (!Drop_Update)
            return;
        var percent = (GameTimer.Instance.logicTime - Drop_StartTime) / Drop_jumpTime;
        // The first frame past 1 still runs to the end, so the drop sits exactly on landing and
        // one long frame cannot skip the callback.
        Drop_Update = percent <= 1;
        Transform.Position = Drop_Update
            ? new(Drop_startx + Drop_x * percent, Transform.Position.Y, Drop_startz + Drop_z * percent)
            : landing;
        // 0.8 of 0.5 s, so the callback comes once 0.4 s have passed.
        if (percent <= NearlyLanded || bDropEndAction)
            return;
        bDropEndAction = true;
        mDropEndAction?.Invoke();
    }
}
