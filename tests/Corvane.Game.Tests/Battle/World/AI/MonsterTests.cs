/*
 * Follows monsters and bosses through the turning points of their lives: splitting, revival,
 * pauses at health thresholds, death and summoning. A test usually spawns its creature, changes
 * its health or skill and steps the world until a flag changes, then compares the elapsed time or
 * the state left behind. Predicates given to StepUntil can also act or record on each frame. The
 * pity drop is computed straight from clock, losses and health, while Recast builds an entity by
 * hand where a spawn would give the wrong type.
 */
namespace Corvane.Game.Tests.Battle.AI;

public sealed class MonsterTests : BattleTest
{
    const int Crowling = 30001;
    const int Blot = 30004;
    const int Droplet = 30005;
    const int Tatters = 50001;
    const int Widow = 50012;
    const int WidowsStep = 9035;

    [Fact]
    public void A_splitter_with_one_free_cell_leaves_both_heirs_there_and_never_counts_as_the_last()
    {
        var blot = Spawn(-4, -5, Blot);
        BlockAllBut(1);
        // The flag is only ever raised, through |=, so one frame or one death event in which the
        // room looked empty is enough to fail the test at the end.
        var roomSeemedClear = false;
        GameGlobal.EVDispatcher.AddListener(
            UIEvent.UE_MONSTER_DEAD,
            _ => roomSeemedClear |= GameLogic.Entity.IsAllEnemyDead()
        );
        Kill(blot);
        StepUntil(() =>
        {
            // Another monster may fall in any of these frames, even between the burst and the heirs' arrival.
            roomSeemedClear |= GameLogic.RoomGenerator.CanOpenDoor();
            return GameLogic.Entity.GetAliveEnemies().Length == 2;
        });

        var cell = GameLogic.MapCreator.GetWorldPosition(0, 0);
        Assert.All(
            GameLogic.Entity.GetAliveEnemies(),
            heir => Assert.Equal((Droplet, cell), (heir.classId, heir.Position))
        );
        Assert.False(roomSeemedClear);
    }

    [Fact]
    public void A_revived_monster_fights_again()
    {
        var monster = Spawn(0, 2, Crowling);
        World.Step();
        Raise(monster, AttrDef.ReliveCount, 1);
        Kill(monster);
        // Both waits are needed: right after the kill WillDie may not be set yet, and waiting only
        // for it to be false could pass before the death began.
        StepUntil(() => monster.WillDie);
        StepUntil(() => !monster.WillDie);
        StepUntil(() => Lost(Hero) > 0);
    }

    [Fact]
    public void A_boss_finishes_its_attack_before_its_pause_and_passes_one_threshold_at_a_time()
    {
        var boss = Spawn(0, 5, Tatters);
        boss.AddHpStepList(3000);
        StepUntil(() => boss.mState.attacking);
        // Half the health goes in mid-attack, yet the boss is not invincible, because the pause
        // waits for the attack to end.
        boss.ChangeHp(-boss.mState.MaxHp / 2);
        Assert.False(boss.mState.IsInvincible);

        // Three quarters are now gone. The remaining 25% is below the added threshold of 3000, or
        // 30%.
        boss.ChangeHp(-boss.mState.MaxHp / 4);
        StepUntil(() => !boss.mState.attacking);
        Assert.True(boss.mState.IsInvincible);
        var attackOver = Time.Now;
        StepUntil(() => !boss.mState.IsInvincible);
        Assert.InRange(Time.Now - attackOver, 0.9f, 1.1f);

        // A single point starts another pause, so the large loss did not use up the thresholds in
        // one go.
        boss.ChangeHp(-1);
        Assert.True(boss.mState.IsInvincible);
    }

    [Fact]
    public void A_boss_whose_attack_gives_up_at_once_still_ends_its_pause()
    {
        // With none of her wisps out, the Widow's step through the dark ends before it begins.
        var widow = Spawn(0, 5, Widow);
        widow.AddHpStepList(5000);
        // The skill is played before the wound, so that the pause falls due while the skill counts
        // as in use. The loss of three quarters then passes the threshold at half health.
        widow.logicController.SkillCtrl.PlaySkill(widow.logicController.SkillCtrl.GetActiveSkillById(WidowsStep)!);
        widow.ChangeHp(-widow.mState.MaxHp * 3 / 4);
        StepUntil(() => widow.mState.IsInvincible);
        StepUntil(() => !widow.mState.IsInvincible, 3);
        Assert.False(widow.logicController.SkillCtrl.IsUseAnySkill());
    }

