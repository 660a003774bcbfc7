/*
 * Fires four balls under one warning, timed in frames from the start of the strike.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class CannonJumbo
{
    /// <summary>Fires three balls from its trunk, and a late fourth for whoever steps back in.</summary>
    public static void Action7041(Timeline t)
    {
        // Ends the warning, starts attack_3 and offsets the shots, so they move together.
        const float Strike = 1.133f;
        t.Turn(0)
            .Anim((0, ClipEnd), "attack_1")
            .Flare(F(1), 704111)
            .WeaponFlare(F(1), 704112, weapon: 1)
            .WeaponFlare(F(1), 704113, weapon: 2)
            .Anim((0.033f, 1.0996667f), "attack_2", playSpeed: 2)
            .Anim((Strike, 3.7659998f), "attack_3", sendEndMsg: true)
            .WarnReach((Soon, Strike), PromptType.Cube, width: 4);
        // Frame 3 gives 0.1 + 1.133 = 1.233 s; frame 62 gives 3.2 s, 1.33 s after the third ball.
        foreach (var frame in (int[])[3, 11, 22, 62])
            t.Bullet(F(frame) + Strike, 704100, weaponIndex: 4);
        t.EndsAttack();
    }
}
