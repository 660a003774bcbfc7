namespace Corvane.Meta.Events;

/// <summary>The pass's button. Its time text has nothing to count down to, and stays hidden.</summary>
public class PassCheckBtnViewMediator : MainViewMediator.SideBtnViewMediator
{
    public Label passCheckTime { get; private set; } = null!;

    protected override void OnBind()
    {
        base.OnBind();
        passCheckTime = Get<Label>("passCheckTime");
        passCheckTime.SceneObject.SetActive(false);
    }
}
