/*
 * Shows the countdown, rewriting the label only when the seconds differ from those last shown.
 * Negative seconds show as 0.
 */
namespace Corvane.Meta.Events;

/// <summary>The online reward's button, with the time to the next reward.</summary>
public class OnLineRewBtnViewMediator : MainViewMediator.SideBtnViewMediator
{
    Label onLineTime = null!;
    int shownSeconds = -1;

    public void RefreshTime(int seconds)
    {
        if (seconds != shownSeconds)
            onLineTime.Text = GameUtils.FormatTimeLeftOrDatTip(shownSeconds = Math.Max(seconds, 0));
    }

    public void SetEndTime()
    {
        // Forgets the last countdown, so the next RefreshTime replaces this text even if its
        // seconds are the same as before.
        shownSeconds = -1;
        onLineTime.Text = GameGlobal.Data.GetLan(TimedText.OnlineAllReached) ?? "";
    }

    protected override void OnBind()
    {
        base.OnBind();
        onLineTime = Get<Label>("onLineTime");
    }
}
