/*
 * Builds pitchfork, flail and sickle attacks on the Timeline handed in. Action9007 loops over
 * three jabs, and three other actions pass their times to Thresh, which holds the steps they
 * share. Action9009 and Action9010 are plain chains that each let one bullet go as their last
 * phase begins.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Thresher
{
    /// <summary>Three jabs of the pitchfork, each of which rips a furrow.</summary>
    public static void Action9007(Timeline t)
    {
        t.Turn(0).Anim((0, 0.667f), "attack_1").Flare(0, 700011).Anim((0.667f, 0.967f), "attack_2");
        for (var i = 0; i < 3; i++)
        {
            // Jabs begin 1.233 apart, at 0.967, 2.2 and 3.433. For the first, jab is 1.267 and the
            // Swing runs from about 1.5 to 1.667.
            var start = i * 1.233f + 0.967f;
            var jab = start + 0.3f;
            // Clears the hits of the jab before, so that this Swing can count afresh.
            t.ClearHits(start);
            // The first pass skips this because the steps before the loop have already turned him,
            // flared and played attack_2.
            if (i > 0)
                t.Turn(start).Flare(start, 700011).Anim((start, jab), "attack_2");
            t.Flare(jab + 0.16666667f, 700012)
                .Leave(jab + 0.33333334f, 700013)
                .Anim((jab, jab + 1.733f), "attack_3", sendEndMsg: i == 2)
                .Swing(start + 0.23333333f + 0.3f, start + 0.4f + 0.3f);
        }
        t.Hurts().EndsAttack();
    }

    /// <summary>Beats the floor all round him.</summary>
    public static void Action9008(Timeline t) => Thresh(t, F(63, 87), dust: F(71), hit: F(81));

    public static void Action19007(Timeline t) => Thresh(t, (1.9f, 3.1f), dust: 2.1666667f, hit: 2.5f);

    /// <summary>
    /// All four times are one second earlier than in Action19007, so only the wind-up is shorter.
    /// </summary>
    public static void Action19008(Timeline t) => Thresh(t, (0.90000004f, 2.1000001f), dust: 1.1666666f, hit: 1.5f);

    /// <summary>A quick swipe that sends a blade of chaff ahead.</summary>
    public static void Action9009(Timeline t) =>
        t.Turn(0)
            .Sound((0, 2.508f), 59, isBreak: false)
            .Phases("skill2", (0, 0.267f), (0.267f, 0.467f), (0.467f, 1.434f))
            .Bullet(0.467f, 900900)
            .Leave(0.467f, 900911)
            .EndsAttack();

    /// <summary>Throws a sickle that comes back.</summary>
    public static void Action9010(Timeline t) =>
        t.Turn(0)
            .Phases("skill4", (0, 0.433f), (0.433f, 0.93299997f), (0.93299997f, 1))
            .Leave(0.433f, 700312)
            .Bullet(0.93299997f, 901000)
            .EndsAttack();

    /// <summary>
    /// The warning ends and the bullet appears at hit, while dust must come before it, by a third
    /// of a second in Action19007 and Action19008. The chain adds the bullet first all the same:
    /// the time given to a step places it, not its position in the chain. strike.Start has to be
    /// later than 0.1, where the second phase begins.
    /// </summary>
    static void Thresh(Timeline t, StepTime strike, float dust, float hit) =>
        t.Turn(0)
            .Sound((0, 2.508f), 60, isBreak: false)
            .Phases("skill3", (0, 0.1f), (0.1f, strike.Start), strike)
            .MarkReach((Tick, hit))
            .Bullet(hit, 900800)
            .Leave(dust, 900812)
            .EndsAttack();
}
