namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public TalentViewMediator talent => Page<TalentViewMediator>();

    void BindTalent() => BindPage<TalentViewMediator>("talentPart");

    // The main screen binds the view by the name that it is known by; the view itself is the feature's own.
    public sealed class TalentViewMediator : Corvane.Meta.Heroes.TalentViewMediator;
}
