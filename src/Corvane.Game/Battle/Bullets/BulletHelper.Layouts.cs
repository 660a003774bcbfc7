/*
 * Builds line, curve, reflect and snake bullets, each from a record type of its own. The Create
 * methods share one course: Take draws a bullet from the manager, the bullet is placed, the
 * record's settings are copied onto it, and Launch starts it. BindToOwner and Turn do the placing,
 * except for a line bullet, which is strung between two ends. CreateChain makes a line bullet for
 * each entity it finds in range.
 */
namespace Corvane.Battle.Bullets;

// The bullets whose rows have a layout of their own.
public static partial class BulletHelper
{
    /// <summary>Degrees; a smaller turn is ignored.</summary>
    const float LeastTurn = 1;

    /// <summary>
    /// One list serves each call of CreateChain, so its contents hold only until the next call.
    /// </summary>
    static readonly XList<EntityBase> ChainTargets = new();

    public static LineBullet CreateLineBullet(LineBulletInfo info)
    {
        var bullet = Take<LineBullet>(info.GetResId(), info.bulletId);
        bullet.AliveTime = info.aliveTime;
        bullet.HitEffect = info.hitEffect;
        bullet.hitBuffId = info.hitBuffId;
        bullet.DestroyBulletId = info.destroyBulletId;
        bullet.HurtAdjust = info.hurtAdjust;
        bullet.SetCheckInterval(info.checkInterval);
        bullet.Owner = info.owner;
        bullet.SetEnds(info.startEnity, info.startTrans, info.startPos, info.endEntity);
        bullet.elementType = info.elementType;
        bullet.SourSkill = info.sourceSkill;
        bullet.blockHurt = info.blockHurt;
        return Launch(bullet, info.delayActiveTime);
    }

    /// <summary>Draws a beam from an entity to each of its fellows within range.</summary>
    public static void CreateChain(
        int bulletId,
        EntityBase from,
        float range,
        EntityBase? owner,
        Skill skill,
        int elementType
    )
    {
        ChainTargets.Clear();
        GameLogic.Entity.FillNearTeam(ChainTargets, from, range);
        if (ChainTargets.Count == 0)
            return;
        // The record is filled once and copied for each fellow with only endEntity changed, so
        // three fellows give three beams with the same settings. The element is set after
        // InitByXData, so the argument has the last word.
        var info = new LineBulletInfo { owner = owner, startEnity = from };
        info.InitByXData(bulletId);
        info.SetSourceSkill(skill);
        info.elementType = elementType;
        foreach (var fellow in ChainTargets)
            CreateLineBullet(info with { endEntity = fellow });
    }

    /// <param name="follow">Where it starts, in place of the record's binding.</param>
    public static CurveBullet CreateCurveBullet(CurveBulletInfo info, Transform? follow = null)
    {
        var bullet = Take<CurveBullet>(info.GetResId(), info.bulletId);
        var follower = BindToOwner(bullet, info.owner, info.bindType, info.weaponIndex);
        if (follow != null)
            follower.SetTarget(follow);
        if (info.offset != Vector3.Zero)
            follower.SetOffset(info.offset);
        follower.Detach();
        Turn(bullet, info.angle);
        // The start is read only after the anchor and offset are set; read sooner, it would miss
        // them.
        bullet.StartPos = bullet.GetCurPos();
        bullet.TargetPos = info.targetPos;
        bullet.CreateEffect(info.createEffect);
        bullet.Height = info.height;
        bullet.RandomXZ = info.randomXZ;
        bullet.Owner = info.owner;
        bullet.HitEffect = info.hitEffect;
        bullet.DestroyBulletId = info.destroyBulletId;
        bullet.CanThroughWall = info.canThroughWall;
        bullet.AliveTime = info.aliveTime;
        Arm(bullet, info.speed, info.hurtAdjust, info.elementType, info.sourceSkill);
        bullet.DestroyWhenHit = info.destroyOnHit;
        bullet.HitOnce = info.hitOnce;
        bullet.HitBulletId = info.hitBulletId;
        bullet.HitSearchRange = info.hitSearchRange;
        bullet.hitBuffId = info.hitBuff;
        // One flag of the record sets both: a curve bullet that is to end with its owner also gets
        // NoHitOnDie.
        bullet.DestoryByOwnerDead = bullet.NoHitOnDie = info.destoryByOwnerDead;
        bullet.checkHurtOnEnd = info.delayHurt;
        bullet.ExCountHurt = info.exCountHurt;
        bullet.HarmlessInFlight = info.harmlessInFlight;
        return Launch(bullet, info.delayActiveTime);
    }

