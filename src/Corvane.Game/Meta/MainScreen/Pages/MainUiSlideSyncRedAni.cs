namespace Corvane.Meta.MainScreen;

/// <summary>Restarts a red mark's pulse when the page changes or another mark appears, so that all beat in step.</summary>
public sealed class MainUiSlideSyncRedAni : Component
{
    const string Pulse = "hongdAni";

    protected override void OnStart()
    {
        MainPanelEvent.AddEvent(MainPanelEventId.SliderNewToId, Restart);
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_REDPOINT_SYNC, Restart);
    }

    protected override void OnDestroy()
    {
        MainPanelEvent.DeEvent(MainPanelEventId.SliderNewToId, Restart);
        GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_REDPOINT_SYNC, Restart);
    }

    void Restart(object? _)
    {
        var animation = GetComponent<Animator>();
        if (animation != null)
            animation.Play(Pulse, 0);
    }
}
