namespace Corvane.Game.Tests.Battle.Presentation;

public sealed class DrawnFigureTests : BattleTest
{
    // What keeps off the hero alone (the abyss's banners, the names that hang below him) keeps off his model and the
    // weapon that he swings, not the orbit of a pair of companions circling him, about him or turning with his model.
    // What keeps off all of him (a run's notice, the room's banner) keeps off them too while they circle him; once they
    // leave him for the pool, which keeps them far off the side of the arena, the parts looked up while they circled
    // him no longer count, where they stretched his box out there and a banner found no height clear of him.
    [Theory]
    [InlineData(ActionConfig.ATkFollowerGroup)]
    [InlineData(Follower.MeshGroup)]
    public void The_hero_alone_is_his_model_whether_his_companions_circle_him_or_have_left(int group)
    {
        var own = Hero.child.GetComponentsInChildren<MeshRenderer>();
        var pair = AddCirclingBlades(group);
        StepSeconds(0.3f);
        var drawn = new DrawnFigures();

        foreach (var gone in (bool[])[false, true])
        {
            Assert.Equal(gone, pair.IsRecycled);
            Assert.Equal(DrawnFigure.OnScreen(Hero, own), drawn.HeroAlone(Hero));
            Assert.Equal(DrawnFigures.WithHisBar(Hero, DrawnFigure.OnScreen(Hero)), drawn.HeroAndFoes()[0]);
            pair.NeedDestroy = true;
            StepSeconds(0.3f);
        }
    }
}

public sealed class DrawnFiguresKeptTests : BattleTest
{
    const int Axe = 11301;

    // A piece of the HUD asks where the figures stand each frame and keeps their parts from one frame to the next; what
    // the hero holds and wears changes in the middle of a room (a weapon lent by a meeting, the second form of the first
    // hero, companions that a skill brings): it measures him then as he is drawn, where it went on measuring the parts
    // it had looked up at the room's start, and the combo took a hero without his new weapon for clear of it.
    public static TheoryData<string> Changes => ["a loaned weapon", "his second form", "companions"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_hero_is_measured_as_he_is_drawn_after_a_change_of_what_he_holds(string change)
    {
        var drawn = new DrawnFigures();
        _ = (drawn.HeroAlone(Hero), drawn.HeroAndFoes());
        switch (change)
        {
            case "a loaned weapon":
                Hero.ChangeWeapon(Axe);
                break;
            case "his second form":
                ((EntityInitHero)Hero).ChangeMode();
                break;
            case "companions":
                AddCirclingBlades();
                break;
        }
        StepSeconds(0.3f);

        var alone = DrawnFigure.ModelOnScreen(Hero, DrawnFigure.PartsOfItsModel(Hero));
        Assert.Equal(alone, drawn.HeroAlone(Hero));
        Assert.Equal(DrawnFigures.WithHisBar(Hero, DrawnFigure.OnScreen(Hero)), drawn.HeroAndFoes()[0]);
    }

    // The pieces of the HUD ask each frame, and the scene's tree changes in nearly every frame of a fight (a number
    // floats up, a spark goes out): looked up again then, the figures' parts make no garbage.
    [Fact]
    public void Looking_the_figures_up_again_each_frame_makes_no_garbage()
    {
        Spawn(0, 2);
        var (drawn, spark) = (new DrawnFigures(), new SceneObject("spark"));
        for (var frame = 0; frame < 3; frame++)
            _ = (drawn.HeroAlone(Hero), drawn.HeroAndFoes());

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
        {
            spark.SetActive(frame % 2 == 0);
            _ = (drawn.HeroAlone(Hero), drawn.HeroAndFoes());
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
