namespace OrvikFramework.UI;

/// <summary>The rows of the sound table that all panels share.</summary>
public static class UISounds
{
    public const int Button = 6;
    public const int PanelClose = 7;
    public const int PanelOpen = 9;

    public static void Play(int id) => GameGlobal.Sound.PlayVolumSound(id, isloop: false, scaledtime: false);
}
