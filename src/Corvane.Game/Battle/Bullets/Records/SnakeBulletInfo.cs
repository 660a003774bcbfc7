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
        if (BulletRows.Find(id) is { } row)
            InitByXData(row);
    }

    public void InitByXData(XData row)
    {
        bulletId = row.GetInt(BulletColumn.Id);
        resId = row.GetInt(BulletColumn.ResId);
        resIdEx = row.GetInt(BulletColumn.ResIdEx);
        MaxReflectCount = row.GetInt(SnakeBulletColumn.MaxReflectCount);
        MaxReflectAdd = row.GetInt(SnakeBulletColumn.MaxReflectAdd);
        bindType = row.GetInt(SnakeBulletColumn.BindType);
        weaponIndex = row.GetInt(SnakeBulletColumn.WeaponIndex);
        offset = new(
            row.GetFixed(SnakeBulletColumn.OffsetX),
            row.GetFixed(SnakeBulletColumn.OffsetY),
            row.GetFixed(SnakeBulletColumn.OffsetZ)
        );
        angle = row.GetFixed(SnakeBulletColumn.Angle);
        speed = row.GetFixed(SnakeBulletColumn.Speed);
        delayActiveTime = row.GetFixed(SnakeBulletColumn.DelayActiveTime);
        elementType = row.GetInt(SnakeBulletColumn.ElementType);
        hurtAdjust = row.GetInt(SnakeBulletColumn.HurtAdjust);
        reflectAttack = row.GetInt(SnakeBulletColumn.ReflectAttack);
        reflectAttackAdd = row.GetInt(SnakeBulletColumn.ReflectAttackAdd);
        StealHpPre = row.GetInt(SnakeBulletColumn.StealHp);
        StealHpPreAdd = row.GetInt(SnakeBulletColumn.StealHpAdd);
        hitEffect = row.GetInt(SnakeBulletColumn.HitEffect);
    }

    public void SetSourceSkill(Skill skill) => (sourceSkill, quality) = (skill, skill.quality);

    public readonly int GetResId() => BulletRows.PrefabFor(quality, resId, resIdEx);
}
