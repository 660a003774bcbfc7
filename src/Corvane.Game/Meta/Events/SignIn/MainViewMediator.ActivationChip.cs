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

    // The main screen binds the view by the name that it is known by; the view itself is the feature's own.
    public sealed class ActivationChipBtnViewMediator : Corvane.Meta.Events.ActivationChipBtnViewMediator;
}
