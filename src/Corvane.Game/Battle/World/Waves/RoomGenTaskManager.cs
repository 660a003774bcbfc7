namespace Corvane.Battle.Rooms;

/// <summary>Runs the one task that fills the current room with monsters.</summary>
public sealed class RoomGenTaskManager : IInitable, IDestruct, IHighUpdater
{
    ERoomGenTaskType roomGenTaskType;
    RoomGenTask? roomGenTask;

    public void Startup() => DevideUpdate.AddUpdateListener(this);

    public void Destruct() => DevideUpdate.RemoveUpdateListener(this);

    public void CreateTasks()
    {
        TryRecycleLastTask();
        roomGenTaskType = RoomGenTaskHelper.GetTaskType(GameLogic.MapCreator.Map);
        roomGenTask = RoomGenTaskFactory.Create(roomGenTaskType);
        roomGenTask.OnStart();
    }

    public void FrameUpdate(float deltaTime)
    {
        if (GameLogic.IsRunning && roomGenTask is { IsFinished: false })
            roomGenTask.OnUpdate(deltaTime);
    }

    /// <summary>Whether no more monsters are to come.</summary>
    public bool CanOpenDoor() => roomGenTask?.IsFinished ?? true;

    public void OnOpenDoor() => TryRecycleLastTask();

    public void RemoveAllTask() => TryRecycleLastTask();

    /// <summary>The kind of the last task, even after it has ended.</summary>
    public ERoomGenTaskType GetCurType() => roomGenTaskType;

    public bool IsWaveAndWaveType() => roomGenTaskType == ERoomGenTaskType.WaveAndWave;

    public bool IsFixedTimeType() => roomGenTaskType == ERoomGenTaskType.FixedTime;

    void TryRecycleLastTask()
    {
        if (roomGenTask != null)
            RoomGenTaskFactory.Recycle(roomGenTask);
        roomGenTask = null;
    }
}
