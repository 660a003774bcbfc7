using static Corvane.Battle.Actions.Timeline;

namespace Corvane.Battle.Actions;

/// <summary>The skills that the hero casts from his two buttons.</summary>
[ActionScripts]
public static class HeroSkillActions
{
    const float QuickCastLength = 1.367f;
    const float EarlyRelease = 0.25f;
    const float LateRelease = 8f / 30;
    const float Landing = 26f / 30;

    /// <summary>A leap that throws back whatever stands where it lands.</summary>
    public static void Action3000(Timeline t) =>
        t.Leap()
            .Sound((0, 1.985f), 25)
            .Effect(F(23.5f, 68.5f), 300014, detach: true, time: 1.5f, scaleByEffectRange: true, bindToSelectPos: true)
            .Slam(hitBackSpeed: 36, hitBackTime: 0.4f);

    /// <summary>A rain of light on a circle.</summary>
    public static void Action3010(Timeline t) =>
        t.Anim((0, 4.6f), Animconfig.Skill19, sendEndMsg: true, forceLoop: true)
            .Sound((0, 5.303f), 26)
            .Effect((0.1f, 4.6f), 301002, detach: true, time: 4.5f, scaleByEffectRange: true, bindToSelectPos: true)
            .LaserRain((0.1f, 4.6f))
            .FreesHero(EarlyRelease);

    /// <summary>Three of four kinds of turret, in a row at the room's entrance.</summary>
    public static void Action3020(Timeline t) =>
        t.Cast()
            .FreesHero(EarlyRelease)
            .Emitters(
                0.5f,
                ActionConfig.EmitterPosDoor,
                [302000, 302001, 302002, 302003],
                emitterCount: 3,
                random: true,
                offsetX: 1.5f
            );

    /// <summary>The skill's buff.</summary>
    public static void Action3030(Timeline t) => t.Cast().FreesHero(EarlyRelease).Buff(EarlyRelease, useSkillSet: true);

    /// <summary>One emitter, at the chosen point.</summary>
    public static void Action3040(Timeline t) =>
        t.Cast().FreesHero(EarlyRelease).Emitters(0.5f, ActionConfig.EmitterPosSelect, [304000], emitterCount: 1);

    /// <summary>A flourish that sends streaks of light ahead, and then the skill's buff.</summary>
    public static void Action3050(Timeline t) =>
        t.Cast()
            .Effect(0.1f, 305051, once: true)
            .Effect(0.4f, 305052, detach: true, time: 0.6f)
            .FreesHero(EarlyRelease)
            .Buff(0.5f, useSkillSet: true);

    /// <summary>A leap that leaves a bullet where it lands.</summary>
    public static void Action3060(Timeline t) =>
        t.Leap()
            .Effect(F(11, 30), 306000, detach: true, time: 1, bindToSelectPos: true)
            .Slam(hitBackSpeed: 10, hitBackTime: 0.5f)
            .Bullet(Landing, 306000);

    /// <summary>A fan of one, three or five bullets, by the skill's quality.</summary>
    public static void Action3070(Timeline t)
    {
        t.Cast().Bullet(LateRelease, 307000);
        t.FromQuality(ActionConfig.QualityBlue).Bullet(LateRelease, 307000, -30).Bullet(LateRelease, 307000, 30);
        t.FromQuality(ActionConfig.QualityOrange).Bullet(LateRelease, 307000, -60).Bullet(LateRelease, 307000, 60);
        t.FreesHero(LateRelease).EndsAttack();
    }

    public static void Action3080(Timeline t) => t.Throw(EarlyRelease, 308000);

    /// <summary>A meteorite, and at high quality one more to each side.</summary>
    public static void Action3090(Timeline t)
    {
        t.Cast().Bullet(LateRelease, 309000);
        t.FromQuality(ActionConfig.QualityOrange)
            .Bullet(LateRelease, 309000, skillAngleAndjust: -20)
            .Bullet(LateRelease, 309000, skillAngleAndjust: 40);
        t.FreesHero(LateRelease).EndsAttack();
    }

    /// <summary>A bullet that hops from foe to foe and comes home to heal.</summary>
    public static void Action3100(Timeline t) =>
        t.Cast()
            .Effect((0, 2.5f), 310001, detach: true, time: 2.5f, needRelease: true)
            .SnakeBullet(LateRelease, 310000)
            .FreesHero(LateRelease)
            .EndsAttack();

    public static void Action3110(Timeline t) => t.Throw(LateRelease, 311000);

    static Timeline Cast(this Timeline t) => t.Anim((0, QuickCastLength), Animconfig.Skill19, sendEndMsg: true);

    static Timeline Throw(this Timeline t, float at, int bulletId) =>
        t.Cast().Bullet(at, bulletId).FreesHero(at).EndsAttack();

    /// <summary>He moves and attacks again, while what he has cast goes on.</summary>
    static Timeline FreesHero(this Timeline t, float at) =>
        t.ResumeMove(at).ResumeAnim(at).ResumeAttack(at).ResumeRotate(at).ResumeSkill(at);

    static Timeline Leap(this Timeline t) =>
        t.Anim((0, 1.533f), Animconfig.Skill, sendEndMsg: true).Jump(F(3, 24), checkBoss: true);

    /// <summary>The landing of a leap: a sphere of the skill's range, for four frames.</summary>
    static Timeline Slam(this Timeline t, float hitBackSpeed, float hitBackTime) =>
        t.Carrier((Landing, 1), ActionConfig.PhyOwner_Ex_1)
            .Shake(Landing)
            .SetCollider(Landing, ActionConfig.PhyOwner_Ex_1, ActionConfig.Collider_Sphere, usSkillRange: true)
            .Collider(Landing, colliderType: ActionConfig.Collider_Sphere, phyOwnerId: ActionConfig.PhyOwner_Ex_1)
            .ColliderOff(1)
            .ResumeMove(F(46))
            .ResumeAnim(F(46))
            .ResumeAttack(F(46))
            .ResumeRotate(F(46))
            .AllowDodge(F(46))
            .Hurts(hitBackSpeed: hitBackSpeed, hitBackTime: hitBackTime);
}
