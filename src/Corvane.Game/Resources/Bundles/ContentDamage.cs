namespace OrvikFramework.Resources;

/// <summary>
/// A shipped bundle that is there and cannot be read. What it holds would be missing from every screen that asks for
/// it, and a screen that waits for it would wait for ever: the player is told, in the words of the other damaged files,
/// and the game ends when he has read them.
/// </summary>
public static class ContentDamage
{
    /// <summary>
    /// Puts the damage before the player and ends the game once he has read it. The game's start provides it, since the
    /// words and the panel are the game's; without it the damage is only logged.
    /// </summary>
    public sealed class Notice(Action show)
    {
        public void Show() => show();
    }

    public static void Tell(Exception damage)
    {
        Corvane.Engine.Log.Error($"Some of the game's files are damaged: {damage.Message}");
        World.Current.Service<Notice>()?.Show();
    }

    /// <summary>What reading a bundle's entry throws when its bytes are not those that were packed.</summary>
    public static bool IsDamage(Exception error) => error is InvalidDataException or EndOfStreamException;
}
