/*
 * Strikes twice, at frames 36 and 78, under a single strip warning that ends at frame 28.
 */
using static Corvane.Battle.Actions.Timeline;

namespace Corvane.Battle.Scripts.Monsters;

/// <summary>
/// The second blow uses weapon 2 and box 1, and ClearHits at frame 41 parts it from the first.
/// </summary>
[ActionScripts]
public static class PistonGolem
{
    /// <summary>Drops one anvil fist, gets up steam, and drops both.</summary>
    public static void Action7040(Timeline t) =>
        t.Turn(0)
            .Anim(F(0, 135), "attack", sendEndMsg: true)
            .Flare(F(1), 704011)
            .WarnStrip(F(0, 28), range: 6, width: 8)
            .Flare(F(33), 704012)
            .Flare(F(57), 704013)
            .Swing(F(36), F(40))
            .ClearHits(F(41))
            .Swing(F(78), F(82), weapon: 2, id: 1)
            .Hurts()
            .EndsAttack();
}
