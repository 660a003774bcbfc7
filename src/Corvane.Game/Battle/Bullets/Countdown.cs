namespace Corvane.Battle.Bullets;

/// <summary>A timer that runs on its holder's own steps, so that it cannot fire into the holder's next use.</summary>
public struct Countdown
{
    float left;
    bool running;

    public void Start(float seconds) => (left, running) = (seconds, true);

    public void Cancel() => running = false;

    /// <returns>True once, in the step in which the time runs out.</returns>
    public bool Elapses(float delta)
    {
        if (!running)
            return false;
        left -= delta;
        running = left > 0;
        return !running;
    }
}
