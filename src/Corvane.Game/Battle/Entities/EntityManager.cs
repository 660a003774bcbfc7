namespace Corvane.Battle.Entities;

/// <summary>The entities of one battle, by side. It runs their frames and their deaths.</summary>
public sealed partial class EntityManager
{
    /// <summary>This battle's monsters are so much above their level, as a fraction.</summary>
    public static float ExEnemyLevel;

    // The pool keeps its objects beyond this x, so a monster there is no longer in the room.
    const float ParkedX = 9999;

    readonly XList<EntityBase> _willDieList = new();
    readonly List<EntityBase> _bossList = [];
    readonly LinkUpdater<EntityBase> _heroList = new();
    readonly LinkUpdater<EntityBase> _entityList = new();
    readonly List<EntityBase> allFakeDieEnemys = [];
    readonly Dictionary<SceneObject, EntityBase> gameObjMap = [];

    public EntityHero? Hero => _heroList.Head as EntityHero;

    public EntityBase? Boss => GetBoss(null);

    public void StartUp()
    {
        BattleLayers.Apply();
        GameGlobal.GameUpdater.AddUpdateAction(UpdateSlot.Entities, Update);
        GameGlobal.GameUpdater.AddUpdateAction(UpdateSlot.Deaths, LastUpdate);
        SkillActionManger.Instance.StartUp();
        PhysicalManager.Instance.StartUp();
        AIManager.Instance.StartUp();
        BulletManager.Instance.StartUp();
        BulletEmitterManager.Instance.StartUp();
        HpChangerManager.Instance.StartUp();
        EntityData.ClearMapData();
    }

    public void Release()
    {
        GameGlobal.GameUpdater.RemoveUpdateAction(UpdateSlot.Entities);
        GameGlobal.GameUpdater.RemoveUpdateAction(UpdateSlot.Deaths);
        SkillActionManger.Instance.Release();
        PhysicalManager.Instance.Release();
        BulletManager.Instance.Release();
        BulletEmitterManager.Instance.Release();
        HpChangerManager.Instance.Release();
        ClearAllMonsters();
        ClearAway(_heroList);
        _bossList.Clear();
        _willDieList.Clear();
        AIManager.Instance.Release();
    }

    public void Update(float delta)
    {
        foreach (var entity in _heroList)
            entity._Update(delta);
        foreach (var entity in _entityList)
            entity._Update(delta);
    }

    public void LastUpdate(float delta)
    {
        UpdateDieEntities();
        ClearDeadEntity();
    }

    /// <summary>Starts the deaths of this frame, and those that they cause in turn.</summary>
    public void UpdateDieEntities()
    {
        while (_willDieList.Count > 0)
        {
            var entity = _willDieList[0];
            try
            {
                entity.WillDead();
            }
            finally
            {
                _willDieList.Remove(entity);
            }
        }
    }

    public void ClearDeadEntity()
    {
        RemoveDead(_heroList);
        RemoveDead(_entityList);
    }

    public void AddEntity(EntityBase entity)
    {
        GetTargetList(entity, isSameTeam: true).Add(entity);
        gameObjMap[entity.SceneObject] = entity;
    }

    public void RemoveEntity(EntityBase entity)
    {
        // A summon's team is its owner's, who may be gone by now, so ask the list.
        (Holds(_heroList, entity) ? _heroList : _entityList).Remove(entity);
        gameObjMap.Remove(entity.SceneObject);
        _willDieList.Remove(entity);
    }

    public void AddToWillDieList(EntityBase entity)
    {
        if (!_willDieList.Contains(entity))
            _willDieList.Add(entity);
    }

    public void AddBoss(EntityBase boss) => _bossList.Add(boss);

    public void RemoveBoss(EntityBase boss) => _bossList.Remove(boss);

    public void ClearAllMonsters() => ClearAway(_entityList);

    /// <summary>Removes the hero's summons that do not follow him through a door.</summary>
    public void ClearSummon()
    {
        foreach (var entity in _heroList)
        {
            if (entity is EntitySummonBase summon && !summon.CanGoNextRoom)
                entity.QuickDead();
        }
    }

    public void SetAllMonstersWillDead()
    {
        foreach (var enemy in _entityList)
        {
            enemy.SendSimpleMsg(ActionMsgId.Dead);
            enemy.mState.ChangeHp(-enemy.mState.MaxHp);
            AddToWillDieList(enemy);
        }
    }

    /// <summary>Whether no enemy keeps the doors shut. If so, enemies that are parked outside the room are released.</summary>
    public bool CheckEntityState()
    {
        allFakeDieEnemys.Clear();
        foreach (var enemy in _entityList)
        {
            if (IsDying(enemy))
                continue;
            if (enemy.Position.X < ParkedX)
                return false;
            allFakeDieEnemys.Add(enemy);
        }
        foreach (var parked in allFakeDieEnemys)
            parked.GoDead();
        allFakeDieEnemys.Clear();
        return true;
    }

    /// <param name="hp">The change that the hit came to, before any shield.</param>
    public HitType DoAttack(EntityBase target, AttackData attackData, out int hp)
    {
        hp = 0;
        if (target.mState == null)
            return HitType.Fail;
        var hit = new HitStruct(attackData, target.GetDefData());
        return EntityLifeHelper.OnEntityHitOnce(ref hit, out hp);
    }

    public void UpdateAllEnemyAtt(int attType)
    {
        foreach (var enemy in _entityList)
            enemy.mState.RefreshAttr(attType);
    }

    public void AddPassiveToAllEnemy(int passiveId, int passiveLv)
    {
        foreach (var enemy in _entityList)
            enemy.AddPassiveSkill(passiveId, passiveLv, isRestore: false);
        foreach (var boss in _bossList)
            boss.AddPassiveSkill(passiveId, passiveLv, isRestore: false);
    }

    public void AddBuffToAllEnemy(EntityBase caster, int buffId, int level, Skill sourceSkill, bool notForBoss)
    {
        foreach (var enemy in _entityList)
        {
            if (!notForBoss || enemy.Type != EntityType.Boss)
                BuffHelper.AddBuffTo(caster, enemy, buffId, level, sourceSkill.quality, sourceSkill, null, 0);
        }
    }

    static bool Holds(LinkUpdater<EntityBase> side, EntityBase wanted)
    {
        foreach (var entity in side)
        {
            if (entity == wanted)
                return true;
        }
        return false;
    }

    // One entity's end may take others with it, so each round starts from the head again.
    static void ClearAway(LinkUpdater<EntityBase> side)
    {
        while (!side.IsEmpty)
            side.Head!.QuickDead();
    }

    static void RemoveDead(LinkUpdater<EntityBase> side)
    {
        foreach (var entity in side)
        {
            if (entity.RealDie)
                entity.GoDead();
        }
    }

    bool IsDying(EntityBase entity) =>
        !entity.LeavesHeirs && (EntityHelper.IsWillDead(entity) || _willDieList.Contains(entity));
}
