/*
 * Puts monsters into a stepped battle world and checks what their AI decides: whether condition
 * nodes hold, when states change and whether an attack ends. Some tests tick a node made by
 * MakeNode directly, others let the world run until a state or flag appears and then measure the
 * time that passed. Nodes and states come from pools, so several tests look for data that a former
 * user could have left behind. The order of setup, event and step therefore matters.
 */
using static Corvane.Battle.AI.AI_Define;

namespace Corvane.Game.Tests.Battle.AI;

public sealed class BehaviourTests : BattleTest
{
    const int Crowling = 30001;
    const int TinSentry = 30003;
    const int Tatters = 50001;

    [Fact]
    public void Conditions_hold_up_to_their_bounds()
    {
        var monster = Spawn(0, 1.5f, Crowling);
        Spawn(2, 1.5f, TinSentry);
        World.Step();
        // The health rows agree if 125 is half of the monster's maximum: 5000 is then neither low
        // nor high, but still inside the range 2500 to 5000, whose upper bound counts.
        monster.SetHp(125);
        // One point above half makes the hero's health high at 5000 and not low, whether the
        // maximum is odd or even.
        Hero.SetHp(Hero.mState.MaxHp / 2 + 1);
        BuffHelper.AddBuffTo(monster, monster, EntityMonsterBase.BUFF_ID, 1, 2, null, null, 0);
        // Two wounds lie 2 seconds apart. A window of 30000, or 3 seconds, catches both and meets
        // the count of 2; one of 10000 catches only the later.
        monster.AddHurtTime(GameTimer.Instance.logicTime - 2);
        monster.AddHurtTime(GameTimer.Instance.logicTime);

        (ActionIndex Node, int D1, int D2, bool Holds)[] cases =
        [
            (ActionIndex.CheckHpBetweenPercent, 2500, 5000, true),
            (ActionIndex.CheckHpBetweenPercent, 5100, 9000, false),
            (ActionIndex.CheckHpLowPercent, 5000, 0, false),
            (ActionIndex.CheckHpLowPercent, 5100, 0, true),
            (ActionIndex.CheckHpHighPercent, 5000, 0, false),
            (ActionIndex.CheckHpHighPercent, 4900, 0, true),
            (ActionIndex.CheckPlayerHpHigh, 5000, 0, true),
            (ActionIndex.CheckPlayerHpLow, 5000, 0, false),
            (ActionIndex.CheckPlayerHpBetween, 5000, 6000, true),
            (ActionIndex.CheckInDistance, 0, 150, true),
            (ActionIndex.CheckInDistance, 151, 900, false),
            (ActionIndex.CheckOutDistance, 150, 0, false),
            (ActionIndex.CheckOutDistance, 149, 0, true),
            (ActionIndex.CheckRidiusHaveAI, 20000, 2, true),
            (ActionIndex.CheckRidiusHaveAI, 19000, 2, false),
            (ActionIndex.CheckSomeOneDistance, TinSentry, 20000, true),
            (ActionIndex.CheckSomeOneDistance, Crowling, 20000, false),
            (ActionIndex.CheckOwnerBuff, 0, EntityMonsterBase.BUFF_ID, true),
            // The same node, back from the pool, has forgotten that buff.
            (ActionIndex.CheckOwnerBuff, 1, 0, false),
            (ActionIndex.CheckPlayerHaveSkill, EntityMonsterBase.BUFF_ID, 0, true),
            (ActionIndex.CheckPlayerBuff, EntityMonsterBase.BUFF_ID, 0, false),
            (ActionIndex.CheckHurtCountInTime, 30000, 2, true),
            (ActionIndex.CheckHurtCountInTime, 10000, 2, false),
            (ActionIndex.CheckCanNormalAttack, 0, 0, true),
            (ActionIndex.CheckNormalAttackInCd, 0, 0, false),
            (ActionIndex.CheckAllAttackInCd, 0, 0, false),
            (ActionIndex.CheckSkillCd, 0, 0, false),
            (ActionIndex.CheckPlayerThreeAttack, 0, 0, true),
            (ActionIndex.CheckYesNo, 2, 0, false),
            (ActionIndex.Sequence, 0, 0, true),
            (ActionIndex.Selector, 0, 0, false),
            ((ActionIndex)999, 0, 0, true),
        ];
        Assert.All(
            cases,
            c =>
            {
                // Rows run in order, and a node goes back to the pool before the next row asks for
                // one. Moving the CheckOwnerBuff rows apart or swapping them would weaken the
                // check for leftover data.
                var node = monster.aIBase!.MakeNode(c.Node);
                node.OnSetData(c.D1, c.D2, 0, 0, 0);
                Assert.Equal(c.Holds, node.Tick() == EBehaviorStatus.Success);
                AIPoolTool.PushTreeAct(node);
            }
        );
    }

