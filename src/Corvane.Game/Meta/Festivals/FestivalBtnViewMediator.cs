namespace Corvane.Meta.Festivals;

/// <summary>The spring festival's button, with the time left of the festival.</summary>
public class SpringFestivalBtnViewMediator : MainViewMediator.SideBtnViewMediator
{
    Label springFestivalTime = null!;

    public void RefreshTime(string timedes)
    {
        if (springFestivalTime.Text != timedes)
            springFestivalTime.Text = timedes;
        springFestivalTime.SceneObject.SetActive(timedes.Length > 0);
    }

    protected override void OnBind()
    {
        base.OnBind();
        springFestivalTime = Get<Label>("springFestivalTime");
    }
}
