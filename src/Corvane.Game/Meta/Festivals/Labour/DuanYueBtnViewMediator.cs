namespace Corvane.Meta.Festivals;

/// <summary>The labour festival's button, with the time left of the festival.</summary>
public sealed class DuanYueBtnViewMediator : MainViewMediator.SideBtnViewMediator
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
