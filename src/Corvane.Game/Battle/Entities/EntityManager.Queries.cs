/*
 * Answers questions about who is in the battle, reading the lists that the rest of the manager
 * maintains and changing none of them. GetTargetList turns an entity and a wish for friends or
 * foes into one of the two sides. The public searches then pass that side to FindNearest or
 * FillNear, which share IsCandidate. Answers hold only for the moment, because entities die and
 * return to their pools.
 */
namespace Corvane.Battle.Entities;

public sealed partial class EntityManager
{
    // A near target fills more of the view, so the arc in which it counts is wider by this over its distance.
    const float NearArcDegrees = 30;

    public int GetTeam(EntityBase? entity) => entity != null ? entity.GetTeam() : EntityConfig.TeamNone;

    /// <summary>
    /// Two absent entities count as one team, since both yield TeamNone.
    /// </summary>
    public bool IsSameTeam(EntityBase? me, EntityBase? other) => GetTeam(me) == GetTeam(other);

    /// <summary>
    /// Reads as "is a hero" equals "wants its own side". A monster asking for opponents gives false
    /// == false, hence the hero list; the hero asking the same gives true == false, hence the enemy
    /// list. An absent entity is treated like a monster.
    /// </summary>
    public LinkUpdater<EntityBase> GetTargetList(EntityBase? entity, bool isSameTeam) =>
        GetTeam(entity) == EntityConfig.TeamHero == isSameTeam ? _heroList : _entityList;

    public EntityBase? GetEntityByObj(SceneObject obj) => gameObjMap.TryGetValue(obj, out var entity) ? entity : null;

    /// <param name="entityId">The id of its row, not its unique id.</param>
    public EntityBase? GetEntityById(int entityId)
    {
        var ally = FindByClass(_heroList, entityId);
        return ally != null ? ally : FindByClass(_entityList, entityId);
    }

    /// <summary>
    /// With null, returns the first boss listed; a dying boss still counts while it is listed.
    /// </summary>
    public EntityBase? GetBoss(EntityBase? exclude)
    {
        foreach (var boss in _bossList)
        {
            if (boss != exclude)
                return boss;
        }
        return null;
    }

    /// <summary>A listed boss by its unique id.</summary>
    public EntityBase? GetBossByUniqueId(int uniqueId)
    {
        foreach (var boss in _bossList)
        {
            if (boss.uniqueId == uniqueId)
                return boss;
        }
        return null;
    }

    /// <summary>
    /// Also true when no boss is listed.
    /// </summary>
    public bool IsAllBossDead() => _bossList.TrueForAll(static boss => boss.WillDie);

    /// <summary>
    /// The filter comes first because an entity back in its pool has no state to read.
    /// </summary>
    public int GetAllBossHp() => _bossList.Where(EntityHelper.IsTargetAlive).Sum(boss => boss.mState.Hp);

    public void FillEnemyList(XList<EntityBase> list) => _entityList.FillList(list);

    public void FillAliveEnemyList(XList<EntityBase> list) => _entityList.FillList(list, EntityHelper.IsTargetAlive);

    /// <summary>For scripts, which cannot make the list to fill.</summary>
    public EntityBase[] GetAliveEnemies()
    {
        var alive = new XList<EntityBase>();
        FillAliveEnemyList(alive);
        return [.. alive];
    }

    /// <summary>
    /// An enemy queued to die already counts as dead, but one that leaves heirs does not. True for
    /// an empty list.
    /// </summary>
    public bool IsAllEnemyDead()
    {
        foreach (var enemy in _entityList)
        {
            if (!IsDying(enemy))
                return false;
        }
        return true;
    }

    /// <summary>Whether a monster that fell in this frame has yet to drop its loot.</summary>
    public bool HasUncountedKill()
    {
        foreach (var entity in _willDieList)
        {
            if (entity is EntityMonsterBase { WillDie: false })
                return true;
        }
        return false;
    }

