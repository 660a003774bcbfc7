/*
 * Shows the title screen's widgets and turns presses on them into login requests.
 * LoginPanelControl drives it from outside, for tips, fading and login results, while OnUpdate
 * advances Bar every frame and copies its state to the widgets. Once the bar is far enough for a
 * first login, the login button takes its place. Login presses and the guest login all end in
 * RequestLogin, which only dispatches an event; the outcome comes back through LoginPanelControl.
 */
using System.Collections;
using static Corvane.Meta.Account.LoginPanelControl;

namespace Corvane.Meta.Account;

/// <summary>The title screen's widgets: the bar, the tip box and the login buttons.</summary>
public sealed class LoginPanelView : Component
{
    /// <summary>
    /// At the default speed, a bar that starts from 0 passes this on its 30th move, at about 0.90.
    /// </summary>
    const float LoginButtonProgress = 0.89f;
    const int LoginSound = 20;

    public SceneObject goLogin = null!;
    public Image imgLogin = null!;
    public Label txtLogin = null!;
    public SceneObject goEffect = null!;
    public RectTransform goBg = null!;
    public Transform heroGo = null!;
    public Image imgBar = null!;
    public Label txtTip = null!;
    public Label txtTipHotUpdate = null!;
    public CanvasGroup canvasGroup = null!;
    public SceneObject goTip = null!;
    public Label txtTip1 = null!;
    public Label txtTip3 = null!;
    public Label updateBtnTxt = null!;
    public SceneObject goMid = null!;
    public SceneObject loginTypePanel = null!;
    public GridLayout layOut = null!;
    public SceneObject VeskBtn = null!;
    public SceneObject WeiXinBtn = null!;
    public SceneObject QQBtn = null!;
    public SceneObject PhoneBtn = null!;
    public Animator LoginAnimator = null!;

    /// <summary>How far the bar moves in a frame.</summary>
    /// <remarks>
    /// Start-up waits for the bar to show most of its way, so a bar slower than the steps it shows holds the player on
    /// the title after the work is done: at 0.03 it crosses the whole title in about half a second, less than the steps take.
    /// </remarks>
    public float speed = 0.03f;

    /// <summary>
    /// Handler of the tip now showing. A newer tip replaces it without calling it, and a press uses
    /// it up.
    /// </summary>
    Action<bool>? callback;

    public LoginProgress Bar { get; } = new();

    /// <summary>The login button has been revealed.</summary>
    public bool loginFlag { get; private set; }

    public void ShowEffect() => goEffect.SetActive(true);

    public void ShowTip(string title, string content, string button, Action<bool> onPressed)
    {
        goTip.SetActive(true);
        (txtTip1.Text, txtTip3.Text, updateBtnTxt.Text) = (title, content, button);
        callback = onPressed;
    }

    /// <summary>
    /// Runs on UE_HideLoginTypePanel; the login's success and failure events go to OnLoginResult in
    /// LoginPanelControl instead.
    /// </summary>
    public void OnSDKLoginSucc()
    {
        loginTypePanel.SetActive(false);
        goLogin.SetActive(false);
    }

    public void LayOutLoginTypes()
    {
        txtLogin.Text = LanguageUtil.GetLocalTextById(LocalText.Play);
        var bridge = PluginUserBridge.Instance;
        VeskBtn.SetActive(bridge.isInstallVesk());
        WeiXinBtn.SetActive(bridge.isInstallWeiXin());
        QQBtn.SetActive(bridge.isInstallQQ());
        // Phone is the fallback for when none of the three apps is installed, so the other buttons
        // must be set before their ActiveSelf is read here.
        PhoneBtn.SetActive(!VeskBtn.ActiveSelf && !WeiXinBtn.ActiveSelf && !QQBtn.ActiveSelf);

        // Three buttons in a row need narrower cells: 3 × 218 + 2 × 20 = 694 fits a canvas 750
        // wide, where 3 × 308 + 2 × 40 = 1004 would not. Two wide ones take 656.
        var (width, gap) =
            layOut.Transform.Children.Count(button => button.SceneObject.ActiveSelf) == 3 ? (218, 20) : (308, 40);
        layOut.CellSize = new(width, 84);
        layOut.Spacing = layOut.Spacing with { X = gap };
    }

    public void FadeOut(float time, Action done)
    {
        LoginAnimator.Play("Login");
        canvasGroup.TweenAlpha(0, time).OnComplete(done);
    }

