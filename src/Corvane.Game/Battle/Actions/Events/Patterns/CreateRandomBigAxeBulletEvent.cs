/*
 * Does its work in OnStart, which refills the free cells, picks a point for each axe and has
 * CreateOne queue that axe's warning, effects and strike. Nothing is tracked afterwards, as the
 * schedule carries it all out. Axes differ only in their point, their ids and a shift of interval
 * times their index.
 */
namespace Corvane.Battle.Actions;

/// <summary>Drops great axes one after another, counting from the action's start rather than its own.</summary>
public sealed class CreateRandomBigAxeBulletEvent : PatternEvent<CreateRandomBigAxeBulletEvent>
{
    const int AxeEffect = 911913;
    const int ImpactEffect = 911914;
    const int FirstCarrierId = 10;
    const float Radius = 4;
    const float AxeShowTime = 3;

    const float promptStartTime = 0;
    const float promptEndTime = 1.1666666f;
    const float effectStartTime = 0.16666667f;
    /// <summary>
    /// Comes to 1.2, just after the warning ends at about 1.167; with an interval of 0.5, the third
    /// axe strikes at 2.2.
    /// </summary>
    const float collierStartTime = effectStartTime + 1.0333333f;
    const float colliderEndTime = collierStartTime + Frame;

    public int count;
    public int posType;
    public float interval;

    /// <summary>Each axe can hurt the same target.</summary>
    public bool forceClearHit;

    protected override void OnStart()
    {
        cells.Refill();
        // Stops early once a random draw finds no free cell. The hero's place is read here, not
        // when an axe lands.
        for (var i = 0; i < count && TryChoosePoint(posType, out var point); i++)
            CreateOne(i, point);
    }

    void CreateOne(int i, Vector3 point)
    {
        var start = interval * i;
        var shown = effectStartTime + start;
        Warn((promptStartTime + start, promptEndTime + start), point, Radius);
        Schedule()
            .Effect(
                (shown, shown + AxeShowTime),
                AxeEffect,
                detach: true,
                needRelease: true,
                offset: point,
                bindParentType: PlayEffectEvent.BIND_WORLD
            );
        ShowAt(shown, ImpactEffect, point);
        // Ids go 10 and 0, then 11 and 1, so switching one axe's collider off leaves an
        // overlapping axe's alone.
        Strike((collierStartTime + start, colliderEndTime + start), point, Radius, FirstCarrierId + i, unit: i);
        if (forceClearHit || i == count - 1)
            Schedule().ClearHits(colliderEndTime + start + Frame);
    }
}
