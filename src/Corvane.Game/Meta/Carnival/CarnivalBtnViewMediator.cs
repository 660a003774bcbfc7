namespace Corvane.Meta.Carnival;

/// <summary>The carnival's button, with the time that its tasks have left.</summary>
public class CarnivalBtnViewMediator : MainViewMediator.SideBtnViewMediator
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
