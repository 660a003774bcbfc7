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
        LoadingController.Start(OnEnterLoading(), OnEnterOver);
    }

    public override void OnExit(object? param)
    {
        bState = false;
        LoadingController.Start(OnExitLoading(), null);
        GameGlobal.Sound.StopBgMusic(SoundManager.MusicFade);
    }

    static IEnumerator OnExitLoading()
    {
        GameLogic.Instance.Destruct();
        yield return null;
        // TODO(mainscreen): only when the state is now Main, open the two guide panels, the top bar and the main panel.
        yield return CoroutineTaskManager.PointFiveSecond;
    }
}
