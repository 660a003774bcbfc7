/*
 * Gives the steps a common course: PreHandle registers listeners, Handle shows text and progress
 * before Begin does the work, and HandleNext calls AfterHandle, which removes the listeners before
 * the next step adds its own.
 */
namespace QVMain;

/// <summary>A step of start-up. It shows its text and progress on the login panel, and hears events only while it runs.</summary>
public abstract class StartupStep(int localText, float progress) : AbsProcedure
{
    readonly List<(int Id, CustomEventHandler Handler)> listeners = [];

    protected static SDKLogUtil Analytics => SDKLogUtil.getInstance();

    protected static bool HasEnterServer => PlayerPreferenceData.LastServerUri != "";

    public sealed override void Handle()
    {
        LoginPanelControl.SetProgress(LanguageUtil.GetLocalTextById(localText), progress);
        Begin();
    }

    /// <summary>
    /// An override must call this one, or its listeners would outlive the step.
    /// </summary>
    public override void AfterHandle()
    {
        foreach (var (id, handler) in listeners)
            GameGlobal.EVDispatcher.RemoveListener(id, handler);
        listeners.Clear();
    }

    protected abstract void Begin();

    /// <summary>
    /// Call it from PreHandle: a retry may run Begin again, which would add the handler twice.
    /// </summary>
    protected void Listen(int eventId, CustomEventHandler handler)
    {
        listeners.Add((eventId, handler));
        GameGlobal.EVDispatcher.AddListener(eventId, handler);
    }

    protected static void Run(System.Collections.IEnumerator steps) =>
        GameGlobal.CoroutineTask.CreatCoroutineTask(steps);
}
