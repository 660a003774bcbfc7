/*
 * Builds the timelines of the hero's plain attacks: each public method lays timed events on the
 * Timeline it is given. A melee attack plays one long animation and repeats a pattern for each
 * swing: Blow loads the step's values, Edge or ColliderOn opens a collider, ColliderOff shuts it,
 * and Step marks the boundary to the next swing. Combo then adds the listeners. The gun goes
 * through Volley instead, which hands its step's values to the pellets. The ComboSteps tables are
 * shared and only read here, and their entries must match the step numbers used in the methods.
 */
namespace Corvane.Battle.Actions;

/// <summary>The hero's plain attacks, one for each <see cref="WeaponType"/>, in its order.</summary>
[ActionScripts]
public static class WeaponActions
{
    /// <summary>
    /// The lowest sound id of a range that runs to SwishLast with both ends included, so a swish is
    /// 3, 4 or 5. Ids put inside the range must be sounds that fit any cut.
    /// </summary>
    const int SwishFirst = 3;
    const int SwishLast = 5;
    /// <summary>
    /// Drawn in the same way as the swishes: 50, 51 or 52 for each blow of the axe.
    /// </summary>
    const int ChopFirst = 50;
    const int ChopLast = 52;
    /// <summary>
    /// The hit effect that the sword and the axe pass to Combo; the spear and the sickle pass ids
    /// of their own.
    /// </summary>
    const int CutImpact = 100012;
    /// <summary>
    /// The bullet id behind all nine pellets of the gun's combo. What tells the volleys apart is
    /// given with each shot in Volley, so a change to this id touches all three.
    /// </summary>
    const int Pellet = 100300;
    /// <summary>
    /// What Combo hands to its Hurts listener when an attack names no speed. Only the axe names
    /// one, 40, so a change here reaches the sword, the spear and the sickle.
    /// </summary>
    const float DefaultHitSpeed = 13;
    /// <summary>
    /// Combo has no parameter for this, so it holds for the axe too, whose speed differs.
    /// </summary>
    const float DefaultHitTime = 0.25f;

    // The gun's kick after each volley, and what its pellets add to a hit counted late.
    const float SelfHitBackSpeed = 12;
    /// <summary>
    /// Goes with SelfHitBackSpeed into the Recoil that closes each volley, so all three kicks are
    /// equally strong.
    /// </summary>
    const float SelfHitBackTime = 0.2f;
    const int BulletHurtAdd = 8000;

    // Where each volley leaves the barrel, in the hero's frame.
    static readonly Vector3 HitOffset1 = new(0, 0, 0.5f);
    /// <summary>
    /// Action1003 pairs this with step 2 by hand. Volley takes the offset and the step number
    /// separately, so reordering the volleys means moving both.
    /// </summary>
    static readonly Vector3 HitOffset2 = new(0, 0, 0.1f);
    static readonly Vector3 HitOffset3 = new(0, 0, 0.8f);

    /// <summary>
    /// Entry k of each array belongs to step k + 1, so all six need five entries for the five Blow
    /// calls. The third step, the whirl, reads index 2: it adds 0 to the attack rate, knocks back
    /// at 30 for 0.3 and has the strongest hit-stop, 0.35 for 0.25.
    /// </summary>
    static readonly ComboSteps Sword = new(
        AllAnimLen: 3.98f,
        StepHurts: [-4000, -1500, 0, 1500, 4000],
        HurtScales: [0.7f, 0.7f, 0.6f, 0.7f, 0.6f],
        HitSpeeds: [20, 20, 30, 20, 50],
        HitTimes: [0.25f, 0.25f, 0.3f, 0.25f, 0.35f],
        SlowSpeeds: [0.85f, 0.85f, 0.35f, 0.85f, 0.85f],
        SlowTimes: [0.15f, 0.15f, 0.25f, 0.15f, 0.15f]
    );

    /// <summary>
    /// The last step adds -7600, the lowest value in these tables, and the flurry's hits share it:
    /// Flurry lets the collider hit again without another Blow. Adding frames to the flurry
    /// therefore raises what the whole step can deal, unless this value is lowered as well.
    /// </summary>
    static readonly ComboSteps Spear = new(
        AllAnimLen: 4.367f,
        StepHurts: [-5000, -4000, 0, -7600],
        HurtScales: [0.6f, 0.6f, 0.6f, 0.6f],
        HitSpeeds: [20, 20, 20, 40],
        HitTimes: [0.3f, 0.3f, 0.3f, 0.3f],
        SlowSpeeds: [0.95f, 0.9f, 0.85f, 0.7f],
        SlowTimes: [0.05f, 0.08f, 0.11f, 0.13f]
    );

