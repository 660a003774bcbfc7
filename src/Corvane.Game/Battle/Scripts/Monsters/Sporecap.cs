/*
 * Lobs one curved shot at 0.833 s, when the turn that has followed the hero stops.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

/// <summary>
/// The first effect spans the same step as attack1_2, so the two need the same times.
/// </summary>
[ActionScripts]
public static class Sporecap
{
    /// <summary>Swells as it follows the hero round, then lobs a spore.</summary>
    public static void Action7031(Timeline t) =>
        t.Turn((0, 0.833f), followTime: 0.833f)
            .Anim((0, ClipEnd), "attack1_1")
            .Anim((0.033f, 0.79966664f), "attack1_2")
            .Sustain((0.033f, 0.79966664f), 703111)
            .Anim((0.833f, F(63)), "attack1_3", sendEndMsg: true)
            .Sustain(0.833f, 703112)
            .CurveBullet(0.833f, 703100)
            .EndsAttack();
}
