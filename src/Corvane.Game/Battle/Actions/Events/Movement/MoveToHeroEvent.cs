namespace Corvane.Battle.Actions;

/// <summary>Runs straight ahead until the hero is near. It never turns the owner.</summary>
public sealed class MoveToHeroEvent : RisingMoveEvent<MoveToHeroEvent>
{
    public float moveSpeed;

    /// <summary>The gap between the two bodies at which to stop.</summary>
    public float checkDis;

    /// <summary>Arriving ends the action.</summary>
    public bool bStopAction;

    /// <summary>Arriving skips the timeline to the step's end.</summary>
    public bool bStopEvent;

    bool bMove = true;

    protected override void OnStart() => halfSpeed = moveSpeed * 0.5f;

    protected override void OnUpdate(float delta)
    {
        var hero = LivingHero;
        if (hero == null || EntityHelper.IsDead(Owner))
            bMove = false;
        if (!bMove || hero == null || IsHeld)
            return;
        if (Vector3.Distance(Owner.Position, hero.Position) - Owner.GetCheckLen() - hero.GetCheckLen() > checkDis)
            Advance(delta);
        else
            Arrive();
    }

    void Arrive()
    {
        bMove = false;
        if (bStopAction)
            AnnounceEnd();
        else if (bStopEvent)
            OwnerAction.mainTrack.ForceSetFrameTime(EndFrameTime);
    }
}
