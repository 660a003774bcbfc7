namespace Corvane.Battle.Actions;

/// <summary>The hero's plain attacks, one for each <see cref="WeaponType"/>, in its order.</summary>
[ActionScripts]
public static class WeaponActions
{
    const int SwishFirst = 3;
    const int SwishLast = 5;
    const int ChopFirst = 50;
    const int ChopLast = 52;
    const int CutImpact = 100012;
    const int Pellet = 100300;
    const float DefaultHitSpeed = 13;
    const float DefaultHitTime = 0.25f;

    /// <summary>The sword: five cuts, of which the third is a whirl.</summary>
    public static void Action1000(Timeline t) =>
        t.Anim((0, 3.98f), Animconfig.Attack, sendEndMsg: true)
            .MoveForward(F(3, 8), 11)
            .Blow(F(7), -4000, flinch: 0.7f, push: (20, 0.25f), slow: (0.85f, 0.15f))
            .Edge(F(8))
            .Swish((F(8), 2.1807f))
            .Trail(F(9, 25), 100011)
            .ColliderOff(F(18))
            .Step(F(21), 1)
            .MoveForward(F(23, 26), 11)
            .Blow(F(27), -1500, flinch: 0.7f, push: (20, 0.25f), slow: (0.85f, 0.15f))
            .ColliderOn(F(28))
            .Swish(F(28, 46))
            .Trail(F(29.5f, 45), 100013)
            .ColliderOff(F(38))
            .Step(F(44), 2)
            .MoveForward(F(46, 50), 18)
            .Trail(F(52.5f, 80), 100015, detach: false)
            .Blow(F(54), 0, flinch: 0.6f, push: (30, 0.3f), slow: (0.35f, 0.25f))
            .Edge(F(55), 1)
            .Shake(F(55), force: true)
            .Swish(F(55, 73))
            .ColliderOff(F(70), 1)
            .Step(F(74), 3)
            .MoveForward(F(76, 79), 8)
            .Trail(F(82.5f, 96), 100017)
            .Shake(F(84), force: true)
            .Blow(F(85), 1500, flinch: 0.7f, push: (20, 0.25f), slow: (0.85f, 0.15f))
            .ColliderOn(F(86))
            .Swish(F(86, 104))
            .MoveForward(F(89, 97), 10)
            .ColliderOff(F(92))
            .Step(F(97), 4)
            .Blow(F(101), 4000, flinch: 0.6f, push: (50, 0.35f), slow: (0.85f, 0.15f))
            .ColliderOn(F(102))
            .Sound(F(102, 120), SwishFirst, random: true, SwishLast)
            .Trail(F(104, 130), 100019)
            .Trail(F(106, 125), 100020, detach: false)
            .ColliderOff(F(110))
            .Combo(CutImpact);

    /// <summary>The spear: two thrusts, a sweep, and a flurry that can hit one target many times.</summary>
    public static void Action1001(Timeline t) =>
        t.Anim((0, 4.367f), Animconfig.SpearAttack, sendEndMsg: true)
            .MoveForward(F(3, 8), 3)
            .Blow(F(9), -5000, flinch: 0.6f, push: (20, 0.3f), slow: (0.95f, 0.05f))
            .Edge(F(10))
            .Sound((F(10), 1.1433f), 56)
            .Effect(F(10.5f, 27.5f), 100111, detach: true, time: 0.5f, needRelease: true)
            .Effect(F(11, 41), 100112, detach: true, time: 1, needRelease: true)
            .ColliderOff(F(19))
            .Step(F(24), 1)
            .MoveForward(F(24, 27), 10)
            .Blow(F(30), -4000, flinch: 0.6f, push: (20, 0.3f), slow: (0.9f, 0.08f))
            .ColliderOn(F(31))
            .Sound((F(31), 1.7643f), 57)
            .Effect(F(35, 55), 100113, detach: true, time: 0.5f, needRelease: true)
            .Effect(F(35, 63), 100114, detach: true, time: 1)
            .ColliderOff(F(44))
            .Step(F(52), 2)
            .MoveForward(F(54, 57), 10)
            .Effect(F(54, 75), 100116, detach: true, time: 0.5f)
            .Effect(F(67.5f, 80), 100115, time: 0.5f, needRelease: true)
            .Blow(F(68), 0, flinch: 0.6f, push: (20, 0.3f), slow: (0.85f, 0.11f))
            .Edge(F(69), 1)
            .Shake(F(69), force: true)
            .Sound((F(69), 3.136f), 58)
            .Effect(F(70, 88), 100117, detach: true, time: 1, needRelease: true)
            .Effect(F(75, 95), 100120, detach: true, time: 1)
            .ColliderOff(F(80), 1)
            .Step(F(90), 3)
            .MoveForward(F(92, 95), 8)
            .Blow(F(96), -7600, flinch: 0.6f, push: (40, 0.3f), slow: (0.7f, 0.13f))
            .ColliderOn(F(97))
            .Sound((F(97), 4.0433f), 72)
            .Flurry(95, 97, 100, 102, 105, 108, 110, 113, 116)
            .Effect(F(98, 150), 100118, detach: true, time: 0.5f)
            .Effect(F(106, 135), 100122, detach: true, once: true)
            .Effect(F(109, 111), 100119, detach: true, time: 0.5f, needRelease: true)
            .Effect(F(113, 122), 100121, needRelease: true)
            .ColliderOff(F(130))
            .Combo(100100, randomZAngle: 30, noScale: true);

