/*
 * Marks a circle of radius 1.5 at the hero's spot until 0.833 s, then sends the bullet five frames
 * later, at 0.9997 s.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

/// <summary>
/// attack_3 alone sends the end message, so it must stay the last animation.
/// </summary>
[ActionScripts]
public static class BogWisp
{
    /// <summary>Calls up a flame under the hero's feet.</summary>
    public static void Action7032(Timeline t) =>
        t.Turn(0)
            .Anim((0, ClipEnd), "attack_1")
            .Anim((0.033f, 0.79966664f), "attack_2")
            .WeaponGlow((0.033f, 0.79966664f), 703211)
            .Anim((0.833f, F(63)), "attack_3", sendEndMsg: true)
            .MarkHero((Soon, 0.833f), 1.5f)
            .Bullet(0.9996667f, 703200)
            .EndsAttack();
}
