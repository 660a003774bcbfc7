namespace OrvikFramework.Updater;

/// <summary>Called every fifth frame with the real time since its last call, unless it names another tier.</summary>
public interface IUpdater
{
    void FrameUpdate(float deltaTime);
}

/// <summary>Called every frame with the scaled frame time.</summary>
public interface IHighUpdater : IUpdater;

/// <summary>Called every fifteenth frame with the real time since its last call.</summary>
public interface ILowUpdater : IUpdater;