    /// <summary>The axe: three slow, heavy blows.</summary>
    public static void Action1002(Timeline t) =>
        t.Anim((0, 5.467f), Animconfig.AxeAttack, sendEndMsg: true)
            .MoveForward(F(3, 8), 11)
            .Blow(F(15), 2000, flinch: 0.5f, push: (30, 0.25f), slow: (0.8f, 0.12f))
            .Trail(F(15.5f, 34.5f), 100211)
            .Edge(F(16))
            .Chop(F(16, 34))
            .Effect(F(22.5f, 51.5f), 100212, detach: true, time: 1)
            .ColliderOff(F(25))
            .Step(F(30), 1)
            .MoveForward(F(35, 42), 10)
            .Trail(F(50, 74), 100213)
            .Blow(F(53), 7000, flinch: 0.5f, push: (30, 0.3f), slow: (0.9f, 0.15f))
            .ColliderOn(F(54))
            .Chop((F(54), 2.871f))
            .Effect(F(55, 89), 100214, detach: true, time: 1)
            .ColliderOff(F(67))
            .Step(F(90), 2)
            .MoveForward(F(95, 100), 12)
            .Blow(F(95), 15000, flinch: 0.5f, push: (70, 0.25f), slow: (0.6f, 0.3f))
            .Edge(F(96), 1)
            .Shake(F(96), force: true)
            .Chop(F(96, 114))
            .Trail(F(101.5f, 119), 100215, detach: false)
            .Effect(F(104, 134), 100216, detach: true, time: 1)
            .ColliderOff(F(116), 1)
            .Combo(CutImpact, hitBackSpeed: 40);

    /// <summary>The gun: three volleys.</summary>
    public static void Action1003(Timeline t) =>
        t.Anim((0, 4.26f), Animconfig.GunAttack, sendEndMsg: true)
            .Volley(10, 6000, flinch: 0.5f, push: (10, 0.1f), muzzle: 0.5f, spread: 17, sound: (53, 1.4043f))
            .Step(F(32), 1)
            .Volley(45, 9000, flinch: 0.5f, push: (10, 0.1f), muzzle: 0.1f, spread: -17, sound: (54, 2.649f))
            .Step(F(76), 2)
            .Volley(101, 13000, flinch: 0.6f, push: (40, 0.3f), muzzle: 0.8f, spread: -17, sound: (55, 4.4117f))
            .ChainsAttack()
            .EndsAttack();

    /// <summary>The sickle: two cuts, and a whirl that hits twice and the second time pulls its targets in.</summary>
    public static void Action1004(Timeline t) =>
        t.Anim(F(0, 100), Animconfig.SickleAttack, sendEndMsg: true)
            .Blow(0, -4000, flinch: 0.7f, push: (20, 0.25f), slow: (0.85f, 0.1f))
            .MoveForward(F(6, 10), 11)
            .Effect(F(10.5f, 40.5f), 100411, detach: true, once: true)
            .Edge(F(13))
            .Swish((F(13), 2.3473f))
            .ColliderOff(F(23))
            .Step(F(24), 1)
            .MoveForward(F(28, 30), 11)
            .Effect((1.105f, 2.25f), 100412, detach: true, once: true)
            .Blow(F(34), -1500, flinch: 0.7f, push: (20, 0.25f), slow: (0.85f, 0.1f))
            .ColliderOn(F(35))
            .Swish(F(35, 53))
            .ColliderOff(F(42))
            .Step(F(46), 2)
            .MoveForward(F(59, 63), 18)
            .Blow(F(64), 0, flinch: 0.6f, push: (30, 0.25f), slow: (0.8f, 0.15f))
            .Effect(F(64.5f, 94.5f), 100413, detach: true, once: true)
            .Edge(F(66), 1)
            .ColliderOn(F(66))
            .Shake(F(66), force: true)
            .Swish(F(66, 84))
            .ClearHits(F(71))
            .Blow(F(71), 1500, flinch: 0.7f, push: (-20, 0.3f), slow: (0.6f, 0.2f))
            .Effect(F(75, 105), 100414, detach: true, once: true)
            .Effect(F(78, 99), 100416, detach: true, once: true)
            .Swish(F(78.5f))
            .ColliderOff(F(82), 1)
            .ColliderOff(F(82))
            .Step(F(86), 3)
            .Combo(100415);