    /// <summary>
    /// Three steps that grow heavier: the attack rate gains 2000, 7000 and then 15000, and the last
    /// knock-back of 70 is the fastest in these tables.
    /// </summary>
    static readonly ComboSteps Axe = new(
        AllAnimLen: 5.467f,
        StepHurts: [2000, 7000, 15000],
        HurtScales: [0.5f, 0.5f, 0.5f],
        HitSpeeds: [30, 30, 70],
        HitTimes: [0.25f, 0.3f, 0.25f],
        SlowSpeeds: [0.8f, 0.9f, 0.6f],
        SlowTimes: [0.12f, 0.15f, 0.3f]
    );

    // The pellets carry their step's values themselves, and the gun has no hit-stop.
    static readonly ComboSteps Gun = new(
        AllAnimLen: 4.26f,
        StepHurts: [6000, 9000, 13000],
        HurtScales: [0.5f, 0.5f, 0.6f],
        HitSpeeds: [10, 10, 40],
        HitTimes: [0.1f, 0.1f, 0.3f],
        SlowSpeeds: [],
        SlowTimes: []
    );

    // The fourth step's negative speed pulls the whirl's targets in.
    static readonly ComboSteps Sickle = new(
        AllAnimLen: F(100),
        StepHurts: [-4000, -1500, 0, 1500],
        HurtScales: [0.7f, 0.7f, 0.6f, 0.7f],
        HitSpeeds: [20, 20, 30, -20],
        HitTimes: [0.25f, 0.25f, 0.25f, 0.3f],
        SlowSpeeds: [0.85f, 0.85f, 0.8f, 0.6f],
        SlowTimes: [0.1f, 0.1f, 0.15f, 0.2f]
    );

    /// <summary>The sword: five cuts, of which the third is a whirl.</summary>
    public static void Action1000(Timeline t) =>
        t.Anim((0, Sword.AllAnimLen), Animconfig.Attack, sendEndMsg: true)
            .MoveForward(F(3, 8), 11)
            .Blow(F(7), Sword, 1)
            .Edge(F(8))
            .Swish((F(8), 2.1807f))
            .Trail(F(9, 25), 100011)
            .ColliderOff(F(18))
            .Step(F(21), 1)
            .MoveForward(F(23, 26), 11)
            .Blow(F(27), Sword, 2)
            .ColliderOn(F(28))
            .Swish(F(28, 46))
            .Trail(F(29.5f, 45), 100013)
            .ColliderOff(F(38))
            .Step(F(44), 2)
            .MoveForward(F(46, 50), 18)
            .Trail(F(52.5f, 80), 100015, detach: false)
            .Blow(F(54), Sword, 3)
            .Edge(F(55), 1)
            .Shake(F(55), force: true)
            .Swish(F(55, 73))
            .ColliderOff(F(70), 1)
            .Step(F(74), 3)
            .MoveForward(F(76, 79), 8)
            .Trail(F(82.5f, 96), 100017)
            .Shake(F(84), force: true)
            .Blow(F(85), Sword, 4)
            .ColliderOn(F(86))
            .Swish(F(86, 104))
            .MoveForward(F(89, 97), 10)
            .ColliderOff(F(92))
            .Step(F(97), 4)
            .Blow(F(101), Sword, 5)
            .ColliderOn(F(102))
            .Sound(F(102, 120), SwishFirst, random: true, SwishLast)
            .Trail(F(104, 130), 100019)
            .Trail(F(106, 125), 100020, detach: false)
            .ColliderOff(F(110))
            .Combo(CutImpact);

