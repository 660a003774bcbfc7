/*
 * Builds a conjuror's three attacks, each in two variants. The public methods choose the times,
 * the rings or the bullet, and Reappear, Swords and Bowl lay the steps. In each helper a mark
 * stands until the moment he vanishes or the bullet appears, so the two times must change
 * together.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Presto
{
    /// <summary>Vanishes, and strikes from beside the hero.</summary>
    public static void Action9084(Timeline t) =>
        Reappear(t, radius: 4, vanish: 1.7336667f, (1.767f, 2.6f), flourish: 1.9336666f, (1.967f, 2.2003334f));

    public static void Action19084(Timeline t) =>
        Reappear(t, radius: 2.5f, vanish: 1.5336667f, (1.567f, 2.4f), flourish: 1.7336667f, (1.7670001f, 2.0003333f));

    /// <summary>Swords spring from the floor in rings round him.</summary>
    public static void Action9085(Timeline t) => Swords(t, Compass((1, 0.75f), (2.5f, 1.875f)));

    public static void Action19085(Timeline t) =>
        Swords(t, Compass((1, 0.75f), (2.5f, 1.875f), (3.5f, 3), (4.5f, 4.125f), (5.5f, 5.25f)));

    /// <summary>Bowls a trick ball, which comes off the walls: its first run is marked while he winds up.</summary>
    public static void Action9086(Timeline t) => Bowl(t, 908600);

    public static void Action19086(Timeline t) => Bowl(t, 908601);

    /// <summary>
    /// The times must rise from vanish through strike.Start and flourish to hit.Start: 1.7337,
    /// 1.767, 1.9337 and 1.967 in Action9084. Action19084 moves them all 0.2 earlier, which keeps
    /// the gaps.
    /// </summary>
    static void Reappear(Timeline t, float radius, float vanish, StepTime strike, float flourish, StepTime hit) =>
        t.Turn(0)
            .Anim((0, 0.33366668f), "attack_1")
            .Anim((0.367f, vanish), "attack_2")
            .Flash(vanish, checkCircle: true)
            .MarkHero((Tick, vanish), radius)
            .Anim(strike, "attack_3", sendEndMsg: true)
            .Leave(flourish, 701611)
            .Swing(hit.Start, hit.End)
            .Hurts()
            .EndsAttack();

    static void Swords(Timeline t, Vector3[,] points)
    {
        t.Turn(0).Phases("skill3", (0, 0.167f), (0.167f, 1.167f), (1.167f, 2.967f));
        // The loop visits the whole two-dimensional array, so another ring needs no change here.
        // Mark and bullet share the point, and the mark ends at 1.167 as the sword springs.
        foreach (var point in points)
            t.MarkLane((0.167f, 1.167f), PromptType.Circle, range: 1, walls: false, aims: false, offset: point)
                .Bullet(1.167f, 908500, offset: point);
        t.Hurts().EndsAttack();
    }

    /// <summary>
    /// The ball leaves at 1.0997, partway through the third clip, and the mark ends at that
    /// instant.
    /// </summary>
    static void Bowl(Timeline t, int bulletId) =>
        t.Turn(0)
            .Anim((0, 0.133f), "skill1_1")
            .Anim((0.133f, 0.633f), "skill1_2")
            .Leave(0.633f, 903612)
            .Anim((0.633f, 1.666f), "skill1_3", sendEndMsg: true)
            .WarnShot((Soon, 1.0996667f), width: 1.2f, checkStone: true)
            .Bullet(1.0996667f, bulletId)
            .EndsAttack();
}
