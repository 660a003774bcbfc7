namespace Corvane.Game.Tests.Battle.Presentation;

public sealed class FloorWordsTests : BattleTest
{
    readonly WorldText lesson;
    readonly SceneObject tip;

    public FloorWordsTests()
    {
        tip = RecyclableGameObject.Create("Prefabs/Guide/GuideTips3D.prefab", null);
        // Its row lies ahead of the hero, who has not reached it.
        tip.Transform.LocalPosition = new(0, 0, 1);
        lesson = tip.GetComponentInChildren<WorldText>()!;
        lesson.Text = "Friends! Walk up to them.\nEsc pauses the show";
    }

    /// <summary>
    /// A dialog over the fight dims the room: a lesson on its floor, bright and outlined, would read through the dimming
    /// beside the dialog's buttons. It waits unseen from the moment the dialog opens, read or not, and the time under it
    /// is no reading time.
    /// </summary>
    [Theory]
    [InlineData(UIConst.BattlePausePanel, EUILayerType.Dialog1)]
    [InlineData(UIConst.BattleNPCDoubleChoosePanel, EUILayerType.Normal3)]
    public void ALessonWaitsUnseenUnderADialogOverTheFight_HeldInItsTime(int panel, EUILayerType layer)
    {
        StepSeconds(1);
        Assert.Equal(1, lesson.Color.A, 2);

        foreach (var read in (bool[])[false, true])
        {
            var before = lesson.Color.A;
            GameGlobal.UIController.OpenUI(panel, layer);
            Assert.Equal(0, lesson.Color.A);
            StepSeconds(5);
            Assert.Equal(0, lesson.Color.A);

            GameGlobal.UIController.CloseUI(panel);
            StepUntil(() => !GameGlobal.UIController.IsOpenOrWillOpen(panel) && !GameLogic.Pause);
            World.Step();
            Assert.Equal(before, lesson.Color.A, 2);
            if (read)
                break;
            // Two of its three seconds are left to read it in.
            StepSeconds(1.8f);
            Assert.Equal(1, lesson.Color.A, 2);
            StepSeconds(0.4f);
            Assert.InRange(lesson.Color.A, 0.05f, 0.5f);
            // Read, it fades away, and no dialog brings it back.
            StepSeconds(0.3f);
            Assert.Equal(0, lesson.Color.A, 2);
        }
    }

    /// <summary>
    /// A notice of the run (a weapon lent, then taken back) stands where it can clear of the fight's figures, and may come
    /// to lie over a lesson ahead of the hero, whose first line its card would hide and whose second it would cut: the
    /// lesson waits unseen while it stands there, and is read in full once it has gone.
    /// </summary>
    [Fact]
    public void ALessonWaitsUnseenUnderTheRunsNotice_HeldInItsTime()
    {
        // The hero near the foot of the room, far from the row, whose words he would end once he reached them.
        Hero.SetPosition(new(0, 0, -8));
        tip.Transform.LocalPosition = new(0, 0, 10);
        var adventure = BattleAdventureInfoController.Open();
        adventure.SetResetState("Back to the Tools", "The loan is over. Your own weapon is back in your hand.");
        World.Step(2);
        var card = adventure.Mediator.NoticeArea;
        Assert.NotNull(card);
        for (
            var z = -10f;
            z < 20 && !card.Value.Contains(GameUtils.World2Screen(lesson.Transform.Position).AsVector2());
            z += 0.25f
        )
            tip.Transform.LocalPosition = new(0, 0, z);
        Assert.True(
            card.Value.Contains(GameUtils.World2Screen(lesson.Transform.Position).AsVector2()),
            "no row lies under the notice"
        );

        StepSeconds(0.5f);
        Assert.Equal(0, lesson.Color.A);
        adventure.Mediator.HideResetState();
        World.Step();
        Assert.Equal(1, lesson.Color.A, 2);
        StepSeconds(2.8f);
        Assert.Equal(1, lesson.Color.A, 2);
    }

