namespace OrvikFramework.UI;

// The popup queue: its head is on screen, and closing that panel opens the next.
public sealed partial class UIControllerManager
{
    readonly List<int> openUiIdQueue = [];

    public int QueueCount => openUiIdQueue.Count;

    public void AddToOpenUiId(int id)
    {
        if (HaveOpenQueueId(id))
            return;
        openUiIdQueue.Add(id);
        if (QueueCount == 1)
            OpenQueueUi();
    }

    /// <summary>Opens the head, or announces that no popup is left.</summary>
    public void OpenQueueUi()
    {
        if (openUiIdQueue is [var head, ..])
            OpenUI(head, EUILayerType.Normal3);
        else
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_QUEUE_ALL_FINISH);
    }

    public void InitQueueUi() => openUiIdQueue.Clear();

    public bool HaveOpenQueueId(int id) => openUiIdQueue.Contains(id);

    /// <summary>Opens and closes nothing.</summary>
    public void RemoveOpenQueueUiId(int id) => openUiIdQueue.Remove(id);

    void JudgeOpenQueueUi(int id)
    {
        if (QueueCount == 0 || openUiIdQueue[0] != id)
            return;
        openUiIdQueue.RemoveAt(0);
        OpenQueueUi();
    }
}
