namespace Corvane.Game.Tests.UI;

public sealed class DialogTests : UITest
{
    const float Motion = 0.25f;

    readonly List<string> answers = [];

    static SceneObject Button(string key) => Widget(UIConst.TipPanel, key);

    Action<bool> Note(string question) => yes => answers.Add($"{question} {yes}");

    [Theory]
    [InlineData("sure", "cancel", "quit True")]
    [InlineData("cancel", "sure", "quit False")]
    public void A_dialog_takes_one_answer_and_gives_it_once_it_has_closed(string first, string second, string answer)
    {
        Time.Scale = 0;
        TipController.OpenSelectTip("Replaced", Note("replaced"));
        TipController.OpenSelectTip("Quit?", Note("quit"));
        StepSeconds(Motion);

        Tap(Button(first));
        // On its way out the dialog is no longer the player's: a second press goes to what lies beneath.
        Assert.False(CanReach(Button(second)));
        Assert.Empty(answers);
        GameGlobal.TimeTask.SetStop();
        StepSeconds(1);

        Assert.Equal([answer], answers);
        Assert.False(IsShown(UIConst.TipPanel));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_next_dialog_stays_up_whether_it_opens_during_the_motion_or_from_the_callback(bool duringMotion)
    {
        TipController.OpenOnlyTip(
            "First",
            yes =>
            {
                Note("first")(yes);
                if (!duringMotion)
                    TipController.OpenSelectTip("Second", Note("second"));
            }
        );
        StepSeconds(Motion);
        Tap(Button("mid"));
        if (duringMotion)
            TipController.OpenSelectTip("Second", Note("second"));
        StepSeconds(1);
        Assert.Equal(["first True"], answers);

        Tap(Button("cancel"));
        StepSeconds(Motion);
        Assert.Equal(["first True", "second False"], answers);
    }

    [Fact]
    public void A_manual_dialog_answers_every_click_until_its_caller_closes_it()
    {
        TipController.OpenSignleTip_ManualClose("Retry", Note("retry"));
        StepSeconds(Motion);
        Tap(Button("mid"));
        StepSeconds(1);
        Tap(Button("mid"));

        TipController.OpenTip_ManualClose();
        StepSeconds(Motion);

        Assert.Equal(["retry True", "retry True"], answers);
        Assert.False(IsShown(UIConst.TipPanel));
    }

    // A later toast starts a time of its own, even in a pause: running on from the first, a fight's shorter one asked
    // for late in another went at once.
    [Fact]
    public void A_second_toast_starts_a_time_of_its_own_even_in_a_pause()
    {
        GameLogic.SetPause(true);
        SimpleTipController.OpenTip("First");
        StepSeconds(0.9f);
        SimpleTipController.OpenTip("Second", inBattle: true);
        StepSeconds(0.25f);
        var tip = Widget(UIConst.SimpleTipPanel, "tip").GetComponent<Label>()!;
        Assert.Equal((true, "Second", 32), (IsShown(UIConst.SimpleTipPanel), tip.Text, tip.FontSize));

        StepSeconds(0.45f);
        Assert.True(IsShown(UIConst.SimpleTipPanel));
        StepSeconds(0.2f);
        Assert.False(IsShown(UIConst.SimpleTipPanel));
    }

    // Each toast comes in anew, a later one with the same line too, as two raises made by a double click bring two:
    // taking the place of the first with nothing to see, it read as one.
    [Fact]
    public void A_later_toast_with_the_same_line_comes_in_anew()
    {
        SimpleTipController.OpenTip("Upgraded!");
        var toast = (SimpleTipController)Panels.GetUIController(UIConst.SimpleTipPanel)!;
        var first = toast.Mediator.Swelling;
        StepSeconds(0.4f);
        Assert.Equal(1, toast.Mediator.Swelling, 3);

        SimpleTipController.OpenTip("Upgraded!");
        Assert.True(
            first > 1 && toast.Mediator.Swelling == first,
            $"came in at {first}, then at {toast.Mediator.Swelling}"
        );
        StepSeconds(0.4f);
        Assert.Equal(1, toast.Mediator.Swelling, 3);
    }

    // A toast stays a second, 0.8 of one in a fight, whatever it says; one that something else closed leaves none of
    // its time to the next one.
    [Theory]
    [InlineData("Refused", false, 1f, false)]
    [InlineData("Refused", false, 1f, true)]
    [InlineData("Refused", true, 0.8f, false)]
    [InlineData("通過第三章即可開啟困難模式，之後再回來看看吧。", false, 1f, false)]
    public void A_toast_stays_its_time_whatever_closed_the_one_before(
        string line,
        bool inBattle,
        float seconds,
        bool all
    )
    {
        SimpleTipController.OpenTip("First");
        StepSeconds(0.7f);
        if (all)
            GameGlobal.UIController.CloseAllUI(-1);
        else
            GameGlobal.UIController.CloseUI(UIConst.SimpleTipPanel);
        StepSeconds(0.1f);
        Assert.False(IsShown(UIConst.SimpleTipPanel));
        SimpleTipController.OpenTip(line, inBattle);
        StepSeconds(seconds - 0.1f);
        Assert.True(IsShown(UIConst.SimpleTipPanel));
        StepSeconds(0.2f);
        Assert.False(IsShown(UIConst.SimpleTipPanel));
    }

    [Fact]
    public void Waiting_blocks_at_once_and_shows_after_half_a_second_of_each_wait()
    {
        for (var wait = 0; wait < 2; wait++)
        {
            WaitingController.Open();
            var spinner = Widget(UIConst.WaitingPanel, "Loading");
            Assert.True(CanReach(Widget(UIConst.WaitingPanel, "Image")));
            StepSeconds(0.3f);
            WaitingController.Open();
            Assert.False(spinner.ActiveInHierarchy);
            StepSeconds(0.3f);
            Assert.True(spinner.ActiveInHierarchy);

            WaitingController.Close();
            Assert.False(IsShown(UIConst.WaitingPanel));
        }
    }

    [Fact]
    public void A_change_of_language_reaches_closed_panels()
    {
        TipController.OpenOnlyTip("Hello", null);
        Panels.CloseUI(UIConst.TipPanel);

        LanguageUtil.ForceChange(LanguageUtil.Lan_Tw);

        Assert.Equal("取消", Button("cancel").GetComponentInChildren<Label>(includeInactive: true)!.Text);
    }
}
