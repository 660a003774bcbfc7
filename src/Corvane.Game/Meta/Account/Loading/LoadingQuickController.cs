namespace Corvane.Meta.Account;

/// <summary>The fade between two rooms. It runs on during a pause.</summary>
public sealed class LoadingQuickController : UIController<LoadingQuickViewMediator>
{
    /// <summary>Seconds until the screen counts as covered.</summary>
    const float duration = 0.5f;

    /// <summary>The fade in, in seconds.</summary>
    const float duration1 = 0.4f;

    /// <summary>The fade out, in seconds.</summary>
    const float duration2 = 0.8f;

    Action? willAction;
    Action? endAction;
    float timer;

    /// <summary>Fading in.</summary>
    bool bOpen;

    /// <summary>Covered: waiting for the room, then fading out.</summary>
    bool bOpen2;
    bool bAsyncOver;

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    Image Curtain => Mediator.imgBg;

    /// <param name="covered">Runs once the screen is hidden.</param>
    /// <param name="end">Runs when the new room has been built and the fade is over.</param>
    public static void Start(Action? covered, Action? end)
    {
        var panel = (LoadingQuickController)
            GameGlobal.UIController.ReopenUI(UIConst.LoadingQuickPanel, EUILayerType.Dialog1)!;
        if (panel.bOpen)
            return;
        (panel.bOpen, panel.bOpen2, panel.bAsyncOver) = (true, false, false);
        (panel.willAction, panel.endAction) = (covered, end);
        (panel.Curtain.Alpha, panel.Curtain.RaycastTarget) = (0, true);
    }

    public static bool IsUpdate() =>
        GameGlobal.UIController.GetUIController(UIConst.LoadingQuickPanel) is LoadingQuickController panel
        && (panel.bOpen || panel.bOpen2);

    public override void RegistEvents()
    {
        AttachEvent(UIEvent.UE_CHAPTER_OVER, _ => bAsyncOver = true);
        AttachEvent(GameEvent.GE_ENTITY_CREATEASYNC_OVER, _ => bAsyncOver = true);
    }

    public override void OnUIPauseUpdate(float unscaledDeltaTime) => OnUIUpdate(unscaledDeltaTime);

    public override void OnUIUpdate(float deltaTime)
    {
        if (bOpen)
            FadeIn(deltaTime);
        if (bOpen2 && bAsyncOver)
            FadeOut(deltaTime);
    }

    public override void OnClose()
    {
        base.OnClose();
        (willAction, endAction, timer) = (null, null, 0);
        bOpen = bOpen2 = bAsyncOver = false;
    }

    void FadeIn(float deltaTime)
    {
        timer += deltaTime;
        Curtain.Alpha = Maths.Clamp01(timer / duration1);
        if (timer <= duration)
            return;
        Curtain.RaycastTarget = false;
        (bOpen, bOpen2, timer) = (false, true, 0);
        // Covered while the next room loads: see WholeCollections.
        GameLogic.Instance.Collections.Allow();
        // Last, since the end of a chapter closes this panel from inside the action.
        willAction?.Invoke();
    }

    void FadeOut(float deltaTime)
    {
        if (timer == 0 && GameLogic.InGame)
            GameLogic.Instance.Collections.HoldOff();
        timer += deltaTime;
        Curtain.Alpha = Maths.Clamp01(1 - timer / duration2);
        if (timer < duration2)
            return;
        endAction?.Invoke();
        CloseSelf();
    }
}

public sealed class LoadingQuickViewMediator : UIViewMediator
{
    public Image imgBg { get; private set; } = null!;

    protected override void OnBind() => imgBg = Get<Image>("bg");
}
