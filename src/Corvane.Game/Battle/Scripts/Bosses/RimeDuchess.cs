/*
 * Builds four spells on the Timeline handed in, three of them on the same bow. Action9069 adds its
 * Turn, passes through Curtsy and chains Drops itself, while Action9070 and Action9071 differ only
 * in the ids they give Conjure. Action9072 stands alone with its own phases and a bullet that
 * leaves as its strip warning ends.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class RimeDuchess
{
    /// <summary>Drops a great icicle on the hero.</summary>
    public static void Action9069(Timeline t) =>
        Curtsy(t.Turn((0, 0.533f), followTime: 0.533f), 906911)
            .Drops(
                0.533f,
                count: 1,
                interval: 0.05f,
                effectId: 906912,
                range: 2.5f,
                duration: 1.5f,
                positionType: CreateDropEvent.PosType_Hero
            )
            .Hurts()
            .EndsAttack();

    /// <summary>Freezes the floor under the hero.</summary>
    public static void Action9070(Timeline t) => Conjure(t, 907011, 907000);

    /// <summary>Raises a blizzard round the hero.</summary>
    public static void Action9071(Timeline t) => Conjure(t, 907111, 907100);

    /// <summary>Sends a wide wave of frost across the room.</summary>
    public static void Action9072(Timeline t) =>
        t.Turn(0)
            .Phases("skill2", (0, 0.033f), (0.033f, 1.033f), (1.033f, 1.9660001f))
            .Leave(0.033f, 907211)
            .WarnStrip((Tick, 1.033f), range: 20, width: 4)
            .Bullet(1.033f, 907200)
            .EndsAttack();

    /// <summary>
    /// Expects the caller to have added its Turn already, and returns the timeline so that more
    /// steps can follow. The last phase starts at 0.533, the moment at which both Action9069 and
    /// Conjure release their spell; move them together.
    /// </summary>
    static Timeline Curtsy(Timeline t, int effectId) =>
        t.Phases("skill1", (0, 0.033f), (0.033f, 0.533f), (0.533f, 2.666f)).Leave(0.033f, effectId);

    /// <summary>
    /// Closes the attack itself, so callers add nothing after it. The bullet is made at 0.533 but
    /// the mark stays until 1.033, half a second longer.
    /// </summary>
    static void Conjure(Timeline t, int effectId, int bulletId) =>
        Curtsy(t.Turn(0), effectId).MarkHero((Tick, 1.033f), 2.5f).Bullet(0.533f, bulletId).EndsAttack();
}