    public bool NoSuitEnemy() => IsAllEnemyDead();

    /// <param name="checkWidth">Measures to the target's edge.</param>
    public EntityBase? GetNearTarget(EntityBase self, float checkDis, bool checkWidth) =>
        GetNearTargetWithPos(self, checkDis, self.Position, checkWidth);

    /// <summary>
    /// The side is that of self's opponents, but distances are measured from the given position.
    /// </summary>
    public EntityBase? GetNearTargetWithPos(EntityBase self, float checkDis, Vector3 position, bool checkWidth) =>
        FindNearest(GetTargetList(self, isSameTeam: false), self, position, checkDis, checkWidth);

    public EntityBase? GetNearTeamMember(EntityBase self, float checkDis) =>
        FindNearest(GetTargetList(self, isSameTeam: true), self, self.Position, checkDis, checkWidth: false);

    public void FillNearTeam(XList<EntityBase> list, EntityBase target, float checkDis) =>
        FillNear(list, GetTargetList(target, isSameTeam: true), target, target.Position, checkDis);

    public void FillNearOpponent(XList<EntityBase> list, EntityBase target, Vector3 position, float checkDis) =>
        FillNear(list, GetTargetList(target, isSameTeam: false), target, position, checkDis);

    /// <summary>Whether an opponent is within that distance, and that many degrees of straight ahead.</summary>
    public bool IsEntityInRange(EntityBase self, float checkDis, float checkAngle)
    {
        foreach (var other in GetTargetList(self, isSameTeam: false))
        {
            if (EntityHelper.IsDead(other))
                continue;
            var distance = Vector3.Distance(other.PhyPosition, self.Position) - other.GetCheckLen();
            // At distance 3 with a checkAngle of 20 the arc is 30 / 3 + 20 = 30 degrees. Below
            // distance 1 the divisor stays 1, giving 50, so overlapping targets cause no division
            // by zero or negative widening.
            var arc = NearArcDegrees / MathF.Max(distance, 1) + checkAngle;
            if (
                distance <= checkDis
                && EntityHelper.IsAngleNear(EntityHelper.GetTargetAngle(self, other), self.mState.curAngleY, arc)
            )
                return true;
        }
        return false;
    }

    static EntityBase? FindByClass(LinkUpdater<EntityBase> side, int classId)
    {
        foreach (var entity in side)
        {
            if (entity.classId == classId)
                return entity;
        }
        return null;
    }

    static EntityBase? FindNearest(
        LinkUpdater<EntityBase> side,
        EntityBase self,
        Vector3 from,
        float limit,
        bool checkWidth
    )
    {
        EntityBase? nearest = null;
        foreach (var other in side)
        {
            var distance = Vector3.Distance(other.PhyPosition, from) - (checkWidth ? other.Width : 0);
            // The limit shrinks to the best distance so far. With a limit of 5 and targets at 4, 3
            // and 3, the second is kept, as a tie does not replace it. IsCandidate must precede
            // canBeSelected, because it rules out a missing state.
            if (distance < limit && IsCandidate(other, self) && other.mState.canBeSelected)
                (nearest, limit) = (other, distance);
        }
        return nearest;
    }

    /// <summary>
    /// Appends without clearing the list first. Unlike FindNearest, it accepts a target exactly at
    /// the limit and ignores canBeSelected.
    /// </summary>
    static void FillNear(
        XList<EntityBase> found,
        LinkUpdater<EntityBase> side,
        EntityBase self,
        Vector3 from,
        float limit
    )
    {
        foreach (var other in side)
        {
            if (IsCandidate(other, self) && Vector3.Distance(other.PhyPosition, from) <= limit)
                found.Add(other);
        }
    }

    static bool IsCandidate(EntityBase other, EntityBase self) =>
        other != self && other.SceneObject.ActiveSelf && !EntityHelper.IsDead(other);
}