    [Fact]
    public void A_use_count_is_spent_by_casts_of_its_own_skill()
    {
        var ai = Spawn(0, 4, Tatters).aIBase!;
        var node = ai.MakeNode(ActionIndex.CheckUseCount);
        // Two uses of skill 1 are allowed. The cast of skill 0 leaves the count alone, so only the
        // third event, the second cast of skill 1, makes the node fail.
        node.OnSetData(2, 1);

        // Select is lazy: the events and ticks run in turn when ToArray is called in the
        // assertion.
        var after = ((int[])[1, 0, 1]).Select(skill =>
        {
            ai.TriggerEvent(EFsmEvent.UseSkillCallBack, skill);
            return node.Tick();
        });
        Assert.Equal([EBehaviorStatus.Success, EBehaviorStatus.Success, EBehaviorStatus.Fail], after.ToArray());
    }

    [Fact]
    public void A_monster_waits_a_second_and_then_finishes_its_attack_though_the_hero_leaves()
    {
        var monster = Spawn(0, 1.2f, Crowling);
        var ai = monster.aIBase!;
        StepUntil(() => ai.m_NowState == EActionStateId.FirstIdle);
        var appeared = Time.Now;
        StepUntil(() => monster.mState.attacking);
        Assert.InRange(Time.Now - appeared, 1, 1.2f);

        // The hero leaves only after the attack has begun. The monster must still play it out, 1.3
        // to 1.5 seconds, and hit nothing before it moves again.
        Hero.SetPosition(new(0, 0, -5));
        var struck = Time.Now;
        StepUntil(() => ai.m_NowState == EActionStateId.Move);
        Assert.InRange(Time.Now - struck, 1.3f, 1.5f);
        Assert.Equal(0, Lost(Hero));
    }

    [Fact]
    public void A_monster_cleared_away_alive_does_not_steer_the_heir_of_its_states()
    {
        var gone = Spawn(0, 3, TinSentry);
        // The first monster goes before the second is spawned, so that its pooled states are free
        // to be taken over.
        gone.QuickDead();
        var ai = Spawn(0, 5, Crowling).aIBase!;
        StepUntil(() => ai.m_NowState == EActionStateId.Move);

        // The test still holds the dead monster's AI and sends it an event. If that AI kept its
        // old state, the living monster's move mode would turn to Away.
        gone.aIBase!.TriggerEvent(EFsmEvent.SetMoveMode, (int)EMoveMode.Away);
        Assert.Equal(EMoveMode.Foward, ((MoveAction)ai.CurAction!).m_MoveType);
    }

    [Fact]
    public void A_boss_does_not_inherit_the_last_ones_choice_of_skill()
    {
        var last = Spawn(0, 4, Tatters);
        last.aIBase!.TriggerEvent(EFsmEvent.SetSkillIndex, 2);
        last.QuickDead();

        // No tree is asked, as with a boss that has none.
        AIBase.GM_EnemyStayHere = true;
        var boss = Spawn(0, 4, Tatters);
        boss.aIBase!.SwitchState(EActionStateId.Skill);
        StepUntil(() => boss.mState.IsSkillBlock);
        // Skill 0 must be the one running; a leftover index of 2 would have started another.
        Assert.False(boss.logicController.GetActiveSkill(0)!.Finished);
    }

    [Fact]
    public void A_plain_monster_with_a_ready_skill_still_fights()
    {
        var monster = Spawn(0, 2, Crowling);
        monster.AddActiveSkill(7005, 1);
        // Init runs again once the skill is added, so that the AI starts with it in place.
        monster.aIBase!.Init(monster);
        StepUntil(() => Lost(Hero) > 0);
    }

    [Fact]
    public void An_action_without_a_script_ends_at_once_and_frees_the_attacker()
    {
        var monster = Spawn(0, 4);
        // The id is set on the skill itself, so the attack starts as usual and fails only when its
        // action is looked up.
        monster.logicController.GetNormalSkill().actionId = 4059;
        monster.logicController.DoAttack(forRush: false);
        Assert.True(monster.mState.attacking);
        World.Step(2);

        Assert.False(monster.mState.attacking);
        Assert.Contains("need case ActionID: 4059", Assert.Single(TakeErrors()));
    }
}
