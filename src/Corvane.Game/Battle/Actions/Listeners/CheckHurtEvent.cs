namespace Corvane.Battle.Actions;

/// <summary>Turns the contacts of the action's colliders into attacks, each target once until the hits are cleared.</summary>
public sealed class CheckHurtEvent : ListenerEvent<CheckHurtEvent>
{
    /// <summary>Of several contacts in one frame, only the nearest counts.</summary>
    public bool hitOnce;
    public bool hitBack = true;
    public float hitBackSpeed = 1;
    public float hitBackTime = 0.1f;

    /// <summary>Knocks back even a target that cannot be, or blocks it.</summary>
    public bool forceHitBack;
    public int hitEffect;

    /// <summary>A hit slows the attacker for a moment.</summary>
    public bool showSlowEffect;
    public float slowSpeed;
    public float slowTime;

    /// <summary>The speed of the target's flinch.</summary>
    public float hurtScale;
    public float randomZAngle;

    /// <summary>The hit effect is not scaled to the target.</summary>
    public bool NoScale;
    public bool ignoreBuff;

    readonly Action<PhyHitInfo> checkHit;

    public CheckHurtEvent() => checkHit = CheckHit;

    public override void OnActionMsg(ActionMsg msg)
    {
        if (ActionMsgFactory.GetExInfo<HitInfoList>(msg) is { } contacts)
            CheckHitHelper.CheckHits(contacts, hitOnce, checkHit);
    }

    public void CheckHit(PhyHitInfo contact)
    {
        // A reflected blow can kill the attacker between two contacts.
        if (contact.HitCollider == null || EntityHelper.IsDead(Owner))
            return;
        var target = GameLogic.Entity.GetEntityByObj(contact.HitCollider.SceneObject);
        if (target == null || OwnerAction.HasHitEntity(target))
            return;

        var attack = Skill.GetAttackData();
        attack.skillAtkRate += OwnerAction.hurtAdd;
        var result = GameLogic.Entity.DoAttack(target, attack, out _);
        if (result is not (HitType.Fail or HitType.Miss))
            OnLanded(target, result);
        OwnerAction.AddHitEntity(target);
    }

    void OnLanded(EntityBase target, HitType result)
    {
        if (!EntityHelper.IsDead(target))
        {
            if (result != HitType.Add)
                target.logicController.SetHurt(OwnerAction.HurtScale > 0 ? OwnerAction.HurtScale : hurtScale);
            KnockBack(target);
            CountCombo(target);
            if (!OwnerAction.HasStepHitEntity(target))
                Skill.AddHurtCount(1, 0);
        }
        if (hitEffect > 0 && !OwnerAction.NoHitEffect)
            CreateEffectHelper.CreateHitEffect(hitEffect, target, false, randomZAngle, NoScale);
        if (!ignoreBuff)
            AddBuffEvent.TryAdd(Skill.addBuffId, Skill.addBuffRate, OwnerAction, target);
        if (showSlowEffect && Skill is ActiveSkill skill)
            SlowDown(skill);
    }

    void KnockBack(EntityBase target)
    {
        var action = OwnerAction;
        if (!hitBack || !action.activeHitBack || !(forceHitBack || target.CanHitBack && !target.BlockHitBack))
            return;
        var speed = GameUtils.IsZero(action.HitBackSpeed) ? hitBackSpeed : action.HitBackSpeed;
        var time = action.HitBackTime > 0 ? action.HitBackTime : hitBackTime;
        CheckHitHelper.CheckHitBack(action.OwnerPos, target, null, speed, time, 0, Vector3.Zero);
    }

    void CountCombo(EntityBase target)
    {
        var hero = GameLogic.Hero;
        if (hero == null || hero.mState?.OwnerTarget != target || Skill is not ActiveSkill { isNormalAttack: true })
            return;
        EntityState.HeroBatter++;
        hero.SendActionEventById(ActionMsgId.HeroBatter);
    }

    void SlowDown(ActiveSkill skill)
    {
        if (OwnerAction.SlowSpeed > 0 || OwnerAction.SlowTime > 0)
            skill.SetSlowEffect(OwnerAction.SlowSpeed, OwnerAction.SlowTime);
        else if (slowSpeed > 0 || slowTime > 0)
            skill.SetSlowEffect(slowSpeed, slowTime);
    }
}
