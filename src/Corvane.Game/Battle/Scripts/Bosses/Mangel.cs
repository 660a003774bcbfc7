/*
 * Builds the attacks of a root-vegetable boss: roots from the floor, lobbed seeds and a rolled
 * beet. Roots and Seeds hold the shared steps, and their callers choose the length and number, or
 * the frames of the shots. The beet is a chain of its own.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Mangel
{
    /// <summary>Roots burst out of the floor all over the room.</summary>
    public static void Action9003(Timeline t) => Roots(t, end: 2.667f, count: 8);

    public static void Action19003(Timeline t) => Roots(t, end: 3.167f, count: 16);

    /// <summary>Lobs seeds from both pods.</summary>
    public static void Action9004(Timeline t) => Seeds(t, 27, 47, 67);

    public static void Action19004(Timeline t) => Seeds(t, 17, 27, 37, 47, 57, 67);

    /// <summary>
    /// Passes the same frames as Action9004 and so lobs the same seeds, not the beet of Action9005.
    /// </summary>
    public static void Action19005(Timeline t) => Seeds(t, 27, 47, 67);

    /// <summary>Rolls a beet at the hero.</summary>
    public static void Action9005(Timeline t) =>
        t.Turn(0)
            .Sound((0, 4.023f), 38, isBreak: false)
            .Phases("skill1", F(0, 45), F(45, 48), F(48, 90))
            .Leave(F(45), 700312)
            .MarkLane((0, 2.18f), PromptType.Cube, width: 3)
            .Bullet((1.78f, 3.68f), 900500, weaponIndex: 1)
            .EndsAttack();

    /// <summary>
    /// The end value stretches the animation alone; the drops, the sound and the effect keep fixed
    /// times.
    /// </summary>
    static void Roots(Timeline t, float end, int count) =>
        t.Turn(0)
            .Anim((0, end), "skill2", sendEndMsg: true)
            .Sound((0, 3.239f), 44)
            .Drops(F(16), count, interval: 0.05f, 900312, range: 2, duration: 1.5f)
            .Leave(F(16, 76), 900311)
            .Hurts()
            .EndsAttack();

    /// <summary>
    /// The list sets the number of shots as well as their times: six frames give a count of six and
    /// an array of six zero angles. The values are passed on without F, so callers give plain frame
    /// numbers.
    /// </summary>
    static void Seeds(Timeline t, params float[] frames) =>
        t.Anim((0, 3.467f), "skill1", sendEndMsg: true)
            .Sound((3.3f, 6.382f), 39, isBreak: false)
            .CurveVolleys(
                Tick,
                count: 3,
                frames.Length,
                frames,
                weaponIndexs: [2, 3],
                angles: new float[frames.Length],
                bulletId: 900400
            )
            .EndsAttack();
}
