/*
 * Builds a dive and a whirl, each in several timings, on the Timeline handed in. The dives go
 * through Swoop; the whirls go through Whirl, which starts with Flap and adds the warning, the
 * blow and the bullets. Action9026 uses Flap alone with the strike times of Action9025, so the
 * feint looks like the real whirl only while those two windows match.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Squall
{
    /// <summary>Soars, and dives on the hero.</summary>
    public static void Action9024(Timeline t) =>
        Swoop(t, wait: 1, (1.9330001f, 3.3660002f), trails: 2.233f, (2.5996666f, 2.7663333f));

    /// <summary>
    /// The same dive with 0.6 less waiting, so all the later times are 0.6 earlier too: the blow
    /// lands at 1.9996668 instead of 2.5996666.
    /// </summary>
    public static void Action19024(Timeline t) =>
        Swoop(t, wait: 0.4f, (1.3330001f, 2.766f), trails: 1.6330001f, (1.9996668f, 2.1663334f));

    /// <summary>Whirls, and scatters her catch about the room.</summary>
    public static void Action9025(Timeline t) =>
        Whirl(t, (2.433f, 4.233f), (2.799667f, 3.299667f), 902500, count: 8, angles: 9);

    /// <summary>
    /// Starts half a second sooner than Action9025 and throws twelve bullets instead of eight.
    /// </summary>
    public static void Action19025(Timeline t) =>
        Whirl(t, (1.9330001f, 3.733f), (2.299667f, 2.799667f), 902500, count: 12, angles: 12);

    public static void Action19026(Timeline t) =>
        Whirl(t, (2.533f, 4.333f), (2.8996668f, 3.3996668f), 902600, count: 12, angles: 12);

    /// <summary>A feint: the whirl without its blow.</summary>
    public static void Action9026(Timeline t) => Flap(t, (2.433f, 4.233f)).Hurts().EndsAttack();

    /// <summary>
    /// The wait, the 0.3 of flight and the 0.36666667 of descent must fill the time from 0.933 to
    /// hit.Start. With wait at 1 they add up to 1.6666667, and 0.933 plus that gives the 2.5996666
    /// passed in. Change wait and the hit, strike and trails times must shift by as much.
    /// </summary>
    static void Swoop(Timeline t, float wait, StepTime strike, float trails, StepTime hit)
    {
        t.Turn(0)
            .Sustain((0.933f, strike.Start), 902512, detach: true)
            .Prompt((Tick, strike.Start))
            .Phases("skill2", (0, 0.933f), (0.933f, strike.Start), strike)
            .Dive(
                (0.933f, hit.Start),
                wait,
                flyTime: 0.3f,
                flySpeed: 10,
                downTime: 0.36666667f,
                downSpeed: 20,
                flyHeight: 10
            );
        for (var weapon = 1; weapon <= 4; weapon++)
            t.WeaponGlow((trails, hit.End), 902412, weapon);
        t.KeepHeroAway(hit.Start).Leave(hit.Start, 902411).Slam(hit.Start, hit.End, radius: 3.8f).Hurts().EndsAttack();
    }

    /// <summary>
    /// Adds no turn, warning or blow, and leaves the timeline open for the caller to finish.
    /// </summary>
    static Timeline Flap(Timeline t, StepTime strike) =>
        t.Phases("skill1", (0, 0.933f), (0.933f, strike.Start), strike).Leave(strike.Start, 902511);

    /// <summary>
    /// The argument angles is a count, not a bearing: it sizes an array whose entries are all zero.
    /// The blow starts 0.3666667 after the strike in each of the three calls, so shift both windows
    /// together.
    /// </summary>
    static void Whirl(Timeline t, StepTime strike, StepTime hit, int bulletId, int count, int angles) =>
        Flap(t, strike)
            .MarkReach((Tick, hit.Start))
            .Swing(hit.Start, hit.End)
            .CurveVolleys(
                strike.Start,
                count,
                times: 1,
                frames: [11],
                CreateManyCurveBulletEvent.CreateManyCurveBullet_Self,
                angles: new float[angles],
                bulletId: bulletId
            )
            .Hurts()
            .EndsAttack();
}
