namespace OrvikFramework.Updater;

public sealed class UpdateList<T>
    where T : IUpdater
{
    readonly XList<T> innerList = new();

    public void Add(T updater) => innerList.Add(updater);

    public void Remove(T updater) => innerList.Remove(updater);

    /// <summary>Walks backwards, so an updater may remove itself and one added meanwhile waits for the next walk.</summary>
    public void DoUpdate(float deltaTime)
    {
        for (var i = innerList.Count - 1; i >= 0; i = Math.Min(i, innerList.Count) - 1)
            innerList[i].FrameUpdate(deltaTime);
    }
}
