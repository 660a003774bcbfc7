/*
 * Swings one blow, with the strip warning and a sustained effect both ending at 1.083 s, as
 * attack_3 starts.
 */
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

/// <summary>
/// The animations are queued one by one because Phases takes no playSpeed, and these run at 0.8.
/// </summary>
[ActionScripts]
public static class Nutcracker
{
    /// <summary>Swings his mallet right round, and sends the hero flying.</summary>
    public static void Action7011(Timeline t) =>
        t.Turn(0)
            .Anim((0, 0.29966667f), "attack_1", playSpeed: 0.8f)
            .Sustain((0, 1.083f), 701111, detach: true)
            .Anim((0.333f, 1.0496666f), "attack_2", playSpeed: 0.8f)
            .Anim((1.083f, 1.55f), "attack_3", sendEndMsg: true, playSpeed: 0.8f)
            .WarnStrip((Soon, 1.083f), range: 6, width: 5, behind: 2)
            .Leave(1.083f, 701112)
            .Swing(1.1496667f, 1.4163333f)
            .Shoves()
            .EndsAttack();
}
