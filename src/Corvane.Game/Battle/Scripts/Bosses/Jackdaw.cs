/*
 * Builds the attacks of a quill-and-ink boss as timed steps on the given timeline. The quill
 * attack marks its lanes and fires along the same list of angles, and the two decrees share one
 * helper and differ only in the buff they grant. The ink line and the seals leave the striking to
 * StrikeLine and RangeStrikes. Every attack closes with EndsAttack.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Jackdaw
{
    /// <summary>Five fans of quills.</summary>
    public static void Action9122(Timeline t)
    {
        // The lane marks end here and the quill frames are counted from here, so warnings and
        // volleys move together. The literal times nearby, such as the 3.2006667 that ends the
        // second phase, must be changed by hand.
        const float Strike = 3.234f;
        float[] fan = [-30, -15, 0, 15, 30];
        t.Turn(0)
            .Phases("skill1", (0, 0.23366666f), (0.267f, 3.2006667f), (Strike, 5.501f))
            .Flare(Tick, 912211)
            .WeaponFlare(Tick, 912212, weapon: 1)
            .WeaponFlare(Tick, 912213, weapon: 2);
        foreach (var angle in fan)
            t.MarkLane((Tick, Strike), PromptType.Cube, width: 0.3f, stones: true, aims: false, angle: angle);
        t.WeaponFlare(3.3339999f, 912214).WeaponFlare(0.267f, 912215, weapon: 3);
        // Five volleys of five make 25 quills. The first leaves F(3) after Strike, when the marks
        // have ended, so one mark per angle serves for all the volleys.
        foreach (var frame in (int[])[3, 11, 22, 33, 43])
        foreach (var angle in fan)
            t.Bullet(F(frame) + Strike, 912200, angle, weaponIndex: 4);
        t.EndsAttack();
    }

    /// <summary>Decrees himself a shield.</summary>
    public static void Action9123(Timeline t) => Decree(t, 91230);

    /// <summary>Decrees himself stronger.</summary>
    public static void Action9124(Timeline t) => Decree(t, 91240);

    /// <summary>Rules a line of ink, lunges along it and draws back.</summary>
    public static void Action9125(Timeline t) =>
        t.Turn(0)
            .Phases("skill3", (0, 0.5f), (0.5f, 0.733f), (0.733f, 2.9f))
            .Leave(Tick, 912511)
            .MoveForward((1.033f, 1.233f), moveSpeed: 60)
            .MoveForward((1.233f, 1.733f), moveSpeed: 10)
            .MoveForward((1.733f, 2.733f), moveSpeed: 18, backDir: true)
            .StrikeLine(
                (0.5f, 1.8996665f),
                moveSpeed: 1,
                count: 9,
                effectId: 912513,
                promptInterval: 0.1f,
                effectInterval: 0.2f
            )
            .Hurts()
            .EndsAttack();

    /// <summary>Stamps his seal on the floor all round the hero.</summary>
    public static void Action9126(Timeline t) =>
        t.Turn(0)
            .Phases("skill4", (0, 0.5f), (0.5f, 2.467f), (2.467f, 3.6f))
            .Flare(Tick, 912611)
            .RangeStrikes(
                (2.367f, 5.6f),
                912612,
                delayColliderTime: 0.1f,
                maxCount: 15,
                range: 1,
                height: 0.5f,
                delayBulletTime: 1,
                heroRoundGrid: 4,
                randomRemoveCount: 3,
                posType: 1
            )
            .Hurts()
            .EndsAttack();

    /// <summary>
    /// The buff comes at 0.833, just as the animation ends, so the two times must change together.
    /// </summary>
    static void Decree(Timeline t, int buffId) =>
        t.Anim((0, 0.833f), "skill2", sendEndMsg: true).Leave(Tick, 912311).Gain(0.833f, buffId).EndsAttack();
}
