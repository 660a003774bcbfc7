/*
 * Checks when the triggers of passive skills fire and what their effects do. Most tests define a
 * skill, let the hero learn it and send him messages; Counting builds one that adds 1 attack at
 * each firing, so that Firings and Fires can read the result from the hero's attack. A trigger
 * without a condition fires as it is learned, so whatever it acts on must be set up before.
 */
using static Corvane.Tables.TriggerColumn;

namespace Corvane.Game.Tests.Battle.Skills;

public sealed class TriggerTests : SkillTest
{
    /// <summary>
    /// The hero starts with 50 attack, so the surplus is the number of firings, as long as nothing
    /// else changes his attack.
    /// </summary>
    static int Firings => Attack - 50;

    // Each message is one letter: x if it fired the trigger.
    [Theory]
    [InlineData(0, 3, 2, "..x..x...")]
    [InlineData(2, 0, 0, "x.x.x.x.x")]
    [InlineData(3, 2, 0, "...x.....x")]
    [InlineData(2, 0, 2, "x.x......")]
    public void MessagesASecondApartPassTheCooldownThenTheCountThenTheMaximum(
        int cooldown,
        int everyNth,
        int most,
        string expected
    )
    {
        Learn(
            Counting(
                (Condition, ActionMsgId.Critical),
                (Cooldown, cooldown * Second),
                (ForceTriggerCount, everyNth),
                (MaxTriggerCount, most)
            )
        );

        // The pattern's length sets the number of messages. The cooldown starts again at each
        // message it lets through, even if the count then holds that one back: with 3 s and every
        // second, messages 1, 4, 7 and 10 get through, and only 4 and 10 fire.
        var fired = expected.Select(_ =>
        {
            StepSeconds(1.02f);
            return Fires(() => Hero.SendSimpleMsg(ActionMsgId.Critical)) ? 'x' : '.';
        });

        Assert.Equal(expected, string.Concat(fired));
    }

    /// <summary>
    /// The parameters change their meaning with the condition. Hurt takes the comparison first, 1
    /// for below and 2 for above, then the bound, and 500 is not below 500. EveryUpdate takes the
    /// attribute, the comparison and the bound, and looks at the hero's 600 HP instead of the
    /// message's value.
    /// </summary>
    [Theory]
    [InlineData(ActionMsgId.Hurt, 1, 500, 0, 499, true)]
    [InlineData(ActionMsgId.Hurt, 1, 500, 0, 500, false)]
    [InlineData(ActionMsgId.Hurt, 2, 500, 0, 501, true)]
    [InlineData(ActionMsgId.Hit, 1000, 0, 0, 1001, false)]
    [InlineData(ActionMsgId.HurtCount, 2, 0, 0, 3, false)]
    [InlineData(ActionMsgId.AllMoveDis, 200, 0, 0, 200, true)]
    [InlineData(ActionMsgId.EnergyChange, 5, 1, 0, 1, true)]
    [InlineData(ActionMsgId.EnergyChange, 5, 1, 0, 2, false)]
    [InlineData(ActionMsgId.EveryUpdate, AttrDef.MaxHp, 2, 600, 0, false)]
    [InlineData(ActionMsgId.EveryUpdate, AttrDef.MaxHp, 1, 601, 0, true)]
    [InlineData(ActionMsgId.Kill, 2, 0, 0, 0, false)]
    [InlineData(ActionMsgId.Dead, 1, 0, 0, 0, true)]
    public void AConditionComparesTheMessagesValue(int condition, int p1, int p2, int p3, int value, bool fires)
    {
        Learn(Counting((Condition, condition), (ConditionParam, p1), (ConditionParam2, p2), (ConditionParam3, p3)));

        Assert.Equal(fires, Fires(() => Hero.SendActionEventById(condition, value)));
    }

    // The victim is a walking soldier with a hundred-thousandth of its HP.
    [Theory]
    [InlineData(ActionMsgId.Kill, 2, 0, 1, true)]
    [InlineData(ActionMsgId.Kill, 1, 0, 0, false)]
    [InlineData(ActionMsgId.Kill, 0, 0, 2, false)]
    [InlineData(ActionMsgId.Attack, 1, 0, 0, false)]
    [InlineData(ActionMsgId.BeforeHurt, 2, 3000, 1, true)]
    [InlineData(ActionMsgId.BeforeHurt, 2, 3000, 2, false)]
    [InlineData(ActionMsgId.BeforeHurt, 1, 3000, 0, false)]
    public void AConditionLooksAtTheVictim(int condition, int p1, int p2, int p3, bool fires)
    {
        Learn(Counting((Condition, condition), (ConditionParam, p1), (ConditionParam2, p2), (ConditionParam3, p3)));
        var dummy = Spawn(0, 3);
        // With so little HP left the strike kills, which gives the Kill rows a death to judge.
        dummy.SetHp(10);

        Assert.Equal(fires, Fires(() => Strike(Hero, dummy)));
    }

