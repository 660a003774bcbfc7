namespace Corvane.Battle.Presentation;

/// <summary>Carries a drop over the floor to where it lands, while its animator makes it hop.</summary>
public class DropAnim : Component
{
    const float Drop_jumpTime = 0.5f;
    const float NearlyLanded = 0.8f;

    Animator? Drop_ani;
    Vector3 from;
    Vector3 to;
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
        (from, to) = (start with { Y = 0 }, end with { Y = 0 });
        (Drop_Update, bDropEndAction, Drop_StartTime) = (true, false, GameTimer.Instance.logicTime);
        Transform.Position = from;
    }

    public void Stop() => Drop_Update = false;

    protected override void OnUpdate()
    {
        if (!Drop_Update)
            return;
        var percent = (GameTimer.Instance.logicTime - Drop_StartTime) / Drop_jumpTime;
        Drop_Update = percent <= 1;
        Transform.Position = Drop_Update ? Vector3.Lerp(from, to, percent) with { Y = Transform.Position.Y } : to;
        if (percent <= NearlyLanded || bDropEndAction)
            return;
        bDropEndAction = true;
        mDropEndAction?.Invoke();
    }
}
