namespace Corvane.Battle.Actions;

/// <summary>Calls monsters onto free cells. They come even if the caller has died meanwhile, unless the room is won.</summary>
public sealed class SummonEvent : PatternEvent<SummonEvent>
{
    const float createDelay = 0.48f;

    public int[]? entityIds;

    /// <summary>How many of each.</summary>
    public int[]? counts;

    /// <summary>What heralds each; 0 for nothing.</summary>
    public int[]? effectIds;

    protected override void OnStart()
    {
        cells.Refill();
        for (var kind = 0; kind < entityIds?.Length && kind < counts?.Length; kind++)
        {
            var effect = kind < effectIds?.Length ? effectIds[kind] : 0;
            for (var i = 0; i < counts[kind] && cells.TryDraw(out var point); i++)
            {
                if (effect > 0)
                    ShowAt(curFrameTime + Frame, effect, point);
                SpawnLater(entityIds[kind], point);
            }
        }
    }

    static void SpawnLater(int entityId, Vector3 point) =>
        GameGlobal.TimeTask.CreateTimeTask(() => Spawn(entityId, point), createDelay);

    static void Spawn(int entityId, Vector3 point)
    {
        if (GameLogic.Hero == null || GameLogic.RoomGenerator.CanOpenDoor())
            return;
        Map.CreateEntityAsync(
            new MapCreator.CreateData
            {
                entityid = entityId,
                x = point.X,
                y = point.Z,
                v = Map.GetRoomXY(point),
            }
        );
    }
}
