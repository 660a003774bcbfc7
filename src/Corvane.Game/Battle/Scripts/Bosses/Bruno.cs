/*
 * Schedules four boss attacks by adding timed events to the Timeline that is passed in. The two
 * weight drops share Heave for the wind-up and differ in where the warning lies and when the blow
 * falls, while the charge and the buff build their own chains. A warning ends at the moment the
 * drop, leap or charge begins, so those times must move together.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Bruno
{
    /// <summary>Drops both weights where he stands.</summary>
    public static void Action9108(Timeline t) =>
        Heave(t)
            .MarkSelf((Tick, 1.966f), 4)
            .Leave(2.266f, 910813)
            .Slam(1.966f, 1.9993333f, radius: 3.8f)
            .Hurts()
            .EndsAttack();

    /// <summary>Leaps, and drops them on the hero.</summary>
    public static void Action9109(Timeline t) =>
        Heave(t)
            .MarkHero((Tick, 1.966f), 4)
            .Jump((1.966f, 2.266f))
            .Leave(2.266f, 910813)
            .KeepHeroAway(2.266f)
            .Slam(2.266f, 2.2993333f, radius: 3.8f)
            .Hurts()
            .EndsAttack();

    /// <summary>A shoulder charge.</summary>
    public static void Action9110(Timeline t) =>
        t.Turn(0)
            .Anim((0, ClipEnd), "skill3_1")
            .Flare(0.733f, 911011)
            .Anim((0.033f, 0.99966663f), "skill3_2")
            .Anim((1.033f, 1.4666667f), "skill3_4")
            .Anim((1.5f, 2.433f), "skill3_5", sendEndMsg: true)
            .MarkCharge(1.033f)
            .Sustain((1.033f, 1.6666667f), 911012)
            .Stampede((1.033f, 1.5f))
            .KeepHeroAway(1.5f)
            .Swing(1.033f, 1.5f, weapon: 2)
            .Tramples(0.15f)
            .EndsAttack();

    /// <summary>Flexes, so that blows glance off him.</summary>
    public static void Action9111(Timeline t) =>
        t.Turn(0)
            .Anim((0, 1.8f), "skill4", sendEndMsg: true)
            .WeaponFlare(0, 911111)
            .Gain(0.33333334f, 91111)
            .EndsAttack();

    /// <summary>
    /// Lays the turn, the three clips and the glows, and leaves the warning, the blow and
    /// EndsAttack to the caller. Both callers rely on the third clip starting at 1.966: Action9108
    /// slams then, while Action9109 takes off then and slams at 2.266.
    /// </summary>
    static Timeline Heave(Timeline t) =>
        t.Turn(0)
            .Anim((0, ClipEnd), "skill1_1")
            .Leave(0.033f, 910811)
            .Anim((0.033f, 1.9326667f), "skill1_2")
            .WeaponGlow((0.033f, 3.099f), 910812)
            .WeaponGlow((0.033f, 3.099f), 910812, weapon: 1)
            .Anim((1.966f, 3.099f), "skill1_3", sendEndMsg: true);
}