    [Fact]
    public void A_falling_boss_slows_the_fight_for_a_moment_of_real_time_and_leaves_a_pause_alone()
    {
        var (first, second) = (Spawn(-2, 5, Tatters), Spawn(2, 5, Tatters));
        World.Step();
        Kill(first);
        World.Step();
        Assert.Equal(0.1f, Time.Scale);
        // The 0.2 seconds are real time; at a scale of 0.1 they are only 0.02 seconds of the
        // fight.
        StepSeconds(0.2f);
        Assert.Equal(1, Time.Scale);

        Kill(second);
        World.Step();
        // The pause comes while the second slowdown is running. When that ends, it must not set
        // the scale back to 1 and so wake a paused game.
        GameLogic.SetPause(true);
        StepSeconds(0.2f);
        Assert.Equal(0, Time.Scale);
        GameLogic.SetPause(false);
    }

    /// <summary>
    /// At 0.45 health the first chapter gives 0.12, and at 0.8 nothing. One loss or 24.5 hours
    /// raises it to 1 there, while chapter 4 needs a second loss to reach even 0.12.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0, 1, 0.45f, 0.12f)]
    [InlineData(0.5, 0, 1, 0.8f, 0)]
    [InlineData(0.5, 1, 1, 0.45f, 1)]
    [InlineData(24.5, 0, 1, 0.45f, 1)]
    [InlineData(0.5, 1, 4, 0.45f, 0)]
    [InlineData(0.5, 2, 4, 0.45f, 0.12f)]
    public void The_pity_drop_grows_with_wounds_losses_and_time(
        double hoursStuck,
        int firstChapterLosses,
        int chapter,
        float hpShare,
        float chance
    )
    {
        var start = Clock.GetLocalNow().DateTime.AddHours(-hoursStuck);
        GameGlobal.DB.CustomTable.SetStringValue(DBCustomKey.START_CHAPTER_TIME, start.ToString());
        for (var i = 0; i < firstChapterLosses; i++)
            BattleFailHelper.SetFailCount(1);
        Assert.Equal(chance, PityDrop.Chance(topChapter: chapter, chapter, hpShare), 0.001f);
    }

    [Fact]
    public void The_abyss_boss_takes_no_harm_and_never_fades_out_altogether()
    {
        var boss = Recast<BossZodiac>(Tatters);
        // Recast only adds the component, so the entity has to be initialised here before it can
        // be struck.
        boss.Init(Tatters, EntityIdGenerator.NextEntityId(), level: 1, weaponId: 0);
        Strike(Hero, boss);
        Assert.Equal(0, Lost(boss));

        boss.DisAppear();
        StepSeconds(1.2f);
        var alpha = boss.renders[0].OwnMaterial.GetFloat(ShaderSetting.DitherAlpha);
        Assert.Equal((0.1f, false), (alpha, boss.characterController.Enabled));
    }

    [Fact]
    public void A_summon_takes_its_owners_side_until_its_time_is_up()
    {
        var summon = EntitySummonManager.Instance.SummonEntity(1, new(2, 0, 0), Hero, level: 1);
        var called = Time.Now;
        Assert.Equal(EntityConfig.TeamHero, summon.GetTeam());
        Assert.True(summon.hpSlider == null);

        // A summon whose time is up has lost its mState, which serves here as the sign that it is
        // gone.
        StepUntil(() => summon.mState == null);
        Assert.InRange(Time.Now - called, 4.9f, 5.1f);
    }

    // A creature's body, under another kind of entity.
    static T Recast<T>(int id)
        where T : EntityBase, new()
    {
        var body = SceneObject.Instantiate(
            GameGlobal.Resources.LoadAsset<SceneObject>($"Prefabs/Monster/{id}.prefab")!
        );
        // The body stays inactive until the new component has its type, child, renderers and
        // controller, so that it does not wake with these fields empty. The old component remains
        // and shares them.
        body.SetActive(false);
        body.Transform.Position = new(0, 0, 4);
        var (old, entity) = (body.GetComponent<EntityBase>()!, body.AddComponent<T>());
        (entity.entityType, entity.child, entity.renders) = (old.entityType, old.child, old.renders);
        entity.characterController = old.characterController;
        body.SetActive(true);
        return entity;
    }
}