    /// <summary>The spear: two thrusts, a sweep, and a flurry that can hit one target many times.</summary>
    public static void Action1001(Timeline t) =>
        t.Anim((0, Spear.AllAnimLen), Animconfig.SpearAttack, sendEndMsg: true)
            .MoveForward(F(3, 8), 3)
            .Blow(F(9), Spear, 1)
            .Edge(F(10))
            .Sound((F(10), 1.1433f), 56)
            .Effect(F(10.5f, 27.5f), 100111, detach: true, time: 0.5f, needRelease: true)
            .Effect(F(11, 41), 100112, detach: true, time: 1, needRelease: true)
            .ColliderOff(F(19))
            .Step(F(24), 1)
            .MoveForward(F(24, 27), 10)
            .Blow(F(30), Spear, 2)
            .ColliderOn(F(31))
            .Sound((F(31), 1.7643f), 57)
            .Effect(F(35, 55), 100113, detach: true, time: 0.5f, needRelease: true)
            .Effect(F(35, 63), 100114, detach: true, time: 1)
            .ColliderOff(F(44))
            .Step(F(52), 2)
            .MoveForward(F(54, 57), 10)
            .Effect(F(54, 75), 100116, detach: true, time: 0.5f)
            .Effect(F(67.5f, 80), 100115, time: 0.5f, needRelease: true)
            .Blow(F(68), Spear, 3)
            .Edge(F(69), 1)
            .Shake(F(69), force: true)
            .Sound((F(69), 3.136f), 58)
            .Effect(F(70, 88), 100117, detach: true, time: 1, needRelease: true)
            .Effect(F(75, 95), 100120, detach: true, time: 1)
            .ColliderOff(F(80), 1)
            .Step(F(90), 3)
            .MoveForward(F(92, 95), 8)
            .Blow(F(96), Spear, 4)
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
        t.Anim((0, Axe.AllAnimLen), Animconfig.AxeAttack, sendEndMsg: true)
            .MoveForward(F(3, 8), 11)
            .Blow(F(15), Axe, 1)
            .Trail(F(15.5f, 34.5f), 100211)
            .Edge(F(16))
            .Chop(F(16, 34))
            .Effect(F(22.5f, 51.5f), 100212, detach: true, time: 1)
            .ColliderOff(F(25))
            .Step(F(30), 1)
            .MoveForward(F(35, 42), 10)
            .Trail(F(50, 74), 100213)
            .Blow(F(53), Axe, 2)
            .ColliderOn(F(54))
            .Chop((F(54), 2.871f))
            .Effect(F(55, 89), 100214, detach: true, time: 1)
            .ColliderOff(F(67))
            .Step(F(90), 2)
            .MoveForward(F(95, 100), 12)
            .Blow(F(95), Axe, 3)
            .Edge(F(96), 1)
            .Shake(F(96), force: true)
            .Chop(F(96, 114))
            .Trail(F(101.5f, 119), 100215, detach: false)
            .Effect(F(104, 134), 100216, detach: true, time: 1)
            .ColliderOff(F(116), 1)
            .Combo(CutImpact, hitBackSpeed: 40);

    /// <summary>The gun: three volleys.</summary>
    public static void Action1003(Timeline t) =>
        t.Anim((0, Gun.AllAnimLen), Animconfig.GunAttack, sendEndMsg: true)
            .Volley(10, 1, HitOffset1, spread: 17, sound: (53, 1.4043f))
            .Step(F(32), 1)
            .Volley(45, 2, HitOffset2, spread: -17, sound: (54, 2.649f))
            .Step(F(76), 2)
            .Volley(101, 3, HitOffset3, spread: -17, sound: (55, 4.4117f))
            .ChainsAttack()
            .EndsAttack();

    /// <summary>The sickle: two cuts, and a whirl that hits twice and the second time pulls its targets in.</summary>
    public static void Action1004(Timeline t) =>
        t.Anim((0, Sickle.AllAnimLen), Animconfig.SickleAttack, sendEndMsg: true)
            .Blow(0, Sickle, 1)
            .MoveForward(F(6, 10), 11)
            .Effect(F(10.5f, 40.5f), 100411, detach: true, once: true)
            .Edge(F(13))
            .Swish((F(13), 2.3473f))
            .ColliderOff(F(23))
            .Step(F(24), 1)
            .MoveForward(F(28, 30), 11)
            .Effect((1.105f, 2.25f), 100412, detach: true, once: true)
            .Blow(F(34), Sickle, 2)
            .ColliderOn(F(35))
            .Swish(F(35, 53))
            .ColliderOff(F(42))
            .Step(F(46), 2)
            .MoveForward(F(59, 63), 18)
            .Blow(F(64), Sickle, 3)
            .Effect(F(64.5f, 94.5f), 100413, detach: true, once: true)
            .Edge(F(66), 1)
            .ColliderOn(F(66))
            .Shake(F(66), force: true)
            .Swish(F(66, 84))
            .ClearHits(F(71))
            .Blow(F(71), Sickle, 4)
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

    /// <summary>
    /// Turns a frame of the animation, fractions allowed, into the timeline's time. Bare numbers
    /// beside it are already in that time: (F(8), 2.1807f) starts on a frame and ends at a given
    /// time.
    /// </summary>
    static float F(float frame) => Timeline.F(frame);

    /// <summary>
    /// Both arguments are frames, the second being the end and not a length: F(28, 46) spans 18
    /// frames.
    /// </summary>
    static StepTime F(float start, float end) => Timeline.F(start, end);

