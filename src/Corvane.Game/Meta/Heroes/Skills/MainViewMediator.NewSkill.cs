namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public NewSkillViewMediator newSkill => Page<NewSkillViewMediator>();

    void BindNewSkill() => BindPage<NewSkillViewMediator>("skillNewPart");

    // The main screen binds the view by the name that it is known by; the view itself is the feature's own.
    public sealed class NewSkillViewMediator : Corvane.Meta.Heroes.NewSkillViewMediator;
}
