namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public OnLineRewBtnViewMediator onLineRewBtnView => (OnLineRewBtnViewMediator)Buttons[FunctionType.OnLineRew];

        SideBtnViewMediator? OnLineRewView(FunctionType type, string key) =>
            Own<OnLineRewBtnViewMediator>(type, FunctionType.OnLineRew, key);
    }

    // The main screen binds the view by the name that it is known by; the view itself is the feature's own.
    public sealed class OnLineRewBtnViewMediator : Corvane.Meta.Events.OnLineRewBtnViewMediator;
}
