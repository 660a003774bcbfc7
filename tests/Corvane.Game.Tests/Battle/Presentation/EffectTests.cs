/*
 * Checks that pooled effects carry nothing from one life into the next: place, scale, end time,
 * speed and fill. Most tests create an effect, change it, recycle it and create it again, relying
 * on the pool to hand back the same instance, so references taken in the first life still watch
 * the second. Others check that the named ids exist and which effects a room change or a battle's
 * end clears.
 */
namespace Corvane.Game.Tests.Battle.Presentation;

public sealed class EffectTests : GameTest
{
    const int Hit = EffectDefine.ICE_HIT;

    static EffectManager Effects => GameLogic.Effect;

    [Fact]
    public void Every_effect_that_code_names_exists()
    {
        // Takes the public constants by reflection, so a newly added one is checked too; quality
        // ids of 0 or less are skipped.
        var named = typeof(EffectDefine)
            .GetFields()
            .Where(field => field.IsLiteral)
            .Select(field => (int)field.GetValue(null)!)
            .Concat(EffectDefine.EquipOrSkillQualitys.Where(id => id > 0));

        Assert.All(named, id => Assert.True(Effects.Create(id, Vector3.Zero) != null, $"No effect {id}."));
    }

    [Theory]
    [InlineData("at once")]
    [InlineData("once loaded")]
    [InlineData("through the helper")]
    public void A_reused_effect_goes_to_the_world_position_and_not_beside_its_last_target(string way)
    {
        var target = new SceneObject("Target").Transform;
        (target.Position, target.LocalScale) = (new(4, 0, 9), new(3));
        // Bound to a target that is moved and scaled by 3, then recycled, so a leftover parent or
        // scale would show in the next life.
        var effect = Effects.Create(Hit, target)!;
        Effects.Recycle(effect);

        var place = new Vector3(1, 0, 2);
        if (way == "at once")
            Effects.Create(Hit, place);
        else if (way == "once loaded")
            Effects.CreateAsyncPlayOnce(Hit, place);
        else
            CreateEffectHelper.CreateWorldEffect(Hit, place, loop: false, null);
        World.Step(2);

        Assert.Equal((place, Vector3.One), (effect.Transform.Position, effect.Transform.LocalScale));
    }

    [Fact]
    public void An_effect_ends_by_its_own_time_and_not_by_that_of_an_earlier_life()
    {
        var effect = Effects.Create(Hit, Vector3.Zero)!;
        effect.PlayInTime(0.5f);
        Effects.Recycle(effect);
        Assert.Same(effect, Effects.Create(Hit, Vector3.Zero));
        // Played with no end: it must outlive the 0.5 seconds set in its earlier life.
        effect.Play();
        StepSeconds(1);
        Assert.Equal(1, Effects.LiveCount);

        // Ends between 1.4 and 1.6 seconds, on either side of its 1.5.
        effect.showTime = 1.5f;
        effect.PlayOnce();
        StepSeconds(1.4f);
        Assert.Equal(1, Effects.LiveCount);
        StepSeconds(0.2f);
        Assert.Equal(0, Effects.LiveCount);
    }

    // A hit-stop slows the effects of the hero's swing, and gives back their speed only to those still in the same life.
    [Fact]
    public void An_effect_slowed_as_its_life_ends_plays_its_next_life_at_its_own_speed()
    {
        var effect = Effects.Create(Hit, Vector3.Zero)!;
        var particles = effect.GetComponentsInChildren<ParticleSystem>();
        effect.SetSpeed(1);
        effect.SetSPeedScale(0.7f);
        Effects.Recycle(effect);

        Assert.Same(effect, Effects.Create(Hit, Vector3.Zero));
        // Would come out as 0.7 if the scale of the earlier life still applied.
        effect.SetSpeed(1);

        // The check of all systems below would pass on an empty list.
        Assert.NotEmpty(particles);
        Assert.All(particles, system => Assert.Equal(1, system.SimulationSpeed));
    }

    [Fact]
    public void A_door_spares_marked_effects_and_the_battles_end_spares_none_even_if_still_loading()
    {
        Effects.Create(Hit, Vector3.Zero);
        Effects.Create(Hit, Vector3.Zero)!.SetRecycleOnEnterDoor(false);
        Effects.RecycleAll(force: false);
        Assert.Equal(1, Effects.LiveCount);

        CreateEffectHelper.CreateWorldEffect(EffectDefine.Door_1, Vector3.Zero, loop: true, null);
        // The door effect may still be loading here; the steps after give it time to appear if the
        // recycling missed it.
        Effects.RecycleAll(force: true);
        World.Step(5);
        Assert.Equal(0, Effects.LiveCount);
    }

    [Fact]
    public void A_warning_fills_at_its_actions_speed_and_starts_empty_when_reused()
    {
        var template = GameGlobal.Resources.LoadAsset<SceneObject>("Gallery/Effects/warn-fan.prefab")!;
        var effect = RecyclableGameObject.Create(template).EnsureComponent<EffectEntity>();
        var area = effect.GetComponentInChildren<AreaRenderer>()!;
        effect.SetSpeed(2);
        effect.Play();
        StepSeconds(0.25f);
        // A quarter second at speed 2 fills half.
        Assert.Equal(0.5f, area.Fill, 0.02f);

        RecyclableGameObject.Recycle(effect.SceneObject);
        World.Step(3);
        RecyclableGameObject.Create(template);
        World.Step();
        // The area is the one held from the first life; an unreset fill would still stand at 0.5
        // or more.
        Assert.InRange(area.Fill, 0, 0.05f);
    }
}
