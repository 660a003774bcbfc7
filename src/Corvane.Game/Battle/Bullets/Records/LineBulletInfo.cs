namespace Corvane.Battle.Bullets;

/// <summary>What a <see cref="LineBullet"/> is made from; see <see cref="LineBulletColumn"/>.</summary>
public struct LineBulletInfo
{
    public int bulletId;
    public int resId;
    public int resIdEx;
    public int quality;
    public float offsetY;
    public int hitEffect;
    public float aliveTime;
    public float checkInterval;
    public float delayActiveTime;
    public int elementType;
    public int hitBuffId;
    public int destroyBulletId;
    public int hurtAdjust;

    /// <summary>The start, unless there is a start entity or a start transform.</summary>
    public Vector3 startPos;
    public EntityBase? owner;
    public EntityBase? startEnity;
    public EntityBase? endEntity;
    public Transform? startTrans;
    public Skill? sourceSkill;
    public bool blockHurt;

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
        offsetY = row.GetFixed(LineBulletColumn.OffsetY);
        hitEffect = row.GetInt(LineBulletColumn.HitEffect);
        aliveTime = row.GetFixed(LineBulletColumn.AliveTime);
        checkInterval = row.GetFixed(LineBulletColumn.CheckInterval);
        delayActiveTime = row.GetFixed(LineBulletColumn.DelayActiveTime);
        elementType = row.GetInt(LineBulletColumn.ElementType);
        hitBuffId = row.GetInt(LineBulletColumn.HitBuffId);
        hurtAdjust = row.GetInt(LineBulletColumn.HurtAdjust);
        blockHurt = row.GetBool(LineBulletColumn.BlockHurt);
        destroyBulletId = row.GetInt(LineBulletColumn.DestroyBulletId);
    }

    public void SetSourceSkill(Skill skill) => (sourceSkill, quality) = (skill, skill.quality);

    public readonly int GetResId() => BulletRows.PrefabFor(quality, resId, resIdEx);
}
