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
        (bulletId, resId, resIdEx) = BulletRows.Common(row);
        var bullet = new BulletRow(row);
        ReadStart(bullet);
        ReadLife(bullet);
        ReadContacts(bullet);
        ReadHurt(bullet);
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

    void ReadStart(BulletRow bullet)
    {
        (bindType, weaponIndex, offset, angle, speed) = BulletRows.Launch(bullet);
        angleX = bullet.AngleX;
        fixDirType = bullet.FixDirType;
        createEffect = bullet.CreateEffect;
        bulletGroup = bullet.BulletGroup;
    }

    void ReadLife(BulletRow bullet)
    {
        delayActiveTime = bullet.DelayActiveTime;
        aliveTime = bullet.AliveTime;
        aliveAddforQulity = bullet.AliveAddForQuality;
        advanceTime = bullet.AdvanceTime;
        destoryByOwnerDead = bullet.DestroyByOwnerDead;
        destroyBulletId = bullet.DestroyBulletId;
        hitEffect = bullet.HitEffect;
    }

    void ReadContacts(BulletRow bullet)
    {
        colliderType = bullet.ColliderType;
        colliderIndex = bullet.ColliderIndex;
        destroyOnHit = bullet.DestroyOnHit;
        dontDestoryOnHit = bullet.DontDestroyOnHit;
        checkNone = bullet.CheckNone;
        checkShield = bullet.CheckShield;
        canThroughWall = bullet.CanThroughWall;
        onlyCheckSelf = bullet.OnlyCheckSelf;
        canReflect = bullet.CanReflect;
        reflectCount = bullet.ReflectCount;
        canReflectEnemy = bullet.CanReflectEnemy;
        reflectEnemyCount = bullet.ReflectEnemyCount;
        hitOnce = bullet.HitOnce;
        checkInterval = bullet.CheckInterval;
        canNotHurtInOneFrame = bullet.CanNotHurtInOneFrame;
    }

    void ReadHurt(BulletRow bullet)
    {
        hurtAdjust = bullet.Data.GetInt(BulletColumn.HurtAdjust);
        elementType = bullet.ElementType;
        blockHurt = bullet.BlockHurt;
        hitRange = bullet.HitRange;
        hitBackSpeed = bullet.HitBackSpeed;
        hitBackTime = bullet.HitBackTime;
        hitBackRotate = bullet.HitBackRotate;
        forceHitBack = bullet.ForceHitBack;
        hitBuffId = bullet.HitBuffId;
        hitBullet = bullet.HitBulletId;
        hitSearchRange = bullet.HitSearchRange;
        delayHurt = bullet.DelayHurt;
        exCountHurt = bullet.Data.GetInt(BulletColumn.ExCountHurt);
    }
}
