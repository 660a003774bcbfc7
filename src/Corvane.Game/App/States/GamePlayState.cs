using System.Collections;

namespace Corvane.App;

/// <summary>A battle, built and torn down behind the loading panel.</summary>
public sealed partial class GamePlayState : FSMState<EGameState, EGameTransition>
{
    /// <summary>Skills that the developer console puts in place of the worn ones; 0 for none.</summary>
    public static int rpLeft;

    /// <inheritdoc cref="rpLeft"/>
    public static int rpRight;

    public static int newHeroId;

    /// <summary>True from entry until exit, so that a late callback can tell that the battle is over.</summary>
    public bool bState { get; private set; }

    public override void OnEnter(object? param)
    {
        bState = true;
        // TODO(battle): take the modules; LoadingController.Start(OnEnterLoading, OnEnterOver), which starts the music.
    }

    public override void OnExit(object? param)
    {
        bState = false;
        // TODO(battle): run this through LoadingController.Start.
        GameGlobal.CoroutineTask.CreatCoroutineTask(OnExitLoading());
        // TODO(sound): StopBgMusic, fading out over 1 s.
    }

    static IEnumerator OnExitLoading()
    {
        // TODO(battle): GameLogic.Destruct.
        yield return null;
        // TODO(mainscreen): only when the state is now Main, open the two guide panels, the top bar and the main panel.
        yield return CoroutineTaskManager.PointFiveSecond;
    }
}
