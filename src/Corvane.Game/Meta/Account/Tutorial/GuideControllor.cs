namespace Corvane.Meta.Account;

/// <summary>A panel that shows nothing. It stays open to record the favours of <see cref="GuideManager"/>.</summary>
public sealed class GuideControllor : UIController<GuideViewMediator>
{
    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    public override void RegistEvents() =>
        AttachEvent(
            GameEvent.GE_GUIDE_JUST_SAVE_DB,
            arg =>
            {
                if (arg.TryGet(out int step))
                    GuideManager.Instance.Finish(step);
            }
        );
}

public sealed class GuideViewMediator : UIViewMediator
{
    protected override void OnBind() => Get<Label>("tips").Enabled = false;
}
