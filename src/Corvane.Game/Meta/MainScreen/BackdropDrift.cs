/*
 * Keeps eight nodes drifting diagonally in an endless chain of tweens. MainBackAni starts each
 * one; Cross puts it at a random point of its lane and moves it, and the end of that leg calls
 * NextLeg for another, until Stop kills the tweens.
 */
namespace Corvane.Meta.MainScreen;

/// <summary>The paper lanterns that rise across the main screen's sky, each on its own diagonal, again and again.</summary>
public sealed class BackdropDrift(Func<string, RectTransform> find)
{
    const float LeastSeconds = 35;
    const float MostSeconds = 40;
    /// <summary>
    /// A travel of 1500 in 60 seconds is 25 units a second, slower than the 37.5 to 43 of the later
    /// legs.
    /// </summary>
    const float FirstLegSeconds = 60;

    /// <summary>
    /// Starts at x -750 and y -500 to -300, and so ends at x 750 and y 1000 to 1200.
    /// </summary>
    static readonly Lane Low = new(new(-750, -500), new(-750, -300), 1500);
    static readonly Lane High = new(new(-750, -200), new(-750, -150), 1500);
    static readonly Lane Near = new(new(-200, -800), new(-200, -750), 1500);
    static readonly Lane Far = new(new(-400, -900), new(-300, -800), 1400);

    // Two start in sight, so that the sky is never empty.
    readonly Drifter[] drifters =
    [
        new(find("Move1"), Low, 0, new(new(-300, -300), new(-200, -200), 1500)),
        new(find("Move2"), High, 10),
        new(find("Move3"), Near, 0, new(new(-300, 200), new(-200, 300), 1500)),
        new(find("Move4"), Far, 10),
        new(find("Move11"), Low, 20),
        new(find("Move12"), High, 30),
        new(find("Move13"), Near, 20),
        new(find("Move14"), Far, 30),
    ];

    public void MainBackAni()
    {
        foreach (var drifter in drifters)
        {
            // A drifter with a first lane sets off at once and its Delay goes unread; its later
            // legs use its ordinary lane.
            if (drifter.FirstLane is { } lane)
                Cross(drifter, lane, FirstLegSeconds);
            else
                NextLeg(drifter, drifter.Delay);
        }
    }

    public void Stop()
    {
        foreach (var drifter in drifters)
            drifter.Node.KillTweens();
    }

    static void NextLeg(Drifter drifter, float delay) =>
        Cross(drifter, drifter.Lane, MathVoq.RandomFloat(LeastSeconds, MostSeconds)).WithDelay(delay).Unscaled();

    static ValueTween Cross(Drifter drifter, Lane lane, float seconds)
    {
        Vector2 start = new(MathVoq.RandomFloat(lane.Min.X, lane.Max.X), MathVoq.RandomFloat(lane.Min.Y, lane.Max.Y));
        // Ends any leg still running, so that two tweens never pull at one node and MainBackAni
        // can be called again.
        drifter.Node.KillTweens();
        // Set before any delay is added, so a delayed node waits at its new start.
        drifter.Node.AnchoredPosition = start;
        return drifter
            .Node.TweenAnchoredPosition(start + new Vector2(lane.Travel), seconds)
            .OnComplete(() => NextLeg(drifter, 0));
    }

    /// <summary>A leg starts somewhere in this box, and goes as far right as up.</summary>
    sealed record Lane(Vector2 Min, Vector2 Max, float Travel);

    sealed record Drifter(RectTransform Node, Lane Lane, float Delay, Lane? FirstLane = null);
}
