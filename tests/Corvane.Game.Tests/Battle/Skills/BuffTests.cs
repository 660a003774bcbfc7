/*
 * Checks how buffs stack, tick, absorb hits, end and come back from a save. A test defines its own
 * rows, gives them to the hero or to a spawned dummy, moves that entity's buffs on with Pass and
 * compares attack, HP lost or the buffs still held. Pass with 0 lets no time go by but still runs
 * an update, in which marked buffs can go. Sequences built with Select run only while an assertion
 * reads them, so a total must be checked afterwards.
 */
using System.Reflection;
using static Corvane.Tables.BuffColumn;

namespace Corvane.Game.Tests.Battle.Skills;

public sealed class BuffTests : SkillTest
{
    /// <summary>
    /// The value holds at level 1 and perLevel is added for each level above it: 10 and 4 give 14
    /// at level 2.
    /// </summary>
    static (BuffColumn, object) AddsAttack(int value, int perLevel = 0) =>
        (Effects, Rows([BuffEffectId.AddAttr, AttrDef.Attack, value, perLevel]));

    // A buff of 4 s and +10 attack, given at 0, 1 and 2 s to a hero of 50.
    [Theory]
    [InlineData(Buff.ReplaceNone, 80, 1, 2)]
    [InlineData(Buff.ReplaceDirectly, 60, 1, 4)]
    [InlineData(Buff.RestBuffTime, 60, 1, 4)]
    [InlineData(Buff.IncreaseBuffTime, 60, 1, 10)]
    [InlineData(Buff.AddBuffLayer, 70, 2, 2)]
    [InlineData(Buff.AddBuffLayerAndResetTime, 70, 2, 4)]
    [InlineData(Buff.NotReplace, 60, 1, 2)]
    public void ASecondBuffStacksByItsRule(int rule, int attack, int layers, float secondsLeft)
    {
        // From a base of 50, three buffs side by side give 80, while two layers stop at 70.
        // IncreaseBuffTime adds the full 4 s each time: 4 falls to 3, becomes 7, falls to 6 and
        // becomes 10. AddBuffLayer and NotReplace leave the first clock running, so 2 s remain.
        var id = DefineBuff((ReplaceType, rule), (MaxLayerCount, 2), (AliveTime, 4 * Second), AddsAttack(10));
        foreach (var wait in new[] { 1, 1, 0 })
        {
            Give(Hero, id);
            Pass(Hero, wait);
        }

        Assert.Equal((attack, layers), (Attack, Hero.logicController.GetBuffLayerCount(id, out var left)));
        Assert.Equal(secondsLeft, left, 0.001f);
        Pass(Hero, 11);
        Assert.Equal((50, false), (Attack, Hero.logicController.HasBuff(id)));
    }

    [Fact]
    public void TicksCatchUpAfterALongFrameAndRunInTheLast()
    {
        var dummy = Spawn(0, 3);
        Give(
            dummy,
            DefineBuff(
                (AliveTime, 3 * Second),
                (TickInterval, Second),
                (TickOnStart, 1),
                (ModifyType, 1),
                (ModifyValue, 7),
                (ModifyValueAdd, 3)
            ),
            level: 2
        );

        // At level 2 a tick takes 7 + 3 = 10. The start gives one, the frame of 2.5 s makes up
        // those due at 1 and 2 s, 2.75 s brings none, and the one due at 3 s still runs as the
        // buff ends.
        var lost = new[] { 0, 2.5f, 0.25f, 0.25f, 5 }.Select(seconds =>
        {
            Pass(dummy, seconds);
            return Lost(dummy);
        });

        Assert.Equal([10, 30, 30, 40, 40], lost);
    }

    [Fact]
    public void ALevelRaisesEveryLayer()
    {
        var id = DefineBuff((ReplaceType, Buff.AddBuffLayer), (MaxLayerCount, 5), AddsAttack(10, perLevel: 4));
        for (var i = 0; i < 3; i++)
            Give(Hero, id);
        Hero.logicController.AddBuffLevel(id);

        Assert.Equal(50 + 3 * 14, Attack);
    }

    [Fact]
    public void AMarkedBuffDoesNotSwallowTheNext()
    {
        var id = DefineBuff((ReplaceType, Buff.NotReplace), AddsAttack(10));
        Give(Hero, id);
        // No update runs between this removal and the next Give. NotReplace must not take the
        // removed buff for a present one, or the attack would end at 50.
        Hero.logicController.RemoveBuff(id);
        Give(Hero, id);
        Pass(Hero, 0);

        Assert.Equal(60, Attack);
    }

