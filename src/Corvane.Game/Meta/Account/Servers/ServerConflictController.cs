/*
 * Tells the player that the server refused the action log and, on opening, posts a notice to a
 * webhook if one is configured. The button pauses the game, sends the state machine to ToInit,
 * destructs the game logic and the modules, and closes the panel; OnClose then lifts the pause.
 * Outside a game, the main screen's panels are closed first and a loading screen stands in until
 * the modules run again.
 */
using System.Collections;
using System.Text.Json;

namespace Corvane.Meta.Account;

/// <summary>Shown when the server refuses the action log. Its one button logs in again.</summary>
public sealed class ServerConflictController : UIController<ServerConflictViewMediator>
{
    /// <summary>
    /// Set only by the button, so that OnClose lifts the pause made here and leaves alone one made
    /// elsewhere.
    /// </summary>
    bool hasPaused;

    public override EMaskType MaskType => EMaskType.Default;

    public override void OnCreate()
    {
        base.OnCreate();
        ShowText();
        EventTriggerListener.BindClicked(Mediator.sureBtn, _ => OnSureBtnClicked());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        NotifyOperators();
    }

    public override void OnClose()
    {
        base.OnClose();
        if (hasPaused)
            GameLogic.SetPause(false);
        hasPaused = false;
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        ShowText();
    }

    static void NotifyOperators()
    {
        if (GameGlobal.Settings.ConflictWebhookUrl is not { Length: > 0 } webhook)
            return;
        var server = GameGlobal.HotUpdate.Info.GetServerName(PlayerPreferenceData.LastServerUri);
        // A missing text becomes an empty format, which yields empty content; a null format would
        // throw.
        var content = string.Format(
            GameGlobal.Data.GetLan(Language.ServerConflict01) ?? "",
            server,
            ClientPlayer.MainPlayer.UserId
        );
        // The empty callback discards the reply: nothing here waits for the outcome or acts on it.
        new HttpCall(HttpMethod.Post, webhook, (_, _) => { })
        {
            Body = JsonSerializer.SerializeToUtf8Bytes(
                new { msgtype = "text", text = new { content, mentioned_list = new[] { "" } } }
            ),
            Headers = { ["Content-Type"] = "application/json;charset=utf-8" },
        }.Send();
    }

    void ShowText() => Mediator.des.Text = GameGlobal.Data.GetLan(ConflictTexts.Explanation) ?? "";

    void OnSureBtnClicked()
    {
        hasPaused = true;
        GameLogic.SetPause(true);
        // Asked before the transition and the teardown below, while the state still tells whether
        // a game is running.
        if (!GameGlobal.GameState.IsInGame())
            LeaveMainScreen();
        GameGlobal.GameState.GameFSM.DoTransition(EGameTransition.ToInit);
        GameLogic.Instance.Destruct();
        GameGlobal.GameModule.Destruct();
        CloseSelf();
    }

    // Its panels read the modules every frame, and those are gone until the new login.
    void LeaveMainScreen()
    {
        GameGlobal.UIController.InitQueueUi();
        GameGlobal.UIController.CloseAllUI(Id);
        LoadingController.Start(UntilModulesRun(), null);
    }

    static IEnumerator UntilModulesRun()
    {
        // Yields once a frame until the new login has the modules running; if they already run, it
        // ends without a single yield.
        while (!GameGlobal.GameModule.IsRunning)
            yield return null;
    }

    static class ConflictTexts
    {
        public const int Explanation = 3280;
    }
}

public sealed class ServerConflictViewMediator : UIViewMediator
{
    public Label des { get; private set; } = null!;
    public SceneObject sureBtn { get; private set; } = null!;

    protected override void OnBind() => (des, sureBtn) = (Get<Label>("des"), Get("sureBtn"));
}
