/*
 * Fires three icicles at frame 39, as the strike begins and their warning lines end.
 */
using static Corvane.Battle.Actions.Timeline;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class IcicleBat
{
    /// <summary>Shakes three icicles off its wings.</summary>
    public static void Action7037(Timeline t)
    {
        t.Snap(F(38), (F(39), 2.833f)).Sustain((0.033f, F(29)), 703711, detach: true).Leave(1.066f, 703712);
        // Bullet and line share an angle, so the two must change together.
        foreach (var angle in (float[])[-15, 0, 15])
            t.Bullet(F(39), 703700, angle)
                .MarkLane(F(1, 39), PromptType.Line, offset: new(0.356f, 0, 1.4f), angle: angle);
        t.EndsAttack();
    }
}
