namespace Corvane.Battle.Actions;

/// <summary>Fires one bullet. What is left at its default here is as the bullet's row says.</summary>
public sealed class CreateBulletEvent : ActionEvent<CreateBulletEvent>
{
    public int bulletId;
    public float angle;
    public int weaponIndex = -1;

    /// <summary>For a bullet bound to the world, where it starts.</summary>
    public Vector3 offset;
    public bool useSkillAngle;
    public int hurtAdjust;
    public bool notHitOnDie;
    public float HurtScale;
    public float HitBackSpeed;
    public float HitBackTime;

    /// <summary>Applies <see cref="DelayHurt"/> and <see cref="ExCountHurt"/>.</summary>
    public bool UseDelaySet;
    public bool DelayHurt;
    public int ExCountHurt;

    /// <summary>First turns the skill's aim by so many degrees, for this bullet and all later ones.</summary>
    public int skillAngleAndjust;

    /// <summary>Spends a round of the owner's ammunition.</summary>
    public bool costBullet;

    /// <summary>Draws the angle between minus and plus this.</summary>
    public float randomAngleEx;
    public bool forceSetLifeTime;
    public float lifeTime;

    /// <summary>The record of a bullet that an action fires as its row describes it.</summary>
    internal static BulletInfo InfoFor(SkillAction action, int bulletId)
    {
        var info = new BulletInfo { owner = action.Owner, binder = action.Owner };
        info.SetSourceSkill(action.SourceSkill);
        info.InitByXData(bulletId);
        return info;
    }

    protected override void OnStart()
    {
        TurnSkillAim();
        var info = InfoFor(OwnerAction, bulletId);
        if (useSkillAngle)
            angle = Skill.angle;
        if (randomAngleEx != 0)
            angle = MathVoq.RandomFloat(-randomAngleEx, randomAngleEx);
        OverrideFlight(ref info);
        OverrideHit(ref info);
        BulletHelper.CreateBullet(info);
        if (costBullet)
            Owner.CostBullet();
    }

    void TurnSkillAim()
    {
        Skill.exAngle = skillAngleAndjust;
        if (skillAngleAndjust == 0)
            return;
        Skill.angle += skillAngleAndjust;
        var v = Skill.selectPos - Skill.exPos;
        var (sin, cos) = (MathVoq.Sin(skillAngleAndjust), MathVoq.Cos(skillAngleAndjust));
        Skill.selectPos = Skill.exPos + new Vector3(v.X * cos - v.Z * sin, v.Y, v.X * sin + v.Z * cos);
    }

    void OverrideFlight(ref BulletInfo info)
    {
        if (!GameUtils.IsZero(angle))
            info.angle = angle;
        if (weaponIndex != -1)
            info.weaponIndex = weaponIndex;
        if (offset != Vector3.Zero)
            info.offset = offset;
        if (forceSetLifeTime)
            info.aliveTime = lifeTime;
    }

    void OverrideHit(ref BulletInfo info)
    {
        if (hurtAdjust > 0)
            info.hurtAdjust = hurtAdjust;
        if (HitBackTime > 0)
            info.hitBackTime = HitBackTime;
        if (!GameUtils.IsZero(HitBackSpeed))
            info.hitBackSpeed = HitBackSpeed;
        if (!GameUtils.IsZero(HurtScale))
            info.HurtScale = HurtScale;
        info.notHitOnTimeOver = notHitOnDie;
        if (!UseDelaySet)
            return;
        info.delayHurt = DelayHurt;
        info.exCountHurt = ExCountHurt;
    }
}
