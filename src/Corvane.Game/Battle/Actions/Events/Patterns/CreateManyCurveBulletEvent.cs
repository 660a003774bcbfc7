namespace Corvane.Battle.Actions;

/// <summary>Faces the hero and lobs salvos of bullets, at times of the action's timeline rather than its own.</summary>
public sealed class CreateManyCurveBulletEvent : PatternEvent<CreateManyCurveBulletEvent>
{
    public const int CreateManyCurveBullet_Weapon = 0;
    public const int CreateManyCurveBullet_Self = 1;

    const float SalvoLag = 0.01f;

    /// <summary>Bullets in a salvo, from the owner or from each of the weapons.</summary>
    public int count;

    /// <summary>Salvos.</summary>
    public int times;

    /// <summary>When each salvo leaves, at 30 frames a second.</summary>
    public float[]? frames;
    public int positionType;
    public int[]? weaponIndexs;

    /// <summary>Of each bullet of a salvo.</summary>
    public float[]? angles;
    public int bulletId;

    CurveBulletInfo row;

    protected override void OnStart()
    {
        Owner.logicController.ForceRotate(AngleOf(HeroPosition - Owner.Position));
        row = new();
        row.InitByXData(bulletId);
        row.FixLiveByOwner(Owner);
        cells.Refill();
        for (var salvo = 0; salvo < times; salvo++)
        {
            for (var i = 0; i < count; i++)
                FireFromAll(salvo * SalvoLag + frames![salvo] / 30, angles![i]);
        }
    }

    void FireFromAll(float time, float angle)
    {
        if (positionType == CreateManyCurveBullet_Self)
            OnCreateOne(time, angle, weaponIndex: -1);
        if (positionType != CreateManyCurveBullet_Weapon)
            return;
        foreach (var weaponIndex in weaponIndexs ?? [])
            OnCreateOne(time, angle, weaponIndex);
    }

    void OnCreateOne(float time, float angle, int weaponIndex)
    {
        var point = row.positionType == ActionConfig.CurveBulletPosHero ? HeroPosition : Vector3.Zero;
        if (row.positionType == ActionConfig.CurveBulletPosWorld && !cells.TryDraw(out point))
            return;
        var isWarned = row.showPromptMode == ActionConfig.ShowPromptPre;
        if (isWarned)
            Warn((curFrameTime, time + row.aliveTime), point, row.promptRange, row.promptType, needRecycle: false);
        Schedule()
            .CurveBullet(
                time,
                bulletId,
                angle,
                speed: Vector3.Distance(Owner.Position, point) / row.aliveTime,
                weaponIndex,
                point,
                needShowPrompt: !isWarned || weaponIndex == -1
            );
    }
}
