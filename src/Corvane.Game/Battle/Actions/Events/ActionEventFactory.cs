/*
 * Turns the numeric id of a step's kind into a step that is ready to be filled. Timeline.Add calls
 * CreateEvent, which looks the id up in a static table, takes an instance of the matching class
 * from the pool and stamps the id on it; Add then sets the times and the quality, and its caller
 * the remaining fields. Released steps go back to the pool through ActionEvent<TSelf>.OnRelease. A
 * new kind of step can be written into a timeline only once it has an entry in the table.
 */
namespace Corvane.Battle.Actions;

public static class ActionEventFactory
{
    /// <summary>
    /// Holds the pool's getters and not steps, so nothing is created until an id is asked for, and
    /// each request makes its own call to the pool. Look a class up here and not by the id's name,
    /// since the two can differ: ChangeActionHurt gives a StepHurtEvent, and ActionScale a
    /// SetActionSpeedScaleEvent. The entries are set by index, so a repeated id would silently
    /// replace the earlier entry instead of throwing.
    /// </summary>
    static readonly Dictionary<int, Func<ActionEvent>> Kinds = new()
    {
        [ActionEventId.PlayAnim] = PoolHelper.Get<PlayAnimEvent>,
        [ActionEventId.EndAction] = PoolHelper.Get<ActionEndEvent>,
        [ActionEventId.CreateCollider] = PoolHelper.Get<CreateColliderEvent>,
        [ActionEventId.ActiveCollider] = PoolHelper.Get<ActiveColliderEvent>,
        [ActionEventId.DeActiveCollider] = PoolHelper.Get<DeActiveColliderEvent>,
        [ActionEventId.ActionStep] = PoolHelper.Get<ActionStepEvent>,
        [ActionEventId.MoveForward] = PoolHelper.Get<MoveForwardEvent>,
        [ActionEventId.PlayEffect] = PoolHelper.Get<PlayEffectEvent>,
        [ActionEventId.JumpEffect] = PoolHelper.Get<JumpEvent>,
        [ActionEventId.CreateTmpPhy] = PoolHelper.Get<CreateTmpPhyEvent>,
        [ActionEventId.ResumeMove] = PoolHelper.Get<ResumeMoveEvent>,
        [ActionEventId.ResumeRotate] = PoolHelper.Get<ResumeRotateEvent>,
        [ActionEventId.ResumeAnim] = PoolHelper.Get<ResumeAnimEvent>,
        [ActionEventId.ResumeSkill] = PoolHelper.Get<ResumeSkillEvent>,
        [ActionEventId.SetCollider] = PoolHelper.Get<SetColliderEvent>,
        [ActionEventId.SetJinkBreak] = PoolHelper.Get<SetJinkBreakEvent>,
        [ActionEventId.ResumeAttack] = PoolHelper.Get<ResumeAttackEvent>,
        [ActionEventId.CreateBullet] = PoolHelper.Get<CreateBulletEvent>,
        [ActionEventId.ClearHitEntity] = PoolHelper.Get<ClearHitEntityEvent>,
        [ActionEventId.Flash] = PoolHelper.Get<FlashEvent>,
        [ActionEventId.CameraShake] = PoolHelper.Get<CameraShakeEvent>,
        [ActionEventId.Summon] = PoolHelper.Get<SummonEvent>,
        [ActionEventId.SelectTarget] = PoolHelper.Get<SelectTargetEvent>,
        [ActionEventId.PlaySound] = PoolHelper.Get<PlaySoundEvent>,
        [ActionEventId.SetHitBack] = PoolHelper.Get<SetHitBackEvent>,
        [ActionEventId.ShowSkillPrompt] = PoolHelper.Get<ShowPromptEvent>,
        [ActionEventId.AnimScale] = PoolHelper.Get<SetAnimSpeedScaleEvent>,
        [ActionEventId.MoveDistance] = PoolHelper.Get<MoveDistanceEvent>,
        [ActionEventId.SetPosition] = PoolHelper.Get<SetPostionEvent>,
        [ActionEventId.CreateDrop] = PoolHelper.Get<CreateDropEvent>,
        [ActionEventId.ChangeActionHurt] = PoolHelper.Get<StepHurtEvent>,
        [ActionEventId.CreateManyCurve] = PoolHelper.Get<CreateManyCurveBulletEvent>,
        [ActionEventId.CreateCurveBullet] = PoolHelper.Get<CreateCurveBulletEvent>,
        [ActionEventId.RandomCreateBullet] = PoolHelper.Get<RandomCreateBulletEvent>,
        [ActionEventId.ForceRotate] = PoolHelper.Get<ForceRotateEvent>,
        [ActionEventId.CreateTargetBullet] = PoolHelper.Get<CreateTargetBulletEvent>,
        [ActionEventId.CreateBulletEmitter] = PoolHelper.Get<CreateBulletEmitterEvent>,
        [ActionEventId.AddBuff] = PoolHelper.Get<AddBuffEvent>,
        [ActionEventId.Escape] = PoolHelper.Get<EscapeEvent>,
        [ActionEventId.CreateManyMeteoriteBullet] = PoolHelper.Get<CreateManyMeteoriteBulletEvent>,
        [ActionEventId.Dive] = PoolHelper.Get<DiveEvent>,
        [ActionEventId.MoveToHero] = PoolHelper.Get<MoveToHeroEvent>,
        [ActionEventId.KeepHeroAway] = PoolHelper.Get<KeepHeroAwayEvent>,
        [ActionEventId.RandomSetSkillPos] = PoolHelper.Get<RandomSetSkillPosEvent>,
        [ActionEventId.CheckOwnerBulletPos] = PoolHelper.Get<CheckOwnerBulletPosEvent>,
        [ActionEventId.CreateSnakeBullet] = PoolHelper.Get<CreateSnakeBulletEvent>,
        [ActionEventId.ActivateHP] = PoolHelper.Get<ActivateHPEvent>,
        [ActionEventId.ActivateCanSelect] = PoolHelper.Get<ActivateCanSelectEvent>,
        [ActionEventId.BazookaAtkEvent] = PoolHelper.Get<BazookaAtkEvent>,
        [ActionEventId.RandomPosXCreateBullet] = PoolHelper.Get<RandomPosXCreateBulletEvent>,
        [ActionEventId.ActionScale] = PoolHelper.Get<SetActionSpeedScaleEvent>,
        [ActionEventId.CreateRandomBigAxeBulletEvent] = PoolHelper.Get<CreateRandomBigAxeBulletEvent>,
        [ActionEventId.RandomTopDownCreateBullet] = PoolHelper.Get<RandomTopDownCreateBulletEvent>,
        [ActionEventId.RandomRoomLifeCreateBullet] = PoolHelper.Get<RandomMapLifeCreateBulletEvent>,
        [ActionEventId.CreateManyRangeRandomBulletEvent] = PoolHelper.Get<CreateManyRangeRandomBulletEvent>,
        [ActionEventId.ForwardAndBackEvent] = PoolHelper.Get<ForwardAndBackEvent>,
        [ActionEventId.NewLaserArrayEvent] = PoolHelper.Get<NewLaserArrayEvent>,
    };

    /// <param name="id">An <see cref="ActionEventId"/>.</param>
    public static ActionEvent? CreateEvent(int id)
    {
        // An id without an entry is logged and answered with null instead of an exception.
        // Timeline.Add does not check for that null and fails as soon as it writes to the step, so
        // the logged id is the clue to which entry is lacking.
        if (!Kinds.TryGetValue(id, out var create))
        {
            Log.Error("need ActionEvent Case: " + id);
            return null;
        }
        // The instance may have served in an earlier action. Its fields are not cleared here,
        // because OnRecycled is what resets them; a read-only list that its class failed to empty
        // would still hold old items.
        var step = create();
        // The shown base class never sets its own id, so the key of the lookup is recorded here,
        // where it is known for certain.
        step.id = id;
        // The step still lacks its times, its quality and its own settings. The caller must supply
        // them before the track runs it, as Timeline.Add and the methods built on it do.
        return step;
    }
}
