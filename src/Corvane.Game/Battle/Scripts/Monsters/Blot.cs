/*
 * Rolls one bullet at 1.63 s, after a floor warning that closes a frame earlier, at 1.6 s.
 */
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

/// <summary>
/// The three check flags have to match what stops the ball, or the marked box would promise a
/// different path.
/// </summary>
[ActionScripts]
public static class Blot
{
    /// <summary>Rolls a ball of ink along the floor, which water stops too.</summary>
    public static void Action4060(Timeline t) =>
        t.Phases("attack", (0, 0.36666667f), (0.36666667f, 1.4f), (1.4f, 2.3333333f))
            .Sound((0, 1.881f), 37)
            .Prompt(
                (Soon, 1.6f),
                PromptType.Cube,
                width: 0.6f,
                rangeType: PromptRangeType.Custom,
                positionType: PromptPosType.Self,
                checkOutWall: true,
                checkStone: true,
                checkWater: true,
                useBackOffset: true
            )
            .Bullet(1.6333333f, 406000)
            .EndsAttack();
}
