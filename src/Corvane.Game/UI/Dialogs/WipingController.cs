namespace Corvane.UI;

/// <summary>A popup on a `wiping-root`: it dims what is behind it, wipes in as it opens, and can wipe out.</summary>
public abstract class WipingController<TMediator> : UIController<TMediator>
    where TMediator : UIViewMediator
{
    public override EMaskType MaskType => EMaskType.Default;

    UiAniCurveBase Motion => Mediator.View.GetSelfComponent<UiAniCurveBase>()!;

    public override void OnOpen()
    {
        base.OnOpen();
        WipeIn();
    }

    protected void WipeIn() => Motion.Run(true);

    protected void WipeOutAndClose()
    {
        Motion.Run(false);
        CloseAfterMotion(Motion.GetLeftCurTime());
    }
}
