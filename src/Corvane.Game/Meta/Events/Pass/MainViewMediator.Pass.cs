namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        SideBtnViewMediator? PassCheckView(FunctionType type, string key) =>
            Own<PassCheckBtnViewMediator>(type, FunctionType.PassCheck, key);
    }

    // The main screen binds the view by the name that it is known by; the view itself is the feature's own.
    public sealed class PassCheckBtnViewMediator : Corvane.Meta.Events.PassCheckBtnViewMediator;
}
