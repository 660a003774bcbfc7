namespace Corvane.Battle.Actions;

/// <summary>Strikes every other cell around the hero, but for a few, in a random order.</summary>
public sealed class CreateManyRangeRandomBulletEvent : PatternEvent<CreateManyRangeRandomBulletEvent>
{
    public const int POSTYPE_HEROROUND = 1;

    const int FirstUnitId = 10;
    const float Radius = 1;
    const float StrikeLength = 0.1f;

    public int effectId;

    /// <summary>From an effect to its hit.</summary>
    public float delayColliderTime;

    /// <summary>How often the middle of the room is struck, when the strikes are not around the hero.</summary>
    public int maxCount;

    /// <summary>Of the warnings.</summary>
    public float range;
    public float interval;

    /// <summary>Of the effects.</summary>
    public float height;

    /// <summary>From a warning to its effect.</summary>
    public float delayBulletTime;

    /// <summary>How many cells from the hero the strikes reach.</summary>
    public int heroRoundGrid;

    /// <summary>How many of those cells are spared.</summary>
    public int randomRemoveCount;
    public int posType;

    protected override void OnStart()
    {
        if (posType != POSTYPE_HEROROUND)
        {
            for (var i = 0; i < maxCount; i++)
                OnCreateOne(i, Vector3.Zero);
        }
        else if (LivingHero != null)
        {
            var around = Map.GetNearEmptyList(HeroPosition, null, heroRoundGrid, FreeCells.Retries, 2);
            var strikes = around.Count - randomRemoveCount;
            for (var i = 0; i < strikes; i++)
                OnCreateOne(i, Map.GetWorldPosition(FreeCells.TakeAny(around)));
        }
    }

    void OnCreateOne(int i, Vector3 point)
    {
        var start = curFrameTime + interval * i;
        var shown = start + delayBulletTime;
        var strike = shown + delayColliderTime;
        Warn((start, shown), point, range);
        ShowAt(shown, effectId, point with { Y = height });
        Strike((strike, strike + StrikeLength), point, Radius, FirstUnitId + i, FirstUnitId + i);
    }
}