    /// <summary>Signs in as a guest, once there is a network.</summary>
    public IEnumerator TrySdkLogin()
    {
        if (NetHelper.NetEnable())
        {
            RequestLogin(ELoginType.Visitor);
            yield break;
        }
        yield return null;
        // This routine ends once the dialog is open. A retry starts a new one, which checks the
        // network again, so the question returns until there is a connection or the player quits.
        TipController.OpenSelectTip(
            GameGlobal.Data.GetLan(Language.netTip),
            GameGlobal.Data.GetLan(Language.LoginIn01),
            retry =>
            {
                if (retry)
                    StartRoutine(TrySdkLogin());
                else
                    GameGlobal.QuitGame();
            },
            EUILayerType.Dialog3
        );
    }

    protected override void OnWake()
    {
        FitToScreen();
        OnClick(goLogin, OnLoginClicked);
        OnClick(goMid, OnMidClicked);
        OnClick(VeskBtn, () => OnLoginTypeClicked(ELoginType.Vesk));
        OnClick(WeiXinBtn, () => OnLoginTypeClicked(ELoginType.WeiXin));
        OnClick(QQBtn, () => OnLoginTypeClicked(ELoginType.QQ));
        OnClick(PhoneBtn, () => OnLoginTypeClicked(ELoginType.Phone));
    }

    protected override void OnUpdate()
    {
        // Advance comes first so that the widgets show this frame's state. The button is revealed
        // only on a frame that moved the bar, so a bar at rest doesn't keep revealing it.
        var moved = Bar.Advance(speed);
        (imgBar.FillAmount, txtTip.Text, txtTipHotUpdate.Text) = (Bar.Progress, Bar.StepText, Bar.DownloadText);
        if (moved && Bar.Progress >= LoginButtonProgress && ClientPlayer.MainPlayer.IsUserFirstLogin())
            RevealLoginButton();
    }

    /// <summary>
    /// The object must carry a Button itself, or wiring it up in OnWake throws.
    /// </summary>
    static void OnClick(SceneObject button, Action handler) => button.GetComponent<Button>()!.Clicked.Add(handler);

    static void OnLoginTypeClicked(ELoginType type)
    {
        UISounds.Play(LoginSound);
        RequestLogin(type);
    }

    static void RequestLogin(ELoginType type)
    {
        // Set before the dispatch, so that the event's handlers already find it true.
        ClientPlayer.MainPlayer.IsSdkLogin = true;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_LOGIN_TYPE_BTN_CLICKED, (int)type);
    }

    static void OnLoginClicked()
    {
        // Presses on imgLogin stay off until a login fails or the app resumes, when
        // LoginPanelControl turns them on again.
        ClickJustOnce(false);
        OnLoginTypeClicked(ELoginType.Vesk);
    }

    void OnMidClicked()
    {
        var pressed = callback;
        // Cleared before the call, because the handler may show another tip, whose own callback
        // would otherwise be wiped. It also makes a second press on the same tip do nothing.
        callback = null;
        pressed?.Invoke(true);
        if (s_HideOnClick)
            goTip.SetActive(false);
    }

    void RevealLoginButton()
    {
        imgBar.Transform.Parent!.SceneObject.SetActive(false);
        txtTip.SceneObject.SetActive(false);
        goLogin.SetActive(true);
        // This method can run on several frames while the bar moves on past the threshold, so the
        // flag keeps the step to one log entry. LoginPanelControl also reads the flag on resume,
        // to decide whether the button may come back.
        if (!loginFlag)
            SDKLogUtil.getInstance().LogTransformation(SDKLogUtil.ELogTransStep.ProgressMax, "");
        loginFlag = true;
    }

    // The window keeps the canvas's shape, so this only matters to a host with a taller screen.
    void FitToScreen()
    {
        const float TallestUnscaled = 39f / 18;
        const float CanvasWidth = 750;
        var tallness = (float)Screen.Height / Screen.Width;
        // Beyond 39:18 the background grows with the screen's tallness plus 3 percent: at 2.4 the
        // scale is 2.4 × 1.03 / 2.167, about 1.14.
        if (tallness > TallestUnscaled)
            goBg.LocalScale = new(tallness * 1.03f / TallestUnscaled);

        // Height that a canvas 750 wide needs at this tallness: 2.4 gives 1800. A background 1624
        // high would then become about 831 by 1800, keeping its proportions if it was 750 wide,
        // and the hero would move down by the 176 added.
        var (needed, height) = (tallness * CanvasWidth, goBg.Size.Y);
        if (height >= needed)
            return;
        goBg.Size = new(needed / height * CanvasWidth, needed);
        heroGo.LocalPosition -= Vector3.UnitY * (needed - height);
    }
}
