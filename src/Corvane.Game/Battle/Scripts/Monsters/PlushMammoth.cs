/*
 * Attacks with a bullet and no swing, sending it five frames after the strip warning ends at 1.067
 * s.
 */
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

/// <summary>
/// The warning starts 1 behind the mammoth.
/// </summary>
[ActionScripts]
public static class PlushMammoth
{
    /// <summary>Stamps, and sends an avalanche down the room.</summary>
    public static void Action7017(Timeline t) =>
        t.Turn(0)
            .Anim((0, 0.33366668f), "attack_1", playSpeed: 1.2f)
            .Anim((0.367f, 1.0336667f), "attack_2")
            .Anim((1.067f, 1.9000001f), "attack_3", sendEndMsg: true)
            .WarnStrip((Soon, 1.067f), range: 17, width: 5.5f, behind: 1)
            .Bullet(1.2336667f, 701700)
            .EndsAttack();
}
