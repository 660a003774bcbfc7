/*
 * Fires three bullets together at frame 49, with a lane warning for each.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class GyroKettle
{
    /// <summary>Comes to the boil, and spits from all three spouts.</summary>
    public static void Action7036(Timeline t)
    {
        t.Turn(0)
            .Anim((0, ClipEnd), "attack_1", playSpeed: 1.5f)
            .Anim((0.033f, F(38)), "attack_2")
            .Anim((F(39), 2.467f), "attack_3", sendEndMsg: true)
            .WeaponFlare(0.033f, 703611)
            .Leave(F(25), 703613);
        // The angle goes to both the bullet and its lane, so the two agree, and the lanes end on
        // the frame of the shots.
        foreach (var angle in (float[])[-15, 0, 15])
            t.Bullet(F(49), 703600, angle)
                .MarkLane(F(1, 49), PromptType.Cube, width: 1, offset: new(0, 2.6f, 2.8f), angle: angle);
        t.EndsAttack();
    }
}
