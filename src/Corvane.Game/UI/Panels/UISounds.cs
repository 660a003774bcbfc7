namespace OrvikFramework.UI;

/// <summary>The rows of the sound table that all panels share.</summary>
public static class UISounds
{
    public const int Button = 6;
    public const int PanelClose = 7;
    public const int PanelOpen = 9;

    /// <summary>The main screen's music, which a panel that plays its own gives back when it closes.</summary>
    public const int MainMusic = 1;

    public static void Play(int id) => GameGlobal.Sound.PlayVolumSound(id, isloop: false, scaledtime: false);

    /// <summary>A sound that waits, as the game does, while time stands still.</summary>
    public static void PlayScaled(int id) => GameGlobal.Sound.PlayVolumSound(id, isloop: false, scaledtime: true);

    /// <summary>Fades in a panel's own music in place of what plays.</summary>
    public static void PlayMusic(int id, float fadeSeconds) => GameGlobal.Sound.PlayBgMusic(id, fadeSeconds);
}
