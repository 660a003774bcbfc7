/*
 * Makes a bullet from a BulletInfo and holds the bind types and steps that the other kinds share.
 * CreateBullet takes a bullet from the manager, copies the record with InitBulletBaseInfo, sets
 * place and direction in PlaceAndAim, adjusts the reach in FitToRange and ends in Launch. The
 * speed helpers turn an owner's attribute into a factor for flight.
 */
namespace Corvane.Battle.Bullets;

/// <summary>Turns records into live bullets. The order of the steps matters: see <see cref="Bullet"/>.</summary>
public static partial class BulletHelper
{
    /// <summary>
    /// These numbers are compared with the bindType that a record carries, so they must stay in
    /// step with the records.
    /// </summary>
    public const int BindToMesh = 0;
    public const int BindToWeapon = 1;
    public const int BindToCenter = 2;
    public const int BindToWorld = 3;
    public const int BindToSelect = 4;
    public const int BindToHeroPos = 5;
    public const int BindToWeaponEPos = 6;

    /// <summary>The seconds that each place in a volley waits longer than the one before.</summary>
    public const float BulletGroupDelay = 0.1f;

    const int DirAwayFromOwner = 1;
    const int DirAlongGround = 2;

    public static Bullet CreateBullet(BulletInfo info)
    {
        // Both calls act on the record itself, so they come before anything is copied from it.
        info.FixGroup();
        info.ResetAlive();
        var bullet = BulletManager.Instance.GetBullet(info.GetResId(), true);
        InitBulletBaseInfo(bullet, info);
        PlaceAndAim(bullet, info);
        FitToRange(bullet, info);
        if (info.sourceSkill != null)
            bullet.SourSkill = info.sourceSkill;
        else
            bullet.AtkData = info.atkData;
        if (info.createEffect > 0)
            bullet.CreateShowEffect(info.createEffect);
        bullet.DestroyBulletId = info.destroyBulletId;
        bullet.forceHitBack = info.forceHitBack;
        // Place 3 of a volley with a delay of 0.2 waits 0.2 + 3 * 0.1 = 0.5 seconds; place 0 waits
        // only the record's own delay.
        return Launch(bullet, info.delayActiveTime + info.groupIndex * BulletGroupDelay);
    }

    public static void InitBulletBaseInfo(Bullet bullet, in BulletInfo info)
    {
        bullet.Id = info.bulletId;
        bullet.Speed = info.speed;
        bullet.AliveTime = info.aliveTime;
        bullet.AdvanceTime = info.advanceTime;
        bullet.HitEffect = info.hitEffect;
        bullet.NoHitOnDie = info.notHitOnTimeOver;
        bullet.DestoryByOwnerDead = info.destoryByOwnerDead;
        CopyContactSettings(bullet, info);
        CopyHurtSettings(bullet, info);
        // Without an owner the hurt layer comes from the record and the method ends here. With
        // one, the record's layer goes unused, and a layer is written here only for onlyCheckSelf,
        // after Owner is set.
        if (info.owner == null)
        {
            bullet.ownerHurtLayer = info.hurtLayer;
            return;
        }
        bullet.Owner = info.owner;
        bullet.checkSelf = info.onlyCheckSelf;
        if (info.onlyCheckSelf)
            bullet.ownerHurtLayer = info.owner.GetSelfCheckLayer();
    }

    /// <summary>Shortens a flight time by the owner's bonus to bullet speed.</summary>
    public static void FixLiveByOwner(ref float aliveTime, EntityBase? owner) => aliveTime *= 1 / SpeedFactorOf(owner);

    internal static int SpeedAddOf(EntityBase? owner) =>
        owner != null && owner.mState != null ? owner.mState.GetIntAttr(AttrDef.BulletSpeedAdd) : 0;

    /// <summary>
    /// A bonus that converts to 0.25 gives a factor of 1.25; FixLiveByOwner then cuts 2 seconds to
    /// 1.6, so the distance flown stays the same. BulletWalk.Update writes this sum out for plain
    /// bullets, so a change here belongs there too.
    /// </summary>
    internal static float SpeedFactorOf(EntityBase? owner) => 1 + ActionTool.FixToFloat(SpeedAddOf(owner));

    internal static T Launch<T>(T bullet, float delay)
        where T : Bullet
    {
        bullet.Use(delay);
        // If the bullet is already recycled after Use, Init is skipped but the bullet is still
        // returned, so a caller may get one with IsRecycled set.
        if (!bullet.IsRecycled)
            bullet.Init();
        return bullet;
    }

    static void CopyContactSettings(Bullet bullet, in BulletInfo info)
    {
        bullet.CollideType = info.colliderType;
        bullet.ColliderIndex = info.colliderIndex;
        bullet.DestroyWhenHit = info.destroyOnHit;
        bullet.DontDestoryOnHit = info.dontDestoryOnHit;
        bullet.CanThroughWall = info.canThroughWall;
        bullet.CheckShield = info.checkShield;
        bullet.CheckNone = info.checkNone;
        bullet.CanReflect = info.canReflect;
        bullet.ReflectCount = info.reflectCount;
        // The count starts from zero here because a pooled bullet may have bounced in an earlier
        // use.
        bullet.CurReflectCount = 0;
        bullet.CanReflectInEnemy = info.canReflectEnemy;
        bullet.ReflectEnemyCount = info.reflectEnemyCount;
        bullet.HitOnce = info.hitOnce;
        bullet.canNotHurtInOneFrame = info.canNotHurtInOneFrame;
        bullet.SetCheckInterval(info.checkInterval);
    }

