/*
 * Gathers what a snake bullet is created from. InitByXData fills the fields that have a column in
 * the row, and the creator adds the owner and, through SetSourceSkill, the skill whose quality
 * decides the prefab in GetResId. Base values and their Add partners are only stored side by side
 * here, not combined.
 */
namespace Corvane.Battle.Bullets;

/// <summary>What a <see cref="SnakeBullet"/> is made from; see <see cref="SnakeBulletColumn"/>.</summary>
public struct SnakeBulletInfo
{
    public int bulletId;
    public int resId;
    public int resIdEx;
    public int quality;
    public int MaxReflectCount;
    public int MaxReflectAdd;
    public int bindType;
    public int weaponIndex;
    public Vector3 offset;
    public float angle;
    public float speed;
    public float delayActiveTime;
    public int elementType;
    public int hurtAdjust;
    public int reflectAttack;
    public int reflectAttackAdd;
    public int hitEffect;
    public int StealHpPre;
    public int StealHpPreAdd;
    public EntityBase? owner;
    public Skill? sourceSkill;

    public void InitByXData(int id)
    {
        // If the id has no row, Find logs it and the fields keep their former values.
        if (BulletRows.Find(id) is { } row)
            InitByXData(row);
    }

    public void InitByXData(XData row)
    {
        (bulletId, resId, resIdEx) = BulletRows.Common(row);
        var snakeBullet = new SnakeBulletRow(row);
        MaxReflectCount = snakeBullet.MaxReflectCount;
        MaxReflectAdd = snakeBullet.MaxReflectAdd;
        (bindType, weaponIndex, offset, angle, speed) = BulletRows.Launch(snakeBullet);
        delayActiveTime = snakeBullet.DelayActiveTime;
        elementType = snakeBullet.ElementType;
        // This and the four reads after it that use GetInt keep the stored integers, so whoever
        // uses them has to do the scaling.
        hurtAdjust = row.GetInt(SnakeBulletColumn.HurtAdjust);
        reflectAttack = row.GetInt(SnakeBulletColumn.ReflectAttack);
        reflectAttackAdd = row.GetInt(SnakeBulletColumn.ReflectAttackAdd);
        StealHpPre = row.GetInt(SnakeBulletColumn.StealHp);
        StealHpPreAdd = row.GetInt(SnakeBulletColumn.StealHpAdd);
        hitEffect = snakeBullet.HitEffect;
    }

    public void SetSourceSkill(Skill skill) => (sourceSkill, quality) = (skill, skill.quality);

    public readonly int GetResId() => BulletRows.PrefabFor(quality, resId, resIdEx);
}
