namespace Corvane.Battle.Bullets;

/// <summary>
/// What an ordinary bullet is made from: its row (see <see cref="BulletColumn"/> for the meaning of those fields), and
/// what its creator adds.
/// </summary>
public struct BulletInfo
{
    public int bulletId;
    public int bindType;
    public int resId;
    public int resIdEx;
    public int quality;
    public int weaponIndex;

    /// <summary>From the bound point; with <see cref="BulletHelper.BindToWorld"/>, the position itself.</summary>
    public Vector3 offset;
    public float angle;
    public float speed;
    public int hitEffect;
    public int createEffect;
    public float aliveTime;
    public float checkInterval;
    public float delayActiveTime;
    public EntityBase? owner;

    /// <summary>The entity at which it starts.</summary>
    public EntityBase? binder;

    /// <summary>What it hurts if it has no owner.</summary>
    public int hurtLayer;
    public bool destroyOnHit;
    public bool canThroughWall;
    public bool checkShield;
    public bool checkNone;
    public bool canReflect;
    public int reflectCount;
    public bool canReflectEnemy;
    public int reflectEnemyCount;
    public bool hitOnce;
    public int colliderIndex;
    public int colliderType;
    public Skill? sourceSkill;

    /// <summary>Its attack if it has no source skill. The bullet takes the record over.</summary>
    public AttackData? atkData;
    public int elementType;
    public int hitBuffId;
    public float hitBackSpeed;
    public float hitBackTime;
    public float hitBackRotate;
    public bool blockHurt;
    public int hurtAdjust;
    public int fixDirType;

    /// <summary>Its place in a volley, which delays it.</summary>
    public int groupIndex;
    public int hitRange;
    public bool canNotHurtInOneFrame;
    public float advanceTime;
    public int bulletGroup;
    public int destroyBulletId;

    /// <summary>One of <see cref="BulletRangeType"/>.</summary>
    public int modifyRangeType;
    public float modifyRange;

    /// <summary>Running out of time leaves no bullet and no effect behind.</summary>
    public bool notHitOnTimeOver;
    public bool forceHitBack;

    /// <summary>The speed of the target's hurt reaction; 0 stands for 1.</summary>
    public float HurtScale;
    public bool destoryByOwnerDead;
    public bool dontDestoryOnHit;
    public float angleX;
    public float angleZ;
    public int hitBullet;
    public float hitSearchRange;
    public bool onlyCheckSelf;
    public bool delayHurt;
    public int exCountHurt;
    public float aliveAddforQulity;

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
        ReadStart(row);
        ReadLife(row);
        ReadContacts(row);
        ReadHurt(row);
    }

    public void SetSourceSkill(Skill skill) => (sourceSkill, quality) = (skill, skill.quality);

    public readonly int GetResId() => BulletRows.PrefabFor(quality, resId, resIdEx);

    public void FixGroup()
    {
        if (bulletGroup > 0 && owner != null)
            groupIndex = owner.GetGroupIndex(bulletId);
    }

    /// <summary>Lengthens or shortens its life by the skill's quality.</summary>
    public void ResetAlive()
    {
        if (aliveAddforQulity > 0)
            aliveTime += aliveAddforQulity * (quality - BulletRows.BaseQuality);
    }

    void ReadStart(XData row)
    {
        bindType = row.GetInt(BulletColumn.BindType);
        weaponIndex = row.GetInt(BulletColumn.WeaponIndex);
        offset = new(
            row.GetFixed(BulletColumn.OffsetX),
            row.GetFixed(BulletColumn.OffsetY),
            row.GetFixed(BulletColumn.OffsetZ)
        );
        angle = row.GetFixed(BulletColumn.Angle);
        angleX = row.GetFixed(BulletColumn.AngleX);
        fixDirType = row.GetInt(BulletColumn.FixDirType);
        speed = row.GetFixed(BulletColumn.Speed);
        createEffect = row.GetInt(BulletColumn.CreateEffect);
        bulletGroup = row.GetInt(BulletColumn.BulletGroup);
    }

    void ReadLife(XData row)
    {
        delayActiveTime = row.GetFixed(BulletColumn.DelayActiveTime);
        aliveTime = row.GetFixed(BulletColumn.AliveTime);
        aliveAddforQulity = row.GetFixed(BulletColumn.AliveAddForQuality);
        advanceTime = row.GetFixed(BulletColumn.AdvanceTime);
        destoryByOwnerDead = row.GetBool(BulletColumn.DestroyByOwnerDead);
        destroyBulletId = row.GetInt(BulletColumn.DestroyBulletId);
        hitEffect = row.GetInt(BulletColumn.HitEffect);
    }

    void ReadContacts(XData row)
    {
        colliderType = row.GetInt(BulletColumn.ColliderType);
        colliderIndex = row.GetInt(BulletColumn.ColliderIndex);
        destroyOnHit = row.GetBool(BulletColumn.DestroyOnHit);
        dontDestoryOnHit = row.GetBool(BulletColumn.DontDestroyOnHit);
        checkNone = row.GetBool(BulletColumn.CheckNone);
        checkShield = row.GetBool(BulletColumn.CheckShield);
        canThroughWall = row.GetBool(BulletColumn.CanThroughWall);
        onlyCheckSelf = row.GetBool(BulletColumn.OnlyCheckSelf);
        canReflect = row.GetBool(BulletColumn.CanReflect);
        reflectCount = row.GetInt(BulletColumn.ReflectCount);
        canReflectEnemy = row.GetBool(BulletColumn.CanReflectEnemy);
        reflectEnemyCount = row.GetInt(BulletColumn.ReflectEnemyCount);
        hitOnce = row.GetBool(BulletColumn.HitOnce);
        checkInterval = row.GetFixed(BulletColumn.CheckInterval);
        canNotHurtInOneFrame = row.GetBool(BulletColumn.CanNotHurtInOneFrame);
    }

    void ReadHurt(XData row)
    {
        hurtAdjust = row.GetInt(BulletColumn.HurtAdjust);
        elementType = row.GetInt(BulletColumn.ElementType);
        blockHurt = row.GetBool(BulletColumn.BlockHurt);
        hitRange = row.GetInt(BulletColumn.HitRange);
        hitBackSpeed = row.GetFixed(BulletColumn.HitBackSpeed);
        hitBackTime = row.GetFixed(BulletColumn.HitBackTime);
        hitBackRotate = row.GetFixed(BulletColumn.HitBackRotate);
        forceHitBack = row.GetBool(BulletColumn.ForceHitBack);
        hitBuffId = row.GetInt(BulletColumn.HitBuffId);
        hitBullet = row.GetInt(BulletColumn.HitBulletId);
        hitSearchRange = row.GetFixed(BulletColumn.HitSearchRange);
        delayHurt = row.GetBool(BulletColumn.DelayHurt);
        exCountHurt = row.GetInt(BulletColumn.ExCountHurt);
    }
}
