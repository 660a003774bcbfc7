using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Framework;

namespace Corvane.Desktop.Hosting;

/// <summary>The player's choice of full screen, kept among the device's preferences and taken up at the next start.</summary>
static class FullScreenChoice
{
    public const string Key = "fullScreen";

    public static void Keep(World world, GameWindow window)
    {
        var preferences = world.Service<PreferenceStore>();
        if (preferences is null)
            return;
        window.SetFullScreen(preferences.GetInt(Key) == 1);
        window.FullScreenToggled += on =>
        {
            preferences.SetInt(Key, on ? 1 : 0);
            preferences.Save();
        };
    }
}
