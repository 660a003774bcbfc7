namespace Corvane.App;

/// <summary>The main screen. Its panels are opened by whoever leads here.</summary>
public sealed class GameMainState : FSMState<EGameState, EGameTransition>
{
    public override void OnEnter(object? param)
    {
        // TODO(sound): PlayBgMusic 1, fading in over 1 s.
        PlayerPrefsEX.Save();
    }

    public override void OnExit(object? param)
    {
        // TODO(sound): StopBgMusic, fading out over 1 s.
        PlayerPrefsEX.Save();
    }
}
