/*
 * Lets the hero fight spawned targets and checks his blows, his weapons, his two figures and his
 * movement. GameLogic.EnableHeroAttack sets him attacking by himself, so targets and message
 * handlers are set up before time is stepped. Lost tells how much life an entity has lost so far,
 * and most expected numbers follow from 2 × attack × rate against a target without defence.
 */
namespace Corvane.Game.Tests.Battle.Entities;

public sealed class HeroTests : BattleTest
{
    const int Pike = 11201;
    const int Axe = 11301;
    const int Pistol = 11401;
    const int Sickle = 11501;

    /// <summary>With his own sword put aside, the weapon's attack is added to his 50.</summary>
    [Theory]
    [InlineData(0, 50, new[] { 0.6, 0.85, 1, 1.15, 1.4 })]
    [InlineData(Pike, 71, new[] { 0.5, 0.6, 1, 0.24, 0.24, 0.24, 0.24, 0.24, 0.24, 0.24, 0.24 })]
    [InlineData(Axe, 74, new[] { 1.2, 1.7, 2.5 })]
    [InlineData(Sickle, 70, new[] { 0.6, 0.85, 1, 1.15 })]
    public void EachBlowOfAComboLandsWithItsOwnRate(int weapon, int attack, double[] rates)
    {
        if (weapon > 0)
            Hero.ChangeWeapon(weapon);
        var dummy = Spawn(0, 1.6f);
        List<int> hits = [];
        // Lost is a running total, so the blows already noted are taken off to get this one alone.
        dummy.RegisterMsgHandler(ActionMsgId.Hurt, _ => hits.Add(Lost(dummy) - hits.Sum()));
        var isOver = false;
        Hero.RegisterMsgHandler(ActionMsgId.SkillEnd, _ => isOver = true);

        GameLogic.EnableHeroAttack = true;
        StepUntil(() => isOver);

        // The first sword blow is 2 × 50 × 0.6 = 60. The tolerance of about 1 allows for rounding
        // up: a pike blow of 2 × 71 × 0.24 = 34.08 may cost 35.
        Assert.Equal(
            rates.Select(rate => 2 * attack * rate),
            hits.Select(hit => (double)hit),
            (a, b) => Math.Abs(a - b) < 1.01
        );
    }

    [Fact]
    public void AVolleyAtCloseQuartersIsOneHitAndAnEmptyGunWaits()
    {
        Hero.ChangeWeapon(Pistol);
        var dummy = Spawn(0, 1.5f);
        GameLogic.EnableHeroAttack = true;

        StepUntil(() => Lost(dummy) > 0);

        // 2 × 68 × 0.8 = 109, times 0.6 for the first volley and 2.6 for the two further pellets.
        Assert.Equal(171, Lost(dummy));
        // The waits must keep this order: the gun runs empty, the current attack ends, and only
        // then does the next one begin, by which time the gun must hold six bullets.
        StepUntil(() => Hero.mState.BulletBlock);
        StepUntil(() => !Hero.mState.attacking);
        StepUntil(() => Hero.mState.attacking);
        Assert.Equal(6, ((WeaponGun)Hero.FirstWeapon!).curBulletCount);
    }

    [Fact]
    public void GivingABorrowedWeaponBackRestoresHisOwn()
    {
        var before = Arms();

        Hero.ChangeWeapon(Axe);
        Hero.ChangeWeapon(Pike);
        // 74 is the attack with the axe, where the pike would give 71: a second borrowed weapon is
        // not taken up while the first is held.
        Assert.Equal(
            (2, WeaponType.Axe, 1002, 74),
            Arms() is var (count, kind, skill, attack, _) ? (count, kind, skill, attack) : default
        );
        Hero.ResetWeapon();

        Assert.Equal(before, Arms());

        static (int, WeaponType, int, int, float) Arms() =>
            (
                Hero.AllWeapons.Count,
                Hero.logicController.OwnerWeaponType,
                Hero.logicController.GetNormalSkill().SkillId,
                Hero.mState.GetIntAttr(AttrDef.Attack),
                Hero.mState.AttackSpeed
            );
    }

    [Fact]
    public void TheGirlTakesHisWeaponAndTheNextBattleHasHimBack()
    {
        var hero = (EntityInitHero)Hero;

        hero.ChangeMode();
        Assert.True(hero.FirstWeapon!.Transform.IsChildOf(hero.girlSKin.Transform));
        // The next battle reuses the same hero object, so starting it has to undo the change of
        // figure.
        StartBattle();

        Assert.Same(hero, Hero);
        Assert.True(hero.FirstWeapon!.Transform.IsChildOf(hero.mcSKin.Transform));
        Assert.Equal((true, false, 1), (hero.mcSKin.ActiveSelf, hero.girlSKin.ActiveSelf, hero.AllWeapons.Count));
    }

    [Theory]
    [InlineData(16201)]
    [InlineData(16301)]
    [InlineData(20000)]
    [InlineData(70000)]
    [InlineData(80000)]
    public void EveryModelsSwingsReachTheirTarget(int model)
    {
        // The hero of the fixture makes way for one built from the model under test, which needs
        // its id and Init before AfterRestore.
        Hero.QuickDead();
        var hero = RecyclableGameObject
            .Create(string.Format(PlayerCeater.PLAYER_NAME_FORMAT, model), null)
            .GetComponent<EntityHero>()!;
        hero.HeroId = 1;
        hero.Init(1, EntityIdGenerator.HeroId, level: 1, weaponId: 1001);
        hero.AfterRestore();
        var dummy = Spawn(1.6f, 0);
        var hits = 0;
        dummy.RegisterMsgHandler(ActionMsgId.Hurt, _ => hits++);

        GameLogic.EnableHeroAttack = true;
        // Waiting for the start comes first, because "not attacking" is also true before the first
        // swing.
        StepUntil(() => hero.mState.attacking);
        StepUntil(() => !hero.mState.attacking);

        // One hit for each of the five rates that the sword's combo has in
        // EachBlowOfAComboLandsWithItsOwnRate.
        Assert.Equal(5, hits);
    }

    [Fact]
    public void HeRushesAtAnEnemyInViewButNotAtOneBeyondIt()
    {
        var far = Spawn(0, -5.5f);
        GameLogic.EnableHeroAttack = true;
        StepSeconds(1);
        Assert.Equal(Vector3.Zero, Hero.Position);

        var near = Spawn(0, 4);
        StepSeconds(0.5f);

        // 60 is a single first blow, 2 × 50 × 0.6. The target at 4 is reached within half a
        // second, the one at 5.5 is left alone.
        Assert.Equal((60, 0), (Lost(near), Lost(far)));
    }

    [Fact]
    public void AHeroInsideABossIsThrownClearOfIt()
    {
        const int tatters = 50001;
        var boss = Spawn(0, 0, tatters);
        // With its AI off the boss does not act by itself, so the distance measured below comes
        // from the hero's throw.
        boss.SetAIInUpate(false);

        HeroHelper.KeepHeroAway(true, Hero, Hero.Position, 0, 1, 1, false);
        StepUntil(() => !Hero.mState.InHitBack);

        Assert.True(Hero.Position is { X: < 0, Z: > 0 });
        // The centres must be further apart than both widths together, so the bodies no longer
        // overlap.
        Assert.True(Vector3.Distance(Hero.Position, boss.Position) > Hero.Width + boss.Width);
    }
}
