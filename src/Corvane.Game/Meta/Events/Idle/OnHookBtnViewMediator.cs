namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public OnHookBtnViewMediator onHookBtnView => (OnHookBtnViewMediator)Buttons[FunctionType.OnHookType];

        SideBtnViewMediator? OnHookView(FunctionType type, string key) =>
            type == FunctionType.OnHookType ? CreateMediator<OnHookBtnViewMediator>(key) : null;
    }

    /// <summary>The idle rewards' button, with the time gathered so far and a padlock below the level that opens it.</summary>
    public sealed class OnHookBtnViewMediator : SideBtnViewMediator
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
}
