/*
 * Fires three bullets at 0.783 s, as their lane warnings end.
 */
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class ThornBloom
{
    /// <summary>Spits a thorn from each of its three heads.</summary>
    public static void Action7027(Timeline t)
    {
        t.Snap(0.74966663f, (0.783f, 1.483f)).Leave(0.033f, 702711);
        // Bullet and lane share the angle, so a thorn flies down its own lane.
        foreach (var angle in (float[])[-30, 0, 30])
            t.Bullet(0.783f, 702700, angle).MarkLane((Soon, 0.783f), PromptType.Cube, width: 1.5f, angle: angle);
        t.EndsAttack();
    }
}
