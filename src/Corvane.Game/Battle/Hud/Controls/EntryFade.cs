namespace Corvane.Battle.Hud;

/// <summary>Keeps a battle panel invisible, though it takes input, until the hero has entered the room.</summary>
public sealed class EntryFade(CanvasGroup group)
{
    public const float Seconds = 0.3f;

    bool hasOut;

    public void Out()
    {
        group.KillTweens();
        (hasOut, group.Alpha) = (true, 0);
    }

    /// <returns>False if the panel was not faded out.</returns>
    public bool In()
    {
        if (!hasOut)
            return false;
        hasOut = false;
        group.TweenAlpha(1, Seconds);
        return true;
    }
}
