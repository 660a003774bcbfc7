namespace Corvane.Game.Tests.Battle.Actions;

/// <summary>
/// A creature's blow that lands at once is marked on the ground long enough before it for a player who watches to
/// step out, at the speed at which each creature plays it.
/// </summary>
public sealed class WarningTests : BattleTest
{
    // Time to see a warning and walk out of it; a frame less, for times written as frames.
    const float Reaction = 0.5f - 1 / 60f;

    const int FirstCreature = 30000;
    const int LastCreature = 99999;

    /// <summary>From the first warning to the first blow of an action's own steps; null without either.</summary>
    static float? Lead(int actionId)
    {
        var steps = SkillActionManger.Instance.GetAcion(actionId).mainTrack.Steps;
        var blows = steps.Where(step => step is CreateColliderEvent or ActiveColliderEvent).ToList();
        if (blows.Count == 0)
            return null;
        var blow = blows.Min(step => step.StartFrameTime);
        var warnings = steps.OfType<ShowPromptEvent>().Where(prompt => prompt.StartFrameTime <= blow).ToList();
        return warnings.Count == 0 ? null : blow - warnings.Min(prompt => prompt.StartFrameTime);
    }

    /// <summary>
    /// From the first warning to the first hurt of an action whose blows fly: its own marks, the mark that a lob leaves
    /// where it lands for as long as it flies, and a creature's own mark where it drops out of the sky.
    /// </summary>
    static float? ShotLead(int actionId)
    {
        var (warnings, blows) = (new List<float>(), new List<float>());
        foreach (var step in SkillActionManger.Instance.GetAcion(actionId).mainTrack.Steps)
        {
            var at = step.StartFrameTime;
            switch (step)
            {
                case ShowPromptEvent:
                    warnings.Add(at);
                    break;
                case CreateBulletEvent or CreateColliderEvent or ActiveColliderEvent:
                    blows.Add(at);
                    break;
                case CreateCurveBulletEvent lob:
                    var flight = new CurveBulletInfo();
                    flight.InitByXData(lob.bulletId);
                    if (lob.needShowPrompt && flight.showPromptMode == ActionConfig.ShowPromptPre)
                        warnings.Add(at);
                    blows.Add(at + lob.delayTime + flight.delayActiveTime + flight.aliveTime);
                    break;
                case EscapeEvent { showPrompt: true } drop:
                    warnings.Add(at + drop.moveTime);
                    break;
            }
        }
        if (blows.Count == 0)
            return null;
        var blow = blows.Min();
        var before = warnings.Where(warning => warning <= blow).ToList();
        return before.Count == 0 ? null : blow - before.Min();
    }

    [Fact]
    public void EveryMarkedBlowLeavesTimeToStepOut()
    {
        var data = GameGlobal.Data;
        var hurried = new List<string>();
        var checkedAny = false;
        for (var id = FirstCreature; id <= LastCreature; id++)
        {
            if (data.GetMonsterData(id) is not { } row)
                continue;
            var speed = row.GetInt(MonsterColumn.AttackSpeed) * Rates.Unit;
            int[] skills = [row.GetInt(MonsterColumn.NormalSkill), .. row.GetInts(MonsterColumn.ActiveSkills)];
            foreach (var skill in skills)
            {
                if (data.GetActiveSkillData(skill)?.GetInt(ActiveSkillColumn.ActionId) is not { } action)
                    continue;
                if (Lead(action) is not { } lead)
                    continue;
                checkedAny = true;
                if (lead / speed < Reaction)
                    hurried.Add($"{id} plays {action}: warned {lead / speed:0.00} s ahead");
            }
        }
        Assert.True(checkedAny);
        Assert.Empty(hurried);
    }

    /// <summary>
    /// The later bosses' heavy blows that fly: shots that come off the walls or come six to a line, lobs, and a drop out
    /// of the sky. Each is told on the ground half a second ahead at least, at the creature's speed.
    /// </summary>
    [Theory]
    [InlineData(50059, 9090)] // Granny Simmer's ladles of brew, lobs
    [InlineData(50059, 9091)]
    [InlineData(50059, 9092)]
    [InlineData(60006, 19016)] // the stronger Kite Wyrm's fireworks, lobs
    [InlineData(50007, 9018)] // Old Puffball's plunge onto the hero
    [InlineData(60007, 19018)]
    [InlineData(50057, 9086)] // the Great Presto's trick ball, which comes off the walls
    [InlineData(60057, 19086)]
    [InlineData(50060, 9095)] // General Slush's bouncing snowball
    [InlineData(50062, 9100)] // Cinder Mane's six spits down one line
    public void EveryHeavyFlyingBlowIsToldOnTheGroundInTime(int creature, int action)
    {
        var row = GameGlobal.Data.GetMonsterData(creature)!;
        int[] skills = [row.GetInt(MonsterColumn.NormalSkill), .. row.GetInts(MonsterColumn.ActiveSkills)];
        Assert.Contains(
            action,
            skills.Select(skill => GameGlobal.Data.GetActiveSkillData(skill)?.GetInt(ActiveSkillColumn.ActionId))
        );
        var speed = row.GetInt(MonsterColumn.AttackSpeed) * Rates.Unit;

        var lead = ShotLead(action);

        Assert.True(
            lead / speed >= Reaction,
            $"{creature} plays {action}: " + (lead is { } ahead ? $"warned {ahead / speed:0.00} s ahead" : "not warned")
        );
    }

    /// <summary>
    /// A warning that lasts as long as a stream pours lies along the stream, though the hero has stepped aside since the
    /// attacker turned to him: Tatters' burning straw, which leaves his sleeves along his facing.
    /// </summary>
    [Fact]
    public void AStreamIsMarkedWhereItPoursAfterTheHeroHasMoved()
    {
        var boss = Spawn(0, 4);
        var skill = Cast(boss, 7002, aim: Hero.Position);
        StepSeconds(0.5f);
        Hero.SetPosition(new(4, 0, 0));
        StepSeconds(0.7f);

        static float Compass(Vector3 direction) => GameUtils.getAngle(direction.X, direction.Z);
        var facing = Compass(boss.MeshTransform.Forward);
        Assert.NotEmpty(LiveBullets);
        Assert.All(LiveBullets, shot => Assert.Equal(facing, Compass(shot.MoveDir), 0.5f));
        var mark = Assert.Single(SkillPromptManager.Instance.Showing);
        Assert.Equal(facing, Compass(mark.Transform.Forward), 0.5f);
        Assert.Equal(facing, skill.angle, 0.5f);
    }

    /// <summary>
    /// A boss's fan whose shots leave him together hurts a hero close in front of him as one shot, however many of them
    /// he stands in: Tatters' three embers, at the length of a sword.
    /// </summary>
    [Fact]
    public void AFanAtTheLengthOfASwordHurtsAsOneShot()
    {
        const int tatters = 50001;
        var boss = Spawn(0, 1.4f, tatters);
        boss.SetAIInUpate(false);

        Cast(boss, t => t.Turn(0).Bullet(0.1f, 700601), aim: Hero.Position);
        StepSeconds(2);
        var ember = Lost(Hero);
        Cast(boss, 7008, aim: Hero.Position);
        StepSeconds(4);
        var fan = Lost(Hero) - ember;

        Assert.True(ember > 0);
        Assert.Equal(ember, fan);
    }
}
