/*
 * Holds a castable skill's settings, cool-down and cost, and the rules for breaking it off.
 * ActiveSkillBuilder takes one from the pool and calls Renew, Init and InitByXData in that order,
 * since Renew clears the fields and the row is read at the level that Init is given. Attack range,
 * cool-down length and energy cost add the extra attributes at each read, so a bonus gained later
 * counts from the next read. OnSkillEnd clears up after a cast, and OnRecycled after the skill's
 * whole use.
 */
namespace Corvane.Battle.Skills;

/// <summary>A skill that is cast: a weapon's attack, one of the hero's two skills, or a monster's pattern.</summary>
public sealed partial class ActiveSkill : Skill, IPooledByFields
{
    public bool isNormalAttack;

    /// <summary>The hero turns to the aim when he casts it.</summary>
    public bool changeRotate;
    public bool canBreakByJink;
    public bool canBreakByDizzy;
    public bool canBlockMove;
    public bool canBlockRotate;
    public bool canBlockAnim;
    public bool canBlockHurt;
    public bool canBlockHitBack;
    public int hitRange;
    public SkillSelectMode selectMode;
    public float attackRange;
    public float viewRange;
    public float baseCd;

    /// <summary>This normal attack began as a rush.</summary>
    public bool isRush;

    // Set by the steps of the playing action, for this cast only.
    public bool canForceBreakByJink;
    public bool hasResumeAttack;
    public bool hasResumeSkill;
    public bool hasResumeBlockMove;
    public bool hasResumeBlockRotate;
    public bool hasResumeAnim;

    /// <summary>
    /// Stays set after it has run, so it is called at the end of each cast until it is replaced or
    /// the skill is recycled.
    /// </summary>
    public Action<ActiveSkill>? skillEndAction;

    /// <summary>The seconds of cool-down that are left.</summary>
    public float CurCD { get; set; }

    public float AttackRange => attackRange + GetExInfo_f(SkillDef.AttackRange);
    /// <summary>
    /// The flat change applies before the percentage: a base of 10 with -2 and -0.25 gives (10 - 2)
    /// * 0.75 = 6.
    /// </summary>
    public float skillCd => (baseCd + GetExInfo_f(SkillDef.CdValue)) * (GetExInfo_f(SkillDef.CdPercent) + 1);
    public bool HasCD => baseCd > 0;
    public bool IsCDState => CurCD > 0;

    public override void InitByXData(XData row)
    {
        var activeSkill = new ActiveSkillRow(row);
        actionId = activeSkill.ActionId;
        quality = activeSkill.Quality;
        changeRotate = activeSkill.ChangeRotate;
        isNormalAttack = activeSkill.IsNormalAttack;
        hitRange = activeSkill.HitRange + 1;
        selectMode = (SkillSelectMode)activeSkill.SelectMode;
        attackRange = ActionTool.FixToFloat(Grown(ActiveSkillColumn.AttackRange));
        viewRange = ActionTool.FixToFloat(Grown(ActiveSkillColumn.ViewRange));
        effectRange = ActionTool.FixToFloat(Grown(ActiveSkillColumn.EffectRange));
        // Each level past the first takes off one reduction: 5000 with a reduction of 200 is 4600
        // at level 3, before the conversion.
        baseCd = ActionTool.FixToFloat(
            row.GetInt(ActiveSkillColumn.Cooldown) - (Level - 1) * row.GetInt(ActiveSkillColumn.CooldownReduce)
        );
        baseValue = Grown(ActiveSkillColumn.BaseValue);
        baseRate = Grown(ActiveSkillColumn.BaseRate);
        // These three go in as extra attributes, under the keys that AddExtraAttributes reads, and
        // not into fields of their own.
        AddExSkillAtt(SkillDef.CriticalRate, Grown(ActiveSkillColumn.CriticalRate));
        AddExSkillAtt(SkillDef.CriticalHurtRate, Grown(ActiveSkillColumn.CriticalHurtRate));
        AddExSkillAtt(SkillDef.HitRate, Grown(ActiveSkillColumn.HitRate));
        canBreakByDizzy = activeSkill.CanBreakByDizzy;
        canBreakByJink = activeSkill.CanBreakByJink;
        canBlockHurt = activeSkill.CanBlockHurt;
        canBlockMove = activeSkill.CanBlockMove;
        canBlockRotate = activeSkill.CanBlockRotate;
        canBlockAnim = activeSkill.CanBlockAnim;
        addBuffRate = Grown(ActiveSkillColumn.AddBuffRate);
        addBuffId = activeSkill.AddBuffId;
        canBlockHitBack = activeSkill.CanBlockHitBack;
        costEnergy = activeSkill.CostEnergy;

        int Grown(ActiveSkillColumn column) => Leveled.Read(row, column).At(Level);
    }

