/*
 * Gathers what a curve bullet is created from. InitByXData copies the columns of a table row,
 * found by id or passed in, and the creator adds what has no column, such as the owner, the source
 * skill and the landing point. SetSourceSkill also supplies the quality by which GetResId picks
 * the prefab, so it has to run before GetResId. Being a struct, it is copied on assignment, and a
 * change to one copy does not reach another.
 */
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
        // An id without a row is logged by Find and leaves all the fields as they were; nothing is
        // returned to tell the caller.
        if (BulletRows.Find(id) is { } row)
            InitByXData(row);
    }

    /// <summary>
    /// Writes only fields that have a column. The owner, sourceSkill, quality and targetPos survive
    /// it, so they may be set before or after.
    /// </summary>
    public void InitByXData(XData row)
    {
        (bulletId, resId, resIdEx) = BulletRows.Common(row);
        var curveBullet = new CurveBulletRow(row);
        ReadFlight(curveBullet);
        ReadAim(curveBullet);
        ReadHurt(curveBullet);
    }

    public void SetSourceSkill(Skill skill) => (sourceSkill, quality) = (skill, skill.quality);

    /// <summary>
    /// With resId 10 and resIdEx 11, quality 5 gives 10 and quality 6 gives 11; if resIdEx is 0,
    /// quality 6 gives 10 as well.
    /// </summary>
    public readonly int GetResId() => BulletRows.PrefabFor(quality, resId, resIdEx);

    /// <summary>
    /// Hands aliveTime over by reference, so the result lands in this copy. Call it after
    /// InitByXData, which would overwrite it.
    /// </summary>
    public void FixLiveByOwner(EntityBase? shooter) => BulletHelper.FixLiveByOwner(ref aliveTime, shooter);

    void ReadFlight(CurveBulletRow curveBullet)
    {
        createEffect = curveBullet.CreateEffect;
        aliveTime = curveBullet.AliveTime;
        (bindType, weaponIndex, offset, angle, speed) = BulletRows.Launch(curveBullet);
        height = curveBullet.Height;
        randomXZ = curveBullet.RandomXZ;
        delayActiveTime = curveBullet.DelayActiveTime;
        canThroughWall = curveBullet.CanThroughWall;
        destoryByOwnerDead = curveBullet.DestroyByOwnerDead;
    }

    void ReadAim(CurveBulletRow curveBullet)
    {
        minDistance = curveBullet.MinDistance;
        positionType = curveBullet.PositionType;
        showPromptMode = curveBullet.ShowPromptMode;
        promptType = curveBullet.PromptType;
        promptRange = curveBullet.PromptRange;
    }

    void ReadHurt(CurveBulletRow curveBullet)
    {
        hitEffect = curveBullet.HitEffect;
        destroyOnHit = curveBullet.DestroyOnHit;
        hitOnce = curveBullet.HitOnce;
        hurtAdjust = curveBullet.Data.GetInt(CurveBulletColumn.HurtAdjust);
        destroyBulletId = curveBullet.DestroyBulletId;
        hitBulletId = curveBullet.HitBulletId;
        hitSearchRange = curveBullet.HitSearchRange;
        elementType = curveBullet.ElementType;
        hitBuff = curveBullet.HitBuffId;
        delayHurt = curveBullet.DelayHurt;
        exCountHurt = curveBullet.Data.GetInt(CurveBulletColumn.ExCountHurt);
        harmlessInFlight = curveBullet.HarmlessInFlight;
    }
}
