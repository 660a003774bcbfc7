/*
 * Thrusts once with a box that opens at frame 19, as the strip warning ends, and closes at frame
 * 29, as the last effect starts.
 */
using static Corvane.Battle.Actions.Timeline;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class Swordfin
{
    /// <summary>Runs its nose through a long strip of the room.</summary>
    public static void Action7042(Timeline t) =>
        t.Phases("attack", F(0, 1), F(1, 19), F(19, 44))
            .WarnStrip(F(1, 19), range: 9, width: 3)
            .Swing(F(19), F(29))
            .Flare(F(6), 704201)
            .Flare(F(10), 704202)
            .Effect(F(29), 704203, detach: true, once: true, offset: new(0, 0, 2))
            .Hurts()
            .EndsAttack();
}
