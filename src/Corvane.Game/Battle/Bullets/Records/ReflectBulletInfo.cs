/*
 * Gathers what a reflecting bullet is created from. InitByXData fills the fields that have a
 * column in the row, and the creator adds the owner and, through SetSourceSkill, the skill and its
 * quality. GetResId depends on both steps, because it chooses between the row's two prefabs by
 * that quality.
 */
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

    /// <summary>
    /// Takes a row that the caller has already found; the owner, sourceSkill and quality are left
    /// untouched.
    /// </summary>
    public void InitByXData(XData row)
    {
        (bulletId, resId, resIdEx) = BulletRows.Common(row);
        var reflectBullet = new ReflectBulletRow(row);
        MaxReflectCount = reflectBullet.MaxReflectCount;
        backToOwner = reflectBullet.BackToOwner;
        aliveTime = reflectBullet.AliveTime;
        checkInterval = reflectBullet.CheckInterval;
        delayActiveTime = reflectBullet.DelayActiveTime;
        colliderType = reflectBullet.ColliderType;
        colliderIndex = reflectBullet.ColliderIndex;
        (bindType, weaponIndex, offset, angle, speed) = BulletRows.Launch(reflectBullet);
        destroyOnHit = reflectBullet.DestroyOnHit;
        hitOnce = reflectBullet.HitOnce;
        elementType = reflectBullet.ElementType;
        // Read from the column as a plain integer, without conversion to a float.
        hurtAdjust = row.GetInt(ReflectBulletColumn.HurtAdjust);
        hitBuff = reflectBullet.HitBuffId;
    }

    public void SetSourceSkill(Skill skill) => (sourceSkill, quality) = (skill, skill.quality);

    /// <summary>
    /// Before SetSourceSkill the quality of a fresh value is 0, which gives resId.
    /// </summary>
    public readonly int GetResId() => BulletRows.PrefabFor(quality, resId, resIdEx);
}
