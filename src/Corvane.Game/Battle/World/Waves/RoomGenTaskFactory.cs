/*
 * Picks a recyclable task object for a room type and prepares it from the current map, so the map
 * must be set before Create; the caller then calls OnStart and later hands the task to Recycle.
 */
namespace Corvane.Battle.Rooms;

public static class RoomGenTaskFactory
{
    /// <summary>A task for the current room, listening but not started.</summary>
    public static RoomGenTask Create(ERoomGenTaskType type)
    {
        RoomGenTask task = type switch
        {
            ERoomGenTaskType.BossHP => RecyclableObject.Create<BossHPRoomGenTask>(),
            ERoomGenTaskType.WaveAndWave => RecyclableObject.Create<WaveAndWaveRoomGenTask>(),
            ERoomGenTaskType.FixedTime => RecyclableObject.Create<FixedTimeRoomGenTask>(),
            _ => RecyclableObject.Create<NormalRoomGenTask>(),
        };
        task.Prepare(GameLogic.MapCreator.Map);
        return task;
    }

    public static void Recycle(RoomGenTask task) => RecyclableObject.Recycle(task);
}