    [Fact]
    public void AShieldLeavesTheBarOnceHoweverOftenItIsMarked()
    {
        var id = DefineBuff((ModifyType, 3), (ModifyValue, 100));
        var shields = new[] { BuffFactory.GetBuff(id), BuffFactory.GetBuff(id) };
        foreach (var shield in shields)
        {
            shield.SourceSkill = SkillOf(Hero);
            BuffBuilder.BuildBuff(shield);
            Hero.logicController.AddBuff(shield);
        }
        // If the second mark took another 100 off, the bar would read 0 although the other shield
        // still holds.
        shields[0].NotifyDestroy();
        shields[0].NotifyDestroy();
        Pass(Hero, 0);

        Assert.Equal((100, 100), (OnBar("curAbsorb"), OnBar("maxAbsorb")));
    }

    [Fact]
    public void TheShieldNearestItsEndTakesTheWholeHit()
    {
        int Shield(int seconds) => DefineBuff((AliveTime, seconds * Second), (ModifyType, 3), (ModifyValue, 50));
        // A lifetime of 0 means no end, so that shield breaks after those of 2 s and 5 s. The last
        // entry absorbs two hits by count and is spent only when the shields are gone.
        int[] shields =
        [
            Shield(0),
            Shield(2),
            Shield(5),
            DefineBuff((Effects, Rows([BuffEffectId.AddAbsorbCount, 2]))),
        ];
        var dummy = Spawn(0, 3);
        Array.ForEach(shields, id => Give(dummy, id));

        var left = Enumerable
            .Range(0, 6)
            .Select(_ =>
            {
                Strike(Hero, dummy);
                Pass(dummy, 0);
                return string.Concat(shields.Select(id => dummy.logicController.HasBuff(id) ? 'o' : '.'));
            });

        // The strikes run while this line reads the sequence, so the loss has to be checked after
        // it. The sixth strike meets no buff and accounts for the 100 HP: a shield of 50 that
        // breaks lets no remainder through.
        Assert.Equal(["o.oo", "o..o", "...o", "...o", "....", "...."], left);
        Assert.Equal(100, Lost(dummy));
    }

    // The caster has 10 attack and the hero 600 HP; the value is 300.
    [Theory]
    [InlineData(0, 0, 0, 300)]
    [InlineData(1, AttrDef.MaxHp, 0, 18)]
    [InlineData(1, AttrDef.Attack, 1, 1)]
    public void OnlyAShareOfTheCasterIsFixedByHisDeath(int valueType, int attribute, int baseTarget, int perTick)
    {
        // Type 1 reads the value as ten-thousandths of an attribute: 300 of the hero's 600 HP is
        // 18, and 300 of the caster's 10 attack is 0.3, which still costs 1. Type 0 takes the 300
        // as it is.
        var id = DefineBuff(
            (TickInterval, Second),
            (ModifyType, 1),
            (ModifyValueType, valueType),
            (ModifyValue, 300),
            (ModifyBaseAttr, attribute),
            (ModifyBaseTarget, baseTarget)
        );
        var caster = Spawn(0, 3);
        var attack = SkillOf(caster).GetAttackData().Clone();
        Kill(caster);
        BuffHelper.AddBuffTo(caster, Hero, id, 1, 0, null, attack);
        Pass(Hero, 1);

        Assert.Equal(perTick, Lost(Hero));
    }

    [Fact]
    public void ABurnOutlivesItsCasterAtHisLastStrength()
    {
        var id = DefineBuff(
            (TickInterval, Second),
            (ModifyType, 1),
            (ModifyValueType, 1),
            (ModifyValue, 5000),
            (ModifyBaseAttr, AttrDef.Attack),
            (ModifyBaseTarget, 1)
        );
        var caster = Spawn(0, 3);
        Give(Hero, id, caster: caster);
        // The rise comes after the buff was given, so the ticks must follow the caster until he
        // dies: half of 10 + 31 is 20.5, which costs 21 a tick.
        Raise(caster, AttrDef.Attack, 31);
        Kill(caster);
        caster.QuickDead();
        Pass(Hero, 2);

        Assert.Equal(2 * 21, Lost(Hero));
    }

    [Fact]
    public void ABuffEndsWithItsCastersDeathAttackOrRoom()
    {
        var (caster, dummy) = (Spawn(3, 3), Spawn(0, 3));
        int[] ids =
        [
            DefineBuff((RemoveOnOwnerDead, 1)),
            DefineBuff((DestroyAfterAttack, 1)),
            DefineBuff((EndsWithRoom, 1)),
        ];
        Give(dummy, ids[0], caster: caster);
        Give(dummy, ids[1], caster: Hero);
        Give(dummy, ids[2], caster: Hero);

        // Entries match ids by index, and after each one exactly the later buffs must remain.
        Action[] happenings =
        [
            () => Kill(caster),
            () => Strike(Hero, dummy),
            () => Hero.SendSimpleMsg(ActionMsgId.EnterRoom),
        ];
        for (var i = 0; i < ids.Length; i++)
        {
            happenings[i]();
            Pass(dummy, 0);
            Assert.Equal(ids[(i + 1)..], ids.Where(dummy.logicController.HasBuff));
        }
    }

