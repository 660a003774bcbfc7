/*
 * Builds Dora's shots and her retreat on a Timeline: a harpoon along a warned line, a lobbed keg,
 * a mine at a random spot near her and a slide backwards. The harpoon, keg and mine leave as
 * bullets, so no chain here opens a collider or calls Hurts. Each one ends the attack through
 * EndsAttack.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

/// <summary>
/// Times repeated within a chain belong together. The harpoon's warning ends, its last clip starts
/// and its bullet leaves at 1.233; the keg's delay runs out as its last clip starts at 0.833. The
/// mine's aim is picked at 0.433, ahead of its bullet at 0.467.
/// </summary>
[ActionScripts]
public static class Dora
{
    /// <summary>Takes aim and fires a harpoon.</summary>
    public static void Action9030(Timeline t) =>
        t.Turn(0)
            .Phases("skill1", (0, 0.833f), (0.833f, 1.233f), (1.233f, 2.066f))
            .Prompt(
                (Tick, 1.233f),
                PromptType.Line,
                rangeType: PromptRangeType.Custom,
                positionType: PromptPosType.Self,
                needSetSkill: false,
                checkOutWall: true,
                checkStone: true,
                offset: new(-0.4f, 0, 0.5f),
                delayTime: 0.6666667f
            )
            .Effect(0.83300006f, 903011, detach: true, once: true, bindParentType: 1)
            .Bullet(1.233f, 903000)
            .EndsAttack();

    /// <summary>She has no stronger form to use it.</summary>
    [Unlisted]
    public static void Action19030(Timeline t) => Action9030(t);

    /// <summary>Lobs a powder keg at the hero.</summary>
    public static void Action9031(Timeline t) =>
        t.Turn(0)
            .CurveBullet((0, 0.833f), 903100, delayTime: 0.833f)
            .Phases("skill2", (0, 0.633f), (0.633f, 0.833f), (0.833f, 1.6f))
            .EndsAttack();

    /// <summary>Lays a mine nearby.</summary>
    public static void Action9032(Timeline t) =>
        t.Turn(0)
            .Anim((0, 0.53333336f), "skill3", sendEndMsg: true)
            .AimAtRandom(0.43333334f, maxRadius: 2)
            .Bullet(0.46666667f, 903200)
            .EndsAttack();

    /// <summary>Slides back out of reach.</summary>
    public static void Action9040(Timeline t) =>
        t.Turn(0)
            .Anim((0, 1.267f), "skill1", sendEndMsg: true)
            .MoveForward((0.26666668f, 0.8f), 20, backDir: true)
            .Leave(0.8f, 904011)
            .EndsAttack();
}
