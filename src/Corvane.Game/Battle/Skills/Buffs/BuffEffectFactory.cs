/*
 * Turns an effect number into an effect object from the pool, by way of a table that maps each
 * number to a fetching function. The effect comes back without its row data or its buff: those
 * follow through its init method and OnStart.
 */
namespace Corvane.Battle.Skills;

public static class BuffEffectFactory
{
    /// <summary>
    /// The values are methods, not objects, so nothing is fetched while the table is built, and one
    /// effect is fetched per CreateEffect call. A new kind needs an entry here.
    /// </summary>
    static readonly Dictionary<int, Func<BuffEffect>> Kinds = new()
    {
        [BuffEffectId.ModifyHp] = PoolHelper.Get<ModifyHpEffect>,
        [BuffEffectId.AddEffect] = PoolHelper.Get<CreateEffectEffect>,
        [BuffEffectId.AddAttr] = PoolHelper.Get<AddAttrEffect>,
        [BuffEffectId.AddState] = PoolHelper.Get<AddStateEffect>,
        [BuffEffectId.AddAbsorbCount] = PoolHelper.Get<AddAbsorbCountEffect>,
        [BuffEffectId.AddAbsorb] = PoolHelper.Get<AddAbsorbHpEffect>,
        [BuffEffectId.AddHidePassiveSkill] = PoolHelper.Get<AddPassiveSkillEffect>,
        [BuffEffectId.ReplaceEffectForLayer] = PoolHelper.Get<ReplaceEffectForLayer>,
        [BuffEffectId.AddSkillAtt] = PoolHelper.Get<ModifySkillAttrEffect>,
        [BuffEffectId.CreateBullet] = PoolHelper.Get<CreateBulletEffect>,
        [BuffEffectId.CreateManyCurveBullet] = PoolHelper.Get<CreateManyCurveBulletEffect>,
        [BuffEffectId.CreateLineBullet] = PoolHelper.Get<CreateLineBulletEffect>,
        [BuffEffectId.AddBuff] = PoolHelper.Get<AddBuffEffect>,
        [BuffEffectId.AddAttrByHero] = PoolHelper.Get<AddAttrByHeroEffect>,
        [BuffEffectId.CreateMeteoriteBullet] = PoolHelper.Get<CreateMeteoriteBulletEffect>,
        [BuffEffectId.BreakSkill] = PoolHelper.Get<BreakSkillEffect>,
    };

    /// <summary>
    /// An unknown number is logged and gives null, which the caller has to handle.
    /// </summary>
    public static BuffEffect? CreateEffect(int effectType)
    {
        if (Kinds.TryGetValue(effectType, out var create))
            return create();
        Log.Error("Need BuffEffect Type Case ： " + effectType);
        return null;
    }
}
