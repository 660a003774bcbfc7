namespace Corvane.Meta.Chapters;

/// <summary>The season's reward bands, with the one that the player's next layer falls in marked.</summary>
public sealed class DifficultChapterRewardController : UIController<DifficultChapterRewardViewMediator>
{
    public override EMaskType MaskType => EMaskType.Default;

    public override void RegistEvents() => EventTriggerListener.BindClicked(Mediator.Close, _ => CloseSelf());

    public override void OnOpen()
    {
        base.OnOpen();
        var module = GameGlobal.GetModule<DifficultChapterModule>();
        Mediator.Show(module.GetSeason(), module.GetRewardList(), module.GetMyLayer(), module.GetAllLayer());
    }
}
