namespace Corvane.Meta.Account;

/// <summary>The title screen, as start-up drives it. It exists before any manager, so it is no panel with an id.</summary>
public sealed class LoginPanelControl : Component
{
    public const string PrefabName = "LoginPanel";

    /// <summary>How long the panel takes to fade.</summary>
    public const float delayTime = 0.5f;

    /// <summary>Whether the tip box's button also hides the box.</summary>
    public static bool s_HideOnClick;

    // Null in tests that run parts of start-up without the screen.
    static LoginPanelControl? instance;

    public LoginPanelView View = null!;

    bool issuccess;

    /// <summary>The title has begun to fade out.</summary>
    bool leaving;

    /// <summary>The title holds a tip that ends the game, and stays up under it.</summary>
    bool kept;

    public enum ELoginType
    {
        Channel = 0,
        QQ = 1,
        WeiXin = 2,
        Visitor = 3,
        Phone = 4,
        Vesk = 10000,
    }

    public static LoginPanelControl? Instance => instance;

    /// <summary>
    /// Whether the title is on the screen and stays there: the start has not yet begun to fade it out, for the main
    /// screen or the first run.
    /// </summary>
    public static bool IsUp => instance != null && instance.SceneObject.ActiveInHierarchy && !instance.leaving;

    /// <summary>What the bar shows, which lags behind the step that is running.</summary>
    public static float Progress
    {
        get => instance != null ? instance.View.Bar.Progress : 1;
        set => With(view => view.Bar.Progress = value);
    }

    public static void SetProgress(string tip, float percent)
    {
        var tenths = (int)(percent * 10 + 0.1f);
        if (percent > 0.05f && tenths is 1 or 2 or 3 or 4 or 8 && GameGlobal.analytics != null)
            SDKLogUtil.getInstance().LogTransformationNew($"2_{tenths}", tip);
        With(view => view.Bar.Enqueue(tip, percent));
    }

    /// <summary>Safe from the download's thread.</summary>
    [NoHotFix]
    public static void SetHotUpdateInfo(long completeSize, long totalSize, long downloadSpeed, float progress) =>
        With(view => view.Bar.ReportUpdate(completeSize, totalSize, downloadSpeed, progress));

    public static void SetHotUpdateInfo(long downloadSpeed, float progress) =>
        With(view => view.Bar.ReportPercent(progress));

    public static void SetForceUpdateInfo(long totalSize, float progress) =>
        With(view => view.Bar.ReportRelease(totalSize, progress));

    public static void ResetAllHotUpdateInfo() => With(view => view.Bar.ResetDownload());

    public static void SetForceUpdateTip(string title, string content, string btntxt, Action<bool> callback) =>
        With(view => view.ShowTip(title, content, btntxt, callback));

    /// <summary>The tip box, with built-in texts.</summary>
    public static void ShowTip(int? title, int content, Action onPressed) =>
        SetForceUpdateTip(
            title is { } id ? LanguageUtil.GetLocalTextById(id) : "",
            LanguageUtil.GetLocalTextById(content),
            LanguageUtil.GetLocalTextById(LocalText.Confirm),
            _ => onPressed()
        );

    /// <summary>
    /// The tip box with a built-in text whose button ends the game, over a title that stays up from now on, whatever the
    /// start goes on to do beneath it.
    /// </summary>
    public static void ShowLastTip(int content)
    {
        if (instance != null)
            instance.kept = true;
        ShowTip(null, content, GameGlobal.QuitGame);
    }

    public static void ActivateTip3(bool shown) => With(view => view.goTip.SetActive(shown));

    public static void ActivateHotUpdateTip(bool shown) =>
        With(view => view.txtTipHotUpdate.SceneObject.SetActive(shown));

    public static void ClickJustOnce(bool iscanclick) => With(view => view.imgLogin.RaycastTarget = iscanclick);

    public static void CloseEffect() => With(view => view.goEffect.SetActive(false));

    /// <summary>Fades the panel out and switches it off.</summary>
    public static void HideToDestroy(float time)
    {
        if (instance == null || instance.kept)
            return;
        instance.leaving = true;
        With(view => view.FadeOut(time, () => instance!.Retire()));
    }

    /// <summary>Called once the hub has its managers.</summary>
    public void WaitGameGlobalFinished()
    {
        var events = GameGlobal.EVDispatcher;
        events.AddListener(UIEvent.UE_HideLoginTypePanel, _ => View.OnSDKLoginSucc());
        events.AddListener(GameEvent.GE_SDK_LOGIN_FAIL, _ => OnLoginResult(false));
        events.AddListener(GameEvent.GE_SDK_LOGIN_SUCC, _ => OnLoginResult(true));
        events.AddListener(GameEvent.GE_APP_RESUME, _ => OnResume());
        View.LayOutLoginTypes();
    }

    protected override void OnWake() => instance = this;

    // The title's pictures are large, and nothing else shows them.
    void Retire()
    {
        SceneObject.SetActive(false);
        var images = GetComponentsInChildren<Image>(includeInactive: true);
        RenderSystem.Current.Retired.UnionWith(images.Select(image => image.Texture).OfType<Texture>());
    }

    [NoHotFix]
    static void With(Action<LoginPanelView> use)
    {
        if (instance != null)
            use(instance.View);
    }

    void OnLoginResult(bool success)
    {
        issuccess = success;
        ClickJustOnce(!success);
        View.goLogin.SetActive(!success);
    }

    void OnResume()
    {
        ClickJustOnce(true);
        if (!issuccess && View.loginFlag)
            View.goLogin.SetActive(true);
    }
}
