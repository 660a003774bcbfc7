namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public ActivationChipBtnViewMediator activationChipBtnView =>
            (ActivationChipBtnViewMediator)Buttons[FunctionType.ActivationChip];

        SideBtnViewMediator? ActivationChipView(FunctionType type, string key) =>
            type == FunctionType.ActivationChip ? CreateMediator<ActivationChipBtnViewMediator>(key) : null;
    }

    /// <summary>The sign-in event's button, with the event's time left.</summary>
    public sealed class ActivationChipBtnViewMediator : SideBtnViewMediator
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
}
