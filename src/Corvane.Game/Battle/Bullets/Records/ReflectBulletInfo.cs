namespace Corvane.Battle.Bullets;

/// <summary>What a <see cref="ReflectBullet"/> is made from, by a script; see <see cref="ReflectBulletColumn"/>.</summary>
public struct ReflectBulletInfo
{
    public int bulletId;
    public int resId;
    public int resIdEx;
    public int quality;
    public int MaxReflectCount;
    public bool backToOwner;
    public float aliveTime;
    public float checkInterval;
    public int colliderIndex;
    public int colliderType;
    public float delayActiveTime;
    public int bindType;
    public int weaponIndex;
    public Vector3 offset;
    public float angle;
    public float speed;
    public bool destroyOnHit;
    public bool hitOnce;
    public int elementType;
    public int hurtAdjust;
    public EntityBase? owner;
    public Skill? sourceSkill;
    public int hitBuff;

    public void InitByXData(XData row)
    {
        bulletId = row.GetInt(BulletColumn.Id);
        resId = row.GetInt(BulletColumn.ResId);
        resIdEx = row.GetInt(BulletColumn.ResIdEx);
        MaxReflectCount = row.GetInt(ReflectBulletColumn.MaxReflectCount);
        backToOwner = row.GetBool(ReflectBulletColumn.BackToOwner);
        aliveTime = row.GetFixed(ReflectBulletColumn.AliveTime);
        checkInterval = row.GetFixed(ReflectBulletColumn.CheckInterval);
        delayActiveTime = row.GetFixed(ReflectBulletColumn.DelayActiveTime);
        colliderType = row.GetInt(ReflectBulletColumn.ColliderType);
        colliderIndex = row.GetInt(ReflectBulletColumn.ColliderIndex);
        bindType = row.GetInt(ReflectBulletColumn.BindType);
        weaponIndex = row.GetInt(ReflectBulletColumn.WeaponIndex);
        offset = new(
            row.GetFixed(ReflectBulletColumn.OffsetX),
            row.GetFixed(ReflectBulletColumn.OffsetY),
            row.GetFixed(ReflectBulletColumn.OffsetZ)
        );
        angle = row.GetFixed(ReflectBulletColumn.Angle);
        speed = row.GetFixed(ReflectBulletColumn.Speed);
        destroyOnHit = row.GetBool(ReflectBulletColumn.DestroyOnHit);
        hitOnce = row.GetBool(ReflectBulletColumn.HitOnce);
        elementType = row.GetInt(ReflectBulletColumn.ElementType);
        hurtAdjust = row.GetInt(ReflectBulletColumn.HurtAdjust);
        hitBuff = row.GetInt(ReflectBulletColumn.HitBuffId);
    }

    public void SetSourceSkill(Skill skill) => (sourceSkill, quality) = (skill, skill.quality);

    public readonly int GetResId() => BulletRows.PrefabFor(quality, resId, resIdEx);
}
