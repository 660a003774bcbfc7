/*
 * Builds charges, apple showers, a wave of earth, two buffs and a lunge on the Timeline handed in.
 * Charge and Apples hold the steps of their attacks, and the actions that call them supply only
 * times, speed and the number of apples. Both helpers close the attack themselves, so nothing may
 * be chained after them.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Truffle
{
    /// <summary>Paws the ground and runs at the hero.</summary>
    public static void Action9033(Timeline t) => Charge(t, (1.533f, 2.6996665f), end: 4.066f, speed: 25);

    /// <summary>
    /// Runs for the same 1.1666667 seconds as Action9033, but sets off 0.8 sooner and at speed 40
    /// instead of 25.
    /// </summary>
    public static void Action19033(Timeline t) => Charge(t, (0.73300004f, 1.8996667f), end: 3.266f, speed: 40);

    /// <summary>Snorts himself into a rage.</summary>
    public static void Action9034(Timeline t) =>
        t.Anim((0, 3.2f), "skill2", sendEndMsg: true)
            .Sustain((0, 3.2f), 903411, detach: true)
            .Leave(0.23333333f, 903412)
            .Leave(0.6333333f, 903412)
            .Gain(0.975f, 90341)
            .EndsAttack();

    /// <summary>Sends a wave of earth at the hero.</summary>
    public static void Action9037(Timeline t) =>
        t.Turn(0)
            .Phases("skill2", (0, 0.333f), (0.333f, 1.133f), (1.133f, 3.366f))
            .MarkLane((Tick, 1.133f), PromptType.Cube, width: 4)
            .Bullet(1.133f, 903700)
            .EndsAttack();

    /// <summary>
    /// Has no timing of its own, so an edit to Action9037 changes this action too.
    /// </summary>
    public static void Action19037(Timeline t) => Action9037(t);

    /// <summary>Shakes apples loose, which bounce off every which way.</summary>
    public static void Action9038(Timeline t) =>
        Apples(
            t,
            end: 5.6663337f,
            (0.79966664f, 0.833f),
            (1.9996667f, 2.033f),
            (3.1996667f, 3.233f),
            (4.399667f, 4.433f),
            (5.599667f, 5.6330004f)
        );

    /// <summary>
    /// Eight apples 0.7 apart, where Action9038 has five 1.2 apart. In both, end lies about 0.033
    /// after the last shot, so another apple needs a later end.
    /// </summary>
    public static void Action19038(Timeline t) =>
        Apples(
            t,
            end: 5.7663336f,
            (0.79966664f, 0.833f),
            (1.4996667f, 1.533f),
            (2.1996667f, 2.233f),
            (2.8996665f, 2.9329998f),
            (3.5996666f, 3.633f),
            (4.299667f, 4.333f),
            (4.9996667f, 5.033f),
            (5.699667f, 5.7330003f)
        );

    /// <summary>Wallows, and cakes himself in mud.</summary>
    public static void Action9039(Timeline t) =>
        t.Turn(0).Phases("skill1", (0, 0.333f), (0.333f, 1.333f), (1.333f, 4.366f)).Gain(0.975f, 90391).EndsAttack();

    /// <summary>A lunge that ends in a ring of clods.</summary>
    public static void Action19039(Timeline t)
    {
        // Three units ahead of him; the effect and the clods share it so that the ring bursts from
        // the spot where the effect shows.
        var snout = new Vector3(0, 0, 3);
        t.Turn(0)
            .Phases("attack", (0, 0.49966666f), (0.533f, 2.4996667f), (2.533f, 4.466f))
            .WarnReach((Tick, 1.6666666f), PromptType.Direction, width: 4)
            .MoveDistance((2.633f, 3.1996667f), needStopWhenHitWall: true)
            .Swing(2.533f, 3.4663334f)
            .Effect(2.933f, 900812, once: true, offset: snout);
        // Six clods, at -120, -60, 0, 60, 120 and 180. Starting at -180 would send two the same
        // way, since -180 and 180 are one direction.
        for (var angle = -120; angle <= 180; angle += 60)
            t.Bullet(3.133f, 701400, angle, weaponIndex: 0, snout);
        t.Hurts().EndsAttack();
    }

    /// <summary>
    /// run.Start ties the steps together: the wind-up, its effect and the lane warning end there,
    /// and the move, its effect and the Swing begin. The Swing covers the whole run window, and end
    /// closes only the last phase, so it should be later than run.End.
    /// </summary>
    static void Charge(Timeline t, StepTime run, float end, float speed) =>
        t.Turn(0)
            .Phases("skill1", (0, 0.333f), (0.333f, run.Start), (run.Start, end))
            .Sustain((0, run.Start), 903311, detach: true)
            .MarkLane((Tick, run.Start), PromptType.Direction, width: 4)
            .MoveToHero(run, speed, checkDis: 1.2f, bStopAction: true)
            .Sustain(run, 903312)
            .Swing(run.Start, run.End, weapon: 1)
            .Hurts()
            .EndsAttack();

    /// <summary>
    /// Each pair holds the time to pick a random aim and the time to shoot. Aim must come first,
    /// since the bullet takes the skill's angle; the callers leave about 0.033 between them, as in
    /// 0.79966664 and 0.833.
    /// </summary>
    static void Apples(Timeline t, float end, params ReadOnlySpan<(float Aim, float Shot)> apples)
    {
        t.Turn(0).Anim((0, 0.333f), "skill1_1").Anim((0.333f, 0.833f), "skill1_2");
        foreach (var (aim, shot) in apples)
            t.AimAtRandom(aim).Bullet(shot, 903800, useSkillAngle: true);
        // Added after the loop though it starts at 0.833, with the first shot. It spans the whole
        // shower and carries the end message, so end must not fall before the last shot.
        t.Anim((0.833f, end), "skill1_3", sendEndMsg: true).EndsAttack();
    }
}
