namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public CarnivalBtnViewMediator carnivalBtnView => (CarnivalBtnViewMediator)Buttons[FunctionType.CarnivalType];

        SideBtnViewMediator? CarnivalView(FunctionType type, string key) =>
            Own<CarnivalBtnViewMediator>(type, FunctionType.CarnivalType, key);
    }

    // The main screen binds the view by the name that it is known by; the view itself is the feature's own.
    public sealed class CarnivalBtnViewMediator : Corvane.Meta.Carnival.CarnivalBtnViewMediator;
}
