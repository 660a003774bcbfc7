namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        SideBtnViewMediator? PassCheckView(FunctionType type, string key) =>
            type == FunctionType.PassCheck ? CreateMediator<PassCheckBtnViewMediator>(key) : null;
    }

    /// <summary>The pass's button. Its time text has nothing to count down to, and stays hidden.</summary>
    public sealed class PassCheckBtnViewMediator : SideBtnViewMediator
    {
        public Label passCheckTime { get; private set; } = null!;

        protected override void OnBind()
        {
            base.OnBind();
            passCheckTime = Get<Label>("passCheckTime");
            passCheckTime.SceneObject.SetActive(false);
        }
    }
}
