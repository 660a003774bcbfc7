/*
 * Builds two teleports and a wandering wisp on the Timeline handed in, each as a separate chain. A
 * teleport takes two steps in a fixed order: an aim step picks the place, and a later Flash moves
 * her.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

/// <summary>
/// In Action9047 the warning and the lamp are both placed at Tick, before the Flash at 0.46666667,
/// so they belong to the spot she leaves. The aim at 0.43333334 has to stay ahead of that Flash.
/// The warning lasts until 2.0333333, well past the end of her animation at 1.267.
/// </summary>
[ActionScripts]
public static class Widow
{
    /// <summary>Steps through the dark to one of her own wisps.</summary>
    public static void Action9035(Timeline t) =>
        t.Turn(0)
            .AimAtOwnBullet(Tick, radius: 5)
            .Phases("skill2", (0, 0.067f), (0.067f, 0.56700003f), (0.56700003f, 1.4f))
            .Leave(0.06700003f, 903511)
            .Flash(0.56700003f, checkHero: true, checkR: 2.5f)
            .EndsAttack();

    /// <summary>Lets a wisp loose, which wanders the room.</summary>
    public static void Action9036(Timeline t) =>
        t.Turn(0)
            .Anim((0, 0.133f), "skill1_1")
            .Anim((0.133f, 0.633f), "skill1_2")
            .Leave(0.633f, 903612)
            .Anim((0.633f, 1.666f), "skill1_3", sendEndMsg: true)
            .Bullet(1.0996667f, 903600)
            .EndsAttack();

    /// <summary>Slips away, and leaves a lamp behind to burst.</summary>
    public static void Action9047(Timeline t) =>
        t.Turn(0)
            .Anim((0, 1.267f), "skill2", sendEndMsg: true)
            .Leave(0, 904711)
            .Prompt(
                (Tick, 2.0333333f),
                range: 2.2f,
                rangeType: PromptRangeType.Custom,
                positionType: PromptPosType.Self,
                needSetSkill: false,
                needRecycle: false
            )
            .Bullet(Tick, 904700)
            .AimAtRandom(0.43333334f, minRadius: 3)
            .Flash(0.46666667f, checkHero: true, checkR: 2.5f)
            .EndsAttack();
}
