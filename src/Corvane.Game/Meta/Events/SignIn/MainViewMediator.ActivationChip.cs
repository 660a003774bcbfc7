namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public ActivationChipBtnViewMediator activationChipBtnView =>
            (ActivationChipBtnViewMediator)Buttons[FunctionType.ActivationChip];

        SideBtnViewMediator? ActivationChipView(FunctionType type, string key) =>
            Own<ActivationChipBtnViewMediator>(type, FunctionType.ActivationChip, key);
    }

    // The main screen binds the view by the name that it is known by; the view itself is the feature's own.
    public sealed class ActivationChipBtnViewMediator : Corvane.Meta.Events.ActivationChipBtnViewMediator;
}
