namespace Corvane.Meta.Festivals;

/// <summary>A festival's button on the main screen, with the time left of the festival.</summary>
/// <param name="timeKey">The label that shows the time.</param>
public abstract class FestivalBtnViewMediator(string timeKey) : MainViewMediator.SideBtnViewMediator
{
    Label time = null!;

    /// <param name="timedes">Nothing hides the label.</param>
    public void RefreshTime(string timedes)
    {
        if (time.Text != timedes)
            time.Text = timedes;
        time.SceneObject.SetActive(timedes.Length > 0);
    }

    protected override void OnBind()
    {
        base.OnBind();
        time = Get<Label>(timeKey);
    }
}

/// <summary>The spring festival's button, with the time left of the festival.</summary>
public class SpringFestivalBtnViewMediator() : FestivalBtnViewMediator("springFestivalTime");