    public static ReflectBullet CreateReflectBullet(ReflectBulletInfo info)
    {
        var bullet = Take<ReflectBullet>(info.GetResId(), info.bulletId);
        BindToOwner(bullet, info.owner, info.bindType, info.weaponIndex).Detach();
        // The offset is added to the position itself, so the turn below does not rotate it.
        bullet.Transform.Position += info.offset;
        Turn(bullet, info.angle);
        // Taken after the turn: with an angle of 90 the bullet flies a quarter turn from its first
        // facing. Taken before, it would face one way and fly another.
        bullet.MoveDir = bullet.Transform.Forward;
        bullet.Owner = info.owner;
        bullet.AliveTime = info.aliveTime;
        Arm(bullet, info.speed, info.hurtAdjust, info.elementType, info.sourceSkill);
        bullet.DestroyWhenHit = info.destroyOnHit;
        bullet.HitOnce = info.hitOnce;
        bullet.SetCheckInterval(info.checkInterval);
        bullet.CollideType = info.colliderType;
        bullet.ColliderIndex = info.colliderIndex;
        return Launch(bullet, info.delayActiveTime);
    }

    public static SnakeBullet CreateSnakeBullet(SnakeBulletInfo info)
    {
        var bullet = Take<SnakeBullet>(info.GetResId(), info.bulletId);
        BindToOwner(bullet, info.owner, info.bindType, info.weaponIndex).Detach();
        bullet.Transform.Position += info.offset;
        Turn(bullet, info.angle);
        bullet.HitEffect = info.hitEffect;
        bullet.DestoryByOwnerDead = true;
        bullet.Owner = info.owner;
        bullet.AliveTime = 0;
        Arm(bullet, info.speed, info.hurtAdjust, info.elementType, info.sourceSkill);
        // These two, like the AliveTime of 0 and the tie to the owner's death above, are fixed for
        // this kind and not read from the record.
        bullet.DestroyWhenHit = bullet.HitOnce = false;
        bullet.ReflectCount = info.MaxReflectCount;
        bullet.SetExReflectCount(info.MaxReflectAdd);
        bullet.SetReflectHurt(info.reflectAttack, info.reflectAttackAdd);
        bullet.SetStealHp(info.StealHpPre, info.StealHpPreAdd);
        return Launch(bullet, info.delayActiveTime);
    }

    /// <summary>
    /// GetBullet links the bullet into the live list and the walk at once, before its settings are
    /// copied, so a caller must go on to Launch. The prefab of resId must carry a T, or the cast
    /// throws. The follower is reset here, before a caller gives it a target.
    /// </summary>
    static T Take<T>(int resId, int bulletId)
        where T : Bullet
    {
        var bullet = (T)BulletManager.Instance.GetBullet(resId, true);
        bullet.Id = bulletId;
        bullet.GetFollower().ResetOriginTransform();
        return bullet;
    }

    /// <summary>These layouts know only the world, the model and a weapon.</summary>
    static NoParentFollower BindToOwner(Bullet bullet, EntityBase? owner, int bindType, int weaponIndex)
    {
        var follower = bullet.GetFollower();
        // With BindToWorld or no owner the follower gets no target. Values other than BindToMesh
        // become BindToWeapon, 2 and 6 among them, and AnchorOf may still fall back to the model.
        if (bindType != BindToWorld && owner != null)
            follower.SetTarget(AnchorOf(owner, bindType == BindToMesh ? BindToMesh : BindToWeapon, weaponIndex));
        return follower;
    }

    static void Turn(Bullet bullet, float angle)
    {
        // The size is tested and the sign kept: -30 turns the bullet, while 0.5 and exactly 1
        // leave it as it is.
        if (MathF.Abs(angle) > LeastTurn)
            bullet.Transform.Rotate(new Vector3(0, angle, 0));
    }

    static void Arm(Bullet bullet, float speed, int hurtAdjust, int elementType, Skill? skill)
    {
        bullet.Speed = speed;
        bullet.HurtAdjust = hurtAdjust;
        bullet.elementType = elementType;
        bullet.SourSkill = skill;
    }
}
