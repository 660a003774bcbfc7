/*
 * Turns the event type in a trigger's row into a pooled event, and gives events back when they are
 * done with. PassiveSkillTrigger asks for each event by its type in InitByXData and releases it
 * here when it is itself recycled. The table ties each type to the class that carries it out.
 */
namespace Corvane.Battle.Skills;

public static class TriggerEventFactory
{
    /// <summary>
    /// Holds the pool's getters, not events: Get is named here without being called, so nothing
    /// leaves the pool until an event is asked for. Each kind needs its own key, because with this
    /// form of initializer a repeated key replaces the earlier entry without an error.
    /// </summary>
    static readonly Dictionary<int, Func<TriggerEvent>> Kinds = new()
    {
        [TriggerType.AddAtt] = PoolHelper.Get<AddAttTriggerEvent>,
        [TriggerType.AddBuff] = PoolHelper.Get<AddBuffTriggerEvent>,
        [TriggerType.RunAction] = PoolHelper.Get<ActiveActionTriggerEvent>,
        [TriggerType.AddBullet] = PoolHelper.Get<AddBulletTriggerEvent>,
        [TriggerType.AddEffect] = PoolHelper.Get<AddEffectTriggerEvent>,
        [TriggerType.AddAtkFollower] = PoolHelper.Get<AddAtkFollowerTriggerEvent>,
        [TriggerType.AddSkillAttr] = PoolHelper.Get<AddSkillAttTriggerEvent>,
        [TriggerType.AddMapAttr] = PoolHelper.Get<AddMapAttTriggerEvent>,
        [TriggerType.AddFollower] = PoolHelper.Get<AddFollowerTriggerEvent>,
        [TriggerType.AddBulletFollower] = PoolHelper.Get<AddBulletAtkFollowerTriggerEvent>,
        [TriggerType.AddLineBullet] = PoolHelper.Get<AddLineBulletTriggerEvent>,
        [TriggerType.ModifyBullet] = PoolHelper.Get<AddBulletAttTriggerEvent>,
        [TriggerType.CreateBulletEmitter] = PoolHelper.Get<AddBulletEmitterTriggerEvent>,
        [TriggerType.SearchAndAttack] = PoolHelper.Get<SearchAndHurtEvent>,
        [TriggerType.ModifyAtkData] = PoolHelper.Get<ModifyAtkDataEvent>,
        [TriggerType.AddBulletsFollower] = PoolHelper.Get<AddBulletsFollowerTriggerEvent>,
        [TriggerType.RemovePassiveSkill] = PoolHelper.Get<RemovePassiveSkillEvent>,
        [TriggerType.AddGroupHurt] = PoolHelper.Get<AddFollowerHurtTrigger>,
        [TriggerType.ChangeGroupEffect] = PoolHelper.Get<ChangeFollowerEffect>,
        [TriggerType.ModifyTempBulletAttr] = PoolHelper.Get<ModifyTmpBulletAttrEvent>,
        [TriggerType.AddGroupBlock] = PoolHelper.Get<SetGroupBlockTriggerEvent>,
        [TriggerType.ActivateWeapon] = PoolHelper.Get<ActivateWeaponTriggerEvent>,
        [TriggerType.AddEmitterFollower] = PoolHelper.Get<AddEmitterFollowerTriggerEvent>,
        [TriggerType.DropItem] = PoolHelper.Get<DropItemTriggerEvent>,
        [TriggerType.SearchAndAddBuff] = PoolHelper.Get<SearchAndAddBuffEvent>,
        [TriggerType.BlockHeroRelivePanel] = PoolHelper.Get<BlockHeroReliveTriggerEvent>,
        [TriggerType.ReplaceRebornEffect] = PoolHelper.Get<ReplaceRebornEffectEvent>,
        [TriggerType.NotDropItem] = PoolHelper.Get<NotDropItemTriggerEvent>,
        [TriggerType.DivideSelf] = PoolHelper.Get<DivideSelfTriggerEvent>,
        [TriggerType.AddMonsterCount] = PoolHelper.Get<AddMonsterCountTriggerEvent>,
        [TriggerType.AddAllMonsterBuff] = PoolHelper.Get<AddAllMonsterBuffTriggerEvent>,
        [TriggerType.ShowBulletScreen] = PoolHelper.Get<AddBulletScreenEvent>,
    };

    /// <summary>
    /// The event comes without its skill, level and row. The caller sets the first two through
    /// AddEvent and the row through InitByData, and both must happen before the first Tick.
    /// </summary>
    public static TriggerEvent? CreateTriggerEvent(int id)
    {
        if (Kinds.TryGetValue(id, out var create))
            return create();
        // Logged and answered with null instead of thrown, so that an unknown type costs one event
        // and the rest of the trigger still loads.
        Log.Error("need triggerEvent Case: " + id);
        return null;
    }

    /// <summary>
    /// Release is virtual, so the event pushes itself as its own class, the same one that its entry
    /// in Kinds asks the pool for.
    /// </summary>
    public static void ReleaseTriggerEvent(TriggerEvent released) => released.Release();
}