    /// <summary>A notice of the run stands clear of a lesson that shows, where the figures leave it such a place.</summary>
    [Fact]
    public void TheRunsNoticeStandsClearOfALessonThatShows()
    {
        Hero.SetPosition(new(0, 0, -8));
        tip.Transform.LocalPosition = new(0, 0, 10);
        var adventure = BattleAdventureInfoController.Open();
        adventure.SetResetState("Back to the Tools", "The loan is over. Your own weapon is back in your hand.");
        World.Step(2);
        var first = adventure.Mediator.NoticeArea!.Value;
        adventure.Mediator.HideResetState();
        // The lesson stands where the notice stood, and the notice is told again.
        for (var z = -10f; z < 20 && !first.Contains(Centre()); z += 0.25f)
            tip.Transform.LocalPosition = new(0, 0, z);
        World.Step();
        Assert.Equal(1, lesson.Color.A, 2);
        adventure.SetResetState("Borrowed Thunder", "This weapon is yours for a little while. Make some noise!");
        World.Step(2);

        var card = adventure.Mediator.NoticeArea;
        Assert.NotNull(card);
        var view = GameNode.Camera!.Transform.Rotation;
        var words = WordsOnScreen.BoxOf(lesson, Maths.Rotate(Vector3.UnitX, view), Maths.Rotate(Vector3.UnitY, view));
        Assert.False(card.Value.Overlaps(words), $"the notice {card} lies over the lesson {words}");
        Assert.Equal(1, lesson.Color.A, 2);

        Vector2 Centre() => GameUtils.World2Screen(lesson.Transform.Position).AsVector2();
    }

    /// <summary>
    /// A lesson that waited unseen under a dialog while the hero came up to its row ends as the dialog goes: it never
    /// shows over him, not even for a frame.
    /// </summary>
    [Fact]
    public void ALessonThatTheHeroReachedWhileItWaitedUnseenNeverShows()
    {
        StepSeconds(1);
        Assert.Equal(1, lesson.Color.A, 2);
        GameGlobal.UIController.OpenUI(UIConst.BattlePausePanel, EUILayerType.Dialog1);
        StepSeconds(1);
        Hero.SetPosition(new(0, 0, 3));

        GameGlobal.UIController.CloseUI(UIConst.BattlePausePanel);
        var brightest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            World.Step();
            brightest = MathF.Max(brightest, lesson.Color.A);
        }
        Assert.Equal(0, brightest);
    }

    // Whether the fight has reached them is asked at each frame while they show, with foes in the room: it takes no
    // memory of the frame's.
    [Fact]
    public void ALessonThatShowsLooksForTheFightWithoutTakingMemory()
    {
        Spawn(0, -6);
        Spawn(2, -6);
        StepSeconds(1);
        Assert.Equal(1, lesson.Color.A, 2);

        var lateUpdate = typeof(FloorWords)
            .GetMethod(
                "OnLateUpdate",
                System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
            )!
            .CreateDelegate<Action>(lesson.SceneObject.GetComponent<FloorWords>());
        lateUpdate();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
            lateUpdate();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, lesson.Color.A, 2);
    }

    // A notice of the run looks over the lessons that show at each frame while it is told: that takes no memory either.
    [Fact]
    public void ANoticeLooksOverTheLessonsThatShowWithoutTakingMemory()
    {
        Spawn(0, -6);
        Spawn(2, -6);
        StepSeconds(1);
        var adventure = BattleAdventureInfoController.Open();
        adventure.SetResetState("Back to the Tools", "The loan is over. Your own weapon is back in your hand.");
        StepUntil(() => adventure.Mediator.NoticeShown);

        adventure.OnUIUpdate(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
            adventure.OnUIUpdate(0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(adventure.Mediator.NoticeShown);
    }

    /// <summary>
    /// The first room's lesson is written as the curtain into the battle begins to lift, and the welcome's offer opens
    /// soon after: it is read once both are gone and the name of the skill taken has risen, with no glimpse between.
    /// </summary>
    [Fact]
    public void ALessonIsReadOnceTheCurtainTheOfferAndTheNameTakenFromItHaveGone()
    {
        var hud = (BattleInfoController)GameGlobal.UIController.OpenUI(UIConst.BattleInfoPanel, EUILayerType.Normal2)!;
        GameGlobal.UIController.OpenUI(UIConst.LoadingPanel, EUILayerType.Dialog3);
        StepSeconds(4);
        GameGlobal.UIController.CloseUI(UIConst.LoadingPanel);
        StepUntil(() => !GameGlobal.UIController.IsOpenOrWillOpen(UIConst.LoadingPanel));
        StepSeconds(1);
        Assert.Equal(1, lesson.Color.A, 2);

        // The offer's pick queues the name of the skill taken, which rises once the fight goes on.
        GameGlobal.UIController.OpenUI(UIConst.BattlePausePanel, EUILayerType.Dialog1);
        StepSeconds(1);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SELECT_PSKILL, "Whetstone", false, true);
        GameGlobal.UIController.CloseUI(UIConst.BattlePausePanel);
        StepUntil(() => lesson.Color.A > 0, 5);
        Assert.False(hud.Mediator.NamesShown || hud.NamesToCome, "the lesson showed before the name rose");
        Assert.Equal(1, lesson.Color.A, 2);
        StepSeconds(2.8f);
        Assert.Equal(1, lesson.Color.A, 2);
    }
}