    [Theory]
    [InlineData(0, 0, 1, 2000, 2000)]
    [InlineData(1000, 0, 1, 140, 260)]
    [InlineData(1000, 2000, 3, 900, 1100)]
    public void AChanceGrowsWithTheLevelAndNoneIsAlways(int chance, int perLevel, int level, int least, int most)
    {
        // Chances are in ten-thousandths, and 0 means no roll at all. At level 3 the last row has
        // 1000 + 2 × 2000 = 5000, about 1000 firings in 2000. The bounds lie some four and a half
        // standard deviations out, so a correct chance hardly ever fails.
        var id = Counting((Condition, ActionMsgId.Critical), (Chance, chance), (ChanceAdd, perLevel));
        for (var i = 0; i < level; i++)
            Learn(id);
        for (var i = 0; i < 2000; i++)
            Hero.SendSimpleMsg(ActionMsgId.Critical);

        Assert.InRange(Firings, least, most);
    }

    [Fact]
    public void ABuffIsUsedUpOnlyWhenTheTriggerFires()
    {
        var charge = DefineBuff((BuffColumn.ReplaceType, Buff.AddBuffLayer), (BuffColumn.MaxLayerCount, 9));
        Learn(
            Counting(
                (Condition, ActionMsgId.StepStart),
                (ConditionParam, 2),
                (ConditionParam2, charge),
                (ConditionParam3, 2),
                (ForceTriggerCount, 2)
            )
        );

        // One layer is too few for the condition. Two layers meet it, but ForceTriggerCount holds
        // the first match back and the layers stay. At three the trigger fires and takes them all,
        // so the next Give starts again at 1.
        var layers = Enumerable
            .Range(0, 4)
            .Select(_ =>
            {
                Give(Hero, charge);
                Hero.SendSimpleMsg(ActionMsgId.StepStart);
                Pass(Hero, 0);
                return Hero.logicController.GetBuffLayerCount(charge, out var _);
            });

        Assert.Equal([1, 2, 0, 1], layers);
        Assert.Equal(1, Firings);
    }

    [Fact]
    public void RoomsRenewTheCountAndEndTheSkill()
    {
        var trigger = Trigger(
            [TriggerType.AddAtt, AttrDef.Attack, 1],
            (Condition, ActionMsgId.Critical),
            (MaxTriggerCount, 1)
        );
        Learn(DefinePassive((PsDataColumn.ResetCondition, 2), (PsDataColumn.DeActiveCondition, 4), trigger));

        // One firing is allowed until the second room renews it, which gives the x in third place.
        // The fourth room would renew it again but also ends the skill, so the last two messages
        // do nothing.
        var fired = Enumerable
            .Range(0, 6)
            .Select(_ =>
            {
                var fires = Fires(() => Hero.SendSimpleMsg(ActionMsgId.Critical));
                Hero.logicController.SkillCtrl.OnEnterRoom();
                Hero.logicController.CheckPassiveSkill();
                return fires ? 'x' : '.';
            });

        Assert.Equal("x.x...", string.Concat(fired));
    }

    [Fact]
    public void AnAttributeGrowsAtEachFiringAndEachLevel()
    {
        // A firing at level 3 adds 10 + 2 × 5 = 20. Learning the skill again makes it level 4 and
        // adds 5 for the firing already made, and the next firing adds 25.
        var id = DefinePassive(Trigger([TriggerType.AddAtt, AttrDef.Attack, 10, 5], (Condition, ActionMsgId.Critical)));
        Hero.AddPassiveSkill(id, level: 3, isRestore: false);
        Hero.SendSimpleMsg(ActionMsgId.Critical);
        Learn(id);
        Hero.SendSimpleMsg(ActionMsgId.Critical);

        Assert.Equal(50 + 20 + 5 + 25, Attack);
    }

