namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public OnHookBtnViewMediator onHookBtnView => (OnHookBtnViewMediator)Buttons[FunctionType.OnHookType];

        SideBtnViewMediator? OnHookView(FunctionType type, string key) =>
            Own<OnHookBtnViewMediator>(type, FunctionType.OnHookType, key);
    }

    // The main screen binds the view by the name that it is known by; the view itself is the feature's own.
    public sealed class OnHookBtnViewMediator : Corvane.Meta.Events.OnHookBtnViewMediator;
}
