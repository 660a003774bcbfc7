namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public CarnivalBtnViewMediator carnivalBtnView => (CarnivalBtnViewMediator)Buttons[FunctionType.CarnivalType];

        SideBtnViewMediator? CarnivalView(FunctionType type, string key) =>
            type == FunctionType.CarnivalType ? CreateMediator<CarnivalBtnViewMediator>(key) : null;
    }

    /// <summary>The carnival's button, with the time that its tasks have left.</summary>
    public sealed class CarnivalBtnViewMediator : SideBtnViewMediator
    {
        Label carnivalTime = null!;
        string? shown;

        /// <summary>Shows the time, or hides it for none.</summary>
        public void RefreshCarvinalTime(string? time)
        {
            carnivalTime.SceneObject.SetActive(time != null);
            if (time != null && time != shown)
                carnivalTime.Text = shown = time;
        }

        protected override void OnBind()
        {
            base.OnBind();
            carnivalTime = Get<Label>("carnivalTime");
        }
    }
}
