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
        // A line bullet's row keeps the common columns and replaces the rest with its own layout's.
        (bulletId, resId, resIdEx) = BulletRows.Common(row);
        var line = new LineBulletRow(row);
        offsetY = line.OffsetY;
        hitEffect = line.HitEffect;
        aliveTime = line.AliveTime;
        checkInterval = line.CheckInterval;
        delayActiveTime = line.DelayActiveTime;
        elementType = line.ElementType;
        hitBuffId = line.HitBuffId;
        // Kept as stored, in ten-thousandths, like the rates that skills and buffs put here.
        hurtAdjust = row.GetInt(LineBulletColumn.HurtAdjust);
        blockHurt = line.BlockHurt;
        destroyBulletId = line.DestroyBulletId;
    }

    public void SetSourceSkill(Skill skill) => (sourceSkill, quality) = (skill, skill.quality);

    public readonly int GetResId() => BulletRows.PrefabFor(quality, resId, resIdEx);
}
