namespace Corvane.Meta.Events;

/// <summary>The idle rewards' button, with the time gathered so far and a padlock below the level that opens it.</summary>
public class OnHookBtnViewMediator : MainViewMediator.SideBtnViewMediator
{
    public Label time { get; private set; } = null!;
    public SceneObject onHookLock { get; private set; } = null!;

    protected override void OnBind()
    {
        base.OnBind();
        time = Get<Label>("time");
        onHookLock = Get("onHookLock");
    }
}
