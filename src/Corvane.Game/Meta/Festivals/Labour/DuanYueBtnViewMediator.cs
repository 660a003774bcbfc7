namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public DuanYueBtnViewMediator duanYueBtnView => (DuanYueBtnViewMediator)Buttons[FunctionType.DuanYue];

        SideBtnViewMediator? DuanYueView(FunctionType type, string key) =>
            type == FunctionType.DuanYue ? CreateMediator<DuanYueBtnViewMediator>(key) : null;
    }

    /// <summary>The labour festival's button, with the time left of the festival.</summary>
    public sealed class DuanYueBtnViewMediator : SideBtnViewMediator
    {
        Label duanYueTime = null!;

        public void RefreshTime(string timedes)
        {
            if (duanYueTime.Text != timedes)
                duanYueTime.Text = timedes;
            duanYueTime.SceneObject.SetActive(timedes.Length > 0);
        }

        protected override void OnBind()
        {
            base.OnBind();
            duanYueTime = Get<Label>("duanYueTime");
        }
    }
}
