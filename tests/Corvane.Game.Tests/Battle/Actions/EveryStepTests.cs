/*
 * Plays kinds of timeline steps one after another in a single battle and checks what each does to
 * it. Cases pairs a script, which writes the steps, with a mark, a predicate that tells from the
 * skill or the battle whether the step has worked. EachLeavesItsMark casts every script from a
 * fresh dummy and waits for its mark, clearing the battle between cases because they share the
 * hero, the bullets and the effects. NoKindIsLeftOut writes the same scripts into an action that
 * is not played and compares their step types with those in the assembly, so a new kind of step
 * needs a case here.
 */
namespace Corvane.Game.Tests.Battle.Actions;

/// <summary>Every kind of step is played in a real battle, and leaves the mark that it should.</summary>
public sealed class EveryStepTests : BattleTest
{
    const int Orb = 201;
    const int Patch = 118;
    const int Lob = 117;
    /// <summary>
    /// An effect id, as Effect and Drops take it, unlike the three above, which are bullet ids.
    /// </summary>
    const int Blast = 100002;

    /// <summary>
    /// Hero, Aim and Home lie apart, the hero at the origin and the other two 3 units from him on
    /// different axes. A caster that reaches Aim can so be told from one that closes in on the
    /// hero.
    /// </summary>
    static readonly Vector3 Aim = new(3, 0, 0);
    static readonly Vector3 Home = new(0, 0, 3);