    /// <summary>The bazooka: one shell.</summary>
    public static void Action1005(Timeline t) =>
        t.Bazooka((0, 4.26f)).Sound(F(7, 16), 53, isBreak: false).ChainsAttack().EndsAttack();

    static float F(float frame) => Timeline.F(frame);

    static StepTime F(float start, float end) => Timeline.F(start, end);

    /// <summary>Sets how the coming swing hits.</summary>
    /// <param name="hurtAdd">Added to the skill's attack rate, in fixed point.</param>
    /// <param name="flinch">The speed of the target's hurt reaction.</param>
    /// <param name="slow">The hero's own hit-stop.</param>
    static Timeline Blow(
        this Timeline t,
        float at,
        int hurtAdd,
        float flinch,
        (float Speed, float Time) push,
        (float Speed, float Time) slow
    ) => t.StepHurt(at, hurtAdd, flinch, push.Speed, push.Time, slow.Speed, slow.Time, ActionConfig.ActionMsgAndOther);

    /// <summary>Makes a hit unit of the weapon's box of the same index.</summary>
    static Timeline Edge(this Timeline t, float at, int box = 0) => t.Collider(at, box, index: box, checkMove: true);

    static Timeline Trail(this Timeline t, StepTime at, int effectId, bool detach = true) =>
        t.Effect(at, effectId, detach, once: true, needRelease: true);

    static Timeline Swish(this Timeline t, StepTime at) =>
        t.Sound(at, SwishFirst, random: true, SwishLast, isBreak: false);

    static Timeline Chop(this Timeline t, StepTime at) =>
        t.Sound(at, ChopFirst, random: true, ChopLast, isBreak: false);

    /// <summary>Lets the open collider hit again at each of these frames. Only every other hit shows its impact.</summary>
    static Timeline Flurry(this Timeline t, params int[] frames)
    {
        for (var i = 0; i < frames.Length; i++)
            t.ClearHits(F(frames[i]), NoHitEffect: i % 2 == 1);
        return t;
    }

    /// <summary>Three pellets for one round, and the kick that follows.</summary>
    static Timeline Volley(
        this Timeline t,
        int frame,
        int hurt,
        float flinch,
        (float Speed, float Time) push,
        float muzzle,
        float spread,
        (int Id, float End) sound
    )
    {
        Fire(0);
        t.StepHurt(F(frame), SendMsgType: ActionConfig.OnlyActionMsg)
            .Sound((F(frame), sound.End), sound.Id, isBreak: false);
        Fire(spread);
        Fire(-spread);
        return t.Recoil(F(frame + 3), hitBackSpeed: 12, hitBackTime: 0.2f);

        void Fire(float angle) =>
            t.Bullet(
                F(frame),
                Pellet,
                angle,
                offset: new(0, 0, muzzle),
                hurtAdjust: hurt,
                notHitOnDie: true,
                HurtScale: flinch,
                HitBackSpeed: push.Speed,
                HitBackTime: push.Time,
                UseDelaySet: true,
                DelayHurt: true,
                ExCountHurt: 8000,
                costBullet: angle == 0
            );
    }

    /// <summary>The listeners of a melee combo.</summary>
    static Timeline Combo(
        this Timeline t,
        int hitEffect,
        float hitBackSpeed = DefaultHitSpeed,
        float randomZAngle = 0,
        bool noScale = false
    ) =>
        t.ChainsAttack()
            .Hurts(
                hitBackSpeed: hitBackSpeed,
                hitBackTime: DefaultHitTime,
                hitEffect: hitEffect,
                showSlowEffect: true,
                hurtScale: 1,
                randomZAngle: randomZAngle,
                NoScale: noScale
            )
            .EndsAttack();
}
