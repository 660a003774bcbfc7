namespace Corvane.Battle.Actions;

/// <summary>Lobs a bullet at the point that its row chooses, with the warning that its row asks for.</summary>
public sealed class CreateCurveBulletEvent : ActionEvent<CreateCurveBulletEvent>
{
    public int bulletId;
    public float angle;
    public float speed;
    public int weaponIndex = -1;
    public Vector3 targetPos;

    /// <summary>Shortens the flight by the owner's bullet speed.</summary>
    public bool needFixLive = true;
    public bool needShowPrompt = true;

    /// <summary>A fixed <see cref="targetPos"/> is in the owner's frame.</summary>
    public bool calcMeshOffset;

    /// <summary>Scatters a shot at the hero by up to <see cref="randomRadius"/> along x and z.</summary>
    public bool randomPos;
    public float randomRadius;

    /// <summary>From aiming to firing. The step must last that long.</summary>
    public float delayTime;

    CurveBulletInfo bulletInfo;
    bool bStart;
    float timer;

    /// <summary>The owner, or the weapon that is to fire, is gone.</summary>
    bool FixOnDead => EntityHelper.IsDead(Owner) || weaponIndex != -1 && !(weaponIndex < Owner.AllWeapons?.Count);

    Transform Muzzle => weaponIndex == -1 ? Owner.MeshTransform : Owner.AllWeapons[weaponIndex].Transform;

    protected override void OnStart()
    {
        if (FixOnDead)
            return;
        InitBulletInfo();
        SetProperty();
        targetPos = GetPosition() with { Y = 0 };
        if (needShowPrompt)
            ShowPrompt();
        bulletInfo.targetPos = targetPos;
        bulletInfo.owner = Owner;
        bulletInfo.SetSourceSkill(Skill);
        bStart = delayTime > 0;
        if (!bStart)
            CreateBullet();
    }

    protected override void OnUpdate(float delta)
    {
        timer += delta;
        if (bStart && timer >= delayTime)
            StopDelay();
    }

    void InitBulletInfo()
    {
        bulletInfo = new();
        bulletInfo.InitByXData(bulletId);
    }

    void SetProperty()
    {
        if (needFixLive)
            bulletInfo.FixLiveByOwner(Owner);
        if (weaponIndex != -1)
            bulletInfo.weaponIndex = weaponIndex;
        if (!GameUtils.IsZero(angle))
            bulletInfo.angle = angle;
        if (!GameUtils.IsZero(speed))
            bulletInfo.speed = speed;
    }

    /// <summary>The wait is over: the shot goes, unless its owner has gone meanwhile.</summary>
    void StopDelay()
    {
        bStart = false;
        if (!FixOnDead)
            CreateBullet();
    }

    void CreateBullet() => BulletHelper.CreateCurveBullet(bulletInfo, null);

    Vector3 GetPosition() =>
        bulletInfo.positionType switch
        {
            ActionConfig.CurveBulletPosDir => Owner.Position + Muzzle.Forward * Skill.EffectRange,
            ActionConfig.CurveBulletPosHero => AimAtHero(),
            _ when calcMeshOffset => Owner.Position + Owner.ThisTransform.TransformVector(targetPos),
            _ => targetPos,
        };

    Vector3 AimAtHero()
    {
        var target = GameLogic.Hero == null ? targetPos : GameLogic.Hero.Position;
        if (bulletInfo.minDistance > Vector3.Distance(Owner.Position, target))
            target = (weaponIndex == -1 ? Owner.Position : Muzzle.Position) + Muzzle.Forward * bulletInfo.minDistance;
        if (!randomPos)
            return target;
        target.X += MathVoq.RandomFloat(-randomRadius, randomRadius);
        target.Z += MathVoq.RandomFloat(-randomRadius, randomRadius);
        return target;
    }

    void ShowPrompt()
    {
        if (bulletInfo.showPromptMode is not (ActionConfig.ShowPromptPre or ActionConfig.ShowPromptReal))
            return;

        // A warning that comes before the shot goes with the action, but only until the shot is in the air.
        var isEarly = bulletInfo.showPromptMode == ActionConfig.ShowPromptPre;
        var fired = curFrameTime + delayTime;
        Schedule()
            .Prompt(
                (isEarly ? curFrameTime : fired, fired + (bulletInfo.aliveTime + bulletInfo.delayActiveTime)),
                bulletInfo.promptType,
                bulletInfo.promptRange,
                rangeType: PromptRangeType.Custom,
                positionType: PromptPosType.Custom,
                promptPos: targetPos,
                needSetSkill: false,
                needRecycle: isEarly,
                timeForSetDontRecycle: isEarly ? delayTime : 0,
                destoryByOwnerDead: bulletInfo.destoryByOwnerDead,
                beAffectedBySpeed: false
            );
    }
}