    /// <summary>Sets how the coming swing hits: as the combo's step of this number.</summary>
    static Timeline Blow(this Timeline t, float at, ComboSteps steps, int step)
    {
        // Steps count from 1 and the arrays from 0. A step of 0, or one past the end of any array,
        // throws while the timeline is being built. The gun's table cannot be used here, since its
        // slow arrays are empty.
        var k = step - 1;
        return t.StepHurt(
            at,
            steps.StepHurts[k],
            steps.HurtScales[k],
            steps.HitSpeeds[k],
            steps.HitTimes[k],
            steps.SlowSpeeds[k],
            steps.SlowTimes[k],
            ActionConfig.ActionMsgAndOther
        );
    }

    /// <summary>Makes a hit unit of the weapon's box of the same index.</summary>
    static Timeline Edge(this Timeline t, float at, int box = 0) => t.Collider(at, box, index: box, checkMove: true);

    /// <summary>
    /// The span decides how long the trail shows. For a step that ends after it starts,
    /// PlayEffectEvent derives once from needRelease, which makes it false here, and the effect is
    /// taken away when the step is undone. With detach false the effect stays on its parent and
    /// follows it, as the sword's whirl does.
    /// </summary>
    static Timeline Trail(this Timeline t, StepTime at, int effectId, bool detach = true) =>
        t.Effect(at, effectId, detach, once: true, needRelease: true);

    /// <summary>
    /// With isBreak false the sound rings out even if its step ends or the attack is broken off.
    /// The sword's fifth cut calls Sound directly and so keeps that method's default instead.
    /// </summary>
    static Timeline Swish(this Timeline t, StepTime at) =>
        t.Sound(at, SwishFirst, random: true, SwishLast, isBreak: false);

    /// <summary>
    /// Like Swish, it is not cut off with its step; only the range of ids differs.
    /// </summary>
    static Timeline Chop(this Timeline t, StepTime at) =>
        t.Sound(at, ChopFirst, random: true, ChopLast, isBreak: false);

    /// <summary>Lets the open collider hit again at each of these frames. Only every other hit shows its impact.</summary>
    static Timeline Flurry(this Timeline t, params int[] frames)
    {
        // The odd places in the list go without an impact. For the spear's frames these are 97,
        // 102, 108 and 113, while 95, 100, 105, 110 and 116 keep theirs, so inserting a frame
        // swaps the two kinds for all that follow it.
        for (var i = 0; i < frames.Length; i++)
            t.ClearHits(F(frames[i]), NoHitEffect: i % 2 == 1);
        return t;
    }

    /// <summary>Three pellets for the gun's step of this number, and the kick that follows.</summary>
    static Timeline Volley(
        this Timeline t,
        int frame,
        int step,
        Vector3 muzzle,
        float spread,
        (int Id, float End) sound
    )
    {
        // Captured by Fire, so all three pellets of a volley read the same entry of the Gun table.
        var k = step - 1;
        // The middle pellet is the one that costs ammunition, since costBullet is true only at
        // angle 0. A spread of 0 would make the side pellets cost as well.
        Fire(0);
        // Passes none of the step's hurt values, because the pellets carry them; it is here for
        // the message that it sends.
        t.StepHurt(F(frame), SendMsgType: ActionConfig.OnlyActionMsg)
            .Sound((F(frame), sound.End), sound.Id, isBreak: false);
        // The side pellets mirror each other, so the sign of spread only sets which is added
        // first: 17 gives 0, 17, -17 and -17 gives 0, -17, 17.
        Fire(spread);
        Fire(-spread);
        // Three frames after the shots: volleys at frames 10, 45 and 101 kick at 13, 48 and 104.
        return t.Recoil(F(frame + 3), hitBackSpeed: SelfHitBackSpeed, hitBackTime: SelfHitBackTime);

        // Adds one pellet at the volley's frame. In step 3 each carries a hurt of 13000, a scale
        // of 0.6 and a knock-back of 40 for 0.3, so a target struck by several takes these values
        // from each.
        void Fire(float angle) =>
            t.Bullet(
                F(frame),
                Pellet,
                angle,
                offset: muzzle,
                hurtAdjust: Gun.StepHurts[k],
                notHitOnDie: true,
                HurtScale: Gun.HurtScales[k],
                HitBackSpeed: Gun.HitSpeeds[k],
                HitBackTime: Gun.HitTimes[k],
                UseDelaySet: true,
                DelayHurt: true,
                ExCountHurt: BulletHurtAdd,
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

    /// <summary>
    /// The values that each step of a combo loads before its swing: what it adds to the skill's attack rate (fixed
    /// point), the speed of the target's hurt reaction, its knock-back, and the hero's own hit-stop.
    /// </summary>
    sealed record ComboSteps(
        float AllAnimLen,
        int[] StepHurts,
        float[] HurtScales,
        float[] HitSpeeds,
        float[] HitTimes,
        float[] SlowSpeeds,
        float[] SlowTimes
    );
}
