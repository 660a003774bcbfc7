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
        // What the battle drew leaves the device before the main screen's pages come to it.
        SpriteManager.LetGoOfKept();
        RenderSystem.Current.ForgetsCopies = true;
        yield return null;
        // A conflict with the server leads back to the login instead.
        if (GameGlobal.GameState.GetCurState() == EGameState.Main)
            MainController.Show();
        yield return CoroutineTaskManager.PointFiveSecond;
    }
}
