namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public SpringFestivalBtnViewMediator springFestivalBtnView =>
            (SpringFestivalBtnViewMediator)Buttons[FunctionType.SpringFestival];

        SideBtnViewMediator? SpringFestivalView(FunctionType type, string key) =>
            Own<SpringFestivalBtnViewMediator>(type, FunctionType.SpringFestival, key);
    }

    // The main screen binds the view by the name that it is known by; the view itself is the feature's own.
    public sealed class SpringFestivalBtnViewMediator : Corvane.Meta.Festivals.SpringFestivalBtnViewMediator;
}
