namespace Corvane.Game.Tests.Meta.MainScreen;

public sealed class HintTests : MainScreenTest
{
    // A player quicker than the hint: before it starts, or before its finger shows.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void A_hint_that_ends_before_its_finger_shows_never_shows_it(float endsAfter)
    {
        var (screen, target) = ((IMainScreen)Screen, RectTransform.Create("tab").Transform);
        screen.StartHint(EWeakGuideStep.MainSkill, target);
        StepSeconds(endsAfter);
        Events.Dispatch(UIEvent.UE_GuideWeakEnd, (int)EWeakGuideStep.MainSkill);
        StepSeconds(3);
        Assert.Equal(0, target.ChildCount);

        screen.StartHint(EWeakGuideStep.MainSkill, target);
        StepSeconds(2.5f);
        Assert.Equal(1, target.ChildCount);
    }

    // A battle's end discards every timer and hands their ids out again from 0: a hint that was waiting then must not
    // stop, as it ends, a timer that has taken its timer's id since.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void A_hint_whose_wait_a_battles_end_discarded_stops_no_timer_made_since(float discardedAfter)
    {
        var (screen, target) = ((IMainScreen)Screen, RectTransform.Create("tab").Transform);
        DiscardAllTimers();
        screen.StartHint(EWeakGuideStep.MainSkill, target);
        StepSeconds(discardedAfter);
        DiscardAllTimers();

        var fired = 0;
        for (var i = 0; i < 50; i++)
            GameGlobal.TimeTask.CreateTimeTask(() => fired++, 0.5f);
        Events.Dispatch(UIEvent.UE_GuideWeakEnd, (int)EWeakGuideStep.MainSkill);
        StepSeconds(1);
        Assert.Equal((50, 0), (fired, target.ChildCount));
    }

    // The skills tab's hand, as it beats, leaves in sight the words about it, the open chest's chapter and room over the
    // tab and the tabs' names beside it, and the icon that it points at: its fingertip touches a corner.
    [Fact]
    public void The_skills_tabs_hand_points_at_its_icon_clear_of_it_of_the_chests_words_and_of_the_tabs_names()
    {
        var chest = Screen.SideButtons.chapterRewBtnView;
        chest.SetOpen(true);
        chest.RefreshDes("Chapter 1", "Room 7", 0.5f);
        var tabs = Screen.Main.bottom;
        var tab = tabs.parts[MainViewMediator.PART_SKILL].View.ThisGameObject.Transform;
        ((IMainScreen)Screen).StartHint(EWeakGuideStep.MainSkill, tab);
        StepSeconds(2.5f);
        var hand = tab.GetComponentsInChildren<Image>().Single(picture => picture.SceneObject.Name == "hand");
        var icon = ((RectTransform)tab.Find("icon/normal")!).CanvasRect;
        Label[] words =
        [
            .. chest.View.ThisGameObject.GetComponentsInChildren<Label>().Where(label => label.HasText),
            .. tabs.parts.Select(part =>
                part.View.ThisGameObject.Transform.Find("name")!.SceneObject.GetComponent<Label>()!
            ),
        ];

        var covered = new HashSet<string>();
        var mostOfTheIcon = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            World.Step();
            var box = hand.RectTransform.CanvasRect;
            foreach (var label in words.Where(label => label.SceneObject.ActiveInHierarchy))
                if (Letters(label).Overlaps(box))
                    covered.Add(label.Text);
            var over = box.Intersect(icon);
            if (!over.IsEmpty)
                mostOfTheIcon = MathF.Max(mostOfTheIcon, over.Width * over.Height / (icon.Width * icon.Height));
        }
        Assert.Empty(covered);
        Assert.InRange(mostOfTheIcon, 0.001f, 0.15f);
    }

    // A line's letters: its words' width about its middle, and a capital's height.
    static Rect Letters(Label label)
    {
        var box = label.RectTransform.CanvasRect;
        var (width, height) = (label.PreferredWidth, label.FontSize * 0.8f);
        return new(box.Center.X - width / 2, box.Center.Y - height / 2, width, height);
    }

    void DiscardAllTimers()
    {
        GameGlobal.TimeTask.SetStop();
        World.Step();
    }
}