    [Fact]
    public void ASavedBuffComesBackWithItsLevelAndLayersInEveryEffect()
    {
        var lent = DefinePassive(
            (
                PsDataColumn.Triggers,
                Rows(Cells((TriggerColumn.Events, Rows([TriggerType.AddAtt, AttrDef.Defense, 5, 5]))))
            )
        );
        var id = DefineBuff(
            (SaveToDb, 1),
            (MaxLayerCount, 2),
            (TickInterval, Second),
            (
                Effects,
                Rows(
                    [BuffEffectId.ModifyHp, 1, 0, 0, 10, 5],
                    [BuffEffectId.AddAttr, AttrDef.Attack, 1, 1],
                    [BuffEffectId.AddSkillAtt, 1, 0, SkillDef.BaseValue, 2, 2],
                    [BuffEffectId.AddHidePassiveSkill, lent]
                )
            )
        );
        var logic = Hero.logicController;
        // Level 2 adds the growth once, and three layers multiply it: HP 3 × 15 = 45, attack 50 +
        // 3 × 2 = 56, skill value 3 × 4 = 12. The lent passive skill takes the level but not the
        // layers, 5 + 5 = 10. The saved layers stay at 3 although MaxLayerCount is 2.
        logic.AddDbBuff(id, level: 2, layer: 3);
        logic.AddDbBuff(
            DefineBuff((ModifyType, 3), (ModifyValue, 10), (ModifyValueAdd, 10), (AliveTime, Second / 2)),
            2,
            3
        );
        // Each of the three layers holds 10 + 10 = 20, enough for one hit of 20, so two of the
        // five get through.
        var swallowed = Enumerable.Range(0, 5).Count(_ => logic.CheckAbsorb(-20));
        Pass(Hero, 1);
        var saved = new List<int>();
        logic.FillSaveBuff(saved);

        Assert.Equal(
            (45, 56, 12, 10, 3),
            (
                Lost(Hero),
                Attack,
                logic.GetNormalSkill().GetExInfo(SkillDef.BaseValue),
                Hero.mState.GetIntAttr(AttrDef.Defense),
                swallowed
            )
        );
        Assert.Equal([id, 2, 3], saved);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SteadfastnessLeavesTheOwnerAsHeWas(bool canHitBack)
    {
        var id = DefineBuff(
            (ReplaceType, Buff.ReplaceDirectly),
            (AliveTime, Second),
            (Effects, Rows([BuffEffectId.AddState, BuffState.NoHitBack]))
        );
        Hero.CanHitBack = canHitBack;
        Give(Hero, id);
        // The second buff replaces the first while CanHitBack is already false. Were that false
        // kept as the value to restore, the owner would never get his own back.
        Give(Hero, id);
        Pass(Hero, 0);
        Assert.False(Hero.CanHitBack);

        Pass(Hero, 1);
        Assert.Equal(canHitBack, Hero.CanHitBack);
    }

    [Fact]
    public void ALobFromEachWeaponStopsWhenTheWeaponsRunOut()
    {
        const int Lantern = 117;
        var id = DefineBuff(
            (TickOnStart, 1),
            (Effects, Rows([BuffEffectId.CreateManyCurveBullet, Lantern, 4, PromptType.Circle, Second]))
        );
        BuffHelper.AddBuffTo(Hero, Hero, id, 1, 0, SkillOf(Hero));

        Assert.Single(LiveBullets);
    }

    [Fact]
    public void UnknownRowsAndEffectsAreLeftOut()
    {
        // This id lies just below those that Define hands out. It is dropped without an error: the
        // single one comes from effect 99, whose neighbour in the same buff still adds its 10.
        Give(Hero, 699999);
        Give(Hero, DefineBuff((Effects, Rows([99], [BuffEffectId.AddAttr, AttrDef.Attack, 10]))));

        Assert.Equal((60, false), (Attack, Hero.logicController.HasBuff(699999)));
        Assert.Contains("Need BuffEffect Type Case ： 99", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// The fields are private and found by name, so renaming one breaks this only at run time.
    /// </summary>
    static int OnBar(string field) =>
        (int)typeof(HpSlider).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(Hero.hpSlider)!;
}
