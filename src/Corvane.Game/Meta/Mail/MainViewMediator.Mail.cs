namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public MailBtnViewMediator mailBtnView => (MailBtnViewMediator)Buttons[FunctionType.MailType];

        SideBtnViewMediator? MailView(FunctionType type, string key) =>
            Own<MailBtnViewMediator>(type, FunctionType.MailType, key);
    }

    // The main screen binds the view by the name that it is known by; the view itself is the feature's own.
    public sealed class MailBtnViewMediator : Corvane.Meta.Mail.MailBtnViewMediator;
}
