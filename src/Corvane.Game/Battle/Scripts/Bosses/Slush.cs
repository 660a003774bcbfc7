using static Corvane.Battle.Scripts.Bosses.BossMoves;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Slush
{
    /// <summary>Orders a barrage of snowballs.</summary>
    public static void Action9094(Timeline t) =>
        t.Turn(0)
            .Anim((0, 0.6666666f), "skill1_1")
            .WeaponGlow((Tick, 2.633f), 909411)
            .Anim((0.7f, 1.4666667f), "skill1_2")
            .Sustain((0.7f, 2.633f), 909412)
            .Anim((1.5f, 2.633f), "skill1_3", sendEndMsg: true)
            .Shower(0.7f, 6, 909400, warning: 0.8f, radius: 1.5f)
            .EndsAttack();

    /// <summary>Shovels out a snowball that bounces round the room; its first run is marked as he digs in.</summary>
    public static void Action9095(Timeline t) =>
        t.Turn(0)
            .Anim((0, 0.96666664f), "skill2_1")
            .WeaponGlow((Tick, 3.467f), 909511)
            .Anim((1, 1.7666667f), "skill2_2")
            .Flare(1, 909512)
            .WarnShot((Soon, 1.8f), width: 1.2f, checkStone: true)
            .Anim((1.8f, 3.467f), "skill2_3", sendEndMsg: true)
            .Bullet(1.8f, 909500)
            .EndsAttack();

    /// <summary>An avalanche down three of the room's four lanes.</summary>
    public static void Action9096(Timeline t) =>
        t.Turn(0)
            .Anim((0, 0.96666664f), "skill2_1")
            .WeaponGlow((Tick, 3.967f), 909611)
            .Flare(Tick, 909612)
            .Anim((1, 2.2666667f), "skill2_2")
            .Anim((2.3f, 3.967f), "skill2_3", sendEndMsg: true)
            .LaneBullets(Tick, 3, 909600, waitTime: 2.3f, [-3.9f, -1.3f, 1.3f, 3.9f])
            .EndsAttack();
}
