/*
 * Flies a chain of curved hops, and CheckAttack decides what the end of each one means. An enemy
 * is attacked and its HP change added to stealHp, then the nearest unvisited enemy is sought. When
 * the hits reach ReflectCount or no enemy is left, the bullet flies to its owner, where Deliver
 * turns the sum into healing. A target that dies in mid-hop redirects the bullet at once, without
 * counting a hit.
 */
namespace Corvane.Battle.Bullets;

/// <summary>Hops from enemy to enemy, each hop harder than the last, and brings a share of the damage home as healing.</summary>
public sealed class SnakeBullet : ReStartAnimBullet
{
    const float DefaultSearchRange = 30;

    public float minFlyTime = 0.3f;
    public float maxFlyTime = 3;

    /// <summary>Played when it is back at its owner.</summary>
    public int selfEffect = 310000;

    readonly EntityWatch targetDeath;
    readonly List<int> _targets = [];
    readonly XList<EntityBase> _result = new();
    EntityBase? target;
    int StealHpPre;
    int AtkAddPre;
    float searchRange;
    float _rotateSpeed;
    float flyTime;
    float curFlyTime;
    Vector3 StartPos;
    Vector3 TargetPos;
    Vector3 topPos;

    /// <summary>The HP changes dealt so far, and so negative.</summary>
    int stealHp;
    int curRefelctCount;

    public SnakeBullet() => targetDeath = new(ActionMsgId.Dead, OnTargetDead);

    /// <summary>
    /// At level 1 this is hp alone. With hp 100 and HpAdd 20, level 3 gives 140.
    /// </summary>
    public void SetStealHp(int hp, int HpAdd) => StealHpPre = hp + HpAdd * (level - 1);

    public void SetReflectHurt(int atk, int atkAdd) => AtkAddPre = atk + atkAdd * (level - 1);

    public void SetExReflectCount(int exCount) => ReflectCount += exCount * (skillQuality - BulletRows.BaseQuality);

    public override void OnRecycled()
    {
        base.OnRecycled();
        ClearData();
    }

    protected override void AfterSetSKill(Skill skill) =>
        searchRange = skill.EffectRange > 0 ? skill.EffectRange : DefaultSearchRange;

    protected override void OnUse()
    {
        base.OnUse();
        NoHitOnDie = true;
        // The clearing must come before the search, which records its first find in _targets.
        ClearData();
        GetTarget();
    }

    protected override void UpdateBulletMove(float delta)
    {
        FollowTarget();
        curFlyTime += delta;
        var progress = MathF.Min(curFlyTime / flyTime, 1);
        var point = CalculateCubicBezierPoint(progress, StartPos, topPos, TargetPos);
        // Turned before the move, while the current position is still the old one and the
        // difference gives the direction of travel.
        Transform.Forward = Maths.RotateTowards(Transform.Forward, point - GetCurPos(), 2 * _rotateSpeed * delta);
        Transform.Position = point;
        if (progress >= 1)
            CheckAttack();
    }

    void FollowTarget()
    {
        if (target != null)
            TargetPos = target.Center;
    }

    void GetTarget()
    {
        target = NearestNewEnemy();
        if (target == null)
        {
            BackToHero();
            return;
        }
        // Recorded when the hop sets out, not when it bites, so that no enemy is chosen twice in
        // one chain.
        _targets.Add(target.uniqueId);
        TryMoveToTarget(isHero: false);
    }

    EntityBase? NearestNewEnemy()
    {
        _result.Clear();
        GameLogic.Entity.FillEnemyList(_result);
        EntityBase? nearest = null;
        // Starting from the search range lets one comparison both limit the distance and find the
        // nearest.
        var best = searchRange;
        foreach (var enemy in _result)
        {
            var distance = Vector3.Distance(enemy.Center, GetCurPos());
            if (distance < best && !EntityHelper.IsDead(enemy) && !_targets.Contains(enemy.uniqueId))
                (nearest, best) = (enemy, distance);
        }
        return nearest;
    }

    void BackToHero()
    {
        target = Owner;
        if (target == null)
            DoDestroy();
        else
            TryMoveToTarget(isHero: true);
    }

    void TryMoveToTarget(bool isHero)
    {
        // The owner's death is not watched on the way home.
        if (!isHero)
            targetDeath.Watch(target);
        StartPos = GetCurPos();
        FollowTarget();
        var distance = Vector3.Distance(StartPos, TargetPos);
        // At Speed 10 with the default limits, a hop of 2 units takes 0.3 seconds instead of 0.2,
        // and one of 50 units takes 3 instead of 5.
        flyTime = Maths.Clamp(distance / Speed, minFlyTime, maxFlyTime);
        curFlyTime = 0;
        topPos = CurveBullet.BendPoint(StartPos, TargetPos, MathVoq.RandomFloat(-0.5f * distance, 0.5f * distance));
        _rotateSpeed = MathVoq.RandomFloat(3, 7);
    }

    void CheckAttack()
    {
        if (target == null)
            GoNextTarget(countReflect: false);
        else if (target == Owner)
            Deliver(target);
        else
            Bite(target);
    }

    void Deliver(EntityBase hero)
    {
        // The sum is negative, so the minus makes it healing, rounded down: a share of 0.1 of -255
        // is -25.5, its ceiling is -25, and 25 HP are restored.
        EntityLifeHelper.AddHp(hero, -MathVoq.CeilToInt(ActionTool.FixToFloat(StealHpPre) * stealHp));
        CreateEffect(selfEffect);
        Destroy(timeEnd: false);
    }

    void Bite(EntityBase enemy)
    {
        ShowHitEffect();
        // The first bite adds nothing, the second adds AtkAddPre once, and the third twice.
        ExCountHurt = curRefelctCount * AtkAddPre;
        // Dropped before the attack, because a killing bite would otherwise reach OnTargetDead and
        // send the bullet on once there and again below.
        targetDeath.Clear();
        var generation = Generation;
        DoAttack(enemy, Vector3.Zero, 1, out var hp);
        if (generation != Generation)
            return;
        stealHp += hp;
        GoNextTarget(countReflect: true);
    }

    void GoNextTarget(bool countReflect)
    {
        if (countReflect)
            curRefelctCount++;
        if (curRefelctCount < ReflectCount)
            GetTarget();
        else
            BackToHero();
    }

    void OnTargetDead(ActionMsg msg)
    {
        targetDeath.Clear();
        GoNextTarget(countReflect: false);
    }

    void ClearData()
    {
        stealHp = curRefelctCount = ExCountHurt = 0;
        target = null;
        targetDeath.Clear();
        _targets.Clear();
        _result.Clear();
    }
}
