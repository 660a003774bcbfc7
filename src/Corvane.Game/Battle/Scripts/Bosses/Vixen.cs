/*
 * Builds a summons, a self-buff, a dash and a foxfire shot, each as one chain on the Timeline
 * handed in. The methods are independent and keep no state. Where an attack warns first, the mark
 * ends at 0.833 as the last phase starts; the dash strikes at once, while the foxfire leaves 0.1
 * later.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Bosses;

/// <summary>
/// The arrays given to Summon match by position, so a fifth kit needs an entry in each of the
/// three. In Action9056 the effect, the Pounce and the Swing share the window from 0.833 to
/// 1.9996667; change all three together.
/// </summary>
[ActionScripts]
public static class Vixen
{
    /// <summary>Calls her four kits.</summary>
    public static void Action9054(Timeline t) =>
        t.Turn(0)
            .Phases("skill1", (0, 0.49966666f), (0.533f, 1.2996666f), (1.333f, 3.1f))
            .Leave(0.5996666f, 905411)
            .Leave(1.433f, 905412)
            .Summon(
                1.6663333f,
                [31501, 31502, 31503, 31504],
                counts: [1, 1, 1, 1],
                effectIds: [905413, 905414, 905415, 905416]
            )
            .EndsAttack();

    /// <summary>Wraps herself in her tails.</summary>
    public static void Action9055(Timeline t) =>
        t.Turn(0)
            .Phases("skill1", (0, ClipEnd), (0.033f, 0.19966668f), (0.23300001f, 1.866f))
            .Gain(0.23300001f, 90551)
            .Sustain((0.39966667f, 2.0326667f), 905511, detach: true)
            .EndsAttack();

    /// <summary>Darts at the hero.</summary>
    public static void Action9056(Timeline t) =>
        t.Turn(0)
            .Phases("skill1", (0, ClipEnd), (0.033f, 0.79966664f), (0.833f, 2.133f))
            .WarnReach((Tick, 0.833f), PromptType.Direction, width: 2)
            .Sustain((0.833f, 1.9996667f), 905611)
            .Pounce((0.833f, 1.9996667f))
            .Swing(0.833f, 1.9996667f)
            .Hurts()
            .EndsAttack();

    /// <summary>Spits foxfire.</summary>
    public static void Action9057(Timeline t) =>
        t.Turn(0)
            .Phases("attack", (0, ClipEnd), (0.033f, 0.79966664f), (0.833f, 1.8f))
            .MarkLane((Tick, 0.833f), PromptType.Cube, width: 1, stones: true, aims: false)
            .Bullet(0.933f, 905700)
            .EndsAttack();
}
