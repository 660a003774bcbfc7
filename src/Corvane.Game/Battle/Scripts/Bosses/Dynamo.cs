/*
 * Builds four lightning attacks on a Timeline. Action9073 flashes to the hero and bursts there,
 * and alone leaves out EndsAttack; the others ram, send drops outwards and send drops after the
 * hero. The last two share Crackle for their effects and leave the hitting to Drops, called
 * directly or through Hound.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Dynamo
{
    /// <summary>Arcs to where the hero stood, and discharges. It is only ever a skill, so it frees no attack.</summary>
    public static void Action9073(Timeline t) =>
        t.Turn(0)
            .Anim((0, 1), "idle")
            .Anim((1, 2.067f), "skill1", sendEndMsg: true)
            .MarkHero(Tick, 0)
            .Leave(1, 907311)
            .Flash(1, checkHero: true, checkR: 2.5f)
            .Carrier(1, phyOwnerId: 1)
            .SetCollider(1, phyOwnerId: 1, ColliderCode.Sphere, usSkillRange: true)
            .Shake(1)
            .Collider(1, colliderType: ColliderCode.Sphere, phyOwnerId: 1)
            .ColliderOff(1.0333333f)
            .Hurts(hitBackSpeed: 5, hitBackTime: 0.3f);

    /// <summary>Rams the hero.</summary>
    public static void Action9074(Timeline t) =>
        t.Turn(0)
            .Phases("skill2", (0, ClipEnd), (0.033f, 0.79966664f), (0.833f, 1.8f))
            .MarkCharge(0.833f, width: 3, range: 12)
            .Leave(0.033f, 907411)
            .Flare(0.333f, 907412)
            .Leave(1.233f, 907413)
            .Pounce((0.833f, 1.233f))
            .Swing(0.833f, 1.233f, weapon: 1)
            .Hurts()
            .EndsAttack();

    /// <summary>Lightning walks outwards along eight spokes.</summary>
    public static void Action9075(Timeline t)
    {
        // Crackle takes the finished chain and adds to it, at 0.033, where the last clip and the
        // first wave of drops also start.
        Crackle(t.Turn(0).Phases("skill3", (0, ClipEnd), (0.033f, ClipEnd), (0.033f, 2.5f)), 0.033f);
        // Opposite spokes come in pairs, and together they cover the eight directions of Compass.
        // These lanes are the warning, since the drops below turn their own prompt off.
        foreach (var angle in (float[])[0, 180, 45, 225, 90, 270, 135, 315])
            t.MarkLane((Tick, 1.233f), PromptType.Cube, range: 11, width: 2, walls: false, angle: angle);
        // Compass gives one row for each wave and one column for each drop, so five rings must
        // match waveCount and eight points must match count. Waves start at 0.033, 0.233 and so on
        // up to 0.833. A diagonal of 0.75 puts a point about 1.06 out, near the straight ones at
        // 1.
        t.Drops(
                0.033f,
                count: 8,
                effectId: 907513,
                range: 1.2f,
                duration: 1.5f,
                showPrompt: false,
                waveCount: 5,
                waveInterval: 0.2f,
                positionType: CreateDropEvent.PosType_Custom,
                offsets: Compass((1, 0.75f), (2.5f, 1.875f), (4, 3), (5.5f, 4.125f), (7, 5.25f))
            )
            .Hurts()
            .EndsAttack();
    }

    /// <summary>Six bolts follow the hero.</summary>
    public static void Action9076(Timeline t) =>
        Crackle(t.Turn(0).Phases("skill3", (0, ClipEnd), (0.033f, 0.79966664f), (0.833f, 4.3f)), 0.833f)
            .Hound(6, from: 0.833f, interval: 0.3f, 907611, warning: 1)
            .Hurts()
            .EndsAttack();

    /// <summary>
    /// Pass the time at which the last clip starts: 0.033 for the spokes, 0.833 for the bolts.
    /// </summary>
    static Timeline Crackle(Timeline t, float at) => t.Leave(at, 907512).WeaponFlare(at, 907511, weapon: 2);
}
