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
        bulletId = row.GetInt(BulletColumn.Id);
        resId = row.GetInt(BulletColumn.ResId);
        resIdEx = row.GetInt(BulletColumn.ResIdEx);
        ReadFlight(row);
        ReadAim(row);
        ReadHurt(row);
    }

    public void SetSourceSkill(Skill skill) => (sourceSkill, quality) = (skill, skill.quality);

    public readonly int GetResId() => BulletRows.PrefabFor(quality, resId, resIdEx);

    public void FixLiveByOwner(EntityBase? shooter) => BulletHelper.FixLiveByOwner(ref aliveTime, shooter);

    void ReadFlight(XData row)
    {
        createEffect = row.GetInt(CurveBulletColumn.CreateEffect);
        aliveTime = row.GetFixed(CurveBulletColumn.AliveTime);
        bindType = row.GetInt(CurveBulletColumn.BindType);
        weaponIndex = row.GetInt(CurveBulletColumn.WeaponIndex);
        offset = new(
            row.GetFixed(CurveBulletColumn.OffsetX),
            row.GetFixed(CurveBulletColumn.OffsetY),
            row.GetFixed(CurveBulletColumn.OffsetZ)
        );
        angle = row.GetFixed(CurveBulletColumn.Angle);
        speed = row.GetFixed(CurveBulletColumn.Speed);
        height = row.GetFixed(CurveBulletColumn.Height);
        randomXZ = row.GetBool(CurveBulletColumn.RandomXZ);
        delayActiveTime = row.GetFixed(CurveBulletColumn.DelayActiveTime);
        canThroughWall = row.GetBool(CurveBulletColumn.CanThroughWall);
        destoryByOwnerDead = row.GetBool(CurveBulletColumn.DestroyByOwnerDead);
    }

    void ReadAim(XData row)
    {
        minDistance = row.GetFixed(CurveBulletColumn.MinDistance);
        positionType = row.GetInt(CurveBulletColumn.PositionType);
        showPromptMode = row.GetInt(CurveBulletColumn.ShowPromptMode);
        promptType = row.GetInt(CurveBulletColumn.PromptType);
        promptRange = row.GetFixed(CurveBulletColumn.PromptRange);
    }

    void ReadHurt(XData row)
    {
        hitEffect = row.GetInt(CurveBulletColumn.HitEffect);
        destroyOnHit = row.GetBool(CurveBulletColumn.DestroyOnHit);
        hitOnce = row.GetBool(CurveBulletColumn.HitOnce);
        hurtAdjust = row.GetInt(CurveBulletColumn.HurtAdjust);
        destroyBulletId = row.GetInt(CurveBulletColumn.DestroyBulletId);
        hitBulletId = row.GetInt(CurveBulletColumn.HitBulletId);
        hitSearchRange = row.GetFixed(CurveBulletColumn.HitSearchRange);
        elementType = row.GetInt(CurveBulletColumn.ElementType);
        hitBuff = row.GetInt(CurveBulletColumn.HitBuffId);
        delayHurt = row.GetBool(CurveBulletColumn.DelayHurt);
        exCountHurt = row.GetInt(CurveBulletColumn.ExCountHurt);
        harmlessInFlight = row.GetBool(CurveBulletColumn.HarmlessInFlight);
    }
}