    // The caster is a dummy at Home that faces the hero, with its skill aimed at Aim.
    static readonly Dictionary<string, (Action<Timeline> Script, Func<ActiveSkill, bool> Mark)> Cases = new()
    {
        ["anim"] = (t => t.Anim((0, 1), "attack").AnimSpeed((0.1f, 1), 0.5f), s => s.Owner.mAniamtor!.Speed == 0.5f),
        ["speed"] = (t => t.ActionSpeed((0, 2), 3), s => s.curAction?.speedScale == 3),
        ["step and end"] = (t => t.Step(0, 4).ChainsAttack().EndsAttack().End(0.1f), s => s.curAction?.CurStep == 4),
        ["show"] = (t => t.Shake(0, true).Sound((0, 1), 3).Effect(0, Blast), _ => GameLogic.Effect.LiveCount > 0),
        ["bar"] = (t => t.ShowHp(0), s => !s.Owner.hpSlider!.SceneObject.ActiveSelf),
        ["selectable"] = (t => t.Selectable((0, 1), false), s => !s.Owner.mState.canBeSelected),
        ["prompt"] = (
            t => t.Prompt((0, 1)),
            s => s.selectPos == Hero.Position && SkillPromptManager.Instance.Showing.Any()
        ),
        ["resume"] = (
            t => t.ResumeMove(0).ResumeRotate(0).ResumeAnim(0).ResumeSkill(0).ResumeAttack(0).AllowDodge(0),
            s =>
                s is { hasResumeBlockMove: true, hasResumeBlockRotate: true, hasResumeAnim: true, hasResumeSkill: true }
                && s is { hasResumeAttack: true, canForceBreakByJink: true }
        ),
        ["buff"] = (t => t.Buff(0, buffId: 2059, addRate: Rates.Whole), s => s.Owner.logicController.HasBuff(2059)),
        ["own blood"] = (
            t => t.SelectTarget(0).ModifiesHp(DirectModifyHpStruct.Damage, modifyValue: 7),
            s => Lost(s.Owner) == 7
        ),
        ["colliders"] = (
            t =>
                t.Carrier((0, 1), 1)
                    .SetCollider(0, 1, ColliderCode.Sphere, radius: 3)
                    .Collider(0, 0, ColliderCode.Sphere, phyOwnerId: 1)
                    .ColliderOff(0.1f)
                    .ClearHits(0.2f)
                    .StepHurt(0.2f, HurtAdd: 5000)
                    .ColliderOn(0.3f)
                    .Hurts(),
            _ => Lost(Hero) == 20 + 30
        ),
        ["turn"] = (t => t.Turn(0, ForceRotateEvent.RotataType_Custom, 90), s => s.Owner.mState.curAngleY == 90),
        ["place"] = (t => t.SetPosition(0, Aim), IsAtAim),
        ["lunge"] = (t => t.MoveForward((0, 0.3f), 6), HasCome),
        ["dash"] = (t => t.MoveDistance((0, 0.3f), angleType: MoveDistanceEvent.AngleType_ToHero), HasCome),
        ["chase"] = (t => t.MoveToHero((0, 1), 6, 0.5f), HasCome),
        ["recoil"] = (t => t.Recoil(0, 30, 0.3f), s => s.Owner.Position.Z > Home.Z + 1),
        ["jump"] = (t => t.Jump((0, 0.5f)), IsAtAim),
        ["dive"] = (t => t.Dive((0, 1), 0.1f, 0.2f, 10, 0.2f, 10), IsAtAim),
        ["flash"] = (t => t.Flash(0, checkHero: true, checkR: 1), IsAtAim),
        ["escape"] = (
            t =>
                t.Escape((0, 1), Vector3.UnitY, 30, showPrompt: true, moveTime: 0.2f, promptTime: 0.2f, downTime: 0.2f),
            s => s.Owner.IsGround && HasCome(s)
        ),
        ["push"] = (t => t.SetPosition(0, new(0, 0, 0.5f)).KeepHeroAway(0), _ => Hero.Position.Z < -1),
        ["aim anywhere"] = (t => t.AimAtRandom(0, 1, 1), s => s.selectPos != Aim && s.selectPos != Home),
        ["no own bullet"] = (t => t.AimAtOwnBullet(0), s => s.Finished),
        ["bullet"] = (t => t.Bullet(0, 235), HitsHero),
        ["short bullet"] = (t => t.TargetBullet(0, 235, CreateTargetBulletEvent.PT_CUSTOM, new(0, 0, -6)), HitsHero),
        ["lob"] = (t => t.CurveBullet(0, Lob).Hurts(), HitsHero),
        ["volleys"] = (t => t.CurveVolleys(0, 2, 2, [1, 2], 1, angles: [0, 0], bulletId: Lob), Fires(4)),
        ["snake"] = (t => t.SnakeBullet(0, 310000), Fires(1)),
        ["emitters"] = (t => t.Emitters(0, 1, [302000, 302001], 2, offsetX: 1), Fires(2)),
        ["rain"] = (t => t.LaserRain((0, 0.1f)), s => LiveBullets.Count(b => b is FallLaserBullet) >= 6),
        ["bazooka"] = (t => t.Bazooka((0, 2)), _ => LiveBullets.Any(bullet => bullet.Id == 100501)),
        ["scatter"] = (t => t.RandomBullets(0, 3, Patch), Fires(3)),
        ["scatter in pairs"] = (
            t =>
                t.RandomLifeBullets(
                    0,
                    2,
                    Patch,
                    0,
                    1,
                    2,
                    beHaveTwo: true,
                    bulletIdTwo: Patch,
                    minLifeTwo: 1,
                    maxLifeTwo: 2
                ),
            Fires(4)
        ),
        ["columns"] = (t => t.ColumnBullets(0, 1, Orb, height: 1), HitsHero),
        ["lanes"] = (t => t.LaneBullets(0, 1, Orb, randomPosXes: [0], height: 1), HitsHero),
        ["meteorites"] = (t => t.Meteorites(0, 1, Patch, offset_x: 0, posType: 1), HitsHero),
        ["strikes around"] = (t => t.RangeStrikes(0, Blast, maxCount: 1).Hurts(), HitsHero),
        ["axes"] = (t => t.BigAxes(0, 1, posType: 1).Hurts(), HitsHero),
        ["line of strikes"] = (t => t.StrikeLine(0, 1, 3, Blast, 1, 1, 0.2f).Hurts(), HitsHero),
        ["drops"] = (
            t => t.Drops(0, 1, 0, Blast, 1, 0.2f, positionType: CreateDropEvent.PosType_Hero).Hurts(),
            HitsHero
        ),
        ["summon"] = (t => t.Summon(0, [30001], [1], [Blast]), _ => GameLogic.Entity.GetEntityById(30001) != null),
    };

