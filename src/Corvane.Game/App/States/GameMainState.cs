namespace Corvane.App;

/// <summary>The main screen. Its panels are opened by whoever leads here.</summary>
public sealed class GameMainState : FSMState<EGameState, EGameTransition>
{
    public override void OnEnter(object? param)
    {
        GameGlobal.Sound.PlayBgMusic(Sound.BgMainUi, SoundManager.MusicFade);
        PlayerPrefsEX.Save();
    }

    public override void OnExit(object? param)
    {
        GameGlobal.Sound.StopBgMusic(SoundManager.MusicFade);
        PlayerPrefsEX.Save();
    }
}
