/*
 * Charges from frame 15, when the strip warning ends and the hit box opens.
 */
using static Corvane.Battle.Actions.Timeline;

namespace Corvane.Battle.Scripts.Monsters;

/// <summary>
/// The move ends by frame 25, or sooner at a wall, while the box stays live until frame 29.
/// </summary>
[ActionScripts]
public static class SledgePenguin
{
    /// <summary>Sledges straight ahead, throwing up snow on both sides.</summary>
    public static void Action7039(Timeline t) =>
        t.Phases("attack", F(0, 1), F(1, 15), F(15, 60))
            .WarnStrip(F(1, 15), range: 8, width: 6)
            .Swing(F(15), F(29))
            .Flare(0, 703911)
            .Flare(F(15), 703912)
            .Leave(F(25), 703913)
            .MoveDistance(
                F(15, 25),
                rangeType: MoveDistanceEvent.RangeType_AttackRange,
                angleType: MoveDistanceEvent.AngleType_ToHero,
                needRotate: false,
                needStopWhenHitWall: true
            )
            .Hurts()
            .EndsAttack();
}
