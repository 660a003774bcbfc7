namespace Corvane.Battle.Rooms;

/// <summary>A component whose step stops while the battle does.</summary>
public class PauseObject : Component
{
    protected sealed override void OnUpdate()
    {
        if (GameLogic.IsRunning)
            UpdateProcess();
    }

    protected virtual void UpdateProcess() { }
}
