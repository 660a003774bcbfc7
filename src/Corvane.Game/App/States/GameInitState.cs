/*
 * Leads from the title into the game: the first entry runs the whole start-up, later ones only the
 * server request, the server login and the modules' start. RunChain links the steps and starts the
 * first; each starts the next, and the last one's success callback runs WaitBarFinish. That waits
 * for the progress bar, then goes straight into a run for a new account or when the guide asks for
 * it, and otherwise to the main screen. A step that does not call HandleNext holds the game in
 * this state.
 */
using System.Collections;

namespace Corvane.App;

/// <summary>Start-up on the first entry, a short re-login on every later one.</summary>
public sealed class GameInitState : FSMState<EGameState, EGameTransition>
{
    const float BarNearlyFull = 0.8f;

    bool hasInit;

    static DBCustomTable Saved => GameGlobal.DB.CustomTable;

    static bool IsNewAccountID => Saved.GetBoolValue(DBCustomKey.User_First_Logined);

    public override void OnEnter(object? param)
    {
        if (hasInit)
            GameGlobal.CoroutineTask.CreatCoroutineTask(ReLoginProcudures());
        else
            StartProcudures();
        hasInit = true;
    }

    public override void OnExit(object? param) { }

    static void StartProcudures() =>
        RunChain(
            new InitProcedure(),
            new CheckAppVersionProcedure(),
            new RequestServerListProcedure(),
            new ForceUpdateProcedure(),
            new HotUpdateProcedure(),
            new LoadCommonResProcedure(),
            new SDKLoginProcedure(),
            new ServerLoginProcedure(),
            new ModuleStartUpProcedure()
        );

    static IEnumerator ReLoginProcudures()
    {
        yield return CoroutineTaskManager.OneSecond;
        RunChain(new RequestServerListProcedure(), new ServerLoginProcedure(), new ModuleStartUpProcedure());
    }

    static void RunChain(params AbsProcedure[] steps)
    {
        // SetNextProcedure returns its argument, so the fold ends at the last step: with A, B and
        // C, A links to B, B links to C, and C gets the callback. An empty list would throw.
        steps.Aggregate((step, next) => step.SetNextProcedure(next)).SetSuccessCallback(OnFinishProceduce);
        steps[0].FirstHandle();
    }

    static void OnFinishProceduce() => GameGlobal.CoroutineTask.CreatCoroutineTask(WaitBarFinish());

    static IEnumerator WaitBarFinish()
    {
        while (LoginPanelControl.Progress < BarNearlyFull)
            yield return Wait.EndOfFrame;

        var guide = GuideModule.Instance;
        // Read before SaveNewAccountIDFalse clears the flag, since the choice of route below still
        // needs it.
        var isNew = IsNewAccountID;
        if (isNew)
        {
            SaveNewAccountIDFalse();
            guide.SaveOpenFunction(true);
            guide.SaveOpenFunctionV1_1(true);
        }
        if (isNew || guide.NeedGuideSendExp)
        {
            // A run that starts straight away still needs the carnival, for its target.
            GameGlobal.GetModule<CarnivalUIModule>().RequestGetCarnivalData(false, false);
            EnterGame();
            yield break;
        }
        // Shown while the title is still up; EnterMain takes the title away after a short wait.
        MainController.Show();
        yield return EnterMain();
    }

    static void SaveNewAccountIDFalse()
    {
        Saved.SetBoolValue(DBCustomKey.User_First_Logined, false);
        ClientPlayer.MainPlayer.IsNewAccountId = true;
    }

    static void EnterGame()
    {
        AllowCollections();
        LoginPanelControl.HideToDestroy(LoginPanelControl.delayTime);
        GameGlobal.GameState.GameFSM.DoTransition(EGameTransition.ToGame);
    }

    // The start's allocations are collected from here, under the title's fade and the loading of a first run.
    static void AllowCollections() => World.Current.Service<StartingCollections>()?.Allow();

    static IEnumerator EnterMain()
    {
        yield return CoroutineTaskManager.PointThreeSecond;
        AllowCollections();
        LoginPanelControl.HideToDestroy(LoginPanelControl.delayTime);
        yield return CoroutineTaskManager.PointFiveSecond;
        // A quick player may already have gone back into an unfinished run.
        if (!GameGlobal.GameState.IsInGame())
            GameGlobal.GameState.GameFSM.DoTransition(EGameTransition.ToMain);
    }
}
