namespace Corvane.Battle.Bullets;

/// <summary>What a <see cref="CurveBullet"/> is made from; see <see cref="CurveBulletColumn"/>.</summary>
public struct CurveBulletInfo
{
    public int bulletId;
    public int resId;
    public int resIdEx;
    public int quality;
    public int hitEffect;
    public int createEffect;
    public float aliveTime;
    public int bindType;
    public int weaponIndex;
    public Vector3 offset;
    public float angle;
    public float speed;
    public bool destroyOnHit;
    public bool hitOnce;
    public EntityBase? owner;
    public Skill? sourceSkill;
    public int hurtAdjust;
    public bool canThroughWall;
    public float minDistance;
    public int positionType;
    public int showPromptMode;
    public int promptType;
    public float promptRange;
    public float height;
    public bool randomXZ;
    public float delayActiveTime;

    /// <summary>Where it lands.</summary>
    public Vector3 targetPos;
    public int destroyBulletId;
    public int hitBulletId;
    public float hitSearchRange;
    public int elementType;
    public int hitBuff;
    public bool destoryByOwnerDead;
    public bool delayHurt;
    public int exCountHurt;

    /// <summary>Only what it leaves where it lands hurts.</summary>
    public bool harmlessInFlight;

    public void InitByXData(int id)
    {
        if (BulletRows.Find(id) is { } row)
            InitByXData(row);
    }

    public void InitByXData(XData row)
    {
        var bullet = new BulletRow(row);
        bulletId = bullet.Id;
        resId = bullet.ResId;
        resIdEx = bullet.ResIdEx;
        ReadFlight(row);
        ReadAim(row);
        ReadHurt(row);
    }

    public void SetSourceSkill(Skill skill) => (sourceSkill, quality) = (skill, skill.quality);

    public readonly int GetResId() => BulletRows.PrefabFor(quality, resId, resIdEx);

    public void FixLiveByOwner(EntityBase? shooter) => BulletHelper.FixLiveByOwner(ref aliveTime, shooter);

    void ReadFlight(XData row)
    {
        var curveBullet = new CurveBulletRow(row);
        createEffect = curveBullet.CreateEffect;
        aliveTime = curveBullet.AliveTime;
        bindType = curveBullet.BindType;
        weaponIndex = curveBullet.WeaponIndex;
        offset = new(curveBullet.OffsetX, curveBullet.OffsetY, curveBullet.OffsetZ);
        angle = curveBullet.Angle;
        speed = curveBullet.Speed;
        height = curveBullet.Height;
        randomXZ = curveBullet.RandomXZ;
        delayActiveTime = curveBullet.DelayActiveTime;
        canThroughWall = curveBullet.CanThroughWall;
        destoryByOwnerDead = curveBullet.DestroyByOwnerDead;
    }

    void ReadAim(XData row)
    {
        var curveBullet = new CurveBulletRow(row);
        minDistance = curveBullet.MinDistance;
        positionType = curveBullet.PositionType;
        showPromptMode = curveBullet.ShowPromptMode;
        promptType = curveBullet.PromptType;
        promptRange = curveBullet.PromptRange;
    }

    void ReadHurt(XData row)
    {
        var curveBullet = new CurveBulletRow(row);
        hitEffect = curveBullet.HitEffect;
        destroyOnHit = curveBullet.DestroyOnHit;
        hitOnce = curveBullet.HitOnce;
        hurtAdjust = row.GetInt(CurveBulletColumn.HurtAdjust);
        destroyBulletId = curveBullet.DestroyBulletId;
        hitBulletId = curveBullet.HitBulletId;
        hitSearchRange = curveBullet.HitSearchRange;
        elementType = curveBullet.ElementType;
        hitBuff = curveBullet.HitBuffId;
        delayHurt = curveBullet.DelayHurt;
        exCountHurt = row.GetInt(CurveBulletColumn.ExCountHurt);
        harmlessInFlight = curveBullet.HarmlessInFlight;
    }
}
