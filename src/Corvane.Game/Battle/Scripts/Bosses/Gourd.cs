/*
 * Lays the attacks of a gourd boss on the timeline passed in, with step times counted from the
 * start of the action. The public methods hold the numbers of a variant, and Blink and Rain turn
 * them into steps. Cackle adds one effect and hands the timeline back, so it serves both the taunt
 * and the opening of Rain.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Gourd
{
    /// <summary>Vanishes, and slams down where the hero stood.</summary>
    public static void Action9000(Timeline t) => Blink(t, F(48, 52), end: 3);

    public static void Action19000(Timeline t) => Blink(t, (1.4000001f, 1.5333334f), end: 2.8000002f);

    public static void Action19001(Timeline t) => Blink(t, (1.2f, 1.3333334f), end: 2.8000002f);

    /// <summary>Stands and cackles: the moment to hit him.</summary>
    public static void Action9001(Timeline t) => Cackle(t.Anim(F(0, 132), "skill2", sendEndMsg: true));

    /// <summary>Rains gourds all over the room.</summary>
    public static void Action9006(Timeline t) => Rain(t, (2.733f, 5.033f), count: 9);

    public static void Action19006(Timeline t) => Rain(t, (2.333f, 4.633f), count: 15);

    /// <summary>
    /// The steps of the strike hang on hit.Start, so one number moves them together. It must come
    /// after 1.1, where the second phase begins: for Action19001 the phases are 0 to 1.1, 1.1 to
    /// 1.2 and 1.2 to 2.8.
    /// </summary>
    static void Blink(Timeline t, StepTime hit, float end)
    {
        var at = hit.Start;
        t.Phases("skill1", (0, 1.1f), (1.1f, at), (at, end))
            .Prompt((Tick, at))
            .Flash(at, checkHero: true, checkR: 2.5f)
            .Carrier(hit, phyOwnerId: 1)
            .SetCollider(at, phyOwnerId: 1, ColliderCode.Sphere, usSkillRange: true)
            .Shake(at)
            .Collider(at, colliderType: ColliderCode.Sphere, phyOwnerId: 1)
            .ColliderOff(hit.End)
            .Effect((0, at), 900011, detach: true, time: at, once: true)
            .Leave(at, 900012)
            .Hurts(hitBackSpeed: 5, hitBackTime: 0.3f);
    }

    static Timeline Cackle(Timeline t) => t.Effect((1.8166667f, 3.8166666f), 900111, detach: true, time: 2);

    static void Rain(Timeline t, StepTime strike, int count) =>
        Cackle(t.Turn(0))
            .Phases("skill2", (0, 1.933f), (1.933f, strike.Start), strike)
            .Drops(strike.Start, count, interval: 0.05f, 900611, range: 1.95f, duration: 1)
            .Hurts()
            .EndsAttack();
}