    /// <summary>
    /// The length is fixed here: a bonus that changes skillCd later does not alter the seconds
    /// already running.
    /// </summary>
    public void SetInCD() => CurCD = skillCd;

    /// <returns>The seconds that are left.</returns>
    public float UpdateCD(float delta) => CurCD -= delta;

    public void ResetCurCd() => CurCD = 0;

    public override void ClearCD() => ResetCurCd();

    public override void ChangeCurCD(int seconds)
    {
        // With 3 seconds left, a change of -5 gives 0 and not -2.
        CurCD = MathF.Max(0, CurCD + seconds);
        // A skill that was ready is not being counted down.
        if (IsCDState && IsInPlay)
            Owner.logicController.SkillCtrl.KeepCooling(this);
    }

    public int GetCurCdToInt() => MathVoq.CeilToInt(CurCD);

    /// <summary>
    /// The clamp covers a CurCD that UpdateCD took below 0 or ChangeCurCD raised above the full
    /// length: 8 seconds of 6 give 1.
    /// </summary>
    public float GetCurCdPercent() => skillCd > 0 ? MathVoq.Clamp01(CurCD / skillCd) : 0;

    /// <summary>
    /// A reduction larger than the cost makes the skill free and no more: 10 with -15 gives 0.
    /// </summary>
    public override int GetConstEnergy() => Math.Max(0, costEnergy + GetExInfo(SkillDef.EnergyCost));

    public bool CheckCost(int energy) => energy >= GetConstEnergy();

    /// <summary>
    /// A step of the playing action can allow the jink for a skill whose row forbids it; a reason
    /// not listed breaks nothing.
    /// </summary>
    public bool CanBreak(int reason) =>
        reason switch
        {
            BreakReasonForce => true,
            BreakReasonJink => canBreakByJink || canForceBreakByJink,
            BreakReasonDizzy => canBreakByDizzy,
            _ => false,
        };

    /// <summary>
    /// The end of a cast does not clear these flags, so they must be cleared here before the next
    /// one.
    /// </summary>
    public void InitResumeParams() =>
        hasResumeAttack =
            hasResumeSkill =
            hasResumeBlockMove =
            hasResumeBlockRotate =
            hasResumeAnim =
            canForceBreakByJink =
                false;

    public void SetPlaySpeed(float speed) => curAction?.speed = speed;

    public override void OnActionStart()
    {
        if (canBlockHitBack && Owner != null)
            Owner.BlockHitBack = true;
    }

    public override void OnSkillEnd()
    {
        // What is the skill's own belongs to the next cast, if that has begun already.
        if (curAction == null)
        {
            if (canBlockHitBack && Owner != null)
                Owner.BlockHitBack = false;
            skillHurtCount = 0;
            // The slow is undone before the list is cleared, because ResetSlowState finds the
            // slowed effects in that list.
            ResetSlowState();
            ClearSlowEffects();
        }
        skillEndAction?.Invoke(this);
        EntityLifeHelper.SendActionEvent(Owner, ActionMsgId.SkillEnd, 0, null);
    }

    public override void OnRecycled()
    {
        base.OnRecycled();
        // The animation's speed is restored while animtor is still set; it is dropped below.
        ResetSlowState();
        ClearSlowEffects();
        isRush = hasSlowEffect = false;
        (animtor, skillEndAction, CurCD) = (null, null, 0);
        PoolHelper.Push(attackData);
        // The pool may give the record to another skill, so this one lets go of it and takes a new
        // one at the next GetAttackData.
        attackData = null;
    }

    /// <summary>
    /// Forgets the last row. Recycling does not, as bullets in flight still read their skill's level and ranges.
    /// </summary>
    internal void Renew()
    {
        // Life has to survive the reset, as it tells one use of a pooled object from the next.
        var life = Life;
        PooledFields.Reset(this);
        Life = life;
    }
}
