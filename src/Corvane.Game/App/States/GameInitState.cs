using System.Collections;

namespace Corvane.App;

/// <summary>Start-up on the first entry, a short re-login on every later one.</summary>
public sealed class GameInitState : FSMState<EGameState, EGameTransition>
{
    bool hasInit;

    public override void OnEnter(object? param)
    {
        if (hasInit)
            GameGlobal.CoroutineTask.CreatCoroutineTask(ReLoginProcudures());
        else
            StartProcudures();
        hasInit = true;
    }

    public override void OnExit(object? param) { }

    static void StartProcudures()
    {
        // TODO(startup): the steps before and after this one, and OnFinishProceduce on the last.
        new LoadCommonResProcedure().FirstHandle();
    }

    static IEnumerator ReLoginProcudures()
    {
        yield return CoroutineTaskManager.OneSecond;
        // TODO(startup): run the server list, server login and module start-up steps.
    }
}
