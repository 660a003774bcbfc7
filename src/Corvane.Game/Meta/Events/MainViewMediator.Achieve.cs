namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public AchieveBtnViewMediator achieveBtnView => ViewOf<AchieveBtnViewMediator>();

        void BindAchieveButton() => BindView<AchieveBtnViewMediator>("achieveBtn");
    }

    // The main screen binds the view by the name that it is known by; the view itself is the feature's own.
    public sealed class AchieveBtnViewMediator : Corvane.Meta.Events.AchieveBtnViewMediator;
}