    [Fact]
    public void ASkillsAttributeIsAddedOnceAtEachFiring()
    {
        Learn(
            DefinePassive(
                Trigger([TriggerType.AddSkillAttr, 1, 0, SkillDef.BaseValue, 7], (Condition, ActionMsgId.Critical))
            )
        );
        for (var i = 0; i < 3; i++)
            Hero.SendSimpleMsg(ActionMsgId.Critical);

        Assert.Equal(21, Hero.logicController.GetNormalSkill().FixedBaseValue);
    }

    [Fact]
    public void AChangeToAnAttackLastsForOneHitOfARecordThatIsKept()
    {
        Learn(
            DefinePassive(
                Trigger(
                    [TriggerType.ModifyAtkData, ModifyAtkDataEvent.MdifyAtk_AddHurt, 4950],
                    (Condition, ActionMsgId.BeforeHurt)
                )
            )
        );
        // The same record is used for all three hits. If the added hurt stayed in it, the second
        // and third would take more than 150.
        var (dummy, piercing) = (Spawn(0, 3), SkillOf(Hero).GetAttackData().Clone());
        for (var i = 0; i < 3; i++)
            GameLogic.Entity.DoAttack(dummy, piercing, out _);

        Assert.Equal(3 * 150, Lost(dummy));
    }

    [Fact]
    public void ASearchDealsItsTwoBuffsByRankWithinItsReach()
    {
        var (first, second) = (DefineBuff(), DefineBuff());
        // The first enemy is out of reach and uses up no place. Of the rest, in the order they
        // were spawned, one gets the first buff and two the second, and the last gets nothing
        // because both shares are dealt out.
        EntityBase[] enemies = [Spawn(0, 6), Spawn(-2, 2), Spawn(0, 2), Spawn(2, 2), Spawn(2, 0)];
        Learn(DefinePassive(Trigger([TriggerType.SearchAndAddBuff, 0, 4 * Second, first, 1, second, 2])));

        Assert.Equal(
            [0, 1, 2, 2, 0],
            enemies.Select(enemy =>
                enemy.logicController.HasBuff(first) ? 1
                : enemy.logicController.HasBuff(second) ? 2
                : 0
            )
        );
    }

    [Fact]
    public void AHiddenWeaponIsShown()
    {
        var crowling = Spawn(0, 3, 30001);
        crowling.FirstWeapon!.SceneObject.SetActive(false);
        Learn(DefinePassive(Trigger([TriggerType.ActivateWeapon, 30001, 0])));

        Assert.True(crowling.FirstWeapon.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AGroupGrantsItsBonusOnceAndNeverOnARestore(bool isRestore, int level)
    {
        var group = GameGlobal.Data.PsSkillGroup[0];
        // Each member is learned twice, so the group is looked at again with members already held;
        // the bonus must still stay at level 1. On a restore it is neither given to the hero nor
        // entered in the run.
        foreach (var column in new[] { 3, 3, 2, 2 })
            Hero.logicController.AddOrUpdatePassiveSkill(group.GetInt(column), checkUpdate: true, isRestore);

        var bonus = group.GetInt(PassiveSkillGroupColumn.BonusSkillId);
        Assert.Equal(
            (level, !isRestore),
            (Hero.logicController.GetSkillById(bonus)?.Level ?? 0, Run.HasPassiveSkill(bonus))
        );
    }

    /// <summary>
    /// Learning a skill the hero already has raises its level by one.
    /// </summary>
    static void Learn(int id) => Hero.logicController.AddOrUpdatePassiveSkill(id, checkUpdate: false, isRestore: false);

    /// <summary>
    /// True for one firing or several, and only for skills that add attack.
    /// </summary>
    static bool Fires(Action happening)
    {
        var before = Firings;
        happening();
        return Firings > before;
    }

    /// <summary>
    /// Triggers holds a row for each trigger, and its Events cell holds a row for each effect,
    /// hence the two nested Rows; this builds one of each. Events comes last and so replaces any
    /// given in gate.
    /// </summary>
    static (PsDataColumn, object) Trigger(object?[] effect, params (TriggerColumn, object)[] gate) =>
        (PsDataColumn.Triggers, Rows(Cells([.. gate, (TriggerColumn.Events, Rows(effect))])));

    /// <summary>A skill that adds 1 attack whenever it fires.</summary>
    int Counting(params (TriggerColumn, object)[] gate) =>
        DefinePassive(Trigger([TriggerType.AddAtt, AttrDef.Attack, 1], gate));
}
