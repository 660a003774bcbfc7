/*
 * Shows the sign-in event's remaining time on its side button, and writes the label only when the
 * text differs from the last one written.
 */
namespace Corvane.Meta.Events;

/// <summary>The sign-in event's button, with the event's time left.</summary>
public class ActivationChipBtnViewMediator : MainViewMediator.SideBtnViewMediator
{
    Label activationChipTime = null!;
    string shown = "";

    public void RefreshTimeDes(string text)
    {
        if (text != shown)
            activationChipTime.Text = shown = text;
    }

    protected override void OnBind()
    {
        base.OnBind();
        activationChipTime = Get<Label>("activationChipTime");
    }
}