    [Fact]
    public void EachLeavesItsMark()
    {
        // Assert.All runs through all the entries and reports the failures together, so one broken
        // step does not hide the others.
        Assert.All(
            Cases,
            entry =>
            {
                // Marks such as Fires count bullets in the whole battle, and "show" accepts any
                // live effect, so leftovers of the previous case would set off the next one's
                // mark.
                GameLogic.Entity.ClearAllMonsters();
                BulletEmitterManager.Instance.ClearAll();
                BulletManager.Instance.ClearAll();
                GameLogic.Effect.RecycleAll(true);
                // Cases such as "push" move the hero, and a hit can leave a knock-back running.
                // That goes first, so that it cannot carry him off the origin again.
                Hero.mState.ClearHitBack();
                Hero.SetPosition(Vector3.Zero);
                // Zero stands for full health here, not death: the HitsHero cases need Lost(Hero)
                // to be 0 before their cast.
                Hero.SetHp(0);
                var caster = Spawn(Home.X, Home.Z);
                caster.FirstWeapon!.effectPos = caster.Transform;

                var skill = Cast(caster, entry.Value.Script, Aim);
                try
                {
                    // The mark must not hold before a frame has run, or it would come from the
                    // setup and prove nothing about the step. This also holds for steps at time 0.
                    Assert.False(entry.Value.Mark(skill));
                    // The mark is polled while the battle runs and needs to hold only once, which
                    // suits passing states such as a shown prompt or a slowed animator.
                    StepUntil(() => entry.Value.Mark(skill), 4);
                }
                finally
                {
                    // Runs after a failed assertion too, since Assert.All goes on with the next
                    // case and a skill still playing would leak into it. The frame after it lets
                    // the stop take effect.
                    skill.Stop(force: true);
                    World.Step();
                }
            }
        );
    }

    [Fact]
    public void NoKindIsLeftOut()
    {
        // All the scripts write into this one action. It is never played, as only the types of its
        // steps matter.
        var action = new SkillAction();
        foreach (var (script, _) in Cases.Values)
            script(new(action));
        // Events that answer a trigger, not a time, are kept apart from the main track. Only the
        // first listener is read, so an event that a script put into another one would count as
        // missing.
        var listened = action.actionListeners[0].triggers.SelectMany(trigger => trigger.events);
        var kinds = typeof(ActionEvent)
            .Assembly.GetTypes()
            .Where(type =>
                type.IsAssignableTo(typeof(ActionEvent)) || type.IsAssignableTo(typeof(IActionListenerEvent))
            )
            .Where(type => !type.IsAbstract);

        // The difference is taken one way: a kind in the assembly that no script writes is
        // reported by its type, while a kind written by several scripts does no harm.
        Assert.Empty(kinds.Except(action.mainTrack.Steps.Concat<object>(listened).Select(step => step.GetType())));
    }

    /// <summary>
    /// The distance includes height, so a jump or dive passes only once the caster is down at Aim,
    /// not while it is above it.
    /// </summary>
    static bool IsAtAim(ActiveSkill skill) => Vector3.Distance(skill.Owner.Position, Aim) < 0.01f;

    /// <summary>
    /// Home.Z is 3, so the caster must get below 2, more than one unit toward the hero. Sideways
    /// movement does not count.
    /// </summary>
    static bool HasCome(ActiveSkill skill) => skill.Owner.Position.Z < Home.Z - 1;

    static bool HitsHero(ActiveSkill skill) => Lost(Hero) > 0;

    /// <summary>
    /// The count is exact and takes in every live bullet, so the shots must all be alive at the
    /// same check. "scatter in pairs" asks for 2 places with a second bullet at each, hence 4.
    /// </summary>
    static Func<ActiveSkill, bool> Fires(int count) => _ => LiveBullets.Count() == count;
}
