namespace Corvane.Battle.Bullets;

/// <summary>Makes the bullets that others leave behind. Their rows must be bound to the world.</summary>
public static class HitBulletHelper
{
    /// <param name="atkData">Is taken over. It counts only when there is no source skill, or no owner to go with it.</param>
    /// <param name="hurtLayer">What the bullet hurts if there is no owner.</param>
    public static Bullet CreateBullet(
        int bulletId,
        EntityBase? owner,
        AttackData? atkData,
        int hurtLayer,
        Vector3 position,
        bool onGround,
        float angle,
        Skill? sourceSkill
    )
    {
        var info = new BulletInfo();
        GetInfo(ref info, bulletId, owner, atkData, hurtLayer, onGround ? FixYPosition(position) : position, angle);
        atkData?.elementType = info.elementType;
        atkData?.finalHurtPre += info.hurtAdjust;
        if (sourceSkill != null && owner != null && owner.mState != null)
        {
            info.sourceSkill = sourceSkill;
            info.atkData = null;
            PoolHelper.Push(atkData);
        }
        return BulletHelper.CreateBullet(info);
    }

    public static void GetInfo(
        ref BulletInfo info,
        int bulletId,
        EntityBase? owner,
        AttackData? atkData,
        int hurtLayer,
        Vector3 position,
        float angle
    )
    {
        info.owner = info.binder = owner;
        info.hurtLayer = hurtLayer;
        info.atkData = atkData;
        info.InitByXData(bulletId);
        info.offset = position;
        info.angle = angle;
    }

    public static Vector3 FixYPosition(Vector3 position) => position with { Y = 0 };
}