    static void CopyHurtSettings(Bullet bullet, in BulletInfo info)
    {
        bullet.HurtAdjust = info.hurtAdjust;
        bullet.elementType = info.elementType;
        bullet.blockHurt = info.blockHurt;
        bullet.HurtScale = info.HurtScale;
        bullet.hitBuffId = info.hitBuffId;
        bullet.hitBackSpeed = info.hitBackSpeed;
        bullet.hitBackTime = info.hitBackTime;
        bullet.hitBackRotate = info.hitBackRotate;
        bullet.HitBulletId = info.hitBullet;
        bullet.HitSearchRange = info.hitSearchRange;
        bullet.ExCountHurt = info.exCountHurt;
        bullet.checkHurtOnEnd = info.delayHurt;
        if (info.hitRange != HitRange.None)
            bullet.hitRange = info.hitRange;
    }

    static void PlaceAndAim(Bullet bullet, in BulletInfo info)
    {
        var follower = bullet.GetFollower();
        follower.ResetOriginTransform();
        if (info.bindType == BindToWorld)
            follower.SetOffset(info.offset);
        else if (info.bindType == BindToSelect)
            follower.SetOffset(info.sourceSkill?.selectPos ?? Vector3.Zero);
        else if (info.binder != null)
            follower.SetTarget(AnchorOf(info.binder, info.bindType, info.weaponIndex));

        // Read before the offset below is set, so the half height that BindToCenter adds, 0.9 for
        // an entity 1.8 high, has no part in the aim.
        var direction = StartDirection(bullet.Transform, info);
        var offset = info.offset;
        if (info.bindType == BindToCenter && info.binder != null)
            offset.Y += info.binder.entityHeight * 0.5f;
        bullet.bulletOffset = offset;
        if (offset != Vector3.Zero)
            follower.SetOffset(offset);
        follower.SetOriginScale(Vector3.One);
        follower.Detach();
        follower.TryFollow();

        // BindToHeroPos leaves the transform's facing alone, yet MoveDir still takes the direction
        // when there are no angles to add.
        if (info.bindType != BindToHeroPos)
            bullet.Transform.Forward = direction;
        if (!GameUtils.IsZero(info.angle) || !GameUtils.IsZero(info.angleX) || !GameUtils.IsZero(info.angleZ))
        {
            bullet.Transform.Rotate(new Vector3(info.angleX, info.angle, info.angleZ));
            // Read back from the turned transform, so that flight matches facing. An angleX may
            // tilt it upwards again, as the flattening in StartDirection is already past.
            direction = bullet.Transform.Forward;
        }
        bullet.MoveDir = direction;
    }

    /// <summary>A binder that lacks the weapon asked for fires from its model.</summary>
    static Transform AnchorOf(EntityBase binder, int bindType, int weaponIndex)
    {
        if (bindType == BindToHeroPos)
            return binder.Transform;
        // The count is tested before the lookup: a binder with one weapon and an index of 1 gets
        // its model. The index must be 0 or more.
        if (bindType is BindToMesh or BindToCenter || weaponIndex >= binder.AllWeapons.Count)
            return binder.MeshTransform;
        var weapon = binder.AllWeapons[weaponIndex];
        return bindType == BindToWeaponEPos && weapon.effectPos != null ? weapon.effectPos : weapon.Transform;
    }

    static Vector3 StartDirection(Transform bullet, in BulletInfo info)
    {
        var direction =
            info.fixDirType == DirAwayFromOwner && info.owner != null
                ? bullet.Position - info.owner.MeshTransform.Position
                : bullet.Forward;
        // An upward slope is flattened for each fixDirType, a downward one only for
        // DirAlongGround: otherwise (0, 0.6, 0.8) becomes (0, 0, 1), while (0, -0.6, 0.8) is kept.
        if (info.fixDirType == DirAlongGround || direction.Y > 0)
            direction.Y = 0;
        return direction.Normalized();
    }

    static void FitToRange(Bullet bullet, in BulletInfo info)
    {
        if (info.modifyRangeType <= BulletRangeType.None)
            return;
        var range =
            info.modifyRangeType == BulletRangeType.SkillEffectRange && info.sourceSkill != null
                ? info.sourceSkill.EffectRange
                : info.modifyRange;
        // The range counts from the binder's edge here: a modifyRange of 5 and a width of 1 give
        // 6.
        if (info.modifyRangeType == BulletRangeType.AroundBinder && info.binder != null)
        {
            bullet.SetIgnoreWidth(info.binder.Width);
            range += info.binder.Width;
        }
        bullet.ModifyRange(range);
    }
}
