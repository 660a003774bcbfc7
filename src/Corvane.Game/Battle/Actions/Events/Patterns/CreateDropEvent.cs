namespace Corvane.Battle.Actions;

/// <summary>Drops things that hurt, in waves: for each a warning, an effect, and a sphere for one frame.</summary>
public sealed class CreateDropEvent : PatternEvent<CreateDropEvent>
{
    public const int PosType_Random = 0;
    public const int PosType_Custom = 1;
    public const int PosType_Hero = 2;

    /// <summary>In each wave.</summary>
    public int count;
    public float interval;
    public int effectId;
    public float range;

    /// <summary>From a warning to its strike.</summary>
    public float duration;
    public bool showPrompt = true;
    public int waveCount = 1;
    public float waveInterval;
    public int positionType;

    /// <summary>The custom points, by wave and drop, in the frame of the owner's model.</summary>
    public Vector3[,]? offsets;

    /// <summary>How many cells from the hero all but the first of a wave land.</summary>
    public int randomRange = 1;
    public int baseUnitId;

    /// <summary>Each drop can hurt the same target, not only each wave.</summary>
    public bool forceClearHit;
    public float playEffectDelay;

    readonly List<Vector2Int> check2IntList = [];

    protected override void OnStart()
    {
        cells.Refill();
        check2IntList.Clear();
        for (var wave = 0; wave < waveCount; wave++)
        {
            for (var i = 0; i < count; i++)
            {
                if (LandingPoint(wave, i) is { } point)
                    OnCreateOne(wave, i, point);
            }
        }
    }

    Vector3? LandingPoint(int wave, int i) =>
        positionType switch
        {
            PosType_Random => cells.TryDraw(out var point) ? point : null,
            PosType_Custom => Owner.MeshTransform.TransformPoint(offsets![wave, i]),
            PosType_Hero when GameLogic.Hero == null => null,
            PosType_Hero => i == 0 ? GameLogic.Hero.Position : UnusedCellNear(GameLogic.Hero.Position),
            _ => Vector3.Zero,
        };

    Vector3 UnusedCellNear(Vector3 hero)
    {
        var cell = FreeCells.TakeAny(Map.GetNearEmptyList(hero, check2IntList, randomRange, FreeCells.Retries, 1));
        check2IntList.Add(cell);
        return Map.GetWorldPosition(cell);
    }

    void OnCreateOne(int wave, int i, Vector3 point)
    {
        var start = curFrameTime + interval * i + waveInterval * wave;
        var landing = start + duration;
        var unit = baseUnitId + i + 1;

        // In the world, since an offset from the owner would turn and move with him, away from the warning.
        ShowAt(landing + playEffectDelay, effectId, point);
        if (showPrompt)
            Warn((start, landing), point, range);
        Strike((landing, landing + Frame), point, range, unit, unit, addRangeOffset: false);
        if (forceClearHit || i == count - 1)
            Schedule().ClearHits(landing + 2 * Frame);
    }
}
